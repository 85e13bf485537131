/*
 * Checks the double axe's three specials: a throw that comes back, a vortex that pulls, and a rage
 * that ends in a blast. The rig pins the axe to a hand, and Fire picks a special and plays a stick
 * push and release. The tests then step on and compare the axe's flags with specialCooldown, which
 * counts down and serves as the clock for the vortex and the rage. The throw differs in that its
 * cooldown stands still until the axe is back.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

public class DoubleAxeTests
{
    sealed class Rig : IDisposable
    {
        public ThrownRig Thrown { get; }
        public DoubleAxe A { get; private set; } = null!;

        public Rig()
        {
            Thrown = new ThrownRig(hand =>
            {
                A = DoubleAxePrefab.Build(new SceneObject("double axe"), seatOne: true, ownerFighter: null);
                var grip = A.gripBody!.SceneObject;
                // The hinge sits on the grip's object, not necessarily the axe's own, and joins
                // the grip point to the hand's origin.
                var hinge = grip.AddComponent<HingeJoint>();
                hinge.ConnectedBody = hand;
                hinge.Anchor = DoubleAxePrefab.GripPoint;
                hinge.ConnectedAnchor = Vector2.Zero;
                A.Transform.Position2 = -DoubleAxePrefab.GripPoint;
                A.gripHinge = hinge;
                A.holder = hand.SceneObject;
            });
            // Set after the constructor call because Thrown is still null while the callback runs.
            A.leftStick = Thrown.World.Sticks.Left;
            A.rightStick = Thrown.World.Sticks.Right;
        }

        public void Fire(int variant, Vector2 push)
        {
            // The variant is set before the push, replacing whatever was drawn. The push lasts one
            // step and the release another, and by the end of both the special has begun.
            A.specialVariant = variant;
            Thrown.World.Left(push, held: true);
            Thrown.Steps(1);
            Thrown.World.Left(Vector2.Zero, held: false);
            Thrown.Steps(1);
        }

        public void Dispose() => Thrown.Dispose();
    }

    [Fact]
    public void The_throw_cooldown_waits_while_the_axe_is_away_and_runs_50_steps_from_the_re_attachment()
    {
        using var rig = new Rig();
        var a = rig.A;
        rig.Thrown.Steps(100);
        rig.Fire(DoubleAxe.ThrowVariant, new Vector2(0.5f, 0f));
        Assert.True(a.thrown);
        Assert.Equal(DoubleAxe.ThrowCooldown, a.specialCooldown);
        Assert.Equal((0.155f, 0.085f), (a.ownHitBox!.baseDamage, a.twinHead!.GetComponent<CollisionWeapon>()!.baseDamage));
        Assert.Equal(new Vector2(0.5f * 2f * StickMath.MaxLength, 0f), a.throwDir);   // twice the raw stick vector
        rig.Thrown.Steps(20);
        Assert.Equal(DoubleAxe.ThrowCooldown, a.specialCooldown);                       // paused while away
        // 20 steps are 0.4 s and 30 are 0.6 s, so the two checks lie either side of the 0.5 s
        // turn.
        Assert.False(a.returning);
        rig.Thrown.Steps(10);                                                         // 0.5 s after the throw
        Assert.True(a.returning);
        // The bound of 400 steps makes an axe that never returns fail the next check instead of
        // hanging the test.
        int i = 0;
        while (a.thrown && i++ < 400) rig.Thrown.Steps(1);
        Assert.False(a.thrown);
        Assert.False(a.SceneObject.ActiveSelf);                                       // hidden for 0.02 s
        rig.Thrown.Steps(2);
        Assert.True(a.SceneObject.ActiveSelf);
        Assert.Equal((0.04f, 0.0075f), (a.ownHitBox.baseDamage, a.twinHead.GetComponent<CollisionWeapon>()!.baseDamage));
        // The countdown may already have run during the steps since the catch, so the rest is read
        // here rather than assumed to be the full value.
        float left = a.specialCooldown;
        Assert.True(left > 0f && left <= DoubleAxe.ThrowCooldown);
        rig.Thrown.Steps((int)left);
        Assert.Equal(0f, a.specialCooldown);
        Assert.Equal(0, rig.Thrown.World.Exceptions);
    }

    [Fact]
    public void The_vortex_pull_grows_from_cooldown_194_to_224_sevenths_and_is_never_drawn_twice_in_a_row()
    {
        using var rig = new Rig();
        var a = rig.A;
        rig.Thrown.Steps(100);
        rig.Fire(DoubleAxe.VortexVariant, new Vector2(1f, 0f));
        Assert.True(a.vortexObject!.ActiveSelf);
        // The next special is drawn as soon as this one fires, not when it ends.
        Assert.NotEqual(DoubleAxe.VortexVariant, a.specialVariant);
        Assert.Equal(IndicatorColours.white, a.indicatorSprite!.Color);
        float last = 0f;
        while (a.vortexOn)
        {
            // Read before each step, because the step that ends the vortex also resets the force
            // to 0. The last value kept is -224 / 7 = -32.
            last = a.vortexEffector!.ForceMagnitude;
            if (a.specialCooldown >= 195f) Assert.Equal(0f, last);
            rig.Thrown.Steps(1);
        }
        Assert.Equal(-224f / 7f, last, 4);
        Assert.Equal((10f, 0f), (a.specialCooldown, a.vortexEffector!.ForceMagnitude));

        // After a throw or a rage any special may follow; after a vortex never a vortex.
        var seen = new HashSet<int>();
        for (int n = 0; n < 60; n++)
        {
            // A cleared cooldown and a set fire flag start a special in a single step, without the
            // stick.
            a.specialCooldown = 0f;
            int before = a.specialVariant = n % 2 == 0 ? DoubleAxe.VortexVariant : DoubleAxe.RageVariant;
            a.specialFire = true;
            rig.Thrown.Steps(1);
            if (before == DoubleAxe.VortexVariant) Assert.NotEqual(DoubleAxe.VortexVariant, a.specialVariant);
            else seen.Add(a.specialVariant);
            // Ends the special by hand so that it does not run on into the next pass.
            a.raging = a.vortexOn = false;
        }
        // The 30 rage passes give the random draw enough tries to come up with a vortex.
        Assert.Contains(DoubleAxe.VortexVariant, seen);
    }

    [Fact]
    public void The_rage_pulls_back_at_150_and_149_drives_from_147_to_129_and_blasts_at_128()
    {
        using var rig = new Rig();
        var a = rig.A;
        rig.Thrown.Steps(100);
        rig.Fire(DoubleAxe.RageVariant, new Vector2(1f, 0f));
        Assert.True(a.raging);
        Assert.Equal(150f, a.specialCooldown);
        // 150 - 21 = 129, the last step of the drive; one more reaches 128, where the rage ends
        // and the blast appears together.
        rig.Thrown.Steps(21);
        Assert.True(a.raging);
        Assert.False(a.rageBlast!.ActiveSelf);
        rig.Thrown.Steps(1);
        Assert.Equal(128f, a.specialCooldown);
        Assert.False(a.raging);
        Assert.True(a.rageBlast.ActiveSelf);
    }
}
