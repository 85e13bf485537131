/*
 * Waits as a trigger for an object on one of two layers, then hides itself and scales the rigid
 * bodies found under that object's parent.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A grow pickup: whoever takes it has every body of its fighter made 1.3 times larger.</summary>
public sealed class ColideResetJump : Behaviour
{
    public const float GrowBy = 1.3f;

    public bool pickupReady = true;
    public SceneObject? toucher;

    readonly List<RigidBody> bodies = new();

    protected override void OnTriggerEnter(Collider other)
    {
        var o = other.SceneObject;
        if (!pickupReady || (o.Layer != Layers.SeatOneWeapons && o.Layer != Layers.SeatTwoParts)) return;
        pickupReady = false;
        toucher = o;
        Bigger();
    }

    public void Bigger()
    {
        // Hidden before the owner is looked up, so the pickup is used up even when the toucher has
        // no parent.
        SceneObject.SetActive(false);
        var owner = toucher?.Parent;
        if (owner == null) return;
        owner.GetComponentsInChildren(bodies, includeInactive: true);
        foreach (var b in bodies)
        {
            // Z keeps its scale, since only width and height should grow.
            var s = b.Transform.LocalScale;
            b.Transform.LocalScale = new Vector3(s.X * GrowBy, s.Y * GrowBy, s.Z);
        }
    }
}
