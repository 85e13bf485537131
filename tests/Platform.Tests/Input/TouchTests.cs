using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Platform.Tests.Input;

public class TouchTests
{
    /// <summary>Runs frames and writes each frame's touches as "finger:Phase" lists.</summary>
    static List<string> Record(TestHost w, int frames)
    {
        var log = new List<string>();
        for (int f = 0; f < frames; f++)
        {
            w.Frames(1);
            var parts = new List<string>();
            foreach (var t in w.Engine.Input.Touches) parts.Add($"{t.FingerId}:{t.Phase}");
            log.Add(string.Join(" ", parts));
        }
        return log;
    }

    [Fact]
    public void A_scripted_finger_goes_through_its_phases()
    {
        using var w = new TestHost().Open(() => { });
        w.Engine.Input.Play(new TouchScript()
            .Down(0, 3, new Vector2(10, 10))
            .Move(2, 3, new Vector2(30, 10))
            .Up(4, 3));
        var log = Record(w, 6);
        Assert.Equal(new[] { "3:Began", "3:Stationary", "3:Moved", "3:Stationary", "3:Ended", "" }, log);
    }

    [Fact]
    public void Two_fingers_keep_the_order_they_went_down_in_and_report_their_movement()
    {
        using var w = new TestHost().Open(() => { });
        w.Engine.Input.Play(new TouchScript()
            .Down(0, 5, new Vector2(100, 100))
            .Down(1, 2, new Vector2(50, 50))
            .Move(2, 5, new Vector2(110, 95))
            .Up(3, 5).Up(3, 2));
        var log = Record(w, 4);
        Assert.Equal(new[] { "5:Began", "5:Stationary 2:Began", "5:Moved 2:Stationary", "5:Ended 2:Ended" }, log);
        w.Engine.Input.Play(TouchScript.Drag(new Vector2(0, 0), new Vector2(30, 60), 3));
        w.Frames(2);
        var t = w.Engine.Input.GetTouch(0);
        Assert.Equal(new Vector2(10, 20), t.Position);
        Assert.Equal(new Vector2(10, 20), t.DeltaPosition);
    }

    [Fact]
    public void Losing_focus_cancels_every_touch_and_a_finger_held_through_it_stays_ignored_until_lifted()
    {
        using var w = new TestHost().Open(() => { });
        w.Engine.Input.Play(new TouchScript()
            .Down(0, 1, new Vector2(10, 10))
            .Down(0, 2, new Vector2(20, 20))
            .Up(1, 2)
            .Focus(1, false)
            .Focus(3, true)
            .Up(5, 1)
            .Down(6, 1, new Vector2(40, 40)));
        var log = Record(w, 7);
        Assert.Equal(new[]
        {
            "1:Began 2:Began",
            "1:Cancelled 2:Cancelled",
            "",
            "",      // focus is back but finger 1 has not lifted yet
            "",
            "",      // lifting it ends nothing: it was already cancelled
            "1:Began",
        }, log);
    }

    [Fact]
    public void A_keyboard_stick_presses_its_pad_centre_moves_to_the_edge_and_lifts()
    {
        using var w = new TestHost().Open(() => { });
        var input = w.Engine.Input;
        input.SetStickPad(0, new Rect(100, 50, 200, 100));
        input.SetStickDirection(0, new Vector2(1, 0));
        var log = Record(w, 3);
        Assert.Equal(new[] { "100:Began", "100:Moved", "100:Stationary" }, log);
        Assert.Equal(new Vector2(300, 100), input.GetTouch(0).Position);

        input.SetStickDirection(0, Mathf.Normalized(new Vector2(-1, 1)));
        w.Frames(1);
        var t = input.GetTouch(0);
        Assert.Equal(TouchPhase.Moved, t.Phase);
        Assert.Equal(200 - 100 * 0.7071f, t.Position.X, 1);
        Assert.Equal(100 + 50 * 0.7071f, t.Position.Y, 1);

        input.SetStickDirection(0, Vector2.Zero);
        Assert.Equal(new[] { "100:Ended", "" }, Record(w, 2));
    }

    [Fact]
    public void A_stick_without_a_pad_makes_no_finger_and_removing_the_pad_lifts_it()
    {
        using var w = new TestHost().Open(() => { });
        var input = w.Engine.Input;
        input.SetStickDirection(1, new Vector2(0, -1));
        Assert.Equal(new[] { "", "" }, Record(w, 2));
        input.SetStickPad(1, new Rect(1000, 0, 200, 200));
        Assert.Equal(new[] { "101:Began", "101:Moved" }, Record(w, 2));
        Assert.Equal(new Vector2(1100, 0), input.GetTouch(0).Position);
        input.ClearStickPad(1);
        Assert.Equal(new[] { "101:Ended" }, Record(w, 1));
    }
}
