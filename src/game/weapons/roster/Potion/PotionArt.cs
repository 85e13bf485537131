using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The potion, drawn into small pictures so that one switch hides each: a round glass flask with a neck and a cork
/// (the bottle), the liquid inside it (tinted by the next potion's kind), and the thrown bottle, full of green.
/// </summary>
public static class PotionArt
{
    public const float PictureSize = 0.8f;
    public const float FlaskRadius = 0.24f;
    /// <summary>The flask's centre in the picture, below the middle (the neck and cork stand above it).</summary>
    public static readonly Vector2 FlaskCentre = new(0f, -0.12f);
    public const float ThrownScale = 0.75f;
    const int Pixels = 96;

    static readonly Color Glass = new(0.85f, 0.95f, 1f, 0.45f);
    static readonly Color GlassEdge = Color.FromHex("1B1B24");
    static readonly Color Cork = Color.FromHex("A0703C");
    static readonly Color Shine = new(1f, 1f, 1f, 0.8f);

    static readonly Lazy<Sprite> bottle = new(() => Draw(liquid: false, "potion bottle"));
    static readonly Lazy<Sprite> thrown = new(() => Draw(liquid: true, "potion bomb bottle"));
    static readonly Lazy<Sprite> liquidShape = new(() => MakeLiquid());

    public static Sprite Bottle => bottle.Value;
    public static Sprite ThrownBottle => thrown.Value;
    /// <summary>The liquid: the lower two thirds of the flask, as a white shape to be tinted.</summary>
    public static Sprite Liquid => liquidShape.Value;

    static Sprite Draw(bool liquid, string name)
    {
        var tex = new Texture(Pixels, Pixels);
        float unit = Pixels / PictureSize;
        for (int y = 0; y < Pixels; y++)
        for (int x = 0; x < Pixels; x++)
        {
            var p = new Vector2((x + 0.5f) / unit - PictureSize * 0.5f, (y + 0.5f) / unit - PictureSize * 0.5f);
            tex.SetPixel(x, y, Shade(p, liquid));
        }
        tex.Apply();
        var s = Sprite.FromTexture(tex, unit);
        s.Name = name;
        return s;
    }

    static Color Shade(Vector2 p, bool liquid)
    {
        var d = p - FlaskCentre;
        float dist = d.Length();
        float neckTop = FlaskCentre.Y + FlaskRadius + 0.13f;
        bool inNeck = MathF.Abs(p.X) < 0.07f && p.Y > FlaskCentre.Y + FlaskRadius - 0.05f && p.Y < neckTop;
        bool inCork = MathF.Abs(p.X) < 0.085f && p.Y >= neckTop - 0.01f && p.Y < neckTop + 0.09f;
        if (inCork) return MathF.Abs(p.X) > 0.065f || p.Y > neckTop + 0.07f ? GlassEdge : Cork;
        bool inFlask = dist < FlaskRadius;
        if (!inFlask && !inNeck)
        {
            bool edge = dist < FlaskRadius + 0.025f || (MathF.Abs(p.X) < 0.095f && p.Y > FlaskCentre.Y && p.Y < neckTop);
            return edge ? GlassEdge : new Color(0f, 0f, 0f, 0f);
        }
        if (Vector2.Distance(d, new Vector2(-0.1f, 0.08f)) < 0.04f) return Shine;
        if (liquid && inFlask && d.Y < 0.06f) return LiquidShade(d);
        return Glass;
    }

    static Color LiquidShade(Vector2 d)
    {
        float light = MathF.Max(0f, 1f - Vector2.Distance(d, new Vector2(-0.08f, -0.02f)) / 0.3f);
        return new Color(0.15f + 0.35f * light, 0.75f + 0.25f * light, 0.2f + 0.3f * light, 1f);
    }

    static Sprite MakeLiquid()
    {
        // A disc cut by a level line a little above the flask's centre.
        const int n = 20;
        float r = FlaskRadius - 0.02f, level = 0.06f;
        float a0 = MathF.Asin(level / r);
        var pts = new Vector2[n + 1];
        // Angles run from the right end of the level line down and round to its left end.
        for (int i = 0; i <= n; i++)
        {
            float a = a0 - (MathF.PI + 2f * a0) * i / n;
            pts[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        var s = Sprite.Polygon(pts);
        s.Name = "potion liquid";
        return s;
    }
}
