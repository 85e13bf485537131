using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A skin sprite that keeps taking the colour of another sprite, every frame (and its accent, with two tones).</summary>
public sealed class adaptSkin : Behaviour
{
    public SpriteRenderer? colourSource;
    /// <summary>[0] the main sprite, [1] the accent sprite.</summary>
    public List<SpriteRenderer> skinRenderers = new();
    public bool twoTone;

    protected override void Frame()
    {
        if (colourSource == null || skinRenderers.Count == 0) return;
        var colour = colourSource.Color;
        skinRenderers[0].Color = colour;
        if (twoTone && skinRenderers.Count > 1) skinRenderers[1].Color = SkinColours.Accent(colour);
    }
}
