using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

public class KatanaTests
{
    /// <summary>A seat-one katana alone in the rig, reading the left stick.</summary>
    sealed class KatanaRig : IDisposable
    {
        public WeaponRig World { get; }
        public katana Katana { get; private set; } = null!;
        public JoystickFollow Slash => Katana.slashObject!.GetComponent<JoystickFollow>()!;

        public KatanaRig()
        {
            World = new WeaponRig(() =>
            {
                Katana = KatanaPrefab.Build(new SceneObject("katana"), seatOne: true, ownerFighter: null);
            });
            Katana.leftStick = World.Sticks.Left;
            Katana.rightStick = World.Sticks.Right;
        }

        /// <summary>Pushes the stick from step 101 and lets go on step 102: the special fires on step 102.</summary>
        public void FireAtStep102()
        {
            World.Steps(100);
            World.Left(new Vector2(1f, 0f), held: true);
            World.Steps(1);
            World.Left(Vector2.Zero, held: false);
            World.Steps(1);
        }

        public void Dispose() => World.Dispose();
    }

    // Every katana test passed with its steering force taken away: the force on the body itself, typed.
    [Fact]
    public void The_katana_is_pulled_along_the_previous_steps_aim_with_its_steering_force()
    {
        using var rig = new KatanaRig();
        rig.World.Steps(1);
        var body = rig.Katana.body!;
        body.GravityScale = 0f;
        body.Drag = 0f;
        body.Velocity = Vector2.Zero;
        rig.World.Left(new Vector2(0f, 1f), held: true);
        rig.World.Steps(1);
        // Steer first: the step that reads the push still steers with the aim of the step before (none).
        Assert.Equal(0f, body.Velocity.Length(), 4);
        rig.World.Steps(1);
        // A force of aim × steerForce × 0.02 for one step of 0.02 s.
        float expected = rig.Katana.steerForce * 0.02f * 0.02f / body.Mass;
        Assert.True(expected > 0f);
        Assert.Equal(0f, body.Velocity.X, 4);
        Assert.Equal(expected, body.Velocity.Y, 4);
    }

    [Fact]
    public void The_dash_pulls_nine_times_harder_for_148_steps_and_colours_the_edge_through_the_cooldown()
    {
        using var rig = new KatanaRig();
        var k = rig.Katana;
        float normal = k.steerForce;
        rig.FireAtStep102();
        Assert.Equal((102, katana.Cooldown, katana.DashSteps), (k.stepCount, k.specialCooldown, k.dashTimer));
        Assert.True(k.dashEffect!.ActiveSelf);
        Assert.Equal(IndicatorColours.faintWhite, k.indicatorSprite!.Color);

        // The force of a step is taken at its start: the field left by steps 102..249 drives steps 103..250.
        int strong = 0;
        for (int i = 0; i < 200; i++)
        {
            if (k.steerForce == normal * katana.DashForceFactor) strong++;
            rig.World.Steps(1);
            if (i == 146) Assert.Equal(IndicatorColours.faintWhite, k.indicatorSprite.Color);
            if (i == 147) Assert.Equal(IndicatorColours.white, k.indicatorSprite.Color);
        }
        Assert.Equal(148, strong);
        Assert.Equal(normal, k.steerForce, 3);
        Assert.False(k.dashEffect.ActiveSelf);

        rig.World.Steps(102 + 374 - k.stepCount);
        Assert.Equal((1, IndicatorColours.white), (k.specialCooldown, k.indicatorSprite.Color));
        rig.World.Steps(1);
        Assert.Equal((0, IndicatorColours.cyan), (k.specialCooldown, k.indicatorSprite.Color));
        Assert.Equal(0, rig.World.Exceptions);
    }

    [Fact]
    public void The_slash_leaves_from_the_katana_along_the_aim_and_fades_from_its_131st_step()
    {
        using var rig = new KatanaRig();
        rig.FireAtStep102();
        var slash = rig.Slash;
        Assert.True(slash.SceneObject.ActiveInHierarchy);
        Assert.Null(slash.SceneObject.Parent); // taken out of the katana at start
        Assert.Equal(new Vector2(1f, 0f), rig.Katana.lastAimDir);
        rig.World.Steps(1);
        Assert.True(slash.body!.Velocity.X > 1f && MathF.Abs(slash.body.Velocity.Y) < 0.5f);
        Assert.Equal(JoystickFollow.StartSpeed + JoystickFollow.SpeedGain, slash.speed);

        rig.World.Steps(129);
        Assert.Equal((130f, 1f), (slash.counter, slash.spriteRenderer!.Color.a));
        rig.World.Steps(1);
        Assert.Equal(0.98f, slash.spriteRenderer.Color.a, 4);
        rig.World.Steps(50);
        Assert.True(slash.spriteRenderer.Color.a <= 0.0001f);
        rig.World.Steps(5);
        Assert.Equal(0f, slash.fadeAlpha);
        Assert.True(slash.SceneObject.ActiveSelf); // faded but still out
    }

    [Fact]
    public void Firing_again_while_the_slash_is_out_relaunches_it_without_a_reset()
    {
        using var rig = new KatanaRig();
        rig.FireAtStep102();
        rig.World.Steps(375 - 1);
        var slash = rig.Slash;
        float speed = slash.speed, counter = slash.counter;
        rig.World.Left(new Vector2(0f, 1f), held: true);
        rig.World.Steps(1);
        rig.World.Left(Vector2.Zero, held: false);
        rig.World.Steps(1);
        Assert.Equal(katana.Cooldown, rig.Katana.specialCooldown);
        Assert.Equal(counter + 2f, slash.counter);
        Assert.Equal(speed + 2f * JoystickFollow.SpeedGain, slash.speed);
        Assert.True(Vector2.Distance(rig.Katana.Transform.Position2, slash.Transform.Position2) < 0.5f); // placed back at the katana
    }

    [Fact]
    public void A_slash_pushes_fighter_parts_and_vanishes_at_its_second_weapon_contact()
    {
        RigidBody part = null!;
        SceneObject wall = null!;
        using var world = new WeaponRig(() =>
        {
            part = Box("part", new Vector2(4f, 0f), layer: 11, tag: Tags.bodyTag, dynamic: true);
            wall = Box("wall", new Vector2(12f, 0f), layer: 12, tag: Tags.weaponTag, dynamic: false, height: 30f).SceneObject;
            wall.GetComponent<BoxCollider>()!.Bounciness = 1f;
        });
        var k = KatanaAlone(world);
        var slash = k.slashObject!.GetComponent<JoystickFollow>()!;
        k.lastAimDir = new Vector2(1f, 0f);
        k.slashObject.SetActive(true);
        int hitsAtPart = -1;
        for (int i = 0; i < 400 && slash.SceneObject.ActiveSelf; i++)
        {
            world.Steps(1);
            if (hitsAtPart < 0 && part.Velocity.X > 0.5f) hitsAtPart = slash.weaponHitsLeft;
        }
        Assert.Equal(JoystickFollow.WeaponHits, hitsAtPart); // the part was pushed, the slash kept going
        Assert.False(slash.SceneObject.ActiveSelf);
        Assert.True(slash.weaponHitsLeft <= 0);
    }

    // The test above passes on the bodies' own collision alone; the slash's extra push is typed here: a force equal
    // to the slash's velocity, for one step, on a fighter part of either seat (layers 8 and 11) and nothing else.
    [Theory]
    [InlineData(11, 0.16f)]   // (8, 0) × 0.02 s on a body of mass 1
    [InlineData(8, 0.16f)]
    [InlineData(10, 0f)]      // the ground: no push
    [InlineData(12, 0f)]      // a weapon: no push
    public void A_slash_touching_a_fighter_part_pushes_it_with_its_own_velocity(int layer, float speed)
    {
        RigidBody part = null!;
        using var world = new WeaponRig(() =>
        {
            part = Box("part", new Vector2(0f, 20f), layer, tag: Tags.limbTag, dynamic: true);
            part.Mass = 1f;
            part.GravityScale = 0f;
        });
        var k = KatanaAlone(world);
        var slash = k.slashObject!.GetComponent<JoystickFollow>()!;
        k.slashObject.SetActive(true);
        slash.body!.Velocity = new Vector2(8f, 0f);
        var contact = new Collision();
        contact.Set(part.GetComponent<BoxCollider>()!, slash.GetComponent<Collider>()!, part, Vector2.UnitX, part.Transform.Position2, default, 1, Vector2.Zero);
        ((Component)slash).OnContactEnter(contact);
        world.Steps(1);
        Assert.Equal(speed, part.Velocity.X, 3);
        Assert.Equal(0f, part.Velocity.Y, 3);
    }

    static katana KatanaAlone(WeaponRig world)
    {
        katana k = null!;
        world.Host.Engine.RunBatch(() => k = KatanaPrefab.Build(new SceneObject("katana"), seatOne: true, ownerFighter: null));
        world.Steps(1);
        k.body!.BodyType = RigidBodyType.Kinematic;
        return k;
    }

    static RigidBody Box(string name, Vector2 at, int layer, string tag, bool dynamic, float height = 3f)
    {
        var o = new SceneObject(name) { Layer = layer, Tag = tag };
        o.Transform.Position2 = at;
        var body = o.AddComponent<RigidBody>();
        body.BodyType = dynamic ? RigidBodyType.Dynamic : RigidBodyType.Static;
        o.AddComponent<BoxCollider>().Size = new Vector2(0.6f, height);
        return body;
    }
}
