/*
 * Ties the ball to a fighter's body through a hinge joint. Touch does this once and sets stuck,
 * which blocks further contacts; OnDisable releases the joint, clears stuck and shows the burst,
 * so the same ball can be shown and stick again.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A plasma ball: sticks to the first fighter part it meets, and bursts whenever it is hidden.</summary>
public sealed class plasma : Behaviour
{
    public const float StuckDrag = 0.1f;
    const float DisableVolume = 0.3f;

    public bool stuck;
    public HingeJoint? hingeJoint;
    public SceneObject? burstObject;
    public SoundSource? audioSource;
    public SoundClip? disableClip;
    public RigidBody? ownBody;

    protected override void Start()
    {
        hingeJoint = GetComponent<HingeJoint>();
        audioSource = WeaponSkeleton.FallbackSource(audioSource);
    }

    protected override void OnContactEnter(Collision collision) => Touch(collision.SceneObject, collision.RigidBody);

    internal void Touch(SceneObject other, RigidBody? otherBody)
    {
        // A part without a body is refused before stuck is set, leaving the ball free for the next
        // contact.
        if (stuck || !Layers.IsFighterParts(other.Layer) || otherBody == null) return;
        if (ownBody != null) ownBody.Drag = StuckDrag;
        stuck = true;
        // Looked up here too, in case a contact comes before Start has run.
        hingeJoint ??= GetComponent<HingeJoint>();
        if (hingeJoint != null)
        {
            // The partner is set first, so the joint comes on already tied to the struck part.
            hingeJoint.ConnectedBody = otherBody;
            hingeJoint.Enabled = true;
        }
        var life = GetComponent<DestroyInTime>();
        if (life != null) life.Enabled = true;
    }

    protected override void OnDisable()
    {
        // A scene being torn down neither sounds nor bursts.
        if (Engine.Scenes.Unloading || SceneObject.IsDestroyed) return;
        if (audioSource != null) audioSource.PlayOneShot(disableClip, DisableVolume);
        stuck = false;
        if (hingeJoint != null)
        {
            hingeJoint.ConnectedBody = null;
            hingeJoint.Enabled = false;
        }
        var life = GetComponent<DestroyInTime>();
        if (life != null) life.Enabled = false;
        if (burstObject != null)
        {
            // Placed before it is activated, so the burst starts where the ball vanished.
            burstObject.Transform.Position = Transform.Position;
            burstObject.SetActive(true);
        }
        // Drag returns to zero, not to a remembered value.
        if (ownBody != null) ownBody.Drag = 0f;
    }
}
