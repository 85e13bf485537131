using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace RagBrawl.Platform;

/// <summary>
/// Pulls the anchor toward a world target like a spring (frequency in hertz, damping ratio) with at most a given
/// force. It has no connected body. Until a target is set, the target is where the anchor was when the joint connected.
/// </summary>
public sealed class TargetJoint : Joint
{
    Vector2 target;
    bool targetSet;
    float maxForce = 1000f, frequency = 5f, dampingRatio = 1f;

    public Vector2 Target
    {
        get => target;
        set
        {
            if (!PhysicsWorld.Finite(this, value, "joint target")) return;
            target = value;
            targetSet = true;
            if (aether is FixedMouseJoint j) j.WorldAnchorB = AetherMath.ToA(value);
        }
    }

    public float MaxForce
    {
        get => maxForce;
        set => SetSetting(ref maxForce, value, 0f, "joint force");
    }

    public float Frequency
    {
        get => frequency;
        set => SetSetting(ref frequency, value, 0.01f, "joint frequency");
    }

    public float DampingRatio
    {
        get => dampingRatio;
        set => SetSetting(ref dampingRatio, value, 0f, "joint damping");
    }

    private protected override AJoint CreateAether(Body own, Body other, AVec localOwn, AVec localOther, Vector2 worldOwn, Vector2 worldOther)
    {
        if (!targetSet) target = worldOwn;
        var j = new FixedMouseJoint(own, AetherMath.ToA(worldOwn)) { LocalAnchorA = localOwn };
        j.WorldAnchorB = AetherMath.ToA(target);
        return j;
    }

    private protected override void Reused(Vector2 worldOwn)
    {
        if (!targetSet) target = worldOwn;
        ((FixedMouseJoint)aether!).WorldAnchorB = AetherMath.ToA(target);
    }

    private protected override void ApplySettings()
    {
        var j = (FixedMouseJoint)aether!;
        j.MaxForce = maxForce;
        j.Frequency = frequency;
        j.DampingRatio = dampingRatio;
    }

    private protected override void SetAnchors(AVec localOwn, AVec localOther) => ((FixedMouseJoint)aether!).LocalAnchorA = localOwn;
}
