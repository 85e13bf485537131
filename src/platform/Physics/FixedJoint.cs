/*
 * Joins two bodies with an Aether weld. The base class calls CreateAether for a new pair of bodies
 * or SetAnchors when it reuses a kept weld, then ApplySettings after either. The settings live
 * here, so they can be set before a weld exists.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace RagBrawl.Platform;

/// <summary>
/// Holds the two bodies in the place and angle they had when the joint connected; a frequency above 0 makes the
/// hold springy.
/// </summary>
public sealed class FixedJoint : Joint
{
    float frequency, dampingRatio;

    public float Frequency
    {
        get => frequency;
        // A negative value becomes 0; one that is not finite is logged and leaves the old setting.
        set => SetSetting(ref frequency, value, 0f, "joint frequency");
    }

    public float DampingRatio
    {
        get => dampingRatio;
        set => SetSetting(ref dampingRatio, value, 0f, "joint damping");
    }

    /// <summary>
    /// The stored reference angle is in degrees, so 90 goes in as about 1.571 radians.
    /// </summary>
    private protected override AJoint CreateAether(Body own, Body other, AVec localOwn, AVec localOther, Vector2 worldOwn, Vector2 worldOther)
        => new WeldJoint(own, other, localOwn, localOther, false) { ReferenceAngle = AetherMath.Rad(referenceAngle) };

    private protected override void ApplySettings()
    {
        var j = (WeldJoint)aether!;
        j.FrequencyHz = frequency;
        j.DampingRatio = dampingRatio;
    }

    private protected override void SetAnchors(AVec localOwn, AVec localOther)
    {
        var j = (WeldJoint)aether!;
        j.LocalAnchorA = localOwn;
        j.LocalAnchorB = localOther;
    }
}
