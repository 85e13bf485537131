using System.Numerics;

namespace RagBrawl.Platform;

/// <summary>
/// The root of a screen interface. Everything under it is laid out in reference units of a 1920×1080 screen and
/// scaled to the window: the scale blends the width and height ratios (<see cref="MatchWidthOrHeight"/>: 0 width,
/// 1 height). Canvases draw over the world, lowest <see cref="SortingOrder"/> first.
/// </summary>
public sealed class Canvas : Behaviour
{
    public int SortingOrder;
    public Vector2 ReferenceResolution = new(1920f, 1080f);
    public float MatchWidthOrHeight = 0.5f;

    /// <summary>Window pixels per reference unit.</summary>
    public float ScaleFactor => Scale(Engine.ScreenWidth, Engine.ScreenHeight, ReferenceResolution, MatchWidthOrHeight);

    /// <summary>The canvas in reference units (its width follows the window's shape).</summary>
    public Vector2 Size { get { float s = ScaleFactor; return new Vector2(Engine.ScreenWidth / s, Engine.ScreenHeight / s); } }

    /// <summary>The whole window in screen pixels.</summary>
    public Rect ScreenRect => new(0f, 0f, Engine.ScreenWidth, Engine.ScreenHeight);

    internal static float Scale(int w, int h, Vector2 reference, float match)
    {
        float lw = MathF.Log2(Math.Max(1, w) / MathF.Max(1f, reference.X));
        float lh = MathF.Log2(Math.Max(1, h) / MathF.Max(1f, reference.Y));
        return MathF.Pow(2f, Mathf.Lerp(lw, lh, match));
    }

    /// <summary>True when an interface element that takes touches lies under the screen point.</summary>
    public static bool IsOverInterface(Vector2 screen) => Engine.Require.Rendering.Ui.Raycast(screen) != null;

    protected internal override void OnEnable() => Engine.Rendering.Ui.AddCanvas(this);
    protected internal override void OnDisable() => Engine.Rendering.Ui.RemoveCanvas(this);
    protected internal override void OnDestroy() => Engine.Rendering.Ui.RemoveCanvas(this);
}
