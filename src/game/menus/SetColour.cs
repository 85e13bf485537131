using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Paints both fighters of the match from the seats' colour strings, once at start.</summary>
public sealed class SetColour : Behaviour
{
    /// <summary>Companion sprite k takes the colour of this part.</summary>
    public static readonly int[] CompanionMap = { 1, 2, 7, 8, 9, 10, 3, 4, 5, 6, 3 };

    public GameManager? gameManager;
    public SpriteRenderer[] partRenderersP1 = [], partRenderersP2 = [];
    public SpriteRenderer[] companionRenderersP1 = [], companionRenderersP2 = [];

    protected override void Start()
    {
        gameManager = GameManager.Instance;
        setColor();
    }

    /// <summary>
    /// Each part takes its code's colour; a part the string does not reach, or whose character is not a code, takes
    /// the seat's default code. Then each companion takes its part's colour.
    /// </summary>
    public void setColor()
    {
        Paint(partRenderersP1, gameManager?.partColoursP1, GameManager.DefaultPartColoursP1);
        Paint(partRenderersP2, gameManager?.partColoursP2, GameManager.DefaultPartColoursP2);
        Companions(companionRenderersP2, partRenderersP2);
        Companions(companionRenderersP1, partRenderersP1);
    }

    static void Paint(SpriteRenderer[] parts, string? colours, string fallback)
    {
        int n = Math.Min(parts.Length, ColourCodes.PartCount);
        for (int k = 0; k < n; k++)
            if (ColourCodes.TryGet(ColourCodes.CodeAt(colours, k, fallback), out var c)) parts[k].Color = c.WithAlpha(1f);
    }

    static void Companions(SpriteRenderer[] companions, SpriteRenderer[] parts)
    {
        int n = Math.Min(companions.Length, CompanionMap.Length);
        for (int k = 0; k < n; k++)
            if (CompanionMap[k] < parts.Length) companions[k].Color = parts[CompanionMap[k]].Color;
    }
}
