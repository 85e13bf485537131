/*
 * A drop runs in two halves: OnTriggerEnter pins the body, puts the cage above it and sends it
 * down; Step waits until the cage is close, then frees the body and ends the drop. The Enabled
 * flag of dropActive marks a drop under way and keeps a second entry from restarting it.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A cage drop: anything that enters the point's area brings a cage down on it from twenty units up.</summary>
public sealed class PrisonPoint : Behaviour
{
    public const float DropHeight = 20f, DropSpeed = 8f, SettleAbove = 2f;

    public RigidBody? body;
    public RigidBody? cage;
    public PrisonPoint? dropActive;

    protected override void Awake()
    {
        // Without a parent the cage stays in the scene when this object is switched off at the end
        // of a drop.
        cage?.SceneObject.SetParent(null);
        if (body != null) body.BodyType = RigidBodyType.Dynamic;
        if (dropActive != null) dropActive.Enabled = false;
    }

    protected override void Step()
    {
        if (dropActive == null || !dropActive.Enabled || cage == null || body == null) return;
        if (cage.Transform.Position.Y >= body.Position.Y + SettleAbove) return;
        dropActive.Enabled = false;
        SceneObject.SetActive(false);
        cage.SceneObject.Layer = Layers.Surface;
        body.BodyType = RigidBodyType.Dynamic;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (dropActive == null || dropActive.Enabled || cage == null || body == null) return;
        var c = cage.SceneObject;
        c.SetActive(false);
        dropActive.Enabled = true;
        c.Transform.Position = new Vector3(body.Position + new Vector2(0f, DropHeight), 0f);
        body.BodyType = RigidBodyType.Static;
        c.Layer = SceneObject.Layer == Layers.SeatOneAltWeapons ? Layers.SeatOneWeapons : Layers.SeatTwoWeapons;
        c.Transform.Rotation = 0f;
        c.SetActive(true);
        cage.Velocity = new Vector2(0f, -DropSpeed);
        cage.AngularVelocity = 0f;
        body.Velocity = Vector2.Zero;
    }
}
