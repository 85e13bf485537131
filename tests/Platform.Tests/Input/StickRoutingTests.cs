using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Platform.Tests.Input;

public class StickRoutingTests
{
    static readonly Vector2 Up = new(0, 1), Left = new(-1, 0), Right = new(1, 0), Down = new(0, -1);

    static Vector2 V(string s) => s switch { "U" => Up, "L" => Left, "R" => Right, "D" => Down, _ => Vector2.Zero };

    // Sources held (W A S D, arrows, first gamepad, second gamepad), pads on screen, then the two sticks' directions.
    // In a one-player game only the human's pad is on screen; W A S D once drove nothing there.
    [Theory]
    [InlineData("U", "-", "-", "-", "-R", "-", "U")]  // one player on the right: W A S D drive it
    [InlineData("-", "L", "-", "-", "-R", "-", "L")]  // ... and the arrows
    [InlineData("U", "L", "-", "-", "-R", "-", "L")]  // ... its own keys first
    [InlineData("-", "-", "D", "-", "-R", "-", "D")]  // ... and the first gamepad
    [InlineData("-", "-", "-", "D", "-R", "-", "-")]  // ... not the second
    [InlineData("-", "R", "-", "-", "L-", "R", "-")]  // one player on the left (left-hand option): the arrows drive it
    [InlineData("U", "-", "-", "-", "L-", "U", "-")]
    [InlineData("U", "L", "D", "R", "LR", "U", "L")]  // two players: each seat its own keys
    [InlineData("-", "-", "D", "R", "LR", "D", "R")]  // ... else its own gamepad
    [InlineData("U", "-", "-", "-", "LR", "U", "-")]  // seat one's keys never reach seat two
    public void Sources_drive_the_sticks_on_screen(string wasd, string arrows, string pad0, string pad1, string pads, string left, string right)
    {
        var (l, r) = StickRouting.Route(V(wasd), V(arrows), V(pad0), V(pad1), pads[0] == 'L', pads[1] == 'R');
        Assert.Equal(V(left), l);
        Assert.Equal(V(right), r);
    }
}
