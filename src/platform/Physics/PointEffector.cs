using System.Numerics;

namespace RagBrawl.Platform;

/// <summary>
/// Pushes bodies straight away from this object's position (a negative magnitude pulls them in). In the inverse
/// modes the force falls off with the distance times <see cref="DistanceScale"/>.
/// </summary>
public sealed class PointEffector : Effector
{
    const float MinDistance = 0.01f;
    float distanceScale = 1f;

    public EffectorForceMode ForceMode { get; set; } = EffectorForceMode.Constant;

    public float DistanceScale
    {
        get => distanceScale;
        set { if (PhysicsWorld.Finite(this, value, "effector distance scale")) distanceScale = value; }
    }

    internal override Vector2 ForceOn(RigidBody target, float magnitude)
    {
        var d = AetherMath.ToN(target.aether!.WorldCenter) - Transform.Position2;
        float length = d.Length();
        if (length <= 1e-5f) return Vector2.Zero;
        float scaled = MathF.Max(length * MathF.Abs(distanceScale), MinDistance);
        float m = ForceMode switch
        {
            EffectorForceMode.InverseLinear => magnitude / scaled,
            EffectorForceMode.InverseSquared => magnitude / (scaled * scaled),
            _ => magnitude,
        };
        return d / length * m;
    }
}
