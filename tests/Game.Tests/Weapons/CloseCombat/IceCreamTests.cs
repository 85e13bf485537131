/*
 * Checks how each seat releases the ice cream's special and how its one scoop is reused between
 * throws. Both tests build a lone cone with Alone and work the stick of the seat under test. The
 * scoop's DestroyInTime timer shows whether it was enabled afresh, since it counts up from each
 * enabling.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

public class IceCreamTests
{
    static (WeaponRig rig, IceCream cone) Alone(bool seatOne)
    {
        IceCream w = null!;
        var rig = new WeaponRig(() => w = IceCreamPrefab.Build(new SceneObject("ice cream"), seatOne, ownerFighter: null));
        w.leftStick = rig.Sticks.Left;
        w.rightStick = rig.Sticks.Right;
        return (rig, w);
    }

    [Theory]
    [InlineData(true, true)]   // seat one never reads the finger: centred is enough
    [InlineData(false, false)] // seat two waits for the finger to lift
    public void A_centred_stick_with_a_finger_on_it_fires_only_for_seat_one(bool seatOne, bool fires)
    {
        var (rig, w) = Alone(seatOne);
        using var _ = rig;
        rig.Steps(100);
        rig.Stick(seatOne, new Vector2(1f, 0f), held: true);
        rig.Steps(1);
        // Centres the stick but keeps the finger down, which separates the two seats' release
        // rules.
        rig.Stick(seatOne, Vector2.Zero, held: true);
        rig.Steps(1);
        Assert.Equal(fires, w.specialCooldown == IceCream.Cooldown);
        rig.Stick(seatOne, Vector2.Zero, held: false);
        rig.Steps(1);
        // Seat one fired a step earlier and has counted down once. Seat two fires only now, so its
        // cooldown is still full.
        Assert.Equal(fires ? IceCream.Cooldown - 1 : IceCream.Cooldown, w.specialCooldown);
    }

    [Fact]
    public void A_throw_while_the_scoop_flies_takes_it_back_to_the_cone_and_restarts_its_life()
    {
        var (rig, w) = Alone(seatOne: false);
        using var _ = rig;
        rig.FireAtStep102(new Vector2(1f, 0f), seatOne: false);
        var scoop = w.spawnedObject!;
        var life = scoop.GetComponent<DestroyInTime>()!;
        Assert.True(scoop.ActiveSelf);
        // Without a parent, the scoop's flight does not follow the cone.
        Assert.Null(scoop.Parent);
        Assert.Equal(IndicatorColours.white, w.indicatorSprite!.Color);
        rig.Steps(1);
        var scoopBody = scoop.GetComponent<RigidBody>()!;
        Assert.True(scoopBody.Velocity.X > 10f); // impulse 30 along the aim

        // One step has already passed since firing, so this leaves the cooldown at 1, the last
        // white step.
        rig.Steps(IceCream.Cooldown - 2);
        Assert.Equal(IndicatorColours.white, w.indicatorSprite.Color);
        rig.Steps(1);
        Assert.Equal((0, IndicatorColours.red), (w.specialCooldown, w.indicatorSprite.Color)); // seat two's ready colour
        Assert.True(scoop.ActiveSelf); // still out: its life outlasts the cooldown
        int lived = life.timer;
        // A high count here makes the later check for at most 1 a real sign of a restart.
        Assert.True(lived > 100);

        rig.PushAndRelease(new Vector2(0f, 1f), seatOne: false);
        Assert.True(life.timer <= 1); // re-enabled, so its life started again
        Assert.True(Vector2.Distance(scoop.Transform.Position2, w.Transform.Position2) < 1f); // one step of flight from the cone
        // DeltaAngle compares across the 360° wrap, and the 10° margin allows for turning during
        // the step.
        Assert.True(MathF.Abs(Mathf.DeltaAngle(w.Transform.Rotation + IceCream.ScoopTurn, scoop.Transform.Rotation)) < 10f);
        Assert.Equal(0, rig.Exceptions);
    }
}
