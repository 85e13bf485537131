using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Keeps a fixed ink bar's box off while a fighter's part is inside it, and switches the box on at the first step
/// the bar is clear: a bar laid across a fighter never sets around it and traps it. A coloured bar asks it too
/// before its box comes on or grows.
/// </summary>
public sealed class InkBarRoom : Behaviour
{
    static readonly int FighterMask = Physics2D.LayerBit(Layers.SeatOneParts) | Physics2D.LayerBit(Layers.SeatTwoParts);

    public BoxCollider? box;
    readonly List<Collider> overlaps = new(8);

    /// <summary>The box off until the bar is clear (checked from the next step on).</summary>
    public void WaitForRoom()
    {
        if (box != null) box.Enabled = false;
        Enabled = true;
    }

    protected override void Step()
    {
        if (box == null)
        {
            Enabled = false;
            return;
        }
        if (FighterInside(Transform.LocalScale)) return;
        box.Enabled = true;
        Enabled = false;
    }

    /// <summary>True when a fighter's part lies inside the bar's box at the given scale.</summary>
    public bool FighterInside(Vector3 scale)
    {
        if (box == null) return false;
        var size = new Vector2(box.Size.X * MathF.Abs(scale.X), box.Size.Y * MathF.Abs(scale.Y));
        overlaps.Clear();
        return Physics2D.OverlapBoxAll(Transform.Position2, size, overlaps, Transform.Rotation, FighterMask, hitTriggers: false) > 0;
    }
}
