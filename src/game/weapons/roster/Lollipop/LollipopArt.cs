using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The lollipop's shapes, along the local up axis from the hand: a paper stick and a big round candy with a spiral
/// swirl and a shine. The swirl and the shine are the readiness pair.
/// </summary>
public static class LollipopArt
{
    public const float StickLength = 1.1f, StickWidth = 0.09f;
    public const float CandyDiameter = 0.9f;
    /// <summary>The candy's centre above the hand end of the stick.</summary>
    public const float CandyCentre = StickLength + CandyDiameter * 0.35f;

    public static readonly Color StickColour = Color.FromHex("F3EEE2");
    public static readonly Color CandyColour = Color.FromHex("FF6FB1");
    public static readonly Color ShotColour = Color.FromHex("FF8AC4");

    static readonly Lazy<Sprite> stick = new(() => Named(Sprite.RoundedRectangle(StickWidth, StickLength, 0.04f), "lollipop stick"));
    static readonly Lazy<Sprite> candy = new(() => Named(Sprite.Circle(CandyDiameter), "lollipop candy"));
    static readonly Lazy<Sprite> swirl = new(() => Named(Sprite.Polygon(SwirlPoints()), "lollipop swirl"));
    static readonly Lazy<Sprite> shine = new(() => Named(Sprite.Circle(CandyDiameter * 0.18f), "lollipop shine"));

    public static Sprite Stick => stick.Value;
    public static Sprite Candy => candy.Value;
    /// <summary>The spiral band across the candy (the first indicator).</summary>
    public static Sprite Swirl => swirl.Value;
    /// <summary>The shine on the candy (the second indicator).</summary>
    public static Sprite Shine => shine.Value;

    // A band that winds out twice from the centre: its outer edge out, its inner edge back.
    static Vector2[] SwirlPoints()
    {
        const int n = 40;
        const float turns = 2f, band = 0.075f;
        float rMax = CandyDiameter * 0.5f - band - 0.02f;
        var outer = new List<Vector2>();
        var inner = new List<Vector2>();
        for (int i = 0; i <= n; i++)
        {
            float t = i / (float)n;
            float a = t * turns * MathF.PI * 2f;
            float r = 0.03f + t * rMax;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            outer.Add(dir * (r + band * t + 0.01f));
            inner.Add(dir * MathF.Max(0f, r - 0.01f));
        }
        inner.Reverse();
        return [.. outer, .. inner];
    }

    static Sprite Named(Sprite s, string name) { s.Name = name; return s; }
}
