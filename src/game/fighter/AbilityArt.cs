using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The energy shield's bubble: a white disc, nearly clear at the centre and brightening to a crisp rim, with a soft glint; tinted per seat.</summary>
public static class AbilityArt
{
    const int BubblePixels = 128;
    const float CentreAlpha = 0.1f, InnerRimAlpha = 0.45f, RimAlpha = 0.95f;
    /// <summary>Share of the radius taken by the bright rim.</summary>
    const float RimShare = 0.06f;

    static readonly Lazy<Sprite> bubble = new(MakeBubble);

    /// <summary>The bubble, one world unit across.</summary>
    public static Sprite Bubble => bubble.Value;

    static Sprite MakeBubble()
    {
        var tex = new Texture(BubblePixels, BubblePixels);
        float half = BubblePixels * 0.5f;
        var glint = new Vector2(-0.42f, 0.42f);
        for (int y = 0; y < BubblePixels; y++)
        for (int x = 0; x < BubblePixels; x++)
        {
            var p = new Vector2((x + 0.5f - half) / half, (y + 0.5f - half) / half);
            float r = p.Length();
            float a;
            if (r > 1f) a = 0f;
            else if (r > 1f - RimShare) a = RimAlpha * Mathf.Clamp01((1f - r) / (RimShare * 0.35f));
            else a = CentreAlpha + (InnerRimAlpha - CentreAlpha) * MathF.Pow(r / (1f - RimShare), 3f);
            float shine = MathF.Max(0f, 1f - Vector2.Distance(p, glint) / 0.28f);
            a = MathF.Min(1f, a + 0.5f * shine * shine);
            tex.SetPixel(x, y, new Color(1f, 1f, 1f, a));
        }
        tex.Apply();
        var s = Sprite.FromTexture(tex, BubblePixels);
        s.Name = "energy shield bubble";
        return s;
    }
}
