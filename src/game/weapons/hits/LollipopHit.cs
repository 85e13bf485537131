using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The lollipop's head: swats weapons away, throws its holder back when it hits a fighter, and can drag a body for 14 steps.</summary>
public sealed class LollipopHit : Behaviour
{
    public const float DefaultPushFactor = 5f;
    public const float Recoil = -3f;
    public const int DragSteps = 14;
    public const float ReleaseSlowdown = 5f;

    public RigidBody? ownBody;
    public RigidBody? mainBody;
    public float pushFactor = DefaultPushFactor;
    public CharHP? grabbedFighter;
    public RigidBody? draggedBody;
    public LollipopHit? linkedHit;
    public int timer;

    bool linkLogged;

    protected override void Start()
    {
        if (linkedHit != null) linkedHit.Enabled = false;
    }

    protected override void Step()
    {
        timer++;
        if (timer <= DragSteps)
        {
            draggedBody?.MovePosition(Transform.Position2);
            return;
        }
        if (grabbedFighter?.mainBody is RigidBody held) held.Velocity /= ReleaseSlowdown;
        else LinkCheck.Missing(ref linkLogged, this, "no grabbed fighter to let go");
        if (linkedHit != null) linkedHit.Enabled = false;
        timer = 0;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var o = other.SceneObject;
        var own = ownBody?.Velocity ?? System.Numerics.Vector2.Zero;
        if (o.CompareTag(Tags.weaponTag) && other.AttachedBody is RigidBody weapon)
        {
            float m = weapon.Mass;
            weapon.Velocity = m > 1f ? own * pushFactor / m : own * pushFactor * 2f * m;
        }
        if (Layers.IsFighterParts(o.Layer) && mainBody != null) mainBody.Velocity = own * Recoil;
    }

    protected override void OnDisable()
    {
        if (linkedHit != null) linkedHit.Enabled = false;
        timer = 0;
    }
}
