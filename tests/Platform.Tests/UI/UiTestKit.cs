using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Platform.Tests.UI;

/// <summary>A canvas on a 1920×1080 headless screen (one reference unit is one pixel) and helpers to place elements.</summary>
internal static class UiTestKit
{
    public static TestHost World(out SceneObject canvas)
    {
        var w = new TestHost().Open(() => { });
        w.Engine.ScreenWidth = 1920;
        w.Engine.ScreenHeight = 1080;
        SceneObject c = null!;
        w.Engine.RunBatch(() => { c = new SceneObject("canvas"); c.AddComponent<Canvas>(); });
        canvas = c;
        return w;
    }

    /// <summary>An element with its lower-left corner at (x, y) on screen.</summary>
    public static T Add<T>(TestHost w, SceneObject parent, float x, float y, float width, float height) where T : Component, new()
    {
        T c = null!;
        w.Engine.RunBatch(() =>
        {
            var o = new SceneObject(typeof(T).Name, parent);
            RectTransform.Of(o).Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
            c = o.AddComponent<T>();
        });
        return c;
    }
}
