/*
 * Steps a lone gauntlet through its special and checks cooldown, aim, colliders and shocks at
 * exact step counts. Each test calls Alone for a fresh rig, pushes and releases the stick through
 * the rig, then reads the gauntlet's fields. Firing takes the 100 arming steps first, so later
 * counts start from the release step. Expected values are built from Gauntlet's own constants.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

public class GauntletTests
{
    /// <summary>A gauntlet and its fist alone in the gravity-free rig, with a switched-off controller whose ground timer the test sets.</summary>
    static (WeaponRig rig, Gauntlet gauntlet) Alone(int groundTimer = 5)
    {
        // The build callback fills this in while the rig is being constructed, so it is set before
        // the lines below use it.
        Gauntlet g = null!;
        var rig = new WeaponRig(() =>
        {
            var holder = new SceneObject("holder").AddComponent<PlayerDirection>();
            holder.Enabled = false;
            holder.groundTimer = groundTimer;
            var fist = new SceneObject("fist");
            // Starting the fist away from the gauntlet gives the two shocks separate launch spots
            // to be checked against.
            fist.Transform.Position2 = new Vector2(0f, -3f);
            g = GauntletPrefab.Build(new SceneObject("gauntlet"), fist, seatOne: true, ownerFighter: null);
            g.holderDirection = holder;
        });
        // The sticks belong to the rig, which the callback cannot use because its constructor has
        // not returned yet.
        g.leftStick = rig.Sticks.Left;
        g.rightStick = rig.Sticks.Right;
        return (rig, g);
    }

    static bool Solid(SceneObject o) => o.GetComponent<BoxCollider>()!.Enabled;

    [Fact]
    public void The_cooldown_stops_at_zero_and_the_special_arms_again_once_it_is_down_to_1()
    {
        var (rig, g) = Alone();
        using var _ = rig;
        rig.FireAtStep102(new Vector2(1f, 0f));
        // In the firing step the punch timer has already counted once, while the cooldown still
        // stands at its full value.
        Assert.Equal((Gauntlet.Cooldown, Gauntlet.PunchSteps - 1), (g.specialCooldown, g.punchTimer));
        rig.Steps(Gauntlet.Cooldown - 2);
        Assert.Equal((2, Gauntlet.Grey), (g.specialCooldown, g.indicatorSprite!.Color));
        rig.Left(new Vector2(0f, 1f), held: true);
        rig.Steps(1);
        // The arming test comes before the count: the push of the step that brings it to 1 counts from the next step.
        Assert.Equal((1, false), (g.specialCooldown, g.specialArmed));
        Assert.Equal((IndicatorColours.white, IndicatorColours.white), (g.indicatorSprite.Color, g.indicatorSpriteB!.Color));
        rig.Steps(1);
        Assert.Equal((0, true), (g.specialCooldown, g.specialArmed));
        rig.Steps(5);
        Assert.Equal(0, g.specialCooldown);
        // Arming alone does not fire. Centring the stick with the finger lifted does, and that
        // puts the cooldown back to full.
        rig.Left(Vector2.Zero, held: false);
        rig.Steps(1);
        Assert.Equal(Gauntlet.Cooldown, g.specialCooldown);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(0, false)] // off the ground for longer than the ground timer
    public void The_stick_moves_the_gauntlet_only_while_the_fighter_has_touched_the_ground(int groundTimer, bool moves)
    {
        var (rig, g) = Alone(groundTimer);
        using var _ = rig;
        rig.Steps(2);
        var from = g.body!.Position;
        rig.Left(new Vector2(1f, 0f), held: true);
        rig.Steps(20);
        Assert.Equal(moves, g.body.Position.X - from.X > 1f);
        // A bound of 1 unit would let a slow drift pass, so the airborne case must also keep its X
        // to three decimals.
        if (!moves) Assert.Equal(from.X, g.body.Position.X, 3);
    }

    [Fact]
    public void The_punch_keeps_its_aim_vanishes_for_39_steps_and_sends_the_shocks_on_from_where_the_fists_were()
    {
        // With the ground timer at 0 the stick cannot move the gauntlet, so the motion comes from
        // the punch.
        var (rig, g) = Alone(groundTimer: 0);
        using var _ = rig;
        rig.FireAtStep102(new Vector2(0f, 1f));
        rig.Left(new Vector2(1f, 0f), held: true); // a new push during the drive changes nothing
        var fist = g.fistPart!;
        // The timer stands at PunchSteps - 1 after firing, so this many steps leave it at VanishAt
        // + 1, the last solid step.
        rig.Steps(Gauntlet.PunchSteps - Gauntlet.VanishAt - 2);
        Assert.True(Solid(g.SceneObject) && Solid(fist));
        var gauntletAt = g.Transform.Position2;
        var fistAt = fist.Transform.Position2;
        rig.Steps(1);
        Assert.Equal((Gauntlet.VanishAt, new Vector2(0f, 1f)), (g.punchTimer, g.lastAimDir));
        Assert.False(Solid(g.SceneObject) || Solid(fist));
        Assert.All(g.SceneObject.GetComponentsInChildren<SpriteRenderer>(), r => Assert.False(r.Enabled));
        Assert.True(g.shockA!.ActiveSelf && g.shockB!.ActiveSelf);
        Assert.Equal(180f, Mathf.Repeat(g.shockA.Transform.Rotation, 360f), 1); // 90° + 90°
        Assert.True(g.shockA.GetComponent<RigidBody>()!.Velocity.Y > 10f);
        // From the spots the fists were at, one step of their flight on.
        Assert.True(Vector2.Distance(gauntletAt, g.shockA.Transform.Position2) < 1.2f);
        Assert.True(Vector2.Distance(fistAt, g.shockB.Transform.Position2) < 1.2f);

        // Starts at 1 because the step that reached VanishAt was already intangible. The step that
        // turns solid again is not counted, so the total equals VanishAt - BackAt.
        int intangible = 1;
        while (!Solid(g.SceneObject))
        {
            rig.Steps(1);
            if (g.punchTimer == Gauntlet.GreyAt) Assert.Equal(Gauntlet.Grey, g.indicatorSprite!.Color);
            if (!Solid(g.SceneObject)) intangible++;
        }
        Assert.Equal(39, intangible);
        Assert.Equal(Gauntlet.BackAt, g.punchTimer);
        Assert.True(Solid(fist));
        Assert.Equal(new Vector2(1f, 0f), g.lastAimDir); // below 120 the stick counts again
    }
}
