using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The outline of a seat figure: every part's outline follows the first one's switch and colour.</summary>
public sealed class OutlineMirror : Behaviour
{
    public SpriteRenderer? source;
    public SpriteRenderer[] copies = [];

    protected override void LateFrame()
    {
        if (source == null) return;
        foreach (var c in copies)
        {
            c.Enabled = source.Enabled;
            c.Color = source.Color;
        }
    }
}
