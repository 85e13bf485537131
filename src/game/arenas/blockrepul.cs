/*
 * Lights its sprite on contact, lets Step fade the light, and pushes tagged bodies back along the
 * contact normal.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A repelling block: it flashes green at any touch and throws other blocks and bouncing ground away from itself.</summary>
public sealed class blockrepul : Behaviour
{
    public const float PushImpulse = 500f, PushSpeed = 10f, GlowFade = 0.05f, GlowOff = 0.1f;

    public SpriteRenderer? glowSprite;
    public float glow;
    public bool keepSprite;

    protected override void Awake()
    {
        // Without keepSprite, a glowSprite assigned beforehand is replaced by the renderer on this
        // object.
        if (!keepSprite) glowSprite = GetComponent<SpriteRenderer>();
    }

    protected override void Step()
    {
        // The glow drops from 1 by 0.05 a step and stops near 0.1, after about 18 steps, leaving a
        // faint green.
        if (glow <= GlowOff) return;
        glow -= GlowFade;
        if (glowSprite != null) glowSprite.Color = new Color(0f, glow, 0f, 1f);
    }

    protected override void OnContactEnter(Collision collision)
    {
        glow = 1f;
        if (glowSprite != null) glowSprite.Color = new Color(0f, 1f, 0f, 1f);
        var other = collision.SceneObject;
        if (!other.CompareTag(Tags.groundTag) && !other.CompareTag(Tags.bounceTag)) return;
        var body = collision.RigidBody;
        if (body == null) return;
        var n = collision.Normal;
        body.AddForce(n * -PushImpulse, ForceMode.Impulse);
        // Assigned, not added: the speed the body arrived with is dropped.
        body.Velocity = n * -PushSpeed;
    }
}
