using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// A blinking block: every three seconds its collider switches and its sprite turns solid or faint. A block due to
/// turn solid while a fighter or a weapon is inside it stays faint until it is clear, so that nobody is shut in.
/// </summary>
public sealed class blinkBlock : Behaviour
{
    public const int HalfPeriod = 150;
    public const float SolidAlpha = 1f, FaintAlpha = 0.5f, FaintBelow = 0.7f;

    /// <summary>What the block must not close around: both seats' parts and weapons, and ghosted fighters.</summary>
    static readonly int OccupantMask = Physics2D.LayerBit(Layers.SeatOneParts) | Physics2D.LayerBit(Layers.SeatTwoParts)
        | Physics2D.LayerBit(Layers.SeatOneWeapons) | Physics2D.LayerBit(Layers.SeatTwoWeapons) | Physics2D.LayerBit(Layers.Intangible);

    public SpriteRenderer? blockSprite;
    public Collider? mainCollider;
    public int counter;

    protected override void Step()
    {
        int before = counter;
        counter++;
        if (before != HalfPeriod - 1) return;
        if (mainCollider != null && !mainCollider.Enabled && Occupied(mainCollider))
        {
            // Tried again next step.
            counter = before;
            return;
        }
        if (blockSprite != null)
        {
            var c = blockSprite.Color;
            blockSprite.Color = c.WithAlpha(c.a < FaintBelow ? SolidAlpha : FaintAlpha);
        }
        if (mainCollider != null) mainCollider.Enabled = !mainCollider.Enabled;
        counter = 0;
    }

    static bool Occupied(Collider c)
    {
        if (c is not BoxCollider box) return false;
        var t = c.Transform;
        var scale = t.LossyScale;
        var size = new Vector2(box.Size.X * MathF.Abs(scale.X), box.Size.Y * MathF.Abs(scale.Y));
        var centre = t.Position2 + Mathf.Rotate(new Vector2(box.Offset.X * scale.X, box.Offset.Y * scale.Y), t.Rotation);
        return Physics2D.OverlapBox(centre, size, t.Rotation, OccupantMask, hitTriggers: false) != null;
    }
}
