using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Platform.Tests.Input;

public class QuickPressTests
{
    // A press released before the frame that would have seen it (a touchpad tap) used to leave no touch at all.
    [Fact]
    public void A_press_released_within_one_frame_still_begins_and_ends_a_touch()
    {
        using var w = new TestHost().Open(() => { });
        var input = w.Engine.Input;
        var p = new Vector2(200, 300);
        var phases = new List<string>();
        foreach (bool quick in new[] { true, false, false })
        {
            input.SetMouse(false, p, quick);
            w.Frames(1);
            phases.Add(string.Join(" ", input.Touches.ToArray().Select(t => $"{t.FingerId}:{t.Phase}@{t.Position.X},{t.Position.Y}")));
        }
        Assert.Equal(new[] { "0:Began@200,300", "0:Ended@200,300", "" }, phases);
    }

    // Per frame: presses of the raw source, whether the window library saw a press; then the frames a missed press
    // is reported in ('x'), or '.' for none.
    [Theory]
    [InlineData("1-,0-,0-,0-", ".x..")]     // seen only by the raw source: reported a frame later
    [InlineData("1+,0-,0-,0-", "....")]     // both saw it in the same frame
    [InlineData("1-,0+,0-,0-", "....")]     // the window library a frame late
    [InlineData("0+,1-,0-,0-", "....")]     // the raw source a frame late
    [InlineData("0+,0-,0-,1-,0-,0-", "....x.")] // a press that gave the window its focus, then a quick tap
    [InlineData("2-,0-,0-,0-,0-", ".x.x.")] // two taps in one frame: both reach the game, one after the other
    public void Only_presses_the_window_library_never_saw_are_reported(string frames, string expected)
    {
        var counter = new MissedPressCounter();
        var got = "";
        foreach (var f in frames.Split(','))
            got += counter.Update(f[0] - '0', f[1] == '+') ? 'x' : '.';
        Assert.Equal(expected, got);
    }
}
