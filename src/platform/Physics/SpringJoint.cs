/*
 * Keeps the spring's settings in fields of its own and copies them into an Aether distance joint.
 * CreateAether builds that joint from the local anchors alone, and ApplySettings gives it the rest
 * length, frequency and damping. OnConfigure can replace the rest length with a measured one,
 * which reaches the joint only when ApplySettings runs afterwards.
 */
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
        // Automatic measuring goes off only when SetSetting returns true; left on, the next
        // OnConfigure would overwrite the chosen distance.
        set { if (SetSetting(ref distance, value, MinLength, "joint distance")) autoDistance = false; }
    }

    public bool AutoConfigureDistance
    {
        get => autoDistance;
        // Turning this on measures nothing by itself: the old distance stays until OnConfigure
        // next runs.
        set => autoDistance = value;
    }

    public float Frequency
    {
        get => frequency;
        set => SetSetting(ref frequency, value, 0f, "spring frequency");
    }

    public float DampingRatio
    {
        get => dampingRatio;
        set => SetSetting(ref dampingRatio, value, 0f, "spring damping");
    }

    private protected override void OnConfigure(Vector2 worldOwn, Vector2 worldOther)
    {
        if (autoDistance) distance = Length(worldOwn, worldOther);
    }

    private protected override AJoint CreateAether(Body own, Body other, AVec localOwn, AVec localOther, Vector2 worldOwn, Vector2 worldOther)
        => new ADistance(own, other, localOwn, localOther, false);

    private protected override void ApplySettings()
    {
        // Needs the joint from CreateAether to be in place; with aether null, the first write
        // below throws.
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
