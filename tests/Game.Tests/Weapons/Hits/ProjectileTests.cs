using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Weapons.Hits;

public class ProjectileTests
{
    /// <summary>
    /// The bullet reads and rewrites this cooldown on a hit, so the tests read the result straight
    /// from here.
    /// </summary>
    sealed class StandInRifle : IRifle
    {
        public int SpecialCooldown { get; set; }
    }

    sealed class StandInShuriken : IShurikenPower
    {
        public int PowerLevel { get; set; }
    }

    /// <summary>
    /// Wires the arrow by hand, since its body, collider and hinge are fields that need a value
    /// before it can stick.
    /// </summary>
    static arrow MakeArrow(Vector2 at, bool quick = false)
    {
        var o = new SceneObject("arrow") { Layer = Layers.SeatOneWeapons, Tag = Tags.weaponTag };
        o.Transform.Position2 = at;
        var a = o.AddComponent<arrow>();
        a.ownBody = o.AddComponent<RigidBody>();
        var c = o.AddComponent<BoxCollider>();
        c.Size = new Vector2(0.6f, 0.08f);
        a.arrowCollider = c;
        a.hingeJoint = o.AddComponent<HingeJoint>();
        // The hinge must hold nothing until the arrow sticks, so it starts off and is given its
        // connected body at the hit.
        a.hingeJoint.Enabled = false;
        a.quickDespawn = quick;
        return a;
    }

    [Fact]
    public void An_arrow_flies_nose_first_sticks_into_a_part_by_a_hinge_and_vanishes_nine_steps_later()
    {
        arrow a = null!;
        Dummy target = null!;
        using var rig = new HitsRig(r =>
        {
            a = MakeArrow(new Vector2(0f, 0f));
            target = HitsRig.MakeDummy(new Vector2(6f, 0f));
        });
        // At 50 units a second the arrow covers one unit a step, so the body six units away is
        // well within the 40-step limit below.
        a.ownBody!.Velocity = new Vector2(50f, 0.01f);
        rig.Steps(1);
        // The angle of (50, 0.01) is about 0.01 degrees, which rounds to 0.
        Assert.Equal(0f, a.Transform.Rotation, 0);
        int stuckAt = -1, goneAt = -1;
        // Records the first step at which the arrow is stuck and the first at which it is hidden;
        // the loop ends early once it is gone.
        for (int step = 1; step <= 40 && goneAt < 0; step++)
        {
            rig.Steps(1);
            if (stuckAt < 0 && a.stuck) stuckAt = step;
            if (!a.SceneObject.ActiveSelf) goneAt = step;
            // While the arrow hangs in the body, each step must find the hinge on, the arrow's
            // collider off and the body's drag raised.
            if (stuckAt > 0 && goneAt < 0)
            {
                Assert.Same(target.Body, a.hingeJoint!.ConnectedBody);
                Assert.True(a.hingeJoint.Enabled && !a.arrowCollider!.Enabled);
                Assert.Equal(1f, target.Body.Drag); // a body part; limbs and heads get 0.1
            }
        }
        // Checked first because the difference below means nothing while stuckAt is still -1.
        Assert.True(stuckAt > 0, "the arrow never stuck");
        Assert.Equal(9, goneAt - stuckAt);
        // Vanishing must also let go of the fighter: a hinge left on, or drag left at 1, would
        // keep hampering the body after the arrow has gone.
        Assert.False(a.hingeJoint!.Enabled);
        Assert.Equal(0.05f, target.Body.Drag);
    }

    [Theory]
    // first touch, quick despawn, steps until the arrow goes
    [InlineData(Tags.weaponTag, false, 11)]
    [InlineData(Tags.weaponTag, true, 4)]
    [InlineData(Tags.groundTag, false, 2)]
    [InlineData(Tags.bounceTag, true, 2)]
    [InlineData(Tags.limbTag, false, 9)]
    public void An_arrow_goes_a_set_number_of_steps_after_what_it_first_hits(string tag, bool quick, int steps)
    {
        arrow a = null!;
        SceneObject first = null!, fighter = null!;
        using var rig = new HitsRig(r =>
        {
            a = MakeArrow(new Vector2(0f, 0f), quick);
            first = new SceneObject("first") { Tag = tag, Layer = Layers.SeatTwoParts };
            first.AddComponent<RigidBody>();
            fighter = HitsRig.MakeDummy(new Vector2(20f, 0f)).Head.SceneObject;
        });
        // The first touch fixes the count. A fighter part alone would give 9 steps, so the rows
        // with 11, 4 and 2 would fail if the second touch replaced it.
        a.Touch(first, first.GetComponent<RigidBody>());
        // A later fighter part does not restart the count but still holds the arrow.
        a.Touch(fighter, fighter.GetComponent<RigidBody>());
        Assert.True(a.hingeJoint!.Enabled);
        // Stopping one step early pins the count exactly: with 11, the arrow is visible after 10
        // steps and hidden after the next.
        rig.Steps(steps - 1);
        Assert.True(a.SceneObject.ActiveSelf);
        rig.Steps(1);
        Assert.False(a.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Shots_that_fall_out_of_the_arena_hide_so_their_pools_never_run_dry()
    {
        arrow a = null!;
        ball b = null!;
        using var rig = new HitsRig(r =>
        {
            a = MakeArrow(Vector2.Zero);
            a.lowestY = -30f;
            var o = new SceneObject("ball");
            o.Transform.Position2 = new Vector2(5f, 0f);
            o.AddComponent<RigidBody>().Velocity = new Vector2(0f, -40f);
            b = o.AddComponent<ball>();
            b.lowestY = -30f;
        });
        a.ownBody!.Velocity = new Vector2(0f, -40f);
        rig.Steps(30); // 0.6 s at 40 units/s: 24 units down
        Assert.True(a.SceneObject.ActiveSelf && b.SceneObject.ActiveSelf);
        // 40 steps are 0.8 s, or 32 units at the starting speed, which puts both shots below their
        // limit of -30.
        rig.Steps(10);
        Assert.False(a.SceneObject.ActiveSelf || b.SceneObject.ActiveSelf);
    }

    /// <summary>A sniper bullet fired by a stand-in rifle, with its impact effect (a point effector and sparks), and a seat-two dummy.</summary>
    sealed class BulletRig : IDisposable
    {
        public HitsRig Rig { get; }
        public BullSn Bullet { get; private set; } = null!;
        /// <summary>
        /// Set by a property initialiser, which runs before the constructor body, so the callback
        /// can already hand the rifle to the bullet.
        /// </summary>
        public StandInRifle Rifle { get; } = new() { SpecialCooldown = 100 };
        public Dummy Target { get; private set; } = null!;
        public RigidBody Blade { get; private set; } = null!;
        public SceneObject Impact => Bullet.impactEffect!;
        public PointEffector Push => Impact.GetComponent<PointEffector>()!;

        public BulletRig()
        {
            Rig = new HitsRig(r =>
            {
                var o = new SceneObject("bullet") { Layer = Layers.SeatOneWeapons };
                o.AddComponent<RigidBody>();
                o.AddComponent<CircleCollider>().Radius = 0.1f;
                Bullet = o.AddComponent<BullSn>();
                Bullet.owner = Rifle;
                Bullet.audioSource = r.Sfx;
                Bullet.hitColour = new Color(0.6f, 0.9f, 0.3f, 1f);
                // One clip serves all four cases, so these tests can tell that a sound plays but
                // not which case chose it.
                Bullet.surfaceHitClip = Bullet.steepHitClip = Bullet.headHitClip = Bullet.partHitClip = ShotSounds.Tick;
                Bullet.impactEffect = ShotPrefab.BuildImpact("impact");
                Target = HitsRig.MakeDummy(new Vector2(10f, 0f));
                var blade = new SceneObject("blade") { Layer = Layers.SeatTwoWeapons, Tag = Tags.weaponTag };
                // The blade is 2 tall and centred at y = 10, so its lower edge is at 9. A bullet
                // at 60 units a second covers 1.2 units a step and gets there in about 8 of the 12
                // steps.
                blade.Transform.Position2 = new Vector2(0f, 10f);
                Blade = blade.AddComponent<RigidBody>();
                blade.AddComponent<BoxCollider>().Size = new Vector2(0.2f, 2f);
            });
        }

        public void Dispose() => Rig.Dispose();
    }

    [Fact]
    public void A_weapon_blocks_the_sniper_bullet_with_a_dark_burst_and_takes_a_tenth_off_the_rifles_cooldown()
    {
        using var b = new BulletRig();
        b.Bullet.ownBody!.Velocity = new Vector2(0f, 60f);
        b.Rig.Steps(12);
        Assert.False(b.Bullet.SceneObject.ActiveSelf);
        Assert.Equal(90, b.Rifle.SpecialCooldown); // 100 / 1.1 = 90.9, rounded toward zero
        Assert.True(b.Impact.ActiveSelf);
        Assert.Equal(10f, b.Push.ForceMagnitude);
        // The burst turns black here instead of taking the hitColour given to the bullet.
        Assert.Equal(Color.black, b.Impact.GetComponent<ParticleSystem>()!.StartColor);
        Assert.Equal(0, b.Rig.Exceptions);
    }

    [Theory]
    // part, rifle cooldown after one hit and after a second, knock factor
    [InlineData("head", 5, 5, 3.5f)]
    [InlineData("body", 71, 50, 2.5f)]   // 100 / 1.4 = 71.4, then 71 / 1.4 = 50.7
    public void A_fighter_hit_shortens_the_cooldown_each_time_but_knocks_back_once_per_shot(string part, int first, int second, float knock)
    {
        using var b = new BulletRig();
        // The knock is worked out from lastVelocity and not from the body's present speed, so
        // setting this field is enough to fix the result.
        b.Bullet.lastVelocity = new Vector2(20f, 0f);
        var o = part == "head" ? b.Target.Head.SceneObject : b.Target.Body.SceneObject;
        b.Bullet.OnHitFighter(o);
        // A body hit divides what is left of the cooldown, so a second hit shortens it further; a
        // head hit brings it to 5, where it stays.
        Assert.Equal(first, b.Rifle.SpecialCooldown);
        b.Bullet.OnHitFighter(o);
        Assert.Equal(second, b.Rifle.SpecialCooldown);
        // The impact's point effector must add no push of its own, so the impulse below is the
        // only thing that moves the fighter.
        Assert.Equal(0f, b.Push.ForceMagnitude);
        // Two hits were reported, yet the speed is that of one: 20 × 3.5 = 70 for the head and 20
        // × 2.5 = 50 for the body.
        Assert.Equal(20f * knock, b.Target.MainBody.Velocity.X, 3); // one impulse on a body of mass 1
    }

    [Theory]
    // contact point relative to the bullet flying along +x, steep answer
    [InlineData(0.1f, 0f, true)]      // head-on: 180°
    [InlineData(0.05f, 0.1f, true)]   // about 117°
    [InlineData(0f, -0.1f, false)]    // skimming: 90°
    public void A_surface_answers_a_head_on_bullet_with_a_push_and_a_skimming_one_with_a_plain_sound(float x, float y, bool steep)
    {
        using var b = new BulletRig();
        b.Bullet.lastVelocity = new Vector2(30f, 0f);
        // The angle lies between the flight direction and the line from the contact back to the
        // bullet. For (0.05, 0.1) that line is (-0.05, -0.1), 180 - 63.4 = 116.6 degrees away from
        // +X.
        b.Bullet.OnHitSurface(b.Bullet.Transform.Position2 + new Vector2(x, y));
        // Only the steep answer shows the impact effect; the sound is expected in both cases.
        Assert.Equal(steep, b.Impact.ActiveSelf);
        if (steep) Assert.Equal(190f, b.Push.ForceMagnitude);
        Assert.True(b.Rig.Sfx.IsPlaying);
    }

    [Fact]
    public void A_bullet_without_its_rifle_hides_and_writes_an_error_line_without_failing()
    {
        using var b = new BulletRig();
        b.Bullet.owner = null;
        // Called directly, so an exception would reach the test and fail it: the missing owner has
        // to be handled inside.
        b.Bullet.OnHitFighter(b.Target.Head.SceneObject);
        Assert.False(b.Bullet.SceneObject.ActiveSelf);
        Assert.False(b.Impact.ActiveSelf);
    }

    [Fact]
    public void A_shuriken_shot_of_power_two_launches_the_part_it_hits_at_82_8()
    {
        ColPerfect shot = null!;
        Dummy target = null!;
        var shuriken = new StandInShuriken { PowerLevel = 2 };
        using var rig = new HitsRig(r =>
        {
            var o = new SceneObject("shot") { Layer = Layers.SeatOneWeapons };
            // Kept inactive while its links are set, because activation is when the shot takes its
            // values from the owner's power level.
            o.SetActive(false);
            shot = o.AddComponent<ColPerfect>();
            shot.ownBody = o.AddComponent<RigidBody>();
            shot.hitBox = o.AddComponent<CollisionWeapon>();
            shot.owner = shuriken;
            target = HitsRig.MakeDummy(new Vector2(10f, 0f));
        });
        shot.SceneObject.SetActive(true);
        // Checked before a step has run: strength and bounces must be ready as soon as the shot is
        // activated.
        Assert.Equal((6f, 6), (shot.strength, shot.bouncesLeft));
        Assert.Equal(0.15f, shot.hitBox!.baseDamage, 5);
        // (3, 4) has length 5, so its direction is (0.6, 0.8). The launch must keep that
        // direction, which the X share of 0.6 checks at the end.
        shot.ownBody!.Velocity = new Vector2(3f, 4f);
        rig.Steps(1);
        // The limb is about ten units away and the shot moves only 0.1 units a step, so the
        // contact is reported by hand.
        shot.Touch(target.Limb.SceneObject, target.Limb);
        rig.Steps(1);
        Assert.False(shot.SceneObject.ActiveSelf);
        Assert.Equal(82.8f, target.Limb.Velocity.Length(), 2);
        Assert.Equal(0.6f, target.Limb.Velocity.X / 82.8f, 3);
    }

    [Fact]
    public void A_shuriken_shot_spends_a_bounce_on_each_weapon_and_hides_when_none_are_left()
    {
        ColPerfect shot = null!;
        SceneObject blade = null!;
        using var rig = new HitsRig(r =>
        {
            var o = new SceneObject("shot");
            shot = o.AddComponent<ColPerfect>();
            shot.ownBody = o.AddComponent<RigidBody>();
            shot.owner = new StandInShuriken { PowerLevel = 0 };
            blade = new SceneObject("blade") { Tag = Tags.weaponTag };
            blade.Transform.Position2 = new Vector2(1f, 0f);
        });
        // At power level 0 the shot outlasts three weapon touches and the fourth hides it. The
        // blade has no body, so null is passed for it.
        for (int i = 0; i < 3; i++) shot.Touch(blade, null);
        Assert.True(shot.SceneObject.ActiveSelf);
        Assert.True(shot.ownBody!.Velocity.X > 0f); // pushed toward the weapon it met
        shot.Touch(blade, null);
        Assert.False(shot.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_radial_burst_makes_its_copies_once_and_fires_them_51_degrees_apart()
    {
        projAutour burst = null!;
        using var rig = new HitsRig(r =>
        {
            burst = ShotPrefab.BuildRadialBurst("burst", Layers.SeatOneWeapons, 7);
            burst.audioSource = r.Sfx;
        });
        int Objects() => rig.World.Host.Engine.ObjectCount;
        var o = burst.SceneObject;
        o.SetActive(true);
        // Counted after the first activation, so the copies made by then are included and the
        // second run must not add to the number.
        int made = Objects();
        // 41 steps are 0.82 s, just past the 0.8 s after which the burst fires and hides itself.
        rig.Steps(41); // 0.8 s
        Assert.False(o.ActiveSelf);
        Assert.True(rig.Sfx.IsPlaying);
        var angles = burst.projectiles.Select(p => MathF.Round(p!.Transform.Rotation)).ToArray();
        // The spacing is a whole 51 degrees and not 360 / 7 = 51.4, so the seventh copy stands at
        // 6 × 51 = 306 and the gap back to the first is 54.
        Assert.Equal(new[] { 0f, 51f, 102f, 153f, 204f, 255f, 306f }, angles);
        Assert.All(burst.projectiles, p => Assert.True(p!.SceneObject.ActiveSelf));
        o.Transform.Rotation = 0f;
        o.SetActive(true);
        rig.Steps(41);
        // An unchanged object count shows that the second burst fired the copies it already had.
        Assert.Equal(made, Objects());
    }

    [Fact]
    public void A_quick_ball_pops_on_the_step_after_its_first_contact_in_its_colour()
    {
        ball b = null!;
        ParticleSystem burst = null!;
        using var rig = new HitsRig(r =>
        {
            var o = new SceneObject("ball");
            b = o.AddComponent<ball>();
            b.quickPop = true;
            b.burstColour = Color.blue;
            // The pop is an object of its own and not a child of the ball, so it can stay visible
            // when the ball is hidden.
            burst = new SceneObject("pop").AddComponent<ParticleSystem>();
            burst.SceneObject.SetActive(false);
            b.burstEffect = burst;
        });
        b.Touch(new SceneObject("wall"));
        rig.Steps(0);
        b.Touch(new SceneObject("wall again")); // does not restart the count
        rig.Steps(1);
        Assert.False(b.SceneObject.ActiveSelf);
        Assert.True(burst.SceneObject.ActiveSelf);
        Assert.Equal(Color.blue, burst.StartColor);
        // The quick pop is also expected to show its burst at twice the size in X and Y.
        Assert.Equal(new Vector3(2f, 2f, 1f), burst.Transform.LocalScale);
    }
}
