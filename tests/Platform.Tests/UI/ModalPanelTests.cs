/*
 * Checks that a modal panel keeps touches from the game while its own buttons still work. The same
 * tap is played twice, with the panel up and after its canvas is destroyed, and a counter
 * component reports what the game saw.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Platform.Tests.UI;

public class ModalPanelTests
{
    /// <summary>Counts the touches the game's view of input shows, frame by frame.</summary>
    sealed class TouchCounter : Behaviour
    {
        public int seen;
        protected internal override void Frame() => seen += RagBrawl.Platform.Input.touches.Length;
    }

    [Fact]
    public void While_a_modal_panel_is_up_its_button_gets_the_tap_and_the_game_sees_no_touch()
    {
        using var w = UiTestKit.World(out var canvas);
        TouchCounter counter = null!;
        // Kept outside the canvas so that it outlives it and can count the second tap.
        w.Engine.RunBatch(() => counter = new SceneObject("counter").AddComponent<TouchCounter>());
        var button = UiTestKit.Add<Button>(w, canvas, 100, 100, 300, 100);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var modal = canvas.AddComponent<ModalPanel>();

        w.Engine.Input.Play(TouchScript.Tap(new Vector2(250, 150)));
        w.Frames(3);
        Assert.Equal((1, 0, true), (clicks, counter.seen, w.Engine.Input.ModalUp));

        // The modal state follows the panel's active state at once, without a frame in between.
        canvas.SetActive(false);
        Assert.False(w.Engine.Input.ModalUp);
        canvas.SetActive(true);
        Assert.True(w.Engine.Input.ModalUp);
        SceneObject.Destroy(canvas);
        // Destruction is checked only after a frame has run.
        w.Frames(1);
        Assert.False(w.Engine.Input.ModalUp);

        w.Engine.Input.Play(TouchScript.Tap(new Vector2(250, 150)));
        w.Frames(3);
        Assert.True(counter.seen > 0);
    }
}
