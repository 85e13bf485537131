using System.Numerics;

namespace RagBrawl.Platform;

/// <summary>Interface text placed in its rectangle by <see cref="Alignment"/>, with an optional drop shadow.</summary>
public sealed class Text : Graphic
{
    readonly TextBlock block = new();

    public string Content = "";
    /// <summary>Line height in reference units.</summary>
    public float FontSize = 40f;
    public TextAnchor Alignment = TextAnchor.MiddleCenter;
    public bool Shadow = true;
    public Color ShadowColor = new(0f, 0f, 0f, 0.55f);
    /// <summary>Shadow offset in reference units (down and right by default).</summary>
    public Vector2 ShadowOffset = new(3f, -3f);

    public Text() { RaycastTarget = false; }

    /// <summary>Width and height of the text in reference units.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            block.Update(Content);
            return new Vector2(block.MaxWidth * FontSize, block.Height * FontSize);
        }
    }

    internal override void DrawUi(Painter p, Rect r, Vector2 unit)
    {
        if (string.IsNullOrEmpty(Content)) return;
        block.Update(Content);
        var (ax, ay) = TextBlock.Alignment(Alignment);
        // The anchor point in the rectangle, in window pixels (y down).
        var at = p.Map.Apply(new Vector2(r.X + r.Width * ax, r.YMax - r.Height * ay));
        float size = FontSize * unit.Y;
        if (Shadow && ShadowColor.a > 0f)
        {
            var off = new Vector2(ShadowOffset.X * unit.X, -ShadowOffset.Y * unit.Y);
            p.Text(Content, block, at + off, size, 0f, Alignment, Painter.ToRl(ShadowColor * new Color(1f, 1f, 1f, Color.a)));
        }
        p.Text(Content, block, at, size, 0f, Alignment, Painter.ToRl(Color));
    }
}
