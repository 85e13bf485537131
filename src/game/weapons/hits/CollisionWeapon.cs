/*
 * Handles the contacts of a weapon's striking part in two stages, each held back by its own
 * countdown. HandleContact filters the target, rates the blow by the weapon's own speed and deals
 * damage through the fighter's CharHP. If the effects countdown has also run out, it goes on to
 * knock-back, sparks and sound, chosen by the body part, and then restarts both countdowns. Step
 * counts them down, and OnEnable makes both ready at once. The formulas come from HitMath; the
 * forces are set per weapon.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A weapon's striking part: turns a contact into damage by body part, knock-back, sparks and a sound.</summary>
public sealed class CollisionWeapon : Behaviour
{
    /// <summary>Steps after a handled contact before the knock-back, sparks and sound run again (counted past 0).</summary>
    public const float FxRest = 10f;
    /// <summary>Steps after a handled contact before damage is dealt again (counted past 0).</summary>
    public const int DamageRest = 5;
    const float HitVolume = 0.7f, ClashVolume = 1f;

    /// <summary>
    /// When false, contacts with all layers are handled and the two seat flags are not consulted.
    /// </summary>
    public bool restrictTargets;
    public bool hitsSeatTwo;
    public bool hitsSeatOne;
    public SceneObject? sparkEffect;
    public RigidBody? ownBody;
    public float clashForce;
    public float headHitForce;
    public float limbHitForce;
    public float bodyHitForce;
    public float fxCooldown = 30f;
    public SceneObject? ownerFighter;
    public float baseDamage;
    public int dmgCooldown;
    public SoundSource? audioSource;
    public ArmeObject? soundSet;
    public GameManager? gameManager;
    public ParticleSystem? sparkParticles;

    protected override void OnEnable()
    {
        TakeLinks();
        fxCooldown = -1f;
        dmgCooldown = -1;
        // Relies on TakeLinks having just fetched the manager. In co-op survival a box aimed at
        // seat one is turned on seat two for good: nothing here turns it back, and later enables
        // find hitsSeatOne already false.
        if (gameManager != null && gameManager.coopSurvival && hitsSeatOne)
        {
            hitsSeatTwo = true;
            hitsSeatOne = false;
        }
    }

    protected override void Start() => TakeLinks();

    protected override void Step()
    {
        // Ready means below zero, not zero: a damage rest of 5 reaches -1 on the sixth step, an
        // effects rest of 10 on the eleventh.
        fxCooldown -= 1f;
        dmgCooldown -= 1;
    }

    protected override void OnContactEnter(Collision collision)
        => HandleContact(collision.SceneObject, collision.RigidBody, collision.Point);

    /// <summary>The contact handling for a touched object, its body and the first contact point.</summary>
    internal void HandleContact(SceneObject other, RigidBody? otherBody, Vector2 point)
    {
        if (restrictTargets && !(other.Layer == Layers.SeatTwoParts && hitsSeatTwo) && !(other.Layer == Layers.SeatOneParts && hitsSeatOne))
            return;
        // Only this weapon's speed counts, not the target's; without a body the blow is rated at
        // speed zero.
        float speedSquared = ownBody != null ? ownBody.Velocity.LengthSquared() : 0f;
        float strength = HitMath.Strength(speedSquared);
        var part = HitMath.PartOf(other);
        if (dmgCooldown < 0 && HitMath.PartFactor(part) > 0f)
        {
            var health = other.GetComponentInParent<CharHP>();
            // Damage comes before the effects check, so it can land while the effects are still
            // resting. Without a manager the multiplier is 1.
            health?.ApplyDamage(HitMath.Damage(baseDamage, part, gameManager != null ? gameManager.damageMultiplier : 1f));
        }
        // A contact that stops here leaves both countdowns as they were.
        if (fxCooldown >= 0f) return;
        float knockBack = HitMath.KnockBack(part, strength);
        var own = Transform.Position;
        // Not normalized, so its length scales the push: a contact 1.5 units from the weapon's
        // origin pushes three times as hard as one at 0.5.
        var toPoint = point - new Vector2(own.X, own.Y);
        switch (part)
        {
            case PartKind.Weapon:
                var wielder = ownerFighter?.GetComponent<PlayerDirection>();
                // The lock falls on the fighter holding this weapon, not on the opponent.
                if (wielder != null) wielder.moveLock = HitMath.ClashLock(strength);
                if (HitMath.ShowsSparks(part, knockBack, SparksShowing)) ShowSparks(knockBack, point);
                otherBody?.AddForce(HitMath.ClashDirection(point, own) * (knockBack * clashForce));
                PlayFrom(soundSet?.soundClash, ClashVolume);
                break;
            case PartKind.Body:
                PlayFrom(soundSet?.soundHit, HitVolume);
                if (HitMath.ShowsSparks(part, knockBack, SparksShowing)) ShowSparks(knockBack, point);
                otherBody?.AddForce(toPoint * (knockBack * bodyHitForce));
                break;
            case PartKind.Limb:
                PlayFrom(soundSet?.soundHit, HitVolume);
                if (HitMath.ShowsSparks(part, knockBack, SparksShowing)) ShowSparks(knockBack, point);
                otherBody?.AddForce(toPoint * (knockBack * limbHitForce));
                // A limb hit pushes twice: the limb itself, then the fighter's main body with a
                // share of the same force. The health is looked up on the limb's direct parent
                // only.
                other.Parent?.GetComponent<CharHP>()?.mainBody?.AddForce(toPoint * (knockBack * limbHitForce * HitMath.MainBodyShare));
                break;
            case PartKind.Head:
                PlayFrom(soundSet?.soundHit, HitVolume);
                if (HitMath.ShowsSparks(part, knockBack, SparksShowing)) ShowSparks(knockBack, point);
                otherBody?.AddForce(toPoint * (knockBack * headHitForce));
                break;
        }
        // Reached for a part without a case above as well, so such a contact also starts both
        // rests.
        fxCooldown = FxRest;
        dmgCooldown = DamageRest;
    }

    /// <summary>Sizes the spark burst for a hit of strength F: each spark draws its size and speed from the ranges.</summary>
    internal void SizeSparks(float strength)
    {
        if (sparkParticles == null) return;
        sparkParticles.StartSize = HitMath.SparkSize(strength);
        sparkParticles.StartLifetime = HitMath.SparkLifetime(strength);
        sparkParticles.StartSpeed = HitMath.SparkSpeed(strength);
    }

    bool SparksShowing => sparkEffect != null && sparkEffect.ActiveSelf;

    void ShowSparks(float strength, Vector2 point)
    {
        if (sparkEffect == null) return;
        SizeSparks(strength);
        // Switching off and on again restarts a burst that is still showing; switching on alone
        // would leave it running. The sizes are set beforehand so the new burst uses them.
        sparkEffect.SetActive(false);
        sparkEffect.SetActive(true);
        sparkEffect.Transform.Position = new Vector3(point.X, point.Y, 0f);
    }

    void PlayFrom(List<SoundClip>? clips, float volume)
    {
        // A missing or empty clip list, or no sound source, means a silent hit; the pick below
        // therefore has at least one clip.
        if (clips == null || clips.Count == 0 || audioSource == null) return;
        audioSource.PlayOneShot(clips[HitMath.ClipIndex(clips.Count, Engine.Random)], volume);
    }

    void TakeLinks()
    {
        ownBody = GetComponent<RigidBody>();
        // A source that is already set is kept, and the camera's serves only as a fallback. The
        // other links are fetched afresh on each call, so a changed spark effect is picked up at
        // the next enable.
        audioSource ??= SceneObject.Find(ObjectNames.CameraObjectName)?.GetComponent<SoundSource>();
        gameManager = GameManager.Instance;
        sparkParticles = sparkEffect?.GetComponent<ParticleSystem>();
    }
}
