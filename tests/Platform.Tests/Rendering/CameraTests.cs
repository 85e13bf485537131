/*
 * Checks how a camera converts between screen and world points, and how Camera.Main chooses among
 * several cameras. Cameras are created inside Engine.RunBatch and examined right after it, without
 * running a frame. The conversion tests go both ways, so a mistake in one direction cannot hide
 * behind the other.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Platform.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// The size is half the visible height in world units: size 5 shows y from -5 to 5 around the
    /// camera. The camera leaves the batch through a captured local, so it can be used only after
    /// RunBatch returns.
    /// </summary>
    static Camera MakeCamera(TestHost w, float size, Vector2 at, float rotation = 0f)
    {
        Camera cam = null!;
        w.Engine.RunBatch(() =>
        {
            var o = new SceneObject("cam") { Tag = Camera.MainTag };
            o.Transform.Position = new Vector3(at.X, at.Y, -10f);
            o.Transform.Rotation = rotation;
            cam = o.AddComponent<Camera>();
            cam.OrthographicSize = size;
        });
        return cam;
    }

    /// <summary>
    /// The width follows from the window's shape. Size 5 at 1280 by 720 gives 5 * 1280 / 720 =
    /// 8.8889 to each side, and size 7 in the upright window gives 7 * 720 / 1280 = 3.9375.
    /// </summary>
    [Theory]
    // size, camera x, y, window w, h, screen point, expected world point
    [InlineData(5f, 0f, 0f, 1280, 720, 640f, 360f, 0f, 0f)]
    [InlineData(5f, 0f, 0f, 1280, 720, 0f, 0f, -8.8889f, -5f)]
    [InlineData(5f, 0f, 0f, 1280, 720, 1280f, 720f, 8.8889f, 5f)]
    [InlineData(10f, 3f, -2f, 1920, 1080, 960f, 1080f, 3f, 8f)]
    [InlineData(2.5f, -1f, 1f, 800, 600, 0f, 600f, -4.3333f, 3.5f)]
    [InlineData(7f, 0f, 0f, 720, 1280, 720f, 0f, 3.9375f, -7f)]
    public void Screen_points_map_to_the_world_with_the_origin_bottom_left(float size, float cx, float cy, int sw, int sh, float sx, float sy, float wx, float wy)
    {
        using var w = new TestHost().Open(() => { });
        w.Engine.ScreenWidth = sw;
        w.Engine.ScreenHeight = sh;
        var cam = MakeCamera(w, size, new Vector2(cx, cy));
        var world = cam.ScreenToWorld(new Vector2(sx, sy));
        Assert.Equal(wx, world.X, 3);
        Assert.Equal(wy, world.Y, 3);
        var back = cam.WorldToScreen(world);
        Assert.Equal(sx, back.X, 2);
        Assert.Equal(sy, back.Y, 2);
    }

    [Fact]
    public void A_turned_camera_round_trips_and_turns_the_view()
    {
        using var w = new TestHost().Open(() => { });
        // With 720 pixels for 10 units, one unit is 72 pixels, so the point below lies one unit
        // right of the screen's centre and should land at (1, 2).
        var cam = MakeCamera(w, 5f, new Vector2(1f, 1f), 90f);
        // Turned a quarter left, the screen's right points to world up.
        var right = cam.ScreenToWorld(new Vector2(640f + 72f, 360f));
        Assert.Equal(1f, right.X, 3);
        Assert.Equal(2f, right.Y, 3);
        var p = new Vector2(-2.5f, 4f);
        var back = cam.ScreenToWorld(cam.WorldToScreen(p));
        Assert.Equal(p.X, back.X, 3);
        Assert.Equal(p.Y, back.Y, 3);
    }

    [Fact]
    public void The_main_camera_is_the_tagged_one_then_the_lowest_depth()
    {
        using var w = new TestHost().Open(() => { });
        Camera a = null!, b = null!;
        w.Engine.RunBatch(() =>
        {
            a = new SceneObject("a").AddComponent<Camera>();
            a.Depth = 2;
            b = new SceneObject("b").AddComponent<Camera>();
            b.Depth = 1;
        });
        // Neither camera has the tag yet, so depth decides and 1 beats 2.
        Assert.Same(b, Camera.Main);
        a.SceneObject.Tag = Camera.MainTag;
        Assert.Same(a, Camera.Main);
        // The switched-off camera keeps its tag but no longer counts, so the choice falls back to
        // the other one at once.
        a.SceneObject.SetActive(false);
        Assert.Same(b, Camera.Main);
    }
}
