using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Keeps a fixed ink bar's box off while a fighter's part is inside it, and switches the box on at the first step
/// the bar is clear: a bar laid across a fighter never sets around it and traps it. Once on, a fixed bar keeps
/// watching: a part whose centre stays inside its box for <see cref="WedgedSteps"/> steps is wedged in it (pressed
/// between the bar and something below it), so the box goes off again until the bar is clear. A coloured bar asks
/// it too before its box comes on or grows.
/// </summary>
public sealed class InkBarRoom : Behaviour
{
    /// <summary>Steps a part's centre may stay inside a fixed bar's box before the bar lets it go.</summary>
    public const int WedgedSteps = 3;

    static readonly int FighterMask = Physics2D.LayerBit(Layers.SeatOneParts) | Physics2D.LayerBit(Layers.SeatTwoParts);

    public BoxCollider? box;
    readonly List<Collider> overlaps = new(8);
    int wedged;

    /// <summary>The box off until the bar is clear (checked from the next step on), then watched while it lasts.</summary>
    public void WaitForRoom()
    {
        if (box != null) box.Enabled = false;
        wedged = 0;
        Enabled = true;
    }

    protected override void Step()
    {
        if (box == null)
        {
            Enabled = false;
            return;
        }
        if (box.Enabled)
        {
            wedged = PartCentreInside() ? wedged + 1 : 0;
            if (wedged >= WedgedSteps) WaitForRoom();
            return;
        }
        if (FighterInside(Transform.LocalScale)) return;
        box.Enabled = true;
    }

    /// <summary>True when a fighter's part lies inside the bar's box at the given scale.</summary>
    public bool FighterInside(Vector3 scale)
    {
        if (box == null) return false;
        var size = new Vector2(box.Size.X * MathF.Abs(scale.X), box.Size.Y * MathF.Abs(scale.Y));
        overlaps.Clear();
        return Physics2D.OverlapBoxAll(Transform.Position2, size, overlaps, Transform.Rotation, FighterMask, hitTriggers: false) > 0;
    }

    /// <summary>True when the centre of a fighter's part touching the bar lies inside its box.</summary>
    bool PartCentreInside()
    {
        if (box == null || !FighterInside(Transform.LocalScale)) return false;
        for (int i = 0; i < overlaps.Count; i++)
            if (overlaps[i].AttachedBody is { } part && box.OverlapPoint(part.Position)) return true;
        return false;
    }
}
