using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace RagBrawl.Platform;

/// <summary>
/// Pins two bodies together at the anchor and lets them turn about it. The joint angle is the connected body's
/// rotation minus this body's, less the reference angle, in degrees; limits bound it and the motor drives its rate
/// of change (positive turns the connected body counter-clockwise relative to this one).
/// </summary>
public sealed class HingeJoint : Joint
{
    bool useLimits, useMotor;
    JointLimits limits;
    JointMotor motor = new(0f, 10000f);

    public bool UseLimits
    {
        get => useLimits;
        set => SetSwitch(ref useLimits, value);
    }

    /// <summary>Lower and upper angle in degrees (given the wrong way round they are swapped).</summary>
    public JointLimits Limits
    {
        get => limits;
        set
        {
            if (!OrderLimits(value, "hinge limit", out var l) || l == limits) return;
            limits = l;
            SettingsChanged();
        }
    }

    public bool UseMotor
    {
        get => useMotor;
        set => SetSwitch(ref useMotor, value);
    }

    /// <summary>Motor speed in degrees per second and its maximum torque.</summary>
    public JointMotor Motor
    {
        get => motor;
        set
        {
            if (!MotorFinite(value, "motor torque") || value == motor) return;
            motor = value;
            SettingsChanged();
        }
    }

    /// <summary>The current joint angle in degrees (0 before the joint first connected).</summary>
    public float JointAngle
    {
        get
        {
            if (aether is RevoluteJoint r) return AetherMath.Deg(r.JointAngle);
            return Configured ? OtherRotation - OwnRotation - referenceAngle : 0f;
        }
    }

    /// <summary>The rate of change of the joint angle in degrees per second.</summary>
    public float JointSpeed => aether is RevoluteJoint r ? AetherMath.Deg(r.JointSpeed) : 0f;

    private protected override AJoint CreateAether(Body own, Body other, AVec localOwn, AVec localOther, Vector2 worldOwn, Vector2 worldOther)
        => new RevoluteJoint(own, other, localOwn, localOther, false) { ReferenceAngle = AetherMath.Rad(referenceAngle) };

    private protected override void ApplySettings()
    {
        var r = (RevoluteJoint)aether!;
        float lo = AetherMath.Rad(limits.Min), hi = AetherMath.Rad(limits.Max);
        if (r.LowerLimit != lo || r.UpperLimit != hi) r.SetLimits(lo, hi);
        if (r.LimitEnabled != useLimits) r.LimitEnabled = useLimits;
        if (r.MotorEnabled != useMotor) r.MotorEnabled = useMotor;
        float speed = AetherMath.Rad(motor.Speed);
        if (r.MotorSpeed != speed) r.MotorSpeed = speed;
        if (r.MaxMotorTorque != motor.MaxForce) r.MaxMotorTorque = motor.MaxForce;
    }

    private protected override void SetAnchors(AVec localOwn, AVec localOther)
    {
        var r = (RevoluteJoint)aether!;
        r.LocalAnchorA = localOwn;
        r.LocalAnchorB = localOther;
    }
}
