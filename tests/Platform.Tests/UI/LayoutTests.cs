/*
 * Checks how anchored rectangles turn into screen pixels and back. Elements are built inside
 * RunBatch on a headless engine whose screen size is set by hand, and their computed rectangles
 * are compared with worked numbers. Canvas units and pixels agree at 1920×1080 and differ by a
 * scale factor at other sizes.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Platform.Tests.UI;

public class LayoutTests
{
    [Theory]
    // window, then an element anchored at the bottom-right corner with pivot (1, 0), 300×200 units, 40 units in
    [InlineData(1920, 1080, 1580f, 40f, 300f, 200f)]
    [InlineData(1280, 720, 1053.33f, 26.67f, 200f, 133.33f)]
    [InlineData(2560, 1080, 2167.40f, 46.19f, 346.41f, 230.94f)]
    public void A_corner_anchored_element_scales_with_the_window(int sw, int sh, float x, float y, float width, float height)
    {
        using var w = new TestHost().Open(() => { });
        w.Engine.ScreenWidth = sw;
        w.Engine.ScreenHeight = sh;
        RectTransform rt = null!;
        w.Engine.RunBatch(() =>
        {
            var canvas = new SceneObject("canvas");
            canvas.AddComponent<Canvas>();
            var o = new SceneObject("pad", canvas);
            rt = RectTransform.Of(o).Place(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-40f, 40f), new Vector2(300f, 200f));
        });
        // The scale is the geometric mean of width/1920 and height/1080. At 2560×1080 that is the
        // square root of 1.3333 × 1, or 1.1547, so 300 units become 346.41 pixels and x is 2560 -
        // 46.19 - 346.41 = 2167.40.
        var r = rt.GetScreenRect();
        Assert.Equal(x, r.X, 1);
        Assert.Equal(y, r.Y, 1);
        Assert.Equal(width, r.Width, 1);
        Assert.Equal(height, r.Height, 1);
        // The size in canvas units stays 300×200 whatever the window; only the screen rectangle
        // scales.
        Assert.Equal(300f, rt.RectSize.X, 3);
        Assert.Equal(200f, rt.RectSize.Y, 3);
    }

    [Fact]
    public void Stretched_children_follow_their_parent_and_screen_points_map_to_local_units()
    {
        using var w = UiTestKit.World(out var canvas);
        var parent = UiTestKit.Add<Image>(w, canvas, 100, 100, 400, 200);
        RectTransform child = null!;
        // An inset of 20 on every side turns 400×200 at (100, 100) into 360×160 at (120, 120),
        // centred on (300, 200).
        w.Engine.RunBatch(() => child = RectTransform.Of(new SceneObject("child", parent.SceneObject)).Stretch(20f));
        Assert.Equal(new Rect(120, 120, 360, 160), child.GetScreenRect());

        Assert.True(child.ScreenPointToLocal(new Vector2(300, 200), out var centre));
        Assert.Equal(Vector2.Zero, centre);
        // Local units count from that centre, so moving to (330, 210) gives an anchored position
        // of (30, 10).
        child.ScreenPosition = new Vector2(330, 210);
        Assert.Equal(new Vector2(30, 10), child.AnchoredPosition);
        parent.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        // Scaled about its pivot, the lower-left corner.
        Assert.Equal(new Rect(100, 100, 200, 100), parent.RectTransform.GetScreenRect());
    }
}
