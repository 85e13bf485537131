using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The points that tell where a ragdoll part lies: its centre and, for a capsule, the centres of its two round ends,
/// so a check at them sees a long limb whose middle is clear but whose end is not.
/// </summary>
public static class PartPoints
{
    public const int Most = 3;

    /// <summary>Writes the part's points, each moved by the offset, into <paramref name="into"/> and returns how many.</summary>
    public static int Of(RigidBody b, Vector2 offset, Span<Vector2> into)
    {
        into[0] = b.Position + offset;
        if (b.GetComponent<CapsuleCollider>() is not { } cap) return 1;
        var size = cap.Size;
        bool vertical = cap.Direction == CapsuleDirection.Vertical;
        float half = (vertical ? size.Y - size.X : size.X - size.Y) * 0.5f;
        if (half <= 0f) return 1;
        var along = vertical ? new Vector2(0f, half) : new Vector2(half, 0f);
        into[1] = b.Transform.TransformPoint(cap.Offset + along) + offset;
        into[2] = b.Transform.TransformPoint(cap.Offset - along) + offset;
        return 3;
    }
}
