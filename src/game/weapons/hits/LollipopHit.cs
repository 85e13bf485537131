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

    /// <summary>A swat or recoil faster than this is shortened (the whole ragdoll moves at it, never one part alone).</summary>
    public const float ThrowSpeedMax = 10f;

    bool linkLogged;
    // Reused lists of the holder's and the struck weapon's ragdoll bodies (filled at a touch, never per step).
    readonly List<RigidBody> holderBodies = new(), struckBodies = new();
    SceneObject? holderRoot;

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
        // Both throws move the whole ragdoll concerned as one (the struck weapon's fighter, the holder), capped.
        if (o.CompareTag(Tags.weaponTag) && other.AttachedBody is RigidBody weapon)
        {
            float m = weapon.Mass;
            RagdollShift.Collect(weapon.SceneObject, struckBodies);
            RagdollShift.SetAsOne(struckBodies, weapon, m > 1f ? own * pushFactor / m : own * pushFactor * 2f * m, ThrowSpeedMax);
        }
        if (Layers.IsFighterParts(o.Layer) && mainBody != null)
        {
            if (!ReferenceEquals(holderRoot, mainBody.SceneObject.Root))
            {
                holderRoot = mainBody.SceneObject.Root;
                RagdollShift.Collect(mainBody.SceneObject, holderBodies);
            }
            RagdollShift.SetAsOne(holderBodies, mainBody, own * Recoil, ThrowSpeedMax);
        }
    }

    protected override void OnDisable()
    {
        if (linkedHit != null) linkedHit.Enabled = false;
        timer = 0;
    }
}
