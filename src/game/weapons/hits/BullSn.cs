/*
 * Turns a bullet's contact into an answer by what it struck. OnContactEnter sorts the contact into
 * weapon, fighter or surface, and each handler first calls Prepare, which hides the bullet and
 * fetches the rifle, sparks and push effector. Weapon and fighter hits then cut the rifle's
 * cooldown, while surface hits leave it alone. Frame keeps the flight velocity that the handlers
 * use for knock-back and for the angle of a surface hit. The owner and impact effect must be set
 * before the first contact.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The sniper bullet: a weapon blocks it, a fighter part is knocked back by it, a surface answers with a spark or a
/// ricochet. Every hit shortens the rifle's special cooldown (a head shot makes it ready almost at once).
/// </summary>
public sealed class BullSn : Behaviour
{
    /// <summary>
    /// The remaining cooldown is divided by these and truncated to whole steps: 100 left becomes 90
    /// after a block and 71 after a hit on a part other than the head.
    /// </summary>
    public const float BlockedCooldownDivisor = 1.1f, PartCooldownDivisor = 1.4f;
    public const int HeadShotCooldown = 5;
    public const float HeadKnock = 3.5f, PartKnock = 2.5f;
    public const float BlockedPush = 10f, SteepPush = 190f;
    /// <summary>Angle between the bullet's flight and the way back out of the surface above which it meets the wall head-on.</summary>
    public const float SteepAngle = 100f;
    const float HeadVolume = 1f, PartVolume = 0.2f, SteepVolume = 0.4f, SurfaceVolume = 1f;

    public SceneObject? impactEffect;
    public SoundSource? audioSource;
    public SoundClip? surfaceHitClip, headHitClip, partHitClip, steepHitClip;
    public IRifle? owner;
    public RigidBody? ownBody;
    public Vector2 lastVelocity;
    public RigidBody? victimBody;
    public bool knockGiven;
    public ParticleSystem? impactParticles;
    public Color hitColour = Color.red;

    protected override void Awake() => TakeLinks();

    protected override void OnEnable() => knockGiven = false;

    protected override void Start()
    {
        audioSource = WeaponSkeleton.FallbackSource(audioSource);
        TakeLinks();
    }

    protected override void Frame()
    {
        // The handlers work from this sample, not from the body's velocity at the contact, which
        // the collision itself may already have changed.
        if (ownBody != null) lastVelocity = ownBody.Velocity;
    }

    protected override void OnContactEnter(Collision collision)
    {
        // A failure in a handler is logged with both object names instead of escaping into the
        // physics callback.
        try
        {
            var other = collision.SceneObject;
            // The weapon tag is tested first, so a weapon on a fighter's layer still counts as a
            // block. An object that matches no branch is ignored and the bullet stays active.
            if (other.CompareTag(Tags.weaponTag)) OnBlockedByWeapon();
            else if (Layers.IsFighterParts(other.Layer)) OnHitFighter(other);
            else if (other.Layer == Layers.Ground || other.CompareTag(Tags.bounceTag) || other.CompareTag(Tags.groundTag))
                OnHitSurface(collision.Point);
        }
        catch (Exception e)
        {
            ErrorLog.LogError($"sniper bullet '{Name}': contact with '{collision.SceneObject.Name}' failed", e);
        }
    }

    protected override void OnDisable() => knockGiven = false;

    internal void OnBlockedByWeapon()
    {
        if (!Prepare(out var rifle, out var sparks, out var push)) return;
        rifle.SpecialCooldown = (int)(rifle.SpecialCooldown / BlockedCooldownDivisor);
        sparks.StartColor = Color.black;
        ShowImpact(push, BlockedPush);
    }

    internal void OnHitFighter(SceneObject part)
    {
        if (!Prepare(out var rifle, out var sparks, out var push)) return;
        push.ForceMagnitude = 0f;
        float knock;
        if (part.CompareTag(Tags.headTag))
        {
            rifle.SpecialCooldown = HeadShotCooldown;
            sparks.StartColor = hitColour;
            Play(headHitClip, HeadVolume);
            knock = HeadKnock;
        }
        else
        {
            rifle.SpecialCooldown = (int)(rifle.SpecialCooldown / PartCooldownDivisor);
            sparks.StartColor = new Color(hitColour.r / 1.2f, hitColour.g / 3f, hitColour.b / 1.2f, 1f);
            Play(partHitClip, PartVolume);
            knock = PartKnock;
        }
        // With zero force the effect shows its sparks but pushes nobody; the fighter is moved by
        // the impulse below alone.
        ShowImpact(push, 0f);
        if (knockGiven) return;
        var health = part.Parent?.GetComponent<CharHP>();
        // Only the knock-back is lost here: the cooldown, sound and sparks have already been
        // applied.
        if (health?.mainBody == null)
        {
            Log.Error($"sniper bullet '{Name}': '{part.Name}' has no fighter with a main body to knock back");
            return;
        }
        victimBody = health.mainBody;
        // The impulse goes to the fighter's main body rather than the struck part, along the
        // stored flight. A velocity of length 10 gives 35 for a head and 25 for another part.
        victimBody.AddForce(lastVelocity * knock, ForceMode.Impulse);
        knockGiven = true;
    }

    internal void OnHitSurface(Vector2 contactPoint)
    {
        if (!Prepare(out _, out var sparks, out var push)) return;
        // This points from the contact to the bullet's centre, so out of the surface. A head-on
        // flight makes 180 degrees with it and a graze about 90: with d straight up, velocity (10,
        // -10) gives 135 and counts as steep, while (10, -1) gives about 96 and only plays the
        // surface sound.
        var d = Transform.Position2 - contactPoint;
        float lengths = d.Length() * lastVelocity.Length();
        // A bullet without speed, or centred on the contact, has no angle; it skips the division
        // by zero and takes the surface sound.
        if (lengths >= 1e-15f)
        {
            // Rounding can carry the cosine just past 1 or -1, where Acos would return NaN, hence
            // the clamp.
            float cos = Mathf.Clamp(Vector2.Dot(d, lastVelocity) / lengths, -1f, 1f);
            if (MathF.Acos(cos) * Mathf.Rad2Deg > SteepAngle)
            {
                Play(steepHitClip, SteepVolume);
                sparks.StartColor = Color.black;
                ShowImpact(push, SteepPush);
                return;
            }
        }
        Play(surfaceHitClip, SurfaceVolume);
    }

    // Each answer hides the bullet first, then needs the rifle and the impact effect.
    bool Prepare(out IRifle rifle, out ParticleSystem sparks, out PointEffector push)
    {
        SceneObject.SetActive(false);
        impactParticles ??= impactEffect?.GetComponent<ParticleSystem>();
        rifle = owner!;
        sparks = impactParticles!;
        push = null!;
        var p = impactEffect?.GetComponent<PointEffector>();
        // On false the out values may be null, so callers must return at once. The bullet is
        // hidden by then in either case.
        if (owner == null || impactParticles == null || impactEffect == null || p == null)
        {
            Log.Error($"sniper bullet '{Name}': its rifle or impact effect is missing");
            return false;
        }
        push = p;
        return true;
    }

    /// <summary>
    /// Called from Awake and again from Start, so an impact effect assigned between the two is
    /// still picked up.
    /// </summary>
    void TakeLinks()
    {
        ownBody = GetComponent<RigidBody>();
        impactParticles = impactEffect?.GetComponent<ParticleSystem>();
    }

    void ShowImpact(PointEffector push, float force)
    {
        // Force and position are set before the effect is switched on, so it starts with this
        // hit's values. Call it only after Prepare has returned true, which guarantees that
        // impactEffect is not null.
        push.ForceMagnitude = force;
        impactEffect!.Transform.Position = Transform.Position;
        impactEffect.SetActive(true);
    }

    void Play(SoundClip? clip, float volume)
    {
        if (audioSource == null) Log.Error($"sniper bullet '{Name}': no sound source");
        else audioSource.PlayOneShot(clip, volume);
    }
}
