/*
 * Checks how a shield bubble grows and what it does when something touches it, in small headless
 * scenes stepped one physics step per frame. BubbleTests uses a rig that throws a blade at the
 * bubble and takes it away again, to see which hits shrink it or stop its growth.
 * BubbleSqueezeTests puts a body part of the other fighter in the way of the growing bubble and
 * checks that the bubble gives way instead of covering or crushing it.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Ability;

public class BubbleTests
{
    /// <summary>A shown bubble at the origin that grows by 0.5 a step from 1 to 6, and a blade that can be dropped onto it.</summary>
    sealed class BubbleRig : IDisposable
    {
        readonly TestHost test;
        public HeadlessHost Host => test.Host;
        /// <summary>
        /// Bubble and Blade are filled in by the scene callback that the constructor passes to
        /// Open.
        /// </summary>
        public BouclierAbility Bubble = null!;
        public RigidBody Blade = null!;

        public BubbleRig(string bladeTag)
        {
            test = GameTestHost.New(seed: 1, frameDelta: GameTestHost.OneStep).Open(() =>
            {
                var shield = new SceneObject("shield") { Layer = 9 };
                shield.AddComponent<CircleCollider>().Radius = 0.5f;
                Bubble = shield.AddComponent<BouclierAbility>();
                Bubble.maxScale = 6f;
                // Going from 1 to 6 by 0.5 takes 10 growing steps, so the tests' 20 steps leave a
                // margin.
                Bubble.growStep = 0.5f;

                var blade = new SceneObject("blade") { Layer = 12, Tag = bladeTag };
                // Parked far beyond the full bubble's radius of 3, and without gravity, so it
                // touches nothing until Hit moves it.
                blade.Transform.Position = new Vector3(40f, 0f, 0f);
                Blade = blade.AddComponent<RigidBody>();
                Blade.GravityScale = 0f;
                blade.AddComponent<BoxCollider>().Size = new Vector2(0.2f, 1f);
            });
        }

        public void Steps(int n) => test.Frames(n);

        /// <summary>Puts the blade just inside the bubble's edge; the contact begins in the next step.</summary>
        public void Hit()
        {
            // The collider's radius is 0.5, so half the scale is the edge: at scale 6 the blade's
            // centre goes to X 3 and its near face to 2.9.
            Blade.Position = new Vector2(Bubble.shieldScale * 0.5f, 0f);
            Blade.Velocity = new Vector2(-1f, 0f);
            Steps(1);
            // Moving the blade away and running another step ends the contact, so the next Hit
            // begins a new one and counts separately.
            Blade.Position = new Vector2(40f, 0f);
            Blade.Velocity = Vector2.Zero;
            Steps(1);
        }

        public void Dispose() => test.Dispose();
    }

    [Fact]
    public void A_weapon_hit_before_the_bubble_is_ready_neither_shrinks_it_nor_stops_its_growth()
    {
        using var rig = new BubbleRig(Tags.weaponTag);
        // Two steps bring the scale to 2 at most, well short of the maximum, so the hit lands
        // during growth.
        rig.Steps(2);
        Assert.False(rig.Bubble.ready);
        rig.Hit();
        Assert.False(rig.Bubble.growthStopped);
        rig.Steps(20);
        Assert.True(rig.Bubble.ready);
        Assert.Equal(6f, rig.Bubble.shieldScale);
    }

    [Fact]
    public void Each_weapon_hit_on_a_grown_bubble_takes_one_unit_off_and_stops_its_growth_never_below_zero()
    {
        using var rig = new BubbleRig(Tags.weaponTag);
        rig.Steps(20);
        Assert.Equal(6f, rig.Bubble.shieldScale);
        rig.Hit();
        Assert.True(rig.Bubble.growthStopped);
        Assert.Equal(5f, rig.Bubble.shieldScale);
        Assert.Equal(5f, rig.Bubble.Transform.LocalScale.X);
        // Ten more steps would be enough to grow back to 6, so staying at 5 shows that growth has
        // stopped for good and was not just delayed.
        rig.Steps(10);
        Assert.Equal(5f, rig.Bubble.shieldScale);

        // Five hits take the scale from 5 to 0; the sixth checks that it stays there.
        for (int i = 0; i < 6; i++) rig.Hit();
        Assert.Equal(0f, rig.Bubble.shieldScale);
    }

    [Fact]
    public void A_hit_by_something_that_is_not_a_weapon_leaves_the_bubble_alone()
    {
        using var rig = new BubbleRig("");
        // After nine steps the scale is at most 5.5, which leaves room to grow, so the last check
        // can see growth go on after the hit.
        rig.Steps(9);
        float before = rig.Bubble.shieldScale;
        rig.Hit();
        Assert.False(rig.Bubble.growthStopped);
        Assert.True(rig.Bubble.shieldScale > before);
    }
}

/// <summary>
/// Builds its own scenes, in which the obstacle is a part of the other seat's fighter rather than a
/// blade.
/// </summary>
public class BubbleSqueezeTests
{
    [Fact]
    public void A_bubble_moved_to_the_intangible_layer_with_its_fighter_still_does_not_grow_over_the_other_fighters_part()
    {
        BouclierAbility grow = null!;
        const float PartDistance = 1.2f;
        using var test = GameTestHost.New(seed: 1, frameDelta: GameTestHost.OneStep).Open(() =>
        {
            var p = new SceneObject("Pelvis") { Layer = Layers.SeatTwoParts, Tag = Tags.bodyTag };
            p.Transform.Position = new Vector3(PartDistance, 0f, 0f);
            p.AddComponent<BoxCollider>().Size = new Vector2(0.4f, 0.35f);
            p.AddComponent<RigidBody>().GravityScale = 0f;

            var shield = new SceneObject("Energy Shield") { Layer = Layers.Intangible, Tag = Tags.weaponTag };
            shield.AddComponent<CircleCollider>().Radius = 0.5f;
            grow = shield.AddComponent<BouclierAbility>();
            grow.maxScale = PlayerAbility.RestedMaxScale;
            grow.growStep = 0.3f;
            // The shield itself is on the intangible layer; this separate field names the seat's
            // weapon layer, and the test expects the bubble to respect the part all the same.
            grow.solidLayer = Layers.SeatOneWeapons;
        });
        test.Frames(30);
        // Scale times 0.5 is the radius, so the bubble must stay below scale 2.4 to keep its edge
        // short of the part's starting centre at 1.2.
        Assert.True(grow.shieldScale * 0.5f < PartDistance, $"grown to radius {grow.shieldScale * 0.5f:0.00} over the part");
    }

    [Theory]
    // where the other seat's part lies on a thin ledge, relative to the bubble's centre
    [InlineData(0f, -1.2f)]
    [InlineData(0.3f, -0.8f)]
    public void A_bubble_growing_over_a_part_lying_on_a_thin_ledge_never_presses_it_into_the_ledge(float dx, float dy)
    {
        RigidBody part = null!;
        const float LedgeTop = 0f, LedgeThickness = 0.6f;
        using var test = GameTestHost.New(seed: 1, frameDelta: GameTestHost.OneStep).Open(() =>
        {
            var ledge = new SceneObject("Ledge") { Layer = Layers.Ground, Tag = Tags.groundTag };
            // Places the centre half a thickness down, at -0.3, so that the top surface lies at 0.
            ledge.Transform.Position = new Vector3(0f, LedgeTop - LedgeThickness / 2, 0f);
            ledge.AddComponent<BoxCollider>().Size = new Vector2(8f, LedgeThickness);
            var p = new SceneObject("Pelvis") { Layer = Layers.SeatTwoParts, Tag = Tags.bodyTag };
            p.Transform.Position = new Vector3(dx, LedgeTop + 0.2f, 0f);
            p.AddComponent<BoxCollider>().Size = new Vector2(0.4f, 0.35f);
            part = p.AddComponent<RigidBody>();
            part.Mass = 2f;

            var shield = new SceneObject("Energy Shield") { Layer = Layers.SeatOneWeapons, Tag = Tags.weaponTag };
            // Subtracting dy puts the part at (dx, dy) as seen from the bubble: for 0.3 and -0.8
            // the bubble is at height 1.0 and the part at 0.2.
            shield.Transform.Position = new Vector3(0f, LedgeTop + 0.2f - dy, 0f);
            shield.AddComponent<CircleCollider>().Radius = 0.5f;
            var grow = shield.AddComponent<BouclierAbility>();
            grow.maxScale = PlayerAbility.RestedMaxScale;
            grow.growStep = 0.3f;
        });
        // The lowest height is taken over every step, because a part pressed in for a moment and
        // pushed out again would look fine at the end.
        float lowest = float.MaxValue;
        for (int i = 0; i < 60; i++)
        {
            test.Frames(1);
            lowest = MathF.Min(lowest, part.Position.Y);
        }
        // Resting, its centre is 0.175 above the ledge; pressed in, it sinks into it or through it.
        Assert.True(lowest > LedgeTop + 0.1f, $"the part was pressed down to {lowest:0.00}");
    }
}
