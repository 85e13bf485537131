/*
 * Pins which layers collide in the physics of an engine made by GameTestHost.New. No scene is
 * started, so the table has to be in place as soon as the host exists.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

public class LayersTests
{
    // The game's collision table, as its design lists it: surfaces 10, 13, 16 and layer 0 meet every layer but 5;
    // seat against seat 8×11, 8×12, 8×19, 9×11, 9×12, 11×18; the intangible layer 20 meets only 0 and the surfaces.
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 8, true)]
    [InlineData(1, 10, true)]
    [InlineData(10, 13, true)]
    [InlineData(16, 20, true)]
    [InlineData(0, 20, true)]
    [InlineData(13, 31, true)]
    [InlineData(8, 11, true)]
    [InlineData(11, 8, true)]
    [InlineData(8, 12, true)]
    [InlineData(8, 19, true)]
    [InlineData(9, 11, true)]
    [InlineData(9, 12, true)]
    [InlineData(11, 18, true)]
    [InlineData(0, 5, false)]
    [InlineData(10, 5, false)]
    [InlineData(5, 5, false)]
    [InlineData(8, 8, false)]
    [InlineData(8, 9, false)]
    [InlineData(8, 18, false)]
    [InlineData(11, 11, false)]
    [InlineData(11, 12, false)]
    [InlineData(11, 19, false)]
    [InlineData(12, 18, false)]
    [InlineData(9, 19, false)]
    [InlineData(18, 19, false)]
    [InlineData(20, 8, false)]
    [InlineData(20, 12, false)]
    [InlineData(20, 20, false)]
    [InlineData(1, 2, false)]
    public void The_engine_of_the_game_collides_the_pairs_of_its_table(int a, int b, bool meet)
    {
        using var test = GameTestHost.New();
        // The engine answers whether a pair is ignored, hence the negation: 8 and 11 meet, so the
        // flag must be false. Asking in both orders catches a table that was filled in for one
        // direction only.
        Assert.Equal(!meet, test.Engine.Physics.GetIgnoreLayerCollision(a, b));
        Assert.Equal(!meet, test.Engine.Physics.GetIgnoreLayerCollision(b, a));
    }
}
