using System.Numerics;

namespace RagBrawl.Game;

/// <summary>A danger zone of an arena: the box a computer-driven fighter should keep out of, and the way it steers out.</summary>
public readonly record struct DangerZone(Vector2 Centre, Vector2 Size, Vector2 AvoidDir);
