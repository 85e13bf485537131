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
    /// A return pull for this step: <paramref name="toward"/> × <paramref name="factor"/>, where the factor grows with
    /// a distance. A force that would add more than <see cref="MaxPullGain"/> to the body's speed in one step, or
    /// that is no number at all (a factor grown past the float range), pulls at that most along the same line.
    /// </summary>
    public static void Pull(RigidBody? body, Vector2 toward, float factor)
    {
        if (body == null) return;
        body.AddForce(Bounded(toward, factor, body.Mass * MaxPullGain / Time.fixedDeltaTime));
    }

    /// <summary>A return kick (an impulse) <paramref name="toward"/> × <paramref name="factor"/>, bounded likewise at <see cref="MaxKickGain"/> of speed.</summary>
    public static void Kick(RigidBody? body, Vector2 toward, float factor)
    {
        if (body == null) return;
        body.AddForce(Bounded(toward, factor, body.Mass * MaxKickGain), ForceMode.Impulse);
    }

    /// <summary>
    /// <paramref name="toward"/> × <paramref name="factor"/> with its length at most <paramref name="max"/>; a factor
    /// that is not a number gives the longest. Zero when the direction itself is zero or not finite.
    /// </summary>
    public static Vector2 Bounded(Vector2 toward, float factor, float max)
    {
        float length = toward.Length();
        if (!(length > 0f) || !float.IsFinite(length) || !(max >= 0f)) return Vector2.Zero;
        float magnitude = length * factor;
        if (float.IsNaN(magnitude)) magnitude = max;
        magnitude = Math.Clamp(magnitude, -max, max);
        return toward * (magnitude / length);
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
