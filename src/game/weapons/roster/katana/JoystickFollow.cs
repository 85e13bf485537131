/*
 * Adds a force along the owner's last aim in each step, read anew so a slash in flight can still
 * be steered, and turns the object to face its travel. The force grows steadily while drag grows
 * with squared speed, which holds the velocity back. Enabling restarts the shot, and enough weapon
 * contacts switch it off.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The katana's slash: a shot that flies ahead along its katana's aim, faster and faster, and fades out.</summary>
public sealed class JoystickFollow : Behaviour
{
    public const float StartSpeed = 10f;
    public const float SpeedGain = 0.5f;
    /// <summary>The body's drag is its squared speed over this.</summary>
    public const float DragDivisor = 100f;
    /// <summary>Steps after enabling before the slash starts to fade.</summary>
    public const int FadeAfter = 130;
    public const float FadeStep = 0.02f;
    public const int WeaponHits = 2;

    public katana? owner;
    public RigidBody? body;
    /// <summary>
    /// Size of the force added per step, not the velocity: 10 on the first step, 10.5 on the next.
    /// </summary>
    public float speed;
    public float angleOffset;
    public float counter;
    public SpriteRenderer? spriteRenderer;
    public float fadeAlpha = 1f;
    public int weaponHitsLeft = 1;

    protected override void Awake()
    {
        body ??= GetComponent<RigidBody>();
        spriteRenderer ??= GetComponent<SpriteRenderer>();
    }

    protected override void OnEnable()
    {
        speed = StartSpeed;
        counter = 0f;
        fadeAlpha = 1f;
        weaponHitsLeft = WeaponHits;
        if (spriteRenderer != null) spriteRenderer.Color = spriteRenderer.Color.WithAlpha(1f);
    }

    protected override void Step()
    {
        if (body == null || owner == null) return;
        body.AddForce(owner.lastAimDir * speed);
        speed += SpeedGain;
        var v = body.Velocity;
        body.Drag = v.LengthSquared() / DragDivisor;
        // Converted to degrees; with an offset of 90, flight straight up gives 90 - 90 = 0.
        Transform.Rotation = MathF.Atan2(v.Y, v.X) * 57.29578f - angleOffset;
        counter += 1f;
        // Fading starts on step 131 and takes about 50 steps at 0.02 each.
        if (counter > FadeAfter)
        {
            if (fadeAlpha > 0f) fadeAlpha -= FadeStep;
            else fadeAlpha = 0f;
            if (spriteRenderer != null) spriteRenderer.Color = spriteRenderer.Color.WithAlpha(fadeAlpha);
        }
    }

    protected override void OnContactEnter(Collision collision)
    {
        var other = collision.SceneObject;
        if (Layers.IsFighterParts(other.Layer) && body != null)
            collision.RigidBody?.AddForce(body.Velocity);
        if (other.CompareTag(Tags.weaponTag))
        {
            weaponHitsLeft--;
            // With two hits allowed, the first weapon contact leaves 1 and the second ends the
            // shot.
            if (weaponHitsLeft <= 0) SceneObject.SetActive(false);
        }
    }
}
