using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Keeps a fixed ink bar's box off while a fighter's part is inside it, and switches the box on at the first step
/// the bar is clear: a bar laid across a fighter never sets around it and traps it.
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
        var s = Transform.LocalScale;
        var size = new Vector2(box.Size.X * MathF.Abs(s.X), box.Size.Y * MathF.Abs(s.Y));
        overlaps.Clear();
        if (Physics2D.OverlapBoxAll(Transform.Position2, size, overlaps, Transform.Rotation, FighterMask, hitTriggers: false) > 0) return;
        box.Enabled = true;
        Enabled = false;
    }
}
