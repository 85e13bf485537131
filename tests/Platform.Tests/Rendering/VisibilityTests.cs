/*
 * Checks when a renderer counts as seen by a camera and when behaviours on its object are told.
 * Each test builds a camera and a sprite in a TestHost world, then moves, disables or masks
 * something and runs frames. The callbacks are expected after frames have run, while IsVisible is
 * also read directly after a move.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Platform.Tests.Rendering;

public class VisibilityTests
{
    /// <summary>
    /// Sits on the same object as the renderer and keeps the callbacks in order, so a repeated or
    /// missing call shows up as well as a wrong one.
    /// </summary>
    sealed class Watcher : Behaviour
    {
        public readonly List<string> calls = new();
        protected internal override void OnBecameVisible() => calls.Add("visible");
        protected internal override void OnBecameInvisible() => calls.Add("invisible");
    }

    [Fact]
    public void Renderers_hear_when_a_camera_starts_and_stops_seeing_them()
    {
        Watcher watch = null!;
        SpriteRenderer sprite = null!;
        using var w = new TestHost().Open(() =>
        {
            new SceneObject("cam").AddComponent<Camera>().OrthographicSize = 5f;
            var o = new SceneObject("thing");
            sprite = o.AddComponent<SpriteRenderer>();
            sprite.Sprite = Sprite.Circle(1f);
            watch = o.AddComponent<Watcher>();
        });
        w.Frames(1);
        Assert.Equal(new[] { "visible" }, watch.calls);

        // Far outside the view (about ±8.9 by ±5), then just overlapping its edge again.
        sprite.Transform.Position = new Vector3(20f, 0f, 0f);
        // Two frames out of view must still add only one "invisible": the callbacks mark changes,
        // not states.
        w.Frames(2);
        // The centre lies beyond the edge at about 8.9, but the circle's left side reaches back
        // inside, so overlap is enough to be seen.
        sprite.Transform.Position = new Vector3(9.2f, 0f, 0f);
        w.Frames(1);
        // Disabling the renderer counts as going out of view, though its position has not changed.
        sprite.Enabled = false;
        w.Frames(1);
        Assert.Equal(new[] { "visible", "invisible", "visible", "invisible" }, watch.calls);
    }

    [Fact]
    public void A_renderer_no_one_listens_to_still_knows_whether_it_is_seen_and_a_later_listener_hears_of_it()
    {
        SpriteRenderer sprite = null!;
        using var w = new TestHost().Open(() =>
        {
            new SceneObject("cam").AddComponent<Camera>().OrthographicSize = 5f;
            sprite = new SceneObject("thing").AddComponent<SpriteRenderer>();
            sprite.Sprite = Sprite.Circle(1f);
        });
        w.Frames(1);
        Assert.True(sprite.IsVisible);
        sprite.Transform.Position = new Vector3(20f, 0f, 0f);
        // No frame has run since the move, so the answer must follow the new position and not the
        // last frame's result.
        Assert.False(sprite.IsVisible);

        sprite.Transform.Position = Vector3.Zero;
        // The sprite was already seen in the first frame, before this listener existed; the
        // listener must still get its own "visible".
        var watch = sprite.SceneObject.AddComponent<Watcher>();
        w.Frames(1);
        Assert.Equal(new[] { "visible" }, watch.calls);
        Assert.True(sprite.IsVisible);
    }

    [Fact]
    public void A_camera_that_does_not_draw_the_layer_does_not_see_the_renderer()
    {
        Watcher watch = null!;
        Camera cam = null!;
        using var w = new TestHost().Open(() =>
        {
            cam = new SceneObject("cam").AddComponent<Camera>();
            // Clears bit 5 alone, so the camera draws each layer but the one the object is on.
            cam.CullingMask = ~(1 << 5);
            var o = new SceneObject("thing") { Layer = 5 };
            o.AddComponent<SpriteRenderer>().Sprite = Sprite.Rectangle(1f, 1f);
            watch = o.AddComponent<Watcher>();
        });
        w.Frames(2);
        // Never having been seen is no change either, so "invisible" must not be called.
        Assert.Empty(watch.calls);
        cam.CullingMask = ~0;
        w.Frames(1);
        Assert.Equal(new[] { "visible" }, watch.calls);
    }
}
