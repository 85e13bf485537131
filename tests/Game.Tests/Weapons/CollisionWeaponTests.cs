using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

public class CollisionWeaponTests
{
    const float BaseDamage = 0.1f;

    /// <summary>
    /// A resting hit box at the origin with its spark object, and a seat-two fighter root (with health) holding one
    /// part of each kind 1 unit to the right; every body weighs 1 and nothing falls.
    /// </summary>
    sealed class HitRig : IDisposable
    {
        public WeaponRig World { get; }
        public CollisionWeapon HitBox { get; private set; } = null!;
        public CharHP Health { get; private set; } = null!;
        public RigidBody MainBody { get; private set; } = null!;
        public PlayerDirection Wielder { get; private set; } = null!;
        public GameManager Manager { get; private set; } = null!;
        readonly Dictionary<string, RigidBody> parts = new();

        public HitRig(bool restrict = false)
        {
            World = new WeaponRig(() =>
            {
                Manager = new SceneObject("manager").AddComponent<GameManager>();
                var wielder = new SceneObject("wielder");
                Wielder = wielder.AddComponent<PlayerDirection>();
                Wielder.Enabled = false;
                var sparks = new SceneObject("sparks");
                sparks.AddComponent<ParticleSystem>();
                sparks.AddComponent<HideWhenBurstEnds>();
                sparks.SetActive(false);
                var box = new SceneObject("hit box") { Layer = 9, Tag = Tags.weaponTag };
                box.AddComponent<RigidBody>();
                HitBox = box.AddComponent<CollisionWeapon>();
                HitBox.restrictTargets = restrict;
                HitBox.hitsSeatTwo = true;
                HitBox.baseDamage = BaseDamage;
                HitBox.clashForce = HitBox.headHitForce = HitBox.bodyHitForce = HitBox.limbHitForce = 1f;
                HitBox.sparkEffect = sparks;
                HitBox.ownerFighter = wielder;

                var root = new SceneObject("target");
                Health = root.AddComponent<CharHP>();
                foreach (var (name, tag, layer) in new[]
                {
                    ("body", Tags.bodyTag, 11), ("limb", Tags.limbTag, 11), ("head", Tags.headTag, 11),
                    ("weapon", Tags.weaponTag, 12), ("ground", Tags.groundTag, 10),
                })
                {
                    var o = new SceneObject(name, root) { Layer = layer, Tag = tag };
                    o.Transform.Position2 = new Vector2(1f, 0f);
                    parts[name] = o.AddComponent<RigidBody>();
                }
                var main = new SceneObject("main body", root) { Layer = 11, Tag = Tags.bodyTag };
                MainBody = main.AddComponent<RigidBody>();
                Health.mainBody = MainBody;
            });
            Manager.healthBarsOn = true; // fighters take damage
            World.Steps(1);
            Health.health = 1f;
        }

        public RigidBody Part(string name) => parts[name];

        /// <summary>A contact with the named part at (1, 0), then one step so pushes show in the velocities.</summary>
        public void Hit(string name) => Hit(name, new Vector2(1f, 0f));

        public void Hit(string name, Vector2 contact) => HitBox.HandleContact(parts[name].SceneObject, parts[name], contact);

        public float Damage => 1f - Health.health;

        public void Dispose() => World.Dispose();
    }

    [Theory]
    // part, damage, speed of the part after one step, sparks shown
    [InlineData("head", 0.083f, 1f, true)]        // F = 150 / 3 = 50, over one step of 0.02 s
    [InlineData("body", 0.066f, 0.8333f, true)]   // F = 125 / 3
    [InlineData("limb", 0.05f, 0.2f, true)]       // F = 30 / 3 = 10
    [InlineData("weapon", 0f, 0.6f, true)]        // a clash at rest: F = 30
    [InlineData("ground", 0f, 0f, false)]
    public void A_hit_at_rest_damages_by_part_and_pushes_away_from_the_hit_box(string part, float damage, float speed, bool sparks)
    {
        using var rig = new HitRig();
        rig.Hit(part);
        Assert.Equal(damage, rig.Damage, 4);
        Assert.Equal((10f, 5), (rig.HitBox.fxCooldown, rig.HitBox.dmgCooldown));
        Assert.Equal(0, rig.World.Exceptions);
        Assert.Equal(sparks, rig.HitBox.sparkEffect!.ActiveSelf);
        rig.World.Steps(1);
        var v = rig.Part(part).Velocity;
        Assert.Equal(speed, v.X, 3);
        Assert.Equal(0f, v.Y, 3);
    }

    // With the contact 1 unit away a normalised push and a plain one are the same; at (3, 4), 5 units away, a fighter
    // part is pushed along the difference itself and a clash along its unit vector.
    [Theory]
    // part, velocity of the part after one step (x, y)
    [InlineData("head", 3f, 4f)]             // (3, 4) × 50 × 0.02
    [InlineData("body", 2.5f, 3.3333f)]      // (3, 4) × 125/3 × 0.02
    [InlineData("limb", 0.6f, 0.8f)]         // (3, 4) × 10 × 0.02
    [InlineData("weapon", 0.36f, 0.48f)]     // (0.6, 0.8) × 30 × 0.02
    public void The_push_is_along_the_contact_difference_and_only_a_clash_normalises_it(string part, float vx, float vy)
    {
        using var rig = new HitRig();
        rig.Hit(part, new Vector2(3f, 4f));
        rig.World.Steps(1);
        var v = rig.Part(part).Velocity;
        Assert.Equal(vx, v.X, 3);
        Assert.Equal(vy, v.Y, 3);
        if (part == "limb")
        {
            // The main body gets the limb's push once and a half again.
            Assert.Equal(0.9f, rig.MainBody.Velocity.X, 3);
            Assert.Equal(1.2f, rig.MainBody.Velocity.Y, 3);
        }
    }

    [Fact]
    public void A_limb_hit_also_pushes_the_fighters_main_body_half_as_much_again()
    {
        using var rig = new HitRig();
        rig.Hit("limb");
        rig.World.Steps(1);
        Assert.Equal(0.3f, rig.MainBody.Velocity.X, 3);
    }

    [Fact]
    public void A_clash_locks_the_wielders_steering_by_half_the_strength()
    {
        using var rig = new HitRig();
        rig.HitBox.ownBody!.Velocity = new Vector2(10f, 0f); // s = 100: e = 91
        rig.Hit("weapon");
        Assert.Equal(45.5f, rig.Wielder.moveLock, 3);
    }

    [Theory]
    // steps between two body hits, second dealt damage, second pushed (and restarted both cooldowns)
    [InlineData(3, false, false)]
    [InlineData(5, false, false)]
    [InlineData(6, true, false)]    // damage is ready from the 6th step
    [InlineData(7, true, false)]
    [InlineData(10, true, false)]
    [InlineData(11, true, true)]    // knock-back from the 11th
    [InlineData(12, true, true)]
    public void Cooldowns_pace_damage_and_knock_back(int steps, bool damaged, bool pushed)
    {
        using var rig = new HitRig();
        rig.Hit("body");
        float first = rig.Damage;
        rig.World.Steps(steps);
        float fx = rig.HitBox.fxCooldown;
        int dmg = rig.HitBox.dmgCooldown;
        rig.Hit("body");
        Assert.Equal(damaged ? 2 * first : first, rig.Damage, 4);
        Assert.Equal(pushed ? (10f, 5) : (fx, dmg), (rig.HitBox.fxCooldown, rig.HitBox.dmgCooldown));
    }

    [Fact]
    public void Damage_multiplier_zero_still_pushes_and_sounds()
    {
        using var rig = new HitRig();
        rig.Manager.damageMultiplier = 0f;
        rig.Hit("head");
        Assert.Equal(0f, rig.Damage);
        Assert.Equal(10f, rig.HitBox.fxCooldown);
        rig.World.Steps(1);
        Assert.True(rig.Part("head").Velocity.X > 0.5f);
    }

    [Theory]
    [InlineData("weapon", false)]   // a restricted hit box never clashes
    [InlineData("ground", false)]
    [InlineData("body", true)]
    public void A_restricted_hit_box_handles_only_the_allowed_seats_parts(string part, bool handled)
    {
        using var rig = new HitRig(restrict: true);
        rig.Hit(part);
        Assert.Equal(handled, rig.HitBox.fxCooldown == 10f);
        Assert.Equal(handled, rig.Damage > 0f);
    }

    [Fact]
    public void Enabling_makes_both_cooldowns_ready_and_a_co_op_run_turns_seat_one_targets_to_seat_two()
    {
        using var rig = new HitRig();
        rig.Manager.coopSurvival = true;
        var box = rig.HitBox;
        box.hitsSeatOne = true;
        box.hitsSeatTwo = false;
        rig.Hit("body");
        box.SceneObject.SetActive(false);
        box.SceneObject.SetActive(true);
        Assert.Equal((-1f, -1), (box.fxCooldown, box.dmgCooldown));
        Assert.Equal((true, false), (box.hitsSeatTwo, box.hitsSeatOne));
    }
}
