using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using ADistance = nkast.Aether.Physics2D.Dynamics.Joints.DistanceJoint;

namespace RagBrawl.Platform;

/// <summary>
/// A spring between the two anchors that pulls them toward a rest distance, oscillating at a frequency (hertz) and
/// damped by a ratio (0 none, 1 critical). A frequency of 0 makes it rigid.
/// </summary>
public sealed class SpringJoint : Joint
{
    float distance = 1f, frequency = 1f, dampingRatio;
    bool autoDistance = true;

    public SpringJoint() : base(autoConfigureConnectedAnchor: false) { }

    public float Distance
    {
        get => distance;
        set
        {
            if (!PhysicsWorld.Finite(this, value, "joint distance")) return;
            distance = MathF.Max(0.005f, value);
            autoDistance = false;
            SettingsChanged();
        }
    }

    public bool AutoConfigureDistance
    {
        get => autoDistance;
        set => autoDistance = value;
    }

    public float Frequency
    {
        get => frequency;
        set { if (!PhysicsWorld.Finite(this, value, "spring frequency")) return; frequency = MathF.Max(0f, value); SettingsChanged(); }
    }

    public float DampingRatio
    {
        get => dampingRatio;
        set { if (!PhysicsWorld.Finite(this, value, "spring damping")) return; dampingRatio = MathF.Max(0f, value); SettingsChanged(); }
    }

    private protected override void OnConfigure(Vector2 worldOwn, Vector2 worldOther)
    {
        if (autoDistance) distance = MathF.Max(0.005f, Vector2.Distance(worldOwn, worldOther));
    }

    private protected override AJoint CreateAether(Body own, Body other, AVec localOwn, AVec localOther, Vector2 worldOwn, Vector2 worldOther)
        => new ADistance(own, other, localOwn, localOther, false);

    private protected override void ApplySettings()
    {
        var d = (ADistance)aether!;
        d.Length = distance;
        d.Frequency = frequency;
        d.DampingRatio = dampingRatio;
    }

    private protected override void SetAnchors(AVec localOwn, AVec localOther)
    {
        var d = (ADistance)aether!;
        d.LocalAnchorA = localOwn;
        d.LocalAnchorB = localOther;
    }
}
