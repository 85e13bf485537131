/*
 * Checks the lamp's firing rule, its first shot and the choice of its next power. Two tests pin a
 * seat-one lamp to the thrown rig's hand, wait 100 steps, choose a power, then push and centre the
 * left stick to fire it. The third calls the static NextPower directly with made-up flags for what
 * is still out, and compares the powers drawn with those allowed.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

public class LampTests
{
    sealed class Rig : IDisposable
    {
        public ThrownRig Thrown { get; }
        public Lamp L { get; private set; } = null!;

        public Rig()
        {
            Thrown = new ThrownRig(hand =>
            {
                L = LampPrefab.Build(new SceneObject("lamp"), seatOne: true, ownerFighter: null);
                WeaponGrip.Pin(L.SceneObject, LampPrefab.GripPoint, hand, WeaponGrip.FrontHandPoint);
            });
            L.leftStick = Thrown.World.Sticks.Left;
            L.rightStick = Thrown.World.Sticks.Right;
        }

        public void Dispose() => Thrown.Dispose();
    }

    [Fact]
    public void Seat_one_fires_when_its_stick_is_centred_even_with_a_finger_on_it()
    {
        using var rig = new Rig();
        var l = rig.L;
        rig.Thrown.Steps(100);
        l.specialVariant = Lamp.Effect;
        rig.Thrown.World.Left(new Vector2(1f, 0f), held: true);
        rig.Thrown.Steps(1);
        // The finger stays down, so only the centred direction can be what fires the special.
        rig.Thrown.World.Left(Vector2.Zero, held: true);
        rig.Thrown.Steps(1);
        Assert.Equal(100, l.specialCooldown);
        Assert.True(l.lampEffect!.ActiveSelf);
        Assert.Equal(IndicatorColours.dimWhite, l.indicatorSprite!.Color);
    }

    [Fact]
    public void The_first_shot_leaves_from_the_lamp_along_the_aim_and_kicks_the_lamp_the_same_way()
    {
        using var rig = new Rig();
        var l = rig.L;
        rig.Thrown.Steps(100);
        l.specialVariant = Lamp.ShotA;
        rig.Thrown.World.Left(new Vector2(1f, 0f), held: true);
        rig.Thrown.Steps(1);
        rig.Thrown.World.Left(Vector2.Zero, held: false);
        rig.Thrown.Steps(1);
        var shot = l.lampShotA!;
        Assert.True(shot.SceneObject.ActiveSelf);
        Assert.Equal(140, l.specialCooldown);
        // A ratio near 1 means the shot got the whole of shotImpulseA along the aim.
        Assert.InRange(shot.Velocity.X / (l.shotImpulseA / shot.Mass), 0.9f, 1.05f);
        Assert.True(l.body!.Velocity.X > 0f, "kicked along the aim");
        // The shot it just fired is out: the next power is another one.
        Assert.NotEqual(Lamp.ShotA, l.specialVariant);
    }

    /// <summary>
    /// In all rows but the last, a fired power whose own object is not out is kept: fired 0 with
    /// the first shot free gives 0 again. If it is out, the draw goes to the others: fired 1 with
    /// only the cloud out gives 0 or 2.
    /// </summary>
    [Theory]
    // fired, first shot out, cloud out, second shot out, the powers the redraw may give
    [InlineData(0, false, true, true, "0")]
    [InlineData(1, true, false, true, "1")]
    [InlineData(2, true, true, false, "2")]
    [InlineData(0, true, false, false, "1,2")]
    [InlineData(1, false, true, false, "0,2")]
    [InlineData(2, false, false, true, "0,1")]
    [InlineData(0, true, true, true, "0,1")]   // a second shot out is always left: 0, then 2 while it is out, then 0 again
    public void The_redraw_moves_away_from_powers_still_out(int fired, bool aOut, bool effectOut, bool bOut, string may)
    {
        var allowed = may.Split(',').Select(int.Parse).ToHashSet();
        var seen = new HashSet<int>();
        using var rig = new Rig();
        // The draw varies, so it is repeated 300 times; the set comparison then fails both on a
        // power that must not come and on an allowed one that never came.
        for (int i = 0; i < 300; i++) seen.Add(Lamp.NextPower(fired, aOut, effectOut, bOut));
        Assert.Equal(allowed, seen);
    }
}
