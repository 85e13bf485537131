using System.Numerics;

namespace RagBrawl.Platform;

/// <summary>
/// Pushes the bodies whose colliders overlap the colliders on this object (usually a trigger), once per body per
/// physics step, when the collider's layer is in <see cref="ColliderMask"/>. Forces are in newtons at the body's
/// centre of mass; <see cref="ForceVariation"/> adds a random amount in ±variation each time; <see cref="Drag"/>
/// slows the bodies inside as a body's own drag does.
/// </summary>
public abstract class Effector : Behaviour
{
    float forceMagnitude, forceVariation, drag;

    internal bool registered;
    internal int index = -1;

    /// <summary>Layer bits of the colliders this effector acts on (all by default).</summary>
    public int ColliderMask { get; set; } = -1;

    public float ForceMagnitude
    {
        get => forceMagnitude;
        set { if (PhysicsWorld.Finite(this, value, "effector force")) forceMagnitude = value; }
    }

    public float ForceVariation
    {
        get => forceVariation;
        set { if (PhysicsWorld.Finite(this, value, "effector force variation")) forceVariation = value; }
    }

    public float Drag
    {
        get => drag;
        set { if (PhysicsWorld.Finite(this, value, "effector drag")) drag = MathF.Max(0f, value); }
    }

    protected internal override void OnEnable() => Engine.Physics.AddEffector(this);
    protected internal override void OnDisable() => Engine.Physics.RemoveEffector(this);
    protected internal override void OnDestroy() => Engine.Physics.RemoveEffector(this);

    /// <summary>The force on one body this step, before drag.</summary>
    internal abstract Vector2 ForceOn(RigidBody target, float magnitude);

    internal void Act(RigidBody target, float dt, RandomSource random)
    {
        float magnitude = forceMagnitude;
        if (forceVariation != 0f) magnitude += random.Range(-MathF.Abs(forceVariation), MathF.Abs(forceVariation));
        var f = ForceOn(target, magnitude);
        var b = target.aether!;
        if (f.X != 0f || f.Y != 0f)
        {
            var af = AetherMath.ToA(f);
            var c = b.WorldCenter;
            b.ApplyForce(ref af, ref c);
        }
        if (drag > 0f) b.LinearVelocity *= MathF.Max(0f, 1f - dt * drag);
    }
}
