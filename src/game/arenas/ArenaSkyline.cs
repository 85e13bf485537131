namespace RagBrawl.Game;

/// <summary>
/// One silhouette layer behind an arena: its shapes, its depth (0 near and dark, 1 far and close to the horizon
/// colour), the height of its tallest shapes above the floor line, and the seed that varies its outline.
/// </summary>
public readonly record struct ArenaSkyline(SkylineKind Kind, float Depth, float Height, int Seed);
