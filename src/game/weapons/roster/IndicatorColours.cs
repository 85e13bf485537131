using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The readiness indicator colours every weapon names.</summary>
public static class IndicatorColours
{
    public static readonly Color cyan = new(0f, 1f, 1f, 1f);
    public static readonly Color yellow = new(1f, 1f, 0f, 1f);
    public static readonly Color red = new(1f, 0f, 0f, 1f);
    public static readonly Color green = new(0f, 1f, 0f, 1f);
    public static readonly Color magenta = new(1f, 0f, 1f, 1f);
    public static readonly Color orange = new(1f, 0.5f, 0f, 1f);
    public static readonly Color black = new(0f, 0f, 0f, 1f);
    public static readonly Color white = new(1f, 1f, 1f, 1f);
    public static readonly Color dimWhite = new(1f, 1f, 1f, 0.5f);
    public static readonly Color faintWhite = new(1f, 1f, 1f, 0.3f);
    /// <summary>A spent colour: dark grey.</summary>
    public static readonly Color darkGrey = new(0.3f, 0.3f, 0.3f, 1f);
    /// <summary>A spent colour: fully transparent.</summary>
    public static readonly Color transparent = new(0f, 0f, 0f, 0f);
    /// <summary>A spent colour: fully transparent white, for a tint whose colour is kept.</summary>
    public static readonly Color transparentWhite = new(1f, 1f, 1f, 0f);
}
