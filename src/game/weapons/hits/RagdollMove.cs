using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Moves a whole ragdoll at once: every body of a fighter's tree is shifted by one offset, so the ragdoll arrives in
/// the shape it left in and no joint is pulled apart. Bodies on objects with a lifetime (an energy shield) can be left alone.
/// </summary>
public sealed class RagdollMove
{
    readonly List<RigidBody> bodies = new(16);
    readonly List<Collider> colliders = new(16);
    readonly List<Collider> switchedOff = new(16);

    /// <summary>Shifts every body so that the anchor part lands on the target point.</summary>
    public void MoveAll(SceneObject fighter, Transform anchor, Vector2 target, bool spareTimed)
    {
        var offset = target - anchor.Position2;
        fighter.GetComponentsInChildren(bodies);
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (spareTimed && IsTimed(b.SceneObject)) continue;
            if (MovesWithAncestor(b.SceneObject, fighter, spareTimed)) continue;
            b.Position += offset;
        }
        bodies.Clear();
    }

    /// <summary>Sets the velocity of every body of the tree.</summary>
    public void SetVelocity(SceneObject fighter, Vector2 velocity, bool spareTimed)
    {
        fighter.GetComponentsInChildren(bodies);
        for (int i = 0; i < bodies.Count; i++)
            if (!spareTimed || !IsTimed(bodies[i].SceneObject)) bodies[i].Velocity = velocity;
        bodies.Clear();
    }

    /// <summary>Switches off every collider of the tree that is on (objects with a lifetime excepted), remembering which.</summary>
    public void CollidersOff(SceneObject fighter)
    {
        fighter.GetComponentsInChildren(colliders);
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.Enabled || IsTimed(c.SceneObject)) continue;
            c.Enabled = false;
            switchedOff.Add(c);
        }
        colliders.Clear();
    }

    /// <summary>Switches back on exactly the colliders that <see cref="CollidersOff"/> switched off.</summary>
    public void CollidersOn()
    {
        for (int i = 0; i < switchedOff.Count; i++)
            if (!switchedOff[i].IsDestroyed) switchedOff[i].Enabled = true;
        switchedOff.Clear();
    }

    // A body under another moved body's object goes along with it already.
    static bool MovesWithAncestor(SceneObject o, SceneObject fighter, bool spareTimed)
    {
        for (var p = o.Parent; p != null && p != fighter; p = p.Parent)
            if (p.GetComponent<RigidBody>() != null && (!spareTimed || !IsTimed(p))) return true;
        return false;
    }

    static bool IsTimed(SceneObject o) => o.GetComponent<DestroyInTime>() != null;
}
