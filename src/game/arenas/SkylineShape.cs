using System.Numerics;

namespace RagBrawl.Game;

/// <summary>
/// One flat shape of a silhouette layer: a box (turned by <see cref="Rotation"/> degrees), a disc of diameter
/// <see cref="Size"/>.X, or a polygon whose <see cref="Points"/> are relative to <see cref="Centre"/>.
/// <see cref="Shade"/> lightens (above 0) or darkens (below 0) the layer's colour: lit windows, snow caps.
/// </summary>
public readonly record struct SkylineShape(BlockShape Shape, Vector2 Centre, Vector2 Size, float Rotation, Vector2[]? Points, float Shade);
