using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace RagBrawl.Platform;

/// <summary>
/// Lets the connected body slide along a line through the anchor without turning relative to this body. The
/// line's angle is in degrees in this object's frame (0 = its x axis). Limits bound the translation in world
/// units; the motor drives it in units per second with a maximum force.
/// </summary>
public sealed class SliderJoint : Joint
{
    float angle;
    bool useLimits, useMotor;
    JointLimits limits;
    JointMotor motor = new(0f, 10000f);

    public float Angle
    {
        get => angle;
        set { if (!PhysicsWorld.Finite(this, value, "slider angle")) return; angle = value; Reconnect(); }
    }

    public bool UseLimits
    {
        get => useLimits;
        set => SetSwitch(ref useLimits, value);
    }

    public JointLimits Limits
    {
        get => limits;
        set
        {
            if (!OrderLimits(value, "slider limit", out var l) || l == limits) return;
            limits = l;
            SettingsChanged();
        }
    }

    public bool UseMotor
    {
        get => useMotor;
        set => SetSwitch(ref useMotor, value);
    }

    public JointMotor Motor
    {
        get => motor;
        set
        {
            if (!MotorFinite(value, "motor force") || value == motor) return;
            motor = value;
            SettingsChanged();
        }
    }

    /// <summary>How far the connected body has slid from where it connected, in world units.</summary>
    public float JointTranslation => aether is PrismaticJoint p ? p.JointTranslation : 0f;
    public float JointSpeed => aether is PrismaticJoint p ? p.JointSpeed : 0f;

    private protected override AJoint CreateAether(Body own, Body other, AVec localOwn, AVec localOther, Vector2 worldOwn, Vector2 worldOther)
    {
        // Aether takes the axis in world space and keeps it in the first body's frame.
        var axis = Mathf.FromAngle(angle + OwnRotation);
        return new PrismaticJoint(own, other, localOwn, localOther, AetherMath.ToA(axis), false) { ReferenceAngle = AetherMath.Rad(referenceAngle) };
    }

    private protected override void ApplySettings()
    {
        var p = (PrismaticJoint)aether!;
        if (p.LowerLimit != limits.Min || p.UpperLimit != limits.Max) p.SetLimits(limits.Min, limits.Max);
        // Only what changed is written, as the hinge does.
        if (p.LimitEnabled != useLimits) p.LimitEnabled = useLimits;
        if (p.MotorEnabled != useMotor) p.MotorEnabled = useMotor;
        if (p.MotorSpeed != motor.Speed) p.MotorSpeed = motor.Speed;
        if (p.MaxMotorForce != motor.MaxForce) p.MaxMotorForce = motor.MaxForce;
    }

    private protected override void SetAnchors(AVec localOwn, AVec localOther)
    {
        var p = (PrismaticJoint)aether!;
        p.LocalAnchorA = localOwn;
        p.LocalAnchorB = localOther;
    }
}
