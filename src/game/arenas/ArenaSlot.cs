using System.Numerics;

namespace RagBrawl.Game;

/// <summary>A place in an arena kept for a prop or hazard: what goes there, its centre and its extent.</summary>
public readonly record struct ArenaSlot(SlotRole Role, Vector2 Centre, Vector2 Size)
{
    public static ArenaSlot At(SlotRole role, float x, float y, float w = 2f, float h = 1f) => new(role, new Vector2(x, y), new Vector2(w, h));
}
