using System.Numerics;

namespace RagBrawl.Platform;

/// <summary>Text placed in the world at its object, turning and scaling with it.</summary>
public sealed class TextMesh : Renderer
{
    readonly TextBlock block = new();

    public string Text = "";
    /// <summary>Line height in world units is <see cref="FontSize"/> × <see cref="CharacterSize"/>.</summary>
    public float FontSize = 10f;
    public float CharacterSize = 0.1f;
    public TextAnchor Anchor = TextAnchor.MiddleCenter;
    public Color Color = Color.white;

    /// <summary>Width and height of the text in world units before the object's scale.</summary>
    public Vector2 MeasuredSize
    {
        get
        {
            block.Update(Text);
            float h = FontSize * CharacterSize;
            return new Vector2(block.MaxWidth * h, block.Height * h);
        }
    }

    internal override bool GetBounds(out Rect bounds)
    {
        bounds = default;
        if (string.IsNullOrEmpty(Text)) return false;
        var size = MeasuredSize;
        var s = Transform.LossyScale;
        float r = MathF.Max(size.X * MathF.Abs(s.X), size.Y * MathF.Abs(s.Y));
        var c = Transform.Position2;
        // A generous box: the text may hang off its anchor in any direction once turned.
        bounds = new Rect(c.X - r, c.Y - r, 2f * r, 2f * r);
        return true;
    }

    internal override void Draw(Painter p)
    {
        if (string.IsNullOrEmpty(Text)) return;
        block.Update(Text);
        var t = Transform;
        var at = p.Map.Apply(t.Position2);
        var up = p.Map.ApplyDirection(Mathf.FromAngle(t.Rotation + 90f));
        float size = FontSize * CharacterSize * MathF.Abs(t.LossyScale.Y) * p.Map.Scale;
        // Window y grows downward, so the text's down direction is the mapped up direction reversed.
        float rotation = Mathf.Angle(-up) - 90f;
        p.Text(Text, block, at, size, rotation, Anchor, Painter.ToRl(Color));
    }
}
