using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Moves a hinged ragdoll as one: a speed wanted for one of its bodies is given as the same velocity change to every
/// body, so the joints have nothing to stretch. A speed set on one part alone tears it from the rest.
/// </summary>
public static class RagdollShift
{
    /// <summary>
    /// Gives <paramref name="reference"/> the velocity <paramref name="target"/> (shortened to <paramref name="cap"/>)
    /// by adding the same change to every body of <paramref name="bodies"/>, and to the reference if it is not one of them.
    /// </summary>
    public static void SetAsOne(IReadOnlyList<RigidBody> bodies, RigidBody reference, Vector2 target, float cap)
    {
        float sq = target.LengthSquared();
        if (!float.IsFinite(sq)) return;
        if (sq > cap * cap) target *= cap / MathF.Sqrt(sq);
        var dv = target - reference.Velocity;
        bool inList = false;
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.IsDestroyed) continue;
            if (ReferenceEquals(b, reference)) inList = true;
            b.Velocity += dv;
        }
        if (!inList) reference.Velocity += dv;
    }

    /// <summary>Fills <paramref name="into"/> with every rigid body of the object's whole tree (its root and all below).</summary>
    public static void Collect(SceneObject anyPart, List<RigidBody> into)
    {
        into.Clear();
        anyPart.Root.GetComponentsInChildren(into);
    }
}
