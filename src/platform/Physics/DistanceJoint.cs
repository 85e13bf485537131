/*
 * Wraps one of two Aether joints, a rope or a rigid distance joint, chosen by the maximum-only
 * flag when the joint is created. The overrides supply the measuring, creation, settings and
 * anchor steps, and the same distance field feeds both kinds.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using ADistance = nkast.Aether.Physics2D.Dynamics.Joints.DistanceJoint;

namespace RagBrawl.Platform;

/// <summary>
/// Keeps the two anchors at a distance, like a rigid rod; with <see cref="MaxDistanceOnly"/> like a rope, which
/// only stops them from getting further apart. With <see cref="AutoConfigureDistance"/> the distance is measured
/// when the joint connects.
/// </summary>
public sealed class DistanceJoint : Joint
{
    float distance = 1f;
    bool autoDistance = true, maxDistanceOnly;

    public DistanceJoint() : base(autoConfigureConnectedAnchor: false) { }

    public float Distance
    {
        get => distance;
        // An accepted value ends automatic measuring, so that the next configure does not
        // overwrite it.
        set { if (SetSetting(ref distance, value, MinLength, "joint distance")) autoDistance = false; }
    }

    public bool AutoConfigureDistance
    {
        get => autoDistance;
        // Only sets the flag: the distance stays as it is until OnConfigure runs.
        set => autoDistance = value;
    }

    public bool MaxDistanceOnly
    {
        get => maxDistanceOnly;
        // The two modes are different Aether classes, so a live joint cannot switch in place and
        // has to be made again.
        set { if (maxDistanceOnly == value) return; maxDistanceOnly = value; Reconnect(); }
    }

    private protected override void OnConfigure(Vector2 worldOwn, Vector2 worldOther)
    {
        // Anchors at (0, 0) and (3, 4) store a distance of 5, replacing the earlier value.
        if (autoDistance) distance = Length(worldOwn, worldOther);
    }

    /// <summary>
    /// The final false tells Aether that the anchors are in each body's local space, not world
    /// points.
    /// </summary>
    private protected override AJoint CreateAether(Body own, Body other, AVec localOwn, AVec localOther, Vector2 worldOwn, Vector2 worldOther)
        => maxDistanceOnly ? new RopeJoint(own, other, localOwn, localOther, false) : new ADistance(own, other, localOwn, localOther, false);

    private protected override void ApplySettings()
    {
        // A frequency of zero turns off the spring, which keeps the rod rigid. With no joint made
        // yet, neither branch runs.
        if (aether is RopeJoint rope) rope.MaxLength = distance;
        else if (aether is ADistance d) { d.Length = distance; d.Frequency = 0f; d.DampingRatio = 0f; }
    }

    private protected override void SetAnchors(AVec localOwn, AVec localOther)
    {
        if (aether is RopeJoint rope) { rope.LocalAnchorA = localOwn; rope.LocalAnchorB = localOther; }
        else if (aether is ADistance d) { d.LocalAnchorA = localOwn; d.LocalAnchorB = localOther; }
    }
}
