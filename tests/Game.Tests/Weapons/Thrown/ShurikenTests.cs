/*
 * Checks a shuriken weapon that throws pooled stars and, after three throws, spends its next
 * special on a vanish. The vanish hides the fighter's sprites, moves them to the Intangible layer
 * and pushes the fighter along the aim until dashTimer falls to DashEndsAt. The fighter then
 * becomes visible again, but turns solid only when it is clear of the other seat's fighter and
 * bubble. Tests either make the three throws or set throwCount directly, then push and release
 * through the SeatWeaponRig. The weapon's body stays kinematic except in the shared push test.
 */
using System.Numerics;
using RagBrawl.Game.Tests.Weapons.Hits;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Weapons.Thrown;

public class ShurikenTests
{
    /// <summary>A shuriken whose fighter is a dummy with a sprite on each part, one piece on an alternative weapon layer and a half-clear shadow.</summary>
    sealed class Rig : IDisposable
    {
        public readonly SeatWeaponRig<Shuriken> R;
        public Dummy Fighter = null!;
        public SpriteRenderer AltPiece = null!, Shadow = null!;
        public Shuriken S => R.Weapon;

        public Rig(float steerForce = 400f)
        {
            R = new SeatWeaponRig<Shuriken>(o =>
            {
                Fighter = HitsRig.MakeDummy(new Vector2(-10f, 0f), Layers.SeatOneParts);
                foreach (var part in new[] { Fighter.Head, Fighter.Body, Fighter.Limb }) part.SceneObject.AddComponent<SpriteRenderer>();
                // Sits on another layer than the rest of the fighter, so giving every piece one
                // common layer after a vanish would fail the tests.
                AltPiece = new SceneObject("alt piece", Fighter.Root) { Layer = Layers.SeatOneAltWeapons }.AddComponent<SpriteRenderer>();
                Shadow = new SceneObject("shadow", Fighter.Root) { Layer = Layers.SeatOneParts }.AddComponent<SpriteRenderer>();
                // Starting at 0.5 shows that each sprite gets back its own alpha and not simply 1.
                Shadow.Color = new Color(0f, 0f, 0f, 0.5f);
                var s = ShurikenPrefab.Build(o, seatOne: true, Fighter.Root, Fighter.Body);
                s.steerForce = steerForce;
                return s;
            });
        }

        /// <summary>One special, then the cooldown run out.</summary>
        public void Special(Vector2 aim)
        {
            R.PushAndRelease(aim);
            // The cooldown is read after the release, so this waits exactly as long as that
            // special needs; Max keeps the count from going below zero.
            R.Steps(Math.Max(0, S.specialCooldown));
        }

        public void Dispose() => R.Dispose();
    }

    [Fact]
    public void Three_throws_then_a_vanish_that_ghosts_the_fighter_and_gives_back_each_layer_and_alpha()
    {
        // 250 differs from the 400 that steerForce holds after a vanish, so the test can tell a
        // fixed value from a restored one. During the vanish it is 250 × 20 = 5000.
        using var rig = new Rig(steerForce: 250f);
        var s = rig.S;
        rig.R.Steps(100);
        var thrown = new List<RigidBody>();
        for (int i = 0; i < Shuriken.ThrowsBeforeVanish; i++)
        {
            rig.Special(new Vector2(1f, 0f));
            // Earlier stars may still be flying, so the new one is the active star not yet in the
            // list; First throws if no star came out.
            thrown.Add(s.starPool.First(b => b.SceneObject.ActiveSelf && !thrown.Contains(b)));
        }
        Assert.Equal(3, s.throwCount);
        Assert.DoesNotContain(s.starPool[0], thrown); // the template is kept back
        Assert.True(s.vanishMarker!.ActiveSelf);
        Assert.False(s.indicatorSprite!.Enabled);
        Assert.Equal(new Vector3(2f / 3f + 1f, 2f / 3f + 1f, 1f), s.vanishMarker.Transform.LocalScale);

        rig.R.PushAndRelease(new Vector2(0f, 1f));
        Assert.Equal((60, 100, 0), (s.dashTimer, s.specialCooldown, s.throwCount));
        Assert.Equal(250f * 20f, s.steerForce);
        Assert.False(s.ownCollider!.Enabled);
        var sprites = rig.Fighter.Root.GetComponentsInChildren<SpriteRenderer>();
        Assert.All(sprites, r => Assert.Equal((0f, Layers.Intangible), (r.Color.a, r.SceneObject.Layer)));

        // 60 - 57 = 3 is the last count as a ghost; the next step gives back layers, alphas and
        // the collider.
        rig.R.Steps(57);
        Assert.Equal(3, s.dashTimer);
        Assert.Equal(Layers.Intangible, rig.Fighter.Head.SceneObject.Layer);
        rig.R.Steps(1);
        Assert.Equal(400f, s.steerForce); // whatever the scene value was
        Assert.True(s.ownCollider.Enabled);
        Assert.Equal(Layers.SeatOneParts, rig.Fighter.Head.SceneObject.Layer);
        Assert.Equal(Layers.SeatOneAltWeapons, rig.AltPiece.SceneObject.Layer);
        Assert.Equal((1f, 0.5f), (rig.AltPiece.Color.a, rig.Shadow.Color.a));
        Assert.Equal(0, rig.R.World.Exceptions);
    }

    [Fact]
    public void A_throw_with_every_star_out_throws_nothing_and_does_not_count_toward_the_vanish()
    {
        using var rig = new Rig();
        var s = rig.S;
        rig.R.Steps(100);
        // Starts at 1 because star 0 is the template and is never thrown; marking the others
        // active leaves the pool with nothing to give.
        for (int i = 1; i < s.starPool.Count; i++) s.starPool[i].SceneObject.SetActive(true);
        rig.R.PushAndRelease(new Vector2(1f, 0f));
        Assert.Equal((Shuriken.ThrowCooldown, 0), (s.specialCooldown, s.throwCount));
        Assert.False(s.starPool[0].SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_thrown_star_takes_its_strength_from_the_power_and_flies_along_the_aim()
    {
        using var rig = new Rig();
        var s = rig.S;
        rig.R.FirstSpecial(new Vector2(0f, -1f));
        // Single also proves that one special sends out exactly one star.
        var star = s.starPool.Skip(1).Single(b => b.SceneObject.ActiveSelf);
        var shot = star.GetComponent<ColPerfect>()!;
        Assert.Equal((6f, 6), (shot.strength, shot.bouncesLeft));
        Assert.Equal(new Vector3(1f), star.Transform.LocalScale); // power 2: half of 2
        rig.R.Steps(1);
        Assert.True(star.Velocity.Y < -10f && MathF.Abs(star.Velocity.X) < 0.5f, $"velocity {star.Velocity}");
    }

    /// <summary>
    /// No step runs between switching the weapon off and the checks, so the layers and alphas must
    /// be given back within the switch itself. Otherwise the fighter would stay a ghost with
    /// nothing left to end it.
    /// </summary>
    [Fact]
    public void A_ghost_switched_off_mid_vanish_turns_solid_at_once()
    {
        using var rig = new Rig();
        var s = rig.S;
        s.throwCount = Shuriken.ThrowsBeforeVanish;
        rig.R.FirstSpecial(new Vector2(1f, 0f));
        Assert.Equal(Layers.Intangible, rig.Fighter.Body.SceneObject.Layer);
        s.Enabled = false;
        Assert.Equal((Layers.SeatOneParts, 1f), (rig.Fighter.Body.SceneObject.Layer, rig.Fighter.Body.GetComponent<SpriteRenderer>()!.Color.a));
        Assert.Equal(Layers.SeatOneAltWeapons, rig.AltPiece.SceneObject.Layer);
    }

    [Fact]
    public void A_ghost_ending_its_vanish_inside_the_other_fighter_shows_at_once_and_turns_solid_once_drawn_out()
    {
        using var rig = new Rig();
        var s = rig.S;
        var other = rig.R.World.Host.Engine.RunBatch(() => HitsRig.MakeDummy(new Vector2(10f, 0f), Layers.SeatTwoParts));
        rig.Fighter.Health.opponent = other.Health;
        s.throwCount = Shuriken.ThrowsBeforeVanish;
        rig.R.FirstSpecial(new Vector2(1f, 0f));
        // Stops one step short of the end, so that the other fighter can be put in place before
        // the step that ends the vanish.
        rig.R.Steps(s.dashTimer - Shuriken.DashEndsAt - 1);
        // The other fighter stands where the ghost is when its vanish ends.
        var offset = rig.Fighter.Body.Position - other.Body.Position;
        // Moving all three parts by the same offset keeps the dummy's shape and puts its body
        // exactly on the ghost's; zero velocity keeps it from drifting off by itself.
        foreach (var b in new[] { other.Head, other.Body, other.Limb }) { b.Position += offset; b.Velocity = Vector2.Zero; }
        rig.R.Steps(1);
        Assert.Equal(0, s.dashTimer - Shuriken.DashEndsAt);
        Assert.Equal(1f, rig.Fighter.Body.GetComponent<SpriteRenderer>()!.Color.a);
        Assert.Equal(Layers.Intangible, rig.Fighter.Body.SceneObject.Layer);

        Assert.True(rig.R.World.Host.RunUntil(() => rig.Fighter.Body.SceneObject.Layer == Layers.SeatOneParts, Shuriken.MaxSolidWait),
            "still a ghost after the longest wait");
        Assert.True(s.solidWait < 0);
        float apart = Vector2.Distance(rig.Fighter.Body.Position, other.Body.Position);
        // The two bodies began at the same point, so this distance shows that they were drawn
        // apart before the fighter turned solid.
        Assert.True(apart > 0.4f, $"solid again only {apart} from the other fighter's body");
        Assert.Equal(Layers.SeatOneAltWeapons, rig.AltPiece.SceneObject.Layer);
    }

    [Fact]
    public void A_ghost_ending_its_vanish_inside_the_other_fighters_bubble_stays_intangible_until_the_bubble_is_gone()
    {
        using var rig = new Rig();
        var s = rig.S;
        s.throwCount = Shuriken.ThrowsBeforeVanish;
        rig.R.FirstSpecial(new Vector2(1f, 0f));
        rig.R.Steps(s.dashTimer - Shuriken.DashEndsAt - 1);
        // The ghost stops inside a bubble of the other seat, fixed in place, as its vanish ends.
        var bubble = rig.R.World.Host.Engine.RunBatch(() =>
        {
            var o = new SceneObject("bubble") { Layer = Layers.SeatTwoWeapons };
            o.Transform.Position2 = rig.Fighter.Body.Position;
            o.AddComponent<CircleCollider>().Radius = 3f;
            return o;
        });
        rig.Fighter.Body.Velocity = Vector2.Zero;
        // One step ends the vanish and the rest outlast MaxSolidWait by 10, so the longest wait
        // does not make the fighter solid inside a bubble. Only switching the bubble off lets it
        // turn solid, within two steps.
        rig.R.Steps(1 + Shuriken.MaxSolidWait + 10);
        Assert.Equal(Layers.Intangible, rig.Fighter.Body.SceneObject.Layer);
        bubble.SetActive(false);
        rig.R.Steps(2);
        Assert.Equal(Layers.SeatOneParts, rig.Fighter.Body.SceneObject.Layer);
    }

    [Fact]
    public void The_vanish_push_is_shared_with_the_arm_so_both_leave_at_one_speed()
    {
        using var rig = new Rig();
        var s = rig.S;
        var arm = rig.R.World.Host.Engine.RunBatch(() =>
        {
            var o = new SceneObject("arm") { Layer = Layers.SeatOneParts };
            var b = o.AddComponent<RigidBody>();
            b.Mass = 0.9f;
            b.GravityScale = 0f;
            o.Transform.Position2 = new Vector2(20f, 20f);
            return b;
        });
        s.carriedArm = [arm];
        rig.R.Steps(100);
        for (int i = 0; i < Shuriken.ThrowsBeforeVanish; i++) rig.Special(new Vector2(1f, 0f));
        // A kinematic body ignores impulses, so it has to be dynamic before the vanish; without
        // gravity or leftover velocity, its speed afterwards comes from the special.
        s.body!.BodyType = RigidBodyType.Dynamic;   // the rig holds it still until here
        s.body.GravityScale = 0f;
        s.body.Velocity = Vector2.Zero;
        rig.R.PushAndRelease(new Vector2(1f, 0f));
        Assert.True(s.dashTimer > 0);
        // One impulse over the summed mass gives both bodies the same speed: a weapon body of mass
        // 1.1 with the 0.9 arm, for example, would leave at 50 / 2 = 25.
        float expected = Shuriken.VanishImpulse / (s.body.Mass + arm.Mass);   // 50 shared over both masses
        Assert.Equal(expected, arm.Velocity.X, 1);
        Assert.True(MathF.Abs(s.body.Velocity.X - expected) < 2f, $"{s.body.Velocity} against {expected}");
    }
}
