using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace RagBrawl.Platform;

/// <summary>
/// A constraint between the rigid body on this object and a connected body (or a fixed world point when there is
/// none). The anchor is in this object's local space; the connected anchor in the connected object's local space, or
/// a world point without a connected body. With <see cref="AutoConfigureConnectedAnchor"/> (on by default for hinge,
/// fixed and slider joints, off for distance and spring joints, whose connected anchor is then the connected body's
/// origin) the connected anchor is measured where the anchor lies when the joint first connects to a body, and the
/// reference angle (for joint
/// angles and limits) is the bodies' rotation difference at that moment; both are kept when the joint is switched
/// off and on, and measured anew when it is connected to another body. Switching the joint on or off, or
/// reconnecting it, creates or removes the constraint. Joined bodies never collide with each other.
/// </summary>
public abstract class Joint : Behaviour
{
    RigidBody? connectedBody;
    Vector2 anchor, connectedAnchor;
    bool autoConfigure = true;

    internal AJoint? aether;
    // The constraint last made, kept while the joint is off so that switching it on again between the same two
    // bodies reuses it; dropped by a change that needs a new one.
    AJoint? spare;
    Body? spareOwn, spareOther;
    internal RigidBody? body, connectedInWorld;
    internal bool registered;
    internal int index = -1;

    bool configured;
    RigidBody? configuredFor;
    Vector2 configuredAnchor;
    /// <summary>Connected rotation minus own rotation when the joint connected, in degrees.</summary>
    internal float referenceAngle;
    Vector2 ownScale, otherScale;

    PhysicsWorld Physics => Engine.Physics;

    private protected Joint(bool autoConfigureConnectedAnchor = true) { autoConfigure = autoConfigureConnectedAnchor; }

    /// <summary>The rigid body this joint moves: the one on its object (or the nearest ancestor).</summary>
    public RigidBody? AttachedBody => body ?? FindOwnBody();

    public RigidBody? ConnectedBody
    {
        get => connectedBody;
        set
        {
            if (connectedBody == value) return;
            connectedBody = value;
            configured = false;
            Reconnect();
        }
    }

    public Vector2 Anchor
    {
        get => anchor;
        set { if (!PhysicsWorld.Finite(this, value, "joint anchor")) return; anchor = value; RefreshAnchors(); }
    }

    /// <summary>Setting it turns <see cref="AutoConfigureConnectedAnchor"/> off.</summary>
    public Vector2 ConnectedAnchor
    {
        get => autoConfigure && configured ? configuredAnchor : connectedAnchor;
        set
        {
            if (!PhysicsWorld.Finite(this, value, "joint anchor")) return;
            connectedAnchor = value;
            autoConfigure = false;
            RefreshAnchors();
        }
    }

    public bool AutoConfigureConnectedAnchor
    {
        get => autoConfigure;
        set
        {
            if (autoConfigure == value) return;
            if (!value && configured) connectedAnchor = configuredAnchor;
            autoConfigure = value;
            configured = false;
            Reconnect();
        }
    }

    /// <summary>True while the constraint acts (switched on and both bodies exist).</summary>
    public bool IsConnected => aether != null;

    protected internal override void OnEnable() => Physics.AddJoint(this);
    protected internal override void OnDisable() => Physics.RemoveJoint(this);
    protected internal override void OnDestroy() => Physics.RemoveJoint(this);

    /// <summary>The Aether joint between the two bodies, anchors in each body's frame.</summary>
    private protected abstract AJoint CreateAether(Body own, Body other, AVec localOwn, AVec localOther, Vector2 worldOwn, Vector2 worldOther);

    /// <summary>Writes this joint's settings (limits, motor, lengths) into the live Aether joint.</summary>
    private protected abstract void ApplySettings();

    private protected abstract void SetAnchors(AVec localOwn, AVec localOther);

    /// <summary>Called when the kept constraint is switched on again, after its anchors were set (own anchor in world space).</summary>
    private protected virtual void Reused(Vector2 worldOwn) { }

    /// <summary>Called when the joint is measured for a new connection (anchors in world space).</summary>
    private protected virtual void OnConfigure(Vector2 worldOwn, Vector2 worldOther) { }

    /// <summary>Re-applies settings when they change on a live joint.</summary>
    private protected void SettingsChanged()
    {
        if (aether != null) ApplySettings();
    }

    /// <summary>The shortest rest length a distance or spring joint keeps.</summary>
    private protected const float MinLength = 0.005f;

    /// <summary>The rest length between two world points, at least <see cref="MinLength"/>.</summary>
    private protected static float Length(Vector2 a, Vector2 b) => MathF.Max(MinLength, Vector2.Distance(a, b));

    /// <summary>Sets a switch and re-applies the settings when it changes.</summary>
    private protected void SetSwitch(ref bool field, bool value)
    {
        if (field == value) return;
        field = value;
        SettingsChanged();
    }

    /// <summary>Sets a finite setting, raised to at least <paramref name="min"/>, and re-applies the settings; false (logged) for a value that is not finite.</summary>
    private protected bool SetSetting(ref float field, float value, float min, string what)
    {
        if (!PhysicsWorld.Finite(this, value, what)) return false;
        field = MathF.Max(min, value);
        SettingsChanged();
        return true;
    }

    /// <summary>The limits the right way round (given the wrong way round they are swapped); false (logged) when an end is not finite.</summary>
    private protected bool OrderLimits(JointLimits value, string what, out JointLimits ordered)
    {
        ordered = default;
        if (!PhysicsWorld.Finite(this, value.Min, what) || !PhysicsWorld.Finite(this, value.Max, what)) return false;
        ordered = value.Min <= value.Max ? value : new JointLimits(value.Max, value.Min);
        return true;
    }

    /// <summary>True when the motor's speed and force are finite (the first that is not is logged).</summary>
    private protected bool MotorFinite(JointMotor value, string forceWhat)
        => PhysicsWorld.Finite(this, value.Speed, "motor speed") && PhysicsWorld.Finite(this, value.MaxForce, forceWhat);

    /// <summary>Removes and rebuilds the constraint (a change the live Aether joint cannot take).</summary>
    private protected void Reconnect()
    {
        if (!registered) return;
        var w = Physics;
        DestroyAether(w);
        spare = null;
        TryCreate(w);
    }

    private protected float OwnRotation => body?.Transform.Rotation ?? Transform.Rotation;
    private protected float OtherRotation => connectedBody != null ? connectedBody.Transform.Rotation : 0f;
    private protected bool Configured => configured;

    internal RigidBody? FindOwnBody() => GetComponentInParent<RigidBody>(true) is { IsDestroyed: false } rb ? rb : null;

    internal bool TryCreate(PhysicsWorld w)
    {
        if (aether != null) return true;
        var own = FindOwnBody();
        if (own == null) return false;
        var other = connectedBody;
        if (other != null && other.IsDestroyed) return false;
        if (other == own) return false;
        own.EnsureCreated();
        other?.EnsureCreated();
        w.SyncBody(own, force: false);
        if (other != null) w.SyncBody(other, force: false);
        body = own;

        var worldOwn = Transform.TransformPoint(anchor);
        if (!configured || configuredFor != other)
        {
            referenceAngle = (other != null ? other.Transform.Rotation : 0f) - own.Transform.Rotation;
            configuredAnchor = other != null ? other.Transform.InverseTransformPoint(worldOwn) : worldOwn;
            configuredFor = other;
            configured = true;
            OnConfigure(worldOwn, WorldOther());
        }
        Anchors(out var la, out var lb, out var wa, out var wb);
        var ownBody = own.aether!;
        var otherBody = other?.aether ?? w.ground;
        if (spare != null && spareOwn == ownBody && spareOther == otherBody)
        {
            aether = spare;
            SetAnchors(la, lb);
            Reused(wa);
        }
        else
        {
            aether = CreateAether(ownBody, otherBody, la, lb, wa, wb);
            aether.CollideConnected = false;
            spare = aether;
            spareOwn = ownBody;
            spareOther = otherBody;
        }
        ApplySettings();
        w.world.Add(aether);
        own.joints.Add(this);
        if (other != null) other.joints.Add(this);
        connectedInWorld = other;
        ownScale = Scale(Transform);
        otherScale = other != null ? Scale(other.Transform) : Vector2.One;
        return true;
    }

    internal void DestroyAether(PhysicsWorld w)
    {
        if (aether == null) return;
        if (aether.World != null) w.world.Remove(aether);
        aether = null;
        // The engine never paired the shapes the joint kept apart, and finds new pairs only for shapes that moved:
        // without this, bodies it held overlapping would pass through each other until they separate.
        body?.Repair();
        connectedInWorld?.Repair();
        body?.joints.Remove(this);
        connectedInWorld?.joints.Remove(this);
        connectedInWorld = null;
    }

    /// <summary>Each step: anchors follow a change of either object's scale.</summary>
    internal void StepSync()
    {
        var s = Scale(Transform);
        var o = connectedInWorld != null ? Scale(connectedInWorld.Transform) : Vector2.One;
        if (s == ownScale && o == otherScale) return;
        ownScale = s;
        otherScale = o;
        RefreshAnchors();
    }

    void RefreshAnchors()
    {
        if (aether == null || body == null) return;
        Anchors(out var la, out var lb, out _, out _);
        SetAnchors(la, lb);
    }

    Vector2 WorldOther()
    {
        var ca = ConnectedAnchor;
        return connectedBody != null ? connectedBody.Transform.TransformPoint(ca) : ca;
    }

    void Anchors(out AVec localOwn, out AVec localOther, out Vector2 worldOwn, out Vector2 worldOther)
    {
        var bt = body!.Transform;
        worldOwn = Transform.TransformPoint(anchor);
        worldOther = WorldOther();
        localOwn = AetherMath.ToA(AetherMath.ToFrame(worldOwn, bt.Position2, bt.Rotation));
        if (connectedBody != null)
        {
            var ct = connectedBody.Transform;
            localOther = AetherMath.ToA(AetherMath.ToFrame(worldOther, ct.Position2, ct.Rotation));
        }
        else localOther = AetherMath.ToA(worldOther);
    }

    static Vector2 Scale(Transform t)
    {
        var s = t.LossyScale;
        return new Vector2(s.X, s.Y);
    }
}
