using System.Numerics;
using RagBrawl.Platform;
using RagBrawl.Game.Tests.Match;

namespace RagBrawl.Game.Tests;

public class LollipopTests
{
    /// <summary>A seat-one lollipop under a small fighter root of three bodies, and a victim with its health, in the weapon rig.</summary>
    sealed class LollipopRig : IDisposable
    {
        public WeaponRig World { get; }
        public Lollipop Lolly { get; private set; } = null!;
        public RigidBody[] Parts { get; private set; } = null!;
        public CharHP Owner { get; private set; } = null!;
        public SceneObject VictimPart { get; private set; } = null!;
        public RigidBody VictimBody { get; private set; } = null!;

        public LollipopRig(int[] partLayers)
        {
            World = new WeaponRig(() =>
            {
                var root = new SceneObject("fighter");
                Owner = root.AddComponent<CharHP>();
                Parts = new RigidBody[partLayers.Length];
                for (int i = 0; i < partLayers.Length; i++)
                {
                    var p = new SceneObject("part " + i, root) { Layer = partLayers[i], Tag = Tags.limbTag };
                    p.Transform.Position2 = new Vector2(-3f - i, 0f);
                    Parts[i] = p.AddComponent<RigidBody>();
                }
                var weapon = new SceneObject("lollipop", root);
                Lolly = LollipopPrefab.Build(weapon, seatOne: true, ownerFighter: root, holderMainBody: Parts[0]);
                Lolly.fighterRoot = root;
                Lolly.ownerHP = Owner;
                var victim = new SceneObject("victim");
                victim.Transform.Position2 = new Vector2(0f, 3f);
                victim.AddComponent<CharHP>().mainBody = VictimBody = victim.AddComponent<RigidBody>();
                VictimPart = new SceneObject("victim chest", victim) { Layer = Layers.SeatTwoParts, Tag = Tags.bodyTag };
            });
            Lolly.leftStick = World.Sticks.Left;
            Lolly.rightStick = World.Sticks.Right;
            World.Steps(10); // past init, 0.1 s after creation
        }

        /// <summary>Pushes after the arming steps and lets go: the charge starts in the step of the release.</summary>
        public void Charge()
        {
            while (Lolly.stepCount < 101 || Lolly.specialCooldown >= 0) World.Steps(1);
            World.Left(new Vector2(1f, 0f), held: true);
            World.Steps(1);
            World.Left(Vector2.Zero, held: false);
            World.Steps(1);
        }

        public void Strike(SceneObject other)
        {
            var contact = new Collision();
            contact.Set(other.GetComponent<Collider>() ?? other.AddComponent<BoxCollider>(), Lolly.GetComponent<Collider>()!, null, Vector2.UnitX, Lolly.Transform.Position2, default, 1, Vector2.Zero);
            ((Component)Lolly).OnContactEnter(contact);
        }

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void When_a_carry_ends_every_body_is_back_on_its_own_layer()
    {
        // Parts of seat one, a piece on the alternative weapon layer and one ghosted: each has a layer of its own.
        using var rig = new LollipopRig([Layers.SeatOneParts, Layers.SeatOneAltWeapons, Layers.Intangible]);
        var l = rig.Lolly;
        rig.Charge();
        Assert.True(l.dashing);
        rig.Strike(rig.VictimPart);
        Assert.True(l.carrying);
        Assert.Equal(Lollipop.CarrySteps, l.carrySteps);
        // Something else moves the bodies meanwhile; the carry's end puts each back where it was when noted.
        foreach (var p in rig.Parts) p.SceneObject.Layer = Layers.Default;
        l.SceneObject.Layer = Layers.Default;
        rig.World.Steps(Lollipop.CarrySteps);
        Assert.False(l.carrying);
        Assert.Equal([Layers.SeatOneParts, Layers.SeatOneAltWeapons, Layers.Intangible], rig.Parts.Select(p => p.SceneObject.Layer).ToArray());
        Assert.Equal(Layers.SeatOneWeapons, l.SceneObject.Layer);
        Assert.Equal(0, rig.World.Exceptions);
    }

    [Fact]
    public void A_grab_drags_the_victim_to_the_lollipop_takes_less_damage_and_restores_all_after_90_steps()
    {
        using var rig = new LollipopRig([Layers.SeatOneParts]);
        var l = rig.Lolly;
        rig.Charge();
        rig.Strike(rig.VictimPart);
        Assert.Equal((0.85f, 0.02f), (rig.Owner.damageTakenMult, l.ownHitBox!.baseDamage));
        Assert.Same(rig.VictimBody.SceneObject.GetComponent<CharHP>(), l.grabbedFighter);
        // Drawn onto the candy, never faster than a ragdoll can follow (it was 3 units away).
        float fastest = 0f;
        for (int i = 0; i < 40; i++) { rig.World.Steps(1); fastest = MathF.Max(fastest, rig.VictimBody.Velocity.Length()); }
        Assert.True(Vector2.Distance(rig.VictimBody.Position, l.body!.Position) < 2f);
        Assert.True(fastest <= 30f, $"the victim moved at {fastest}");
        rig.World.Steps(Lollipop.CarrySteps - 40);
        Assert.Equal((1f, 0.058f), (rig.Owner.damageTakenMult, l.ownHitBox.baseDamage));
        Assert.Equal(Vector2.Zero, rig.VictimBody.Velocity);
    }

    [Theory]
    [InlineData(1f, 0.85f)]
    [InlineData(0.5f, 0.85f)]
    [InlineData(0.1f, 0.1f)]   // at or below 0.1 it is never changed
    [InlineData(0f, 0f)]       // health bars off: hits push but never hurt, and stay so
    public void The_owners_damage_factor_changes_only_when_above_a_tenth(float before, float during)
    {
        using var rig = new LollipopRig([Layers.SeatOneParts]);
        rig.Owner.damageTakenMult = before;
        rig.Charge();
        rig.Strike(rig.VictimPart);
        Assert.Equal(during, rig.Owner.damageTakenMult);
    }

    [Fact]
    public void A_charge_that_strikes_nothing_ends_after_40_steps_at_a_fifth_of_the_speed_and_the_ready_colours_come_back_once()
    {
        using var rig = new LollipopRig([Layers.SeatOneParts]);
        var l = rig.Lolly;
        rig.Charge();
        Assert.Equal(100, l.specialCooldown);
        Assert.Equal((new Color(0.4f, 0.4f, 0.4f, 1f), new Color(0.2f, 0.2f, 0.2f, 1f)), (l.indicatorSprite[0]!.Color, l.indicatorSprite[1]!.Color));
        // Launched at 10 along the stick, the whole fighter alike (the charge's push is shared by all of it).
        Assert.InRange(rig.Parts[0].Velocity.X, 10f, 20f);
        Assert.Equal(0f, rig.Parts[0].Velocity.Y, 3);
        rig.World.Steps(38);
        Assert.True(l.dashing);
        var v = rig.Parts[0].Velocity;
        rig.World.Steps(1);
        Assert.False(l.dashing);
        Assert.Equal(v.X / 5f, rig.Parts[0].Velocity.X, 2);
        // Written once, in the step in which the countdown goes from 0 to -1.
        rig.World.Steps(100 - 39);
        Assert.Equal(0, l.specialCooldown);
        l.indicatorSprite[1]!.Color = IndicatorColours.black;
        rig.World.Steps(1);
        Assert.Equal((new Color(0f, 0f, 0.6f, 1f), IndicatorColours.white), (l.indicatorSprite[0]!.Color, l.indicatorSprite[1]!.Color));
        l.indicatorSprite[1]!.Color = IndicatorColours.black;
        rig.World.Steps(1);
        Assert.Equal(IndicatorColours.black, l.indicatorSprite[1]!.Color);
    }

    [Fact]
    public void A_weapon_in_the_way_bounces_the_charge_back_and_40_steps_later_the_candy_shot_flies()
    {
        using var rig = new LollipopRig([Layers.SeatOneParts]);
        var l = rig.Lolly;
        rig.Charge();
        var blade = new SceneObject("blade") { Layer = Layers.SeatTwoWeapons, Tag = Tags.weaponTag };
        blade.Transform.Position2 = new Vector2(50f, 50f);
        rig.Strike(blade);
        Assert.True(l.bouncing);
        Assert.Equal(40, l.carrySteps);
        // No grab can start while the bounce's lock runs.
        rig.Strike(rig.VictimPart);
        Assert.False(l.carrying);
        rig.World.Steps(39);
        Assert.False(l.candyShot!.SceneObject.ActiveSelf);
        rig.World.Steps(1);
        Assert.False(l.bouncing);
        Assert.True(l.candyShot.SceneObject.ActiveSelf);
        Assert.True(l.candyShot.Velocity.X > 5f);
    }

    // The worst a carry can do in play: a fighter held on the candy for 300 steps (the carry renewed before its drag
    // ends) while the carrier's stick swings round at full reach. Nothing is ever set faster than a ragdoll can follow,
    // so both fighters stay finite, in the arena and whole.
    [Fact]
    public void A_fighter_carried_for_300_steps_stays_finite_in_the_arena_and_whole()
    {
        using var m = new MatchWorld(seed: 3);
        var gm = m.Manager;
        gm.weaponP1 = gm.weaponP2 = 37;
        gm.onePlayerGame = false;
        gm.arenaIndex = 0;
        m.OpenMatch();
        while (m.SetUp.counter > 0) m.Frames(1); // the fighters are held until the count-down lets them go
        var lollies = SceneObject.FindObjectsOfType<Lollipop>();
        Assert.Equal(2, lollies.Count);
        var carrier = lollies.First(l => !l.isPlayerTwo);
        var victimHealth = SceneObject.FindObjectsOfType<CharHP>().First(h => h.isSeatTwo);
        var bodies = SceneObject.FindObjectsOfType<RigidBody>().Where(b => b.BodyType == RigidBodyType.Dynamic).ToList();
        var hinges = SceneObject.FindObjectsOfType<HingeJoint>().Where(j => j.IsConnected && j.SceneObject.Root.GetComponent<CharHP>() != null).ToList();
        var input = m.Engine.Input;
        float widest = 0f;
        for (int step = 0; step < 300; step++)
        {
            if (!carrier.carrying || carrier.carrySteps <= Lollipop.DragUntil)
            {
                // A fresh charge (the fighter goes limp and is launched), struck into the other fighter's chest.
                carrier.carrying = false;
                carrier.carrySteps = 0;
                carrier.specialFire = true;
                m.Frames(1);
                // The charge began; it may have caught the fighter it starts next to in its very first step.
                Assert.True(carrier.dashing || carrier.carrying);
                var contact = new Collision();
                contact.Set(victimHealth.mainBody!.GetComponent<Collider>()!, carrier.GetComponent<Collider>()!, null, Vector2.UnitX, carrier.Transform.Position2, default, 1, Vector2.Zero);
                ((Component)carrier).OnContactEnter(contact);
                Assert.True(carrier.carrying);
            }
            float a = step * 0.09f;
            input.SetFinger(1, new Vector2(320f, 260f) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 60f);
            m.Frames(1);
            foreach (var b in bodies)
            {
                var p = b.Position;
                Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y), $"{b.Name} at {p} in step {step}");
                Assert.InRange(p.X, MatchLayout.InnerLeft - 5f, MatchLayout.InnerRight + 5f);
                Assert.InRange(p.Y, MatchLayout.FloorBottom, 60f);
            }
            foreach (var j in hinges)
                widest = MathF.Max(widest, Vector2.Distance(j.Transform.TransformPoint(j.Anchor), j.ConnectedBody!.Transform.TransformPoint(j.ConnectedAnchor)));
        }
        Assert.True(widest <= 0.25f, $"a joint opened {widest}");
        Assert.Equal(0, m.Engine.Exceptions.Count);
    }
}
