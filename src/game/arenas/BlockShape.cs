namespace RagBrawl.Game;

/// <summary>The outline of an arena block.</summary>
public enum BlockShape
{
    /// <summary>A rectangle, optionally turned.</summary>
    Box,
    /// <summary>A round block.</summary>
    Disc,
    /// <summary>A convex polygon given by its corners (ramps, peaks, spikes).</summary>
    Polygon,
}
