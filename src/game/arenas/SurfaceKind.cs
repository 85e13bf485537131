namespace RagBrawl.Game;

/// <summary>What a block is to the fighters and weapons: its tag and physics layer.</summary>
public enum SurfaceKind
{
    /// <summary>Ordinary ground (layer 10).</summary>
    Ground,
    /// <summary>A bouncing surface (layer 10).</summary>
    Bounce,
    /// <summary>The third solid kind (layer 16).</summary>
    Surface,
    /// <summary>Where thrown cards vanish and hooks let go (layer 13).</summary>
    Release,
    /// <summary>Drawn only: no collider (rails, signs, dressing).</summary>
    Backdrop,
}
