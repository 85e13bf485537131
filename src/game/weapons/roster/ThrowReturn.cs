using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// What the weapons that leave the hand and come back share: pulls that grow with a distance, kept finite and
/// bounded so a far-flung piece comes home instead of running away, and the catch that puts a piece back in the hand.
/// </summary>
public static class ThrowReturn
{
    /// <summary>The most speed a return pull may add in one step (units per second).</summary>
    public const float MaxPullGain = 25f;
    /// <summary>The most speed a return kick may give at once (units per second).</summary>
    public const float MaxKickGain = 50f;

    /// <summary>
    /// A return pull for this step: a non-finite force is dropped, and one that would add more than
    /// <see cref="MaxPullGain"/> to the body's speed in a step is cut down to that, keeping its direction.
    /// </summary>
    public static void Pull(RigidBody? body, Vector2 force)
    {
        if (body == null) return;
        body.AddForce(Capped(force, body.Mass * MaxPullGain / Time.fixedDeltaTime));
    }

    /// <summary>A return kick (an impulse), dropped when non-finite and capped at <see cref="MaxKickGain"/> of speed.</summary>
    public static void Kick(RigidBody? body, Vector2 impulse)
    {
        if (body == null) return;
        body.AddForce(Capped(impulse, body.Mass * MaxKickGain), ForceMode.Impulse);
    }

    /// <summary>The vector, zero when not finite, scaled down to <paramref name="max"/> when longer.</summary>
    public static Vector2 Capped(Vector2 v, float max)
    {
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y) || !(max >= 0f)) return Vector2.Zero;
        // Scaled by its largest component first, so a huge but finite vector cannot overflow its length.
        float big = MathF.Max(MathF.Abs(v.X), MathF.Abs(v.Y));
        if (big == 0f) return Vector2.Zero;
        var unit = v / big;
        float length = big * unit.Length();
        return length > max ? unit / unit.Length() * max : v;
    }

    /// <summary>
    /// Puts a caught piece where its hinge holds it: its anchor on the hand's anchor point, moving with the hand, so
    /// the hinge switched on takes it without yanking the arm across the gap it was caught from.
    /// </summary>
    public static void IntoHand(HingeJoint? hinge)
    {
        var hand = hinge?.ConnectedBody;
        var own = hinge?.AttachedBody;
        if (hinge == null || hand == null || own == null) return;
        var t = own.Transform;
        var grip = hand.Transform.TransformPoint(new Vector3(hinge.ConnectedAnchor, 0f));
        var anchor = Mathf.Rotate(hinge.Anchor, t.Rotation);
        t.Position = new Vector3(grip.X - anchor.X, grip.Y - anchor.Y, t.Position.Z);
        own.Velocity = hand.Velocity;
        own.AngularVelocity = 0f;
    }
}
