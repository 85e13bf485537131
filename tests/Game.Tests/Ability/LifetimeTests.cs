/*
 * Runs a single DestroyInTime object on a headless host and checks on which step it hides, how it
 * turns and shrinks, and that its count restarts when it is shown again. LifeRig sets the
 * component's fields while the scene opens, and one frame equals one physics step, so Steps(n)
 * advances the lifetime by exactly n.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Ability;

public class LifetimeTests
{
    /// <summary>One object with a lifetime, in use, at scale 1, one physics step per frame.</summary>
    sealed class LifeRig : IDisposable
    {
        readonly TestHost test;
        public HeadlessHost Host => test.Host;
        /// <summary>
        /// Filled in by the callback passed to Open in the constructor.
        /// </summary>
        public DestroyInTime Life = null!;

        public LifeRig(int lifetime, bool spinShrink, bool shrinkOut)
        {
            test = GameTestHost.New(seed: 1, frameDelta: GameTestHost.OneStep).Open(() =>
            {
                Life = new SceneObject("bubble").AddComponent<DestroyInTime>();
                Life.lifetime = lifetime;
                Life.spinShrink = spinShrink;
                Life.shrinkOut = shrinkOut;
                Life.inUse = true;
            });
        }

        public void Steps(int n) => test.Frames(n);
        public bool Shown => Life.SceneObject.ActiveSelf;

        public void Dispose() => test.Dispose();
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Without_both_spin_flags_the_object_hides_on_its_last_step_unturned(bool spinShrink, bool shrinkOut)
    {
        using var rig = new LifeRig(140, spinShrink, shrinkOut);
        rig.Steps(139);
        Assert.True(rig.Shown);
        rig.Steps(1);
        Assert.False(rig.Shown);
        Assert.Equal(0f, rig.Life.Transform.LocalRotation);
        Assert.Equal(1f, rig.Life.Transform.LocalScale.X);
    }

    [Fact]
    public void With_both_spin_flags_it_spins_all_along_expires_at_140_and_shrinks_out_three_steps_later()
    {
        using var rig = new LifeRig(140, true, true);
        rig.Steps(139);
        // The turn is 0.8 per step, so 139 steps give 111.2, compared to two decimals because of
        // float rounding.
        Assert.Equal(139 * 0.8f, rig.Life.Transform.LocalRotation, 2);
        Assert.False(rig.Life.expired);
        var scales = new List<float>();
        // Steps 140 to 142 each take 0.3 off the scale; another cut would go below zero, and on
        // step 143 the object hides instead.
        for (int i = 0; i < 3; i++)
        {
            rig.Steps(1);
            // Repeated float subtraction leaves small errors, which would break the exact
            // comparison with the list below.
            scales.Add(MathF.Round(rig.Life.Transform.LocalScale.X, 4));
        }
        Assert.Equal(new[] { 0.7f, 0.4f, 0.1f }, scales);
        Assert.True(rig.Shown && rig.Life.inUse);
        rig.Steps(1);
        Assert.False(rig.Shown);
        // Both flags must be down once hidden, so that the object can be shown again from a clean
        // state.
        Assert.False(rig.Life.inUse || rig.Life.expired);
    }

    [Fact]
    public void Shown_again_it_counts_its_lifetime_afresh()
    {
        using var rig = new LifeRig(10, false, false);
        // If these 8 steps still counted, the object would hide 2 steps after being shown again,
        // well within the 9 that follow.
        rig.Steps(8);
        rig.Life.SceneObject.SetActive(false);
        rig.Life.SceneObject.SetActive(true);
        rig.Steps(9);
        Assert.True(rig.Shown);
        rig.Steps(1);
        Assert.False(rig.Shown);
    }
}
