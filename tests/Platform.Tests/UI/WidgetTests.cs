/*
 * Drives the dropdown, scroll bar, slider, button and scroll view with scripted input and checks
 * their values, events and clicks. UiTestKit supplies a 1920×1080 canvas on which one unit is one
 * pixel, so touch points can be worked out from the numbers that place each widget. Input is
 * queued with Play or TurnWheel and takes effect only as Frames advances the engine, so assertions
 * follow a Frames call. Values set directly from code need no frame.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Platform.Tests.UI;

public class WidgetTests
{
    [Theory]
    // start value, value set, expected value, expected events
    [InlineData(1, 1, 1, 0)]
    [InlineData(1, 2, 2, 1)]
    [InlineData(1, 9, 3, 1)]
    [InlineData(3, 9, 3, 0)]
    [InlineData(0, -4, 0, 0)]
    public void A_dropdown_fires_only_when_its_value_really_changes(int start, int set, int expected, int events)
    {
        using var w = UiTestKit.World(out var canvas);
        var dd = UiTestKit.Add<Dropdown>(w, canvas, 0, 0, 300, 60);
        dd.AddOptions(new[] { "a", "b", "c", "d" });
        // Set before the listener is added and without notifying, so only the next assignment can
        // be counted.
        dd.SetValueWithoutNotify(start);
        var seen = new List<int>();
        dd.OnValueChanged.AddListener(seen.Add);
        // Four options allow 0 to 3, and the value is clamped before it is compared: 9 becomes 3,
        // which is a change from 1 but none from 3, so the latter fires nothing.
        dd.Value = set;
        Assert.Equal(expected, dd.Value);
        Assert.Equal(events, seen.Count);
    }

    [Fact]
    public void A_dropdown_opens_on_a_tap_and_fires_once_for_a_new_option_and_not_for_the_same_one()
    {
        using var w = UiTestKit.World(out var canvas);
        var dd = UiTestKit.Add<Dropdown>(w, canvas, 100, 600, 400, 80);
        dd.ItemHeight = 50;
        dd.AddOptions(new[] { "zero", "one", "two" });
        var seen = new List<int>();
        dd.OnValueChanged.AddListener(seen.Add);

        // The middle of the box, which spans x 100..500 and y 600..680. Row 1 of the open list
        // spans y 500..550, so the taps at 525 hit its middle.
        var box = new Vector2(300, 640);
        Tap(w, box);
        Assert.True(dd.IsExpanded);
        // The list hangs below the box: option 1 is the second row of 50.
        Tap(w, new Vector2(300, 600 - 75));
        Assert.False(dd.IsExpanded);
        Assert.Equal(new[] { 1 }, seen);

        Tap(w, box);
        // Picks the option already chosen: the list closes as before but no second event is added.
        Tap(w, new Vector2(300, 600 - 75));
        Assert.Equal(new[] { 1 }, seen);

        // A tap outside the open list only closes it.
        Tap(w, box);
        Tap(w, new Vector2(1500, 100));
        Assert.False(dd.IsExpanded);
        Assert.Equal(1, dd.Value);
        dd.ClearOptions();
        // With no options left, any value falls back to 0, and the drop from 1 to 0 raises no
        // event.
        dd.Value = 2;
        Assert.Equal(0, dd.Value);
        Assert.Equal(new[] { 1 }, seen);
    }

    [Theory]
    // steps, value set, expected value
    [InlineData(0, 0.37f, 0.37f)]
    [InlineData(3, 0.3f, 0.5f)]
    [InlineData(3, 0.2f, 0f)]
    [InlineData(5, 0.9f, 1f)]
    [InlineData(0, 1.7f, 1f)]
    public void A_scroll_bar_snaps_to_its_steps(int steps, float set, float expected)
    {
        using var w = UiTestKit.World(out var canvas);
        var bar = UiTestKit.Add<Scrollbar>(w, canvas, 0, 0, 400, 40);
        bar.NumberOfSteps = steps;
        bar.Value = set;
        // With n steps the stops lie 1/(n - 1) apart: three steps give 0, 0.5 and 1, so 0.3 goes
        // to 0.5 and 0.2 to 0. Zero steps means no snapping, but the value is still limited to 1,
        // as 1.7 shows.
        Assert.Equal(expected, bar.Value, 5);
    }

    [Fact]
    public void A_scroll_bar_set_without_event_fires_nothing_and_a_real_change_fires_once()
    {
        using var w = UiTestKit.World(out var canvas);
        var bar = UiTestKit.Add<Scrollbar>(w, canvas, 0, 0, 400, 40);
        var seen = new List<float>();
        bar.OnValueChanged.AddListener(seen.Add);
        bar.SetValueWithoutNotify(0.8f);
        Assert.Equal(0.8f, bar.Value);
        // Equal to the value set silently above, so this is no change and the list stays empty.
        bar.Value = 0.8f;
        Assert.Empty(seen);
        bar.Value = 0.25f;
        Assert.Equal(new[] { 0.25f }, seen);
    }

    [Fact]
    public void Dragging_a_slider_moves_its_value_with_the_finger_and_keeps_it_outside_the_bar()
    {
        using var w = UiTestKit.World(out var canvas);
        var slider = UiTestKit.Add<Slider>(w, canvas, 100, 100, 400, 40);
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);
        // Press at a quarter, drag past the right end and up off the bar: the finger stays captured.
        w.Engine.Input.Play(new TouchScript()
            .Down(0, 1, new Vector2(200, 120))
            .Move(1, 1, new Vector2(400, 300))
            .Move(2, 1, new Vector2(900, 300))
            .Up(3, 1));
        w.Frames(4);
        // The value is (x - 100) / 400: 200 gives 0.25 and 400 gives 0.75, while 900 would give 2
        // and is held at 1. The height of the finger plays no part, and lifting it adds no event.
        Assert.Equal(new[] { 0.25f, 0.75f, 1f }, seen);
    }

    /// <summary>
    /// Logs pointer calls in order, with one detail of each: the finger, the horizontal movement or
    /// the final x.
    /// </summary>
    sealed class Counter : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
    {
        public readonly List<string> calls = new();
        public void OnPointerDown(PointerEvent e) => calls.Add($"down {e.FingerId}");
        public void OnDrag(PointerEvent e) => calls.Add($"drag {e.Delta.X}");
        public void OnPointerUp(PointerEvent e) => calls.Add($"up {e.Position.X}");
    }

    [Fact]
    public void Pointer_events_go_to_the_handler_above_the_pressed_graphic_until_the_finger_lifts()
    {
        using var w = UiTestKit.World(out var canvas);
        var panel = UiTestKit.Add<Image>(w, canvas, 0, 0, 500, 500);
        Counter counter = null!;
        w.Engine.RunBatch(() => counter = panel.SceneObject.AddComponent<Counter>());
        // A child graphic with no handler of its own passes its presses up.
        UiTestKit.Add<Image>(w, panel.SceneObject, 100, 100, 50, 50);
        w.Engine.Input.Play(new TouchScript()
            .Down(0, 4, new Vector2(120, 120))
            .Move(1, 4, new Vector2(800, 120))
            .Up(2, 4));
        // A second finger, active at the same time but outside the 500×500 panel; it must leave no
        // trace in the log.
        w.Engine.Input.Play(TouchScript.Tap(new Vector2(1000, 1000), finger: 5));
        w.Frames(3);
        // The drag of 680 is 800 - 120. Both it and the release reach the panel although the
        // finger is by then far outside it.
        Assert.Equal(new[] { "down 4", "drag 680", "up 800" }, counter.calls);
    }

    [Fact]
    public void A_button_clicks_when_released_over_it_but_not_when_dragged_off_or_cancelled()
    {
        using var w = UiTestKit.World(out var canvas);
        var button = UiTestKit.Add<Button>(w, canvas, 100, 100, 300, 100);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var on = new Vector2(250, 150);
        // The click count is never reset, so the 1 expected here must still be 1 at the end, after
        // every attempt that should not click.
        w.Engine.Input.Play(TouchScript.Tap(on, holdFrames: 3));
        w.Frames(5);
        Assert.Equal(1, clicks);

        w.Engine.Input.Play(TouchScript.Drag(on, new Vector2(900, 900), 2));
        w.Frames(5);
        // Focus is lost while the finger is down on the button. The release that follows is still
        // over it but must not count, and the button must not stay pressed.
        w.Engine.Input.Play(new TouchScript().Down(0, 1, on).Focus(1, false).Up(2, 1).Focus(3, true));
        w.Frames(5);
        Assert.False(button.IsPressed);
        // A button that isn't interactable ignores even a clean tap.
        button.Interactable = false;
        w.Engine.Input.Play(TouchScript.Tap(on));
        w.Frames(3);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Dragging_a_scroll_view_moves_its_content_and_stops_a_tap_on_a_button_inside()
    {
        using var w = UiTestKit.World(out var canvas);
        var view = UiTestKit.Add<ScrollView>(w, canvas, 100, 100, 400, 300);
        RectTransform content = null!;
        Button inside = null!;
        w.Engine.RunBatch(() =>
        {
            // Anchored along the top edge of the view and 900 high in a view of 300, which leaves
            // 600 of travel.
            content = RectTransform.Of(new SceneObject("content", view.SceneObject))
                .Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 900f));
            var b = new SceneObject("button", content.SceneObject);
            // On screen this covers x 150..450 and y 280..380, so the drag below starts on the
            // button, at its centre.
            RectTransform.Of(b).Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(300f, 100f));
            inside = b.AddComponent<Button>();
        });
        view.Content = content;
        int clicks = 0;
        inside.OnClick.AddListener(() => clicks++);

        // At the start the content's top meets the view's top, 100 + 300.
        Assert.Equal(400f, content.GetScreenRect().YMax);
        // Drag up by 300 of the 600 pixels of travel: half way down the content.
        w.Engine.Input.Play(TouchScript.Drag(new Vector2(300, 330), new Vector2(300, 630), 3));
        w.Frames(6);
        // Position 1 is the top and 0 the bottom: 1 - 300/600 = 0.5, and the content's top has
        // risen from 400 to 700.
        Assert.Equal(0.5f, view.VerticalPosition, 3);
        Assert.Equal(700f, content.GetScreenRect().YMax, 1);
        Assert.Equal(0, clicks);

        // Scrolling back puts the button under (300, 330) again, so the same press without
        // movement now clicks.
        view.VerticalPosition = 1f;
        Assert.Equal(400f, content.GetScreenRect().YMax, 1);
        w.Engine.Input.Play(TouchScript.Tap(new Vector2(300, 330)));
        w.Frames(3);
        Assert.Equal(1, clicks);
        // Below the viewport the content is clipped away: a tap there does not reach the button.
        view.VerticalPosition = 0.9f;
        w.Engine.Input.Play(TouchScript.Tap(new Vector2(300, 60)));
        w.Frames(3);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_scroll_view_moves_its_world_content_and_hides_points_outside_its_viewport()
    {
        using var w = UiTestKit.World(out var canvas);
        Camera cam = null!;
        w.Engine.RunBatch(() =>
        {
            cam = new SceneObject("cam").AddComponent<Camera>();
            cam.OrthographicSize = 5.4f; // 100 pixels per unit on a 1080-pixel screen
        });
        // The viewport covers the screen's middle: world x -2..2, y -1.5..1.5.
        var view = UiTestKit.Add<ScrollView>(w, canvas, 760, 390, 400, 300);
        SceneObject grid = null!, cell = null!, outside = null!;
        w.Engine.RunBatch(() =>
        {
            grid = new SceneObject("grid");
            // The grid's origin sits on the viewport's top edge, so the cell 6 below it starts at
            // y -4.5, under the visible range.
            grid.Transform.Position = new Vector3(0f, 1.5f, 0f);
            cell = new SceneObject("cell", grid);
            cell.Transform.LocalPosition = new Vector3(0f, -6f, 0f);
            cell.AddComponent<CircleCollider>().Radius = 0.2f;
            // Not a child of the grid, so the viewport doesn't hide it at the very point where the
            // cell is hidden.
            outside = new SceneObject("other");
        });
        view.WorldContentHeight = 8f;
        view.WorldContent = grid;

        var cellPoint = cell.Transform.Position2;
        Assert.False(w.Engine.Rendering.IsWorldPointShown(cell, cellPoint));
        Assert.True(w.Engine.Rendering.IsWorldPointShown(outside, cellPoint));
        // Physics queries need the moved transforms first. The cell's collider is at this point,
        // so null means that clipped content can't be hit.
        Physics2D.SyncTransforms();
        Assert.Null(Physics2D.OverlapPoint(cellPoint));

        // Scrolling to the bottom lifts the grid by its height less the view's 3 units.
        view.VerticalPosition = 0f;
        // The travel is 8 - 3 = 5, taking the grid from 1.5 to 6.5 and the cell from -4.5 to 0.5,
        // inside the viewport.
        Assert.Equal(6.5f, grid.Transform.Position.Y, 3);
        Assert.True(w.Engine.Rendering.IsWorldPointShown(cell, cell.Transform.Position2));
        Physics2D.SyncTransforms();
        Assert.NotNull(Physics2D.OverlapPoint(cell.Transform.Position2));
        // Once the view is disabled its clipping ends, so even a point far outside is shown.
        view.Enabled = false;
        Assert.True(w.Engine.Rendering.IsWorldPointShown(cell, new Vector2(50f, 50f)));
    }

    [Fact]
    public void The_mouse_wheel_scrolls_the_view_under_the_pointer_only()
    {
        using var w = UiTestKit.World(out var canvas);
        w.Engine.RunBatch(() => new SceneObject("cam").AddComponent<Camera>().OrthographicSize = 5.4f);
        // World x -2..2, y -1.5..1.5 at 100 pixels per unit; 8 units of content leave 5 of travel.
        var view = UiTestKit.Add<ScrollView>(w, canvas, 760, 390, 400, 300);
        SceneObject grid = null!;
        w.Engine.RunBatch(() => grid = new SceneObject("grid"));
        view.WorldContentHeight = 8f;
        view.WorldContent = grid;
        view.WheelStep = 1f;

        // One notch toward the user moves one unit down the content: a fifth of the travel.
        w.Engine.Input.TurnWheel(new Vector2(960, 540), -1f);
        w.Frames(1);
        // The step of 1 unit over 5 of travel takes 0.2 off the position, and the grid rises by
        // that unit from y 0.
        Assert.Equal(0.8f, view.VerticalPosition, 3);
        Assert.Equal(1f, grid.Transform.Position.Y, 3);
        // Beyond the top it stops at the top.
        w.Engine.Input.TurnWheel(new Vector2(960, 540), 3f);
        w.Frames(1);
        Assert.Equal(1f, view.VerticalPosition, 3);
        // Over another part of the screen nothing scrolls.
        w.Engine.Input.TurnWheel(new Vector2(100, 100), -2f);
        w.Frames(1);
        Assert.Equal(1f, view.VerticalPosition, 3);
    }

    /// <summary>
    /// Plays a tap and runs three frames so that press and release are both handled before the
    /// caller asserts.
    /// </summary>
    static void Tap(TestHost w, Vector2 at)
    {
        w.Engine.Input.Play(TouchScript.Tap(at));
        w.Frames(3);
    }
}
