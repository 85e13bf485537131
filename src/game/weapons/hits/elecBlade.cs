/*
 * Sorts each trigger touch into a fighter hit or a weapon throw-back. Both share hitLocked:
 * whichever happens first blocks the two of them until the delayed ClearHitFlag, 0.5 s after a
 * fighter and 0.1 s after a weapon.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>An electric blade: a fighter part it touches takes damage and a short paralysis; a weapon that touches it is thrown back.</summary>
public sealed class elecBlade : Behaviour
{
    public const float ParalyseSeconds = 0.6f;
    public const float FighterLockSeconds = 0.5f;
    public const float WeaponLockSeconds = 0.1f;
    const float HitVolume = 0.6f;

    public bool hitLocked;
    public float baseDamage;
    public GameManager? gameManager;
    public bool playHitSound;
    public SoundSource? audioSource;
    public SoundClip? hitClip;
    public SceneObject? shockEffect;
    public bool managerCached;

    Action? clearHitFlag;
    bool linkLogged;

    protected override void Awake() => clearHitFlag = ClearHitFlag;

    protected override void OnEnable()
    {
        // The flag records that the lookup was made, not that it found a manager; Start looks
        // again whatever it says.
        if (!managerCached)
        {
            gameManager = GameManager.Instance;
            managerCached = true;
        }
        FallBackSound();
    }

    protected override void Start()
    {
        gameManager = GameManager.Instance;
        managerCached = true;
        FallBackSound();
        // The shock stays where it struck while the blade swings on.
        shockEffect?.SetParent(null, true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var o = other.SceneObject;
        // This searches up the parent chain, while HitFighter reads only the direct parent and
        // reports a part whose health sits higher.
        if (Layers.IsFighterParts(o.Layer) && !hitLocked && o.GetComponentInParent<CharHP>() != null)
            HitFighter(o);
        // The lock is read again because HitFighter may just have set it; one touch then cannot
        // also throw the object back.
        if (o.CompareTag(Tags.weaponTag) && !hitLocked && other.AttachedBody is RigidBody weapon)
        {
            // Reverses the direction and keeps the speed: (10, -4) becomes (-10, 4).
            weapon.Velocity = -weapon.Velocity;
            Lock(WeaponLockSeconds);
        }
    }

    public void ClearHitFlag() => hitLocked = false;

    void HitFighter(SceneObject part)
    {
        var health = part.Parent?.GetComponent<CharHP>();
        if (health == null)
        {
            LinkCheck.Missing(ref linkLogged, this, $"'{part.Name}' has no parent with fighter health");
            return;
        }
        HitMath.DamageByTag(health, part, baseDamage, gameManager);
        health.ParalyseReverseTimer(ParalyseSeconds, false);
        Lock(FighterLockSeconds);
        // A shock still showing stays where it is; the new hit deals damage and sounds without
        // moving it.
        if (shockEffect != null && !shockEffect.ActiveSelf)
        {
            var t = shockEffect.Transform;
            t.Position = part.Transform.Position;
            // Y is copied over X, so a mirrored scale of (-2, 2) becomes (2, 2).
            float y = t.LocalScale.Y;
            t.LocalScale = new System.Numerics.Vector3(y, y, 1f);
            shockEffect.SetActive(true);
        }
        audioSource?.PlayOneShot(hitClip, HitVolume);
    }

    void Lock(float seconds)
    {
        hitLocked = true;
        Invoke(clearHitFlag ??= ClearHitFlag, seconds);
    }

    void FallBackSound()
    {
        // Without playHitSound the source stays as assigned, and a null one makes the hit silent.
        if (playHitSound) audioSource = WeaponSkeleton.FallbackSource(audioSource);
    }
}
