/*
 * Builds a mountain and a parallax layer with zero divisors, has ArenaChecks.Divisors set them to
 * one during the build, then runs physics steps to show that the mountain's scale stays finite.
 */
using RagBrawl.Game;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Arenas;

/// <summary>The checks made on an arena's props once it is built.</summary>
public class ArenaCheckTests
{
    [Fact]
    public void Zero_divisors_of_the_props_are_taken_as_one_when_the_arena_is_built_and_the_mountain_stays_finite()
    {
        Montagne m = null!;
        ParralaxTree layer = null!;
        SceneObject root = null!;
        int fixes = 0;
        using var rig = new PropRig(() =>
        {
            root = new SceneObject("Arena");
            m = new SceneObject("Mountain", root).AddComponent<Montagne>();
            m.settleStep = 0.5f;
            m.damping = 0f;
            m.widthDivisor = 0f;
            layer = new SceneObject("Layer", root).AddComponent<ParralaxTree>();
            layer.colourDivisor = 0f;
            fixes = ArenaChecks.Divisors(root);
        });
        // The three zeros are damping, widthDivisor and colourDivisor; settleStep already holds
        // 0.5 and is not counted.
        Assert.Equal(3, fixes);
        rig.Steps(20);
        var s = m.Transform.LocalScale;
        Assert.True(float.IsFinite(s.X) && float.IsFinite(s.Y), $"scale {s}");
        Assert.Equal(1f, layer.colourDivisor);
    }
}
