using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>One row of the tile catalogue: what the tile is, whether it is drawn to size, its own size and colour.</summary>
/// <param name="DrawnToSize">A unit block stretched by its scale (the editor draws it to size); otherwise the tile has its own size at scale 1.</param>
public sealed record TileTemplate(int Id, string Name, bool DrawnToSize, Vector2 Size, Color Colour);
