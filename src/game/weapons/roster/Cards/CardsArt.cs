using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The card deck's and its cards' pictures: a playing card's back (white, to be tinted by the power colour, with a
/// dark edge and a lattice of diamonds), the plain stack under the top card, and the blast card's little bomb.
/// </summary>
public static class CardsArt
{
    public const float CardWidth = 0.34f, CardHeight = 0.48f;
    const int Pixels = 64;

    public static readonly Color StackColour = Color.FromHex("F2F2F2");
    public static readonly Color EdgeColour = Color.FromHex("1B1B24");
    public static readonly Color BlastColour = new(1f, 0.55f, 0.1f, 0.85f);
    public static readonly Color BlastCoreColour = new(1f, 0.95f, 0.6f, 0.95f);

    static readonly Lazy<Sprite> back = new(() => Draw("card back"));
    static readonly Lazy<Sprite> stack = new(() => Named(Sprite.RoundedRectangle(CardWidth, CardHeight, 0.04f), "card stack"));
    static readonly Lazy<Sprite> stackEdge = new(() => Named(Sprite.RoundedRectangle(CardWidth + 0.05f, CardHeight + 0.05f, 0.06f), "card stack edge"));

    /// <summary>A card's back, white where the power colour shows.</summary>
    public static Sprite Back => back.Value;
    public static Sprite Stack => stack.Value;
    public static Sprite StackEdge => stackEdge.Value;

    static Sprite Draw(string name)
    {
        int w = Pixels, h = (int)(Pixels * CardHeight / CardWidth);
        var tex = new Texture(w, h);
        float unit = w / CardWidth;
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            var p = new Vector2((x + 0.5f) / unit - CardWidth * 0.5f, (y + 0.5f) / unit - CardHeight * 0.5f);
            tex.SetPixel(x, y, Shade(p));
        }
        tex.Apply();
        var s = Sprite.FromTexture(tex, unit);
        s.Name = name;
        return s;
    }

    static Color Shade(Vector2 p)
    {
        const float corner = 0.045f;
        float hx = CardWidth * 0.5f, hy = CardHeight * 0.5f;
        // Distance outside the rounded rectangle (negative inside).
        var q = new Vector2(MathF.Abs(p.X) - (hx - corner), MathF.Abs(p.Y) - (hy - corner));
        float outside = new Vector2(MathF.Max(q.X, 0f), MathF.Max(q.Y, 0f)).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - corner;
        if (outside > 0f) return new Color(0f, 0f, 0f, 0f);
        if (outside > -0.022f) return EdgeColour;
        if (outside > -0.045f) return Color.white;
        // A lattice of diamonds on the tinted back.
        float u = (p.X + p.Y) / 0.07f, v = (p.X - p.Y) / 0.07f;
        float fu = u - MathF.Floor(u), fv = v - MathF.Floor(v);
        bool line = fu < 0.14f || fv < 0.14f;
        return line ? new Color(1f, 1f, 1f, 1f) : new Color(0.78f, 0.78f, 0.78f, 1f);
    }

    static Sprite Named(Sprite s, string name) { s.Name = name; return s; }
}
