/*
 * Takes the direct parent of whatever enters the trigger as the fighter and makes two passes over
 * its active children: colliders first, then bodies. Layers are not checked, so a touching object
 * needs only a parent to set this off, and the class does not undo the changes itself.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>An electrocution trigger: the touched fighter's colliders go off and its bodies stop turning, so it drops limp.</summary>
public sealed class electricity : Behaviour
{
    public SceneObject? touchedFighter;
    public SoundSource? audioSource;
    public SoundClip? effectClip;

    /// <summary>
    /// Both lists are buffers reused by each touch and cleared after their pass, so they keep no
    /// references to a fighter.
    /// </summary>
    readonly List<Collider> colliders = new(16);
    readonly List<RigidBody> bodies = new(16);
    bool linkLogged;

    protected override void OnTriggerEnter(Collider other)
    {
        var part = other.SceneObject;
        touchedFighter = part.Parent;
        if (touchedFighter == null)
        {
            LinkCheck.Missing(ref linkLogged, this, $"'{part.Name}' is a root object, not a fighter's part");
            return;
        }
        // A thrown piece passes through: it keeps every collider of its holder on.
        bool keepColliders = teleportable.On(part);
        touchedFighter.GetComponentsInChildren(colliders, includeInactive: false);
        for (int i = 0; i < colliders.Count; i++)
        {
            if (keepColliders) continue;
            colliders[i].Enabled = false;
            Log.Debug($"electricity: collider on '{colliders[i].Name}' off");
        }
        colliders.Clear();
        touchedFighter.GetComponentsInChildren(bodies, includeInactive: false);
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            // Judged body by body, unlike the collider pass, which goes by the touching part
            // alone: a teleportable body is left free to turn while the rest freeze.
            if (teleportable.On(body.SceneObject)) continue;
            var foot = body.GetComponent<Pied>();
            if (foot != null) foot.footPushActive = false;
            body.Constraints = RigidBodyConstraints.FreezeRotation;
            audioSource?.PlayOneShot(effectClip);
        }
        bodies.Clear();
    }
}
