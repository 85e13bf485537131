/*
 * Checks the two effects of the scythe's special: a reaping circle that shrinks to nothing, and a
 * pool of souls that fly home and turn the fighter into a ghost for a while. The nested Rig builds
 * a small fighter with one body part and one weapon piece, hands it to the scythe as the one to
 * ghost, and gives the souls a common home. Tests advance the world by counted steps, because both
 * effects depend on time: the circle loses a fixed amount per step and the souls appear on a timer
 * measured in seconds.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

public class ScytheTests
{
    sealed class Rig : IDisposable
    {
        public ThrownRig Thrown { get; }
        public Faux F { get; private set; } = null!;
        /// <summary>The scythe's fighter: one part with its sprite, and a weapon-tagged piece with its own.</summary>
        public SpriteRenderer Part { get; private set; } = null!;
        public SpriteRenderer WeaponPiece { get; private set; } = null!;
        public Transform Home { get; private set; } = null!;

        public Rig()
        {
            Thrown = new ThrownRig(hand =>
            {
                var fighter = new SceneObject("fighter");
                // Opaque blue, so that a ghosting that replaces the whole colour instead of only
                // its alpha is noticed.
                Part = ScenePieces.Put("part", Sprite.Circle(0.5f), new Color(0f, 0f, 1f, 1f), Vector3.Zero, fighter);
                Part.SceneObject.Layer = Layers.SeatOneParts;
                // The weapon tag marks this branch as one that ghosting must leave alone; its art
                // starts fully opaque on the weapon layer for comparison.
                var piece = new SceneObject("piece", fighter) { Tag = Tags.weaponTag, Layer = Layers.SeatOneWeapons };
                WeaponPiece = ScenePieces.Put("piece art", Sprite.Circle(0.5f), Color.white, Vector3.Zero, piece);
                WeaponPiece.SceneObject.Layer = Layers.SeatOneWeapons;
                F = FauxPrefab.Build(new SceneObject("scythe"), seatOne: true, ownerFighter: null);
                F.ghostFighter = fighter;
                WeaponGrip.Pin(F.SceneObject, FauxPrefab.GripPoint, hand, WeaponGrip.FrontHandPoint);
                Home = new SceneObject("home").Transform;
                // Far enough from the scythe that released souls need many steps to arrive, which
                // lets the test catch the first arrival.
                Home.Position = new Vector3(12f, 0f, 0f);
                foreach (var s in F.souls) s.GetComponent<Follow>()!.homeTarget = Home;
            });
            F.leftStick = Thrown.World.Sticks.Left;
            F.rightStick = Thrown.World.Sticks.Right;
        }

        public CircleCollider Reap => F.reapCircle!.GetComponent<CircleCollider>()!;
        public int ActiveSouls => F.souls.Count(s => s.ActiveSelf);

        public void Dispose() => Thrown.Dispose();
    }

    [Fact]
    public void The_reap_circle_shrinks_from_15_by_016_a_step_stops_at_zero_with_its_collider_off_and_stays_so()
    {
        using var rig = new Rig();
        rig.Thrown.FireAtStep102(new Vector2(1f, 0f));
        Assert.Equal((Faux.Cooldown, IndicatorColours.black), (rig.F.specialCooldown, rig.F.indicatorSprite!.Color));
        Assert.True(rig.F.reapCircle!.ActiveSelf);
        // The step that fires already shrinks the circle once, so the first radius seen is 14.84
        // and not 15.
        Assert.Equal(15f - 0.16f, rig.Reap.Radius, 3);
        // 93 × 0.16 = 14.88, which leaves 0.12 of the 15.
        rig.Thrown.Steps(92);                                  // 93 steps of shrinking: 0.12 left
        Assert.Equal(0.12f, rig.Reap.Radius, 2);
        Assert.True(rig.Reap.Enabled);
        rig.Thrown.Steps(1);                                   // would be −0.04
        Assert.Equal((0f, false), (rig.Reap.Radius, rig.Reap.Enabled));
        // Further steps must neither take the radius below zero nor switch the collider on again,
        // and the circle's position must remain a number.
        rig.Thrown.Steps(20);
        Assert.Equal((0f, false), (rig.Reap.Radius, rig.Reap.Enabled));
        Assert.False(float.IsNaN(rig.F.reapCircle.Transform.Position.X));
        Assert.Equal(0, rig.Thrown.World.Exceptions);
    }

    [Fact]
    public void Souls_come_every_4_s_from_3_s_up_to_the_pool_stay_harmless_until_a_special_and_an_arrival_ghosts_the_fighter_for_06_s()
    {
        using var rig = new Rig();
        var f = rig.F;
        // Rounded because the inverse of a float step can land just under the whole number, and a
        // plain cast would then lose a step.
        int perSecond = (int)MathF.Round(1f / Time.fixedDeltaTime);
        // Stops two steps short of 3 s, and the following five steps end three past it, so the
        // first soul is bracketed without relying on the exact frame.
        rig.Thrown.Steps(3 * perSecond - 2);
        Assert.Equal(0, rig.ActiveSouls);
        // Due at 3 s after the start, at the end of a frame.
        rig.Thrown.Steps(5);
        Assert.Equal(1, rig.ActiveSouls);
        var soul = f.souls[0];
        Assert.True(Vector2.Distance(f.indicatorSprite!.Transform.Position2, soul.Transform.Position2) < 0.5f);
        // Sixteen more seconds cover the due times at 7, 11, 15 and 19 s. The last finds no soul
        // left, so the count must stay at the pool size.
        rig.Thrown.Steps(4 * perSecond * 4);                   // three more, then the pool is out
        Assert.Equal(FauxPrefab.SoulCount, rig.ActiveSouls);
        // Waiting souls are visible but carry no damage and do not follow; the special switches on
        // both, along with their push.
        Assert.All(f.souls, s => Assert.Equal(0f, s.GetComponent<ColisionAera>()!.baseDamage));
        Assert.All(f.souls, s => Assert.False(s.GetComponent<Follow>()!.Enabled));

        rig.Thrown.PushAndRelease(new Vector2(1f, 0f));
        Assert.All(f.souls, s => Assert.Equal((true, Faux.SoulDamage, Faux.SoulPush),
            (s.GetComponent<Follow>()!.Enabled, s.GetComponent<ColisionAera>()!.baseDamage, s.GetComponent<AreaEffector>()!.ForceMagnitude)));
        // 12 units a second toward a home 12 units away: home within about a second.
        int steps = 0;
        // Ends at the first arrival. The limit of two seconds stops an endless loop if no soul
        // gets home, and the next assertion then fails.
        while (rig.ActiveSouls == FauxPrefab.SoulCount && steps < 2 * perSecond) { rig.Thrown.Steps(1); steps++; }
        Assert.True(f.ghostActive, "a soul came home");
        // The soul that arrived is the inactive one, and it must be harmless again, as it was
        // before the special.
        var home = f.souls.First(s => !s.ActiveSelf);
        Assert.Equal((0f, false, 0f), (home.GetComponent<ColisionAera>()!.baseDamage, home.GetComponent<Follow>()!.Enabled,
            home.GetComponent<AreaEffector>()!.ForceMagnitude));
        Assert.Equal((0.35f, Layers.Intangible), (rig.Part.Color.a, rig.Part.SceneObject.Layer));
        Assert.Equal(new Color(0f, 0f, 1f, 0.35f), rig.Part.Color);
        Assert.Equal((1f, Layers.SeatOneWeapons), (rig.WeaponPiece.Color.a, rig.WeaponPiece.SceneObject.Layer));
        // Two steps beyond 0.6 s, so that rounding at the end of the timer does not matter.
        rig.Thrown.Steps((int)(0.6f * perSecond) + 2);
        Assert.False(f.ghostActive);
        Assert.Equal((1f, Layers.SeatOneParts), (rig.Part.Color.a, rig.Part.SceneObject.Layer));
        Assert.Equal(0, rig.Thrown.World.Exceptions);
    }
}
