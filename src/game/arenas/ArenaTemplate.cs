using System.Numerics;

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
    /// <summary>How the arena's lethal hazards look.</summary>
    public LethalLook Lethal { get; init; } = LethalLook.Spikes;
    /// <summary>How much farther apart than the standard spawn points the seats start (negative: closer).</summary>
    public float SpawnInset { get; init; }
    /// <summary>How far the whole arena, its floor line and its spawn points are raised (negative: lowered).</summary>
    public float FloorShift { get; init; }

    /// <summary>The row of the arena table that goes with this layout.</summary>
    public ArenaRow Row => ArenaTable.BuiltIn(Index);
    /// <summary>The arena stands on the scene's shared floor (its row does not switch it off).</summary>
    public bool UsesSharedFloor => !Row.GroundExtrasOff;

    /// <summary>The x of a seat's spawn point before the arena's shift.</summary>
    public float SpawnX(bool seatOne) => seatOne ? MatchLayout.SeatOneSpawnX - SpawnInset : MatchLayout.SeatTwoSpawnX + SpawnInset;

    /// <summary>A seat starts on ground at most this far above the standard floor line (platforms higher up are not spawn ground).</summary>
    public const float MaxSpawnRise = 4f;

    /// <summary>
    /// A seat's spawn point in the world: its x, on the highest low solid top under it with room for a fighter above,
    /// raised with the arena.
    /// </summary>
    public Vector2 SpawnOf(bool seatOne)
    {
        float x = SpawnX(seatOne), best = float.NegativeInfinity;
        foreach (var b in Solids())
        {
            if (!b.TopAt(x, out float top) || top <= best || top > MatchLayout.FloorTop + MaxSpawnRise) continue;
            bool room = true;
            foreach (var o in Solids())
                if (o.Centre.Y - o.Size.Y / 2 < top + MatchLayout.SpawnHeight && o.Centre.Y + o.Size.Y / 2 > top + 0.05f
                    && MathF.Abs(o.Centre.X - x) < o.Size.X / 2 + MatchLayout.SpawnHalfWidth) { room = false; break; }
            if (room) best = top;
        }
        if (float.IsNegativeInfinity(best)) best = MatchLayout.FloorTop;
        return new Vector2(x, best + FloorShift);
    }

    /// <summary>Props that are themselves the surface in their place: a layout block drawn there is the prop's, not a block of its own.</summary>
    public static bool IsStandingProp(SlotRole role) => role is SlotRole.Crumble or SlotRole.Shrink or SlotRole.Blinker or SlotRole.Rotator
        or SlotRole.BreakFree or SlotRole.Repel or SlotRole.Bob;

    const float ClaimTolerance = 0.35f;

    /// <summary>The layout block that marks a standing prop's place (same centre and size), if there is one.</summary>
    public ArenaBlock? ClaimedBlock(ArenaSlot slot)
    {
        if (!IsStandingProp(slot.Role)) return null;
        foreach (var b in Blocks)
            if (b.IsSolid && b.Shape != BlockShape.Disc && Vector2.Abs(b.Centre - slot.Centre).X < ClaimTolerance && Vector2.Abs(b.Centre - slot.Centre).Y < ClaimTolerance
                && Vector2.Abs(b.Size - slot.Size).X < ClaimTolerance && Vector2.Abs(b.Size - slot.Size).Y < ClaimTolerance)
                return b;
        return null;
    }

    /// <summary>Whether a layout block is a standing prop's mark, built as the prop instead.</summary>
    public bool IsClaimed(ArenaBlock block)
    {
        foreach (var s in Slots)
            if (ClaimedBlock(s) is ArenaBlock b && b.Equals(block)) return true;
        return false;
    }

    /// <summary>The solid blocks a fighter can stand on, the shared floor included when the arena keeps it.</summary>
    public IEnumerable<ArenaBlock> Solids()
    {
        foreach (var b in Blocks) if (b.IsSolid) yield return b;
        if (UsesSharedFloor) yield return SharedFloor;
    }

    /// <summary>The scene's shared floor as a block of the arena's unshifted layout.</summary>
    public static readonly ArenaBlock SharedFloor = ArenaBlock.Box(MatchLayout.InnerLeft, MatchLayout.FloorBottom, MatchLayout.InnerRight, MatchLayout.FloorTop);

    public override string ToString() => $"{Index} {Name}";
}
