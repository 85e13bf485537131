namespace RagBrawl.Game;

/// <summary>
/// One built-in arena's layout: its blocks (ground, platforms, walls), its silhouette layers, its colours and the
/// places kept for its props and hazards. The background gradient and the scene objects it switches belong to the
/// arena's row in <see cref="ArenaTable"/>; an arena whose row keeps the shared floor stands on it.
/// </summary>
public sealed class ArenaTemplate
{
    public required int Index { get; init; }
    public required string Name { get; init; }
    public required ArenaPalette Palette { get; init; }
    public ArenaBlock[] Blocks { get; init; } = [];
    public ArenaSkyline[] Skyline { get; init; } = [];
    public ArenaSlot[] Slots { get; init; } = [];

    /// <summary>The row of the arena table that goes with this layout.</summary>
    public ArenaRow Row => ArenaTable.BuiltIn(Index);
    /// <summary>The arena stands on the scene's shared floor (its row does not switch it off).</summary>
    public bool UsesSharedFloor => !Row.GroundExtrasOff;

    public override string ToString() => $"{Index} {Name}";
}
