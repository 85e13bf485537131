/*
 * Drives the staff's special from the stick's release to the end of its growth in a world stepped
 * by hand. A test builds a StaffRig, calls Fire, then reads the staff's state after a counted
 * number of steps. Contacts are passed straight to the staff's handler, so a test decides in which
 * step a touch happens and for how long it lasts. The step of the release already grows the staff
 * once, so counts that follow Fire start after that first growth.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

public class StaffTests
{
    sealed class StaffRig : IDisposable
    {
        public WeaponRig World { get; }
        public baton Staff { get; private set; } = null!;
        public RigidBody Lift { get; private set; } = null!;

        public StaffRig()
        {
            // Staff and Lift are assigned inside this callback, and the lines below it use Staff,
            // so the callback must have run by the time the WeaponRig constructor returns.
            World = new WeaponRig(() =>
            {
                Staff = BatonPrefab.Build(new SceneObject("staff"), seatOne: false, ownerFighter: null);
                var lift = new SceneObject("chest");
                lift.Transform.Position2 = new Vector2(0f, 5f);
                Lift = lift.AddComponent<RigidBody>();
                Staff.liftBodyA = Lift;
            });
            Staff.leftStick = World.Sticks.Left;
            Staff.rightStick = World.Sticks.Right;
            World.Steps(1);
            // Made kinematic only after the first step, so that forces and gravity no longer move
            // the staff and its position stays a fixed point for the touches.
            Staff.body!.BodyType = RigidBodyType.Kinematic;
        }

        /// <summary>Pushes after the arming steps and lets go: the special fires in the step of the release.</summary>
        public void Fire()
        {
            while (Staff.stepCount < 101) World.Steps(1);
            // The push gets a step of its own, because the special needs a held stick to be seen
            // before the step that sees the release.
            World.Right(new Vector2(1f, 0f), held: true);
            World.Steps(1);
            World.Right(Vector2.Zero, held: false);
            World.Steps(1);
        }

        /// <summary>
        /// One call stands for one step of contact, so a lasting press needs a call before each
        /// step. The contact's normal is the same each time; only the tag and the point vary.
        /// </summary>
        public void Touch(string tag, Vector2 point)
        {
            var o = new SceneObject("other") { Tag = tag };
            var contact = new Collision();
            contact.Set(o.AddComponent<BoxCollider>(), Staff.GetComponent<Collider>()!, null, Vector2.UnitY, point, default, 1, Vector2.Zero);
            ((Component)Staff).OnContactStay(contact);
        }

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void A_special_that_touches_nothing_grows_by_7_with_a_stronger_hit_box_and_everything_comes_back_at_cooldown_120()
    {
        using var rig = new StaffRig();
        var s = rig.Staff;
        var hit = s.hitBox!;
        // Read before Fire, since the fire step already raises these values with its first growth.
        var before = (hit.baseDamage, hit.clashForce, hit.headHitForce, hit.limbHitForce, hit.bodyHitForce);
        rig.Fire();
        Assert.Equal(200, s.specialCooldown);
        Assert.Equal(19, s.SceneObject.Layer); // seat two's staff on its alternative layer
        Assert.True(s.body!.Constraints.HasFlag(RigidBodyConstraints.FreezeRotation));
        // The fire step grew once; 69 more growth steps run the cooldown down to 131.
        rig.World.Steps(69);
        Assert.Equal(131, s.specialCooldown);
        // Seventy growths in all, each 0.1 wide: 70 × 0.1 = 7. The same count gives 0.0005 of
        // damage, 0.5 of head force and 0.3 of each other force per growth.
        Assert.Equal(5.01f + 7.0f, s.Transform.LocalScale.X, 3);
        Assert.Equal(before.baseDamage + 0.035f, hit.baseDamage, 4);
        Assert.Equal(before.clashForce + 21f, hit.clashForce, 3);
        Assert.Equal(before.headHitForce + 35f, hit.headHitForce, 3);
        Assert.Equal(before.limbHitForce + 21f, hit.limbHitForce, 3);
        Assert.Equal(before.bodyHitForce + 21f, hit.bodyHitForce, 3);
        rig.World.Steps(1);
        Assert.True(s.Transform.LocalScale.X < 12.01f); // easing back
        // One step and then ten more take the cooldown from 131 to 120, where the special ends.
        rig.World.Steps(10);
        Assert.Equal(120, s.specialCooldown);
        Assert.False(s.extending);
        Assert.Equal(5.01f, s.Transform.LocalScale.X, 4);
        Assert.Equal(12, s.SceneObject.Layer);
        Assert.False(s.body.Constraints.HasFlag(RigidBodyConstraints.FreezeRotation));
        Assert.Equal(before, (hit.baseDamage, hit.clashForce, hit.headHitForce, hit.limbHitForce, hit.bodyHitForce));
        Assert.Equal(0, rig.World.Exceptions);
    }

    [Fact]
    public void A_fighter_in_the_way_holds_the_growth_until_its_contact_has_been_gone_for_a_fifth_of_a_second()
    {
        using var rig = new StaffRig();
        var s = rig.Staff;
        rig.Fire();
        float x = s.Transform.LocalScale.X;
        rig.Touch(Tags.headTag, Vector2.Zero);
        // Five steps of 0.02 s make 0.1 s, still inside the 0.2 s hold, so the width must not
        // change. Seven more reach 0.24 s.
        rig.World.Steps(5);
        Assert.Equal(x, s.Transform.LocalScale.X, 4);
        rig.World.Steps(7); // setEl after 0.2 s, then a growth step
        Assert.False(s.blockedByFighter);
        Assert.True(s.Transform.LocalScale.X > x + 0.05f);
    }

    [Fact]
    public void Pressing_a_surface_vaults_the_lift_bodies_away_from_it_and_plays_its_sound_at_most_once_in_a_fifth_of_a_second()
    {
        using var rig = new StaffRig();
        var s = rig.Staff;
        int played = 0;
        rig.Fire();
        var start = rig.Lift.Position;
        var below = s.Transform.Position2 + new Vector2(0f, -1f);
        for (int i = 0; i < 14; i++)
        {
            // Read before the touch, so that a change from ready to not ready within this pass
            // counts as one sound. Fourteen steps last 0.28 s, long enough for a second sound but
            // not for a third.
            bool ready = s.surfaceSoundReady;
            rig.Touch(Tags.groundTag, below);
            rig.World.Steps(1);
            if (ready && !s.surfaceSoundReady) played++;
        }
        // Fourteen steps pressing the ground below: the chest rose 14 × 7 × 0.02 and the sound played once, then once more after 0.2 s.
        Assert.Equal(start.Y + 14f * 7f * 0.02f, rig.Lift.Position.Y, 2);
        Assert.Equal(2, played);
    }

    [Fact]
    public void A_new_direction_is_not_the_last_aim_while_the_cooldown_is_150_or_more()
    {
        using var rig = new StaffRig();
        var s = rig.Staff;
        rig.Fire();
        Assert.Equal(new Vector2(1f, 0f), s.lastAimDir);
        rig.World.Right(new Vector2(0f, 1f), held: true);
        // The cooldown is 200 after Fire, so 48 steps leave 152 and three more leave 149, the
        // first value below the limit.
        rig.World.Steps(48);
        Assert.Equal(152, s.specialCooldown);
        Assert.Equal(new Vector2(1f, 0f), s.lastAimDir);
        rig.World.Steps(3);
        Assert.Equal(new Vector2(0f, 1f), s.lastAimDir);
    }
}
