/*
 * Turns a contact into a throw and a hit. Touch filters the contact and stores victim and
 * victimTransform, StrikeVictim reads them to set the main body's velocity and apply damage, and
 * Touch then plays a random clip. A direct caller of StrikeVictim must set victim first, or
 * nothing happens.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A lethal hazard: the fighter that touches it is thrown away and knocked out by a single 20-point hit.</summary>
public sealed class endgame : Behaviour
{
    public const float ThrowSpeed = 200f;
    public const float FallbackThrowSpeed = 100f;
    public const float LethalDamage = 20f;
    public const float SoftDamageFactor = 0.1f;
    const float HitVolume = 0.3f;
    const float UnitMinLength = 0.00001f;

    public SoundSource? audioSource;
    public ArmeObject? soundSet;
    public CharHP? victim;
    public bool ignoreContacts;
    public Transform? victimTransform;
    public GameManager? gameManager;
    public bool stillOnZeroNormal;

    protected override void Start()
    {
        gameManager = GameManager.Instance;
        audioSource = WeaponSkeleton.FallbackSource(audioSource);
    }

    protected override void OnContactEnter(Collision collision)
    {
        try
        {
            // The normal is negated to give Touch a direction away from the hazard.
            Touch(collision.SceneObject, -collision.Normal);
        }
        catch (Exception e)
        {
            ErrorLog.LogError($"lethal hazard '{Name}': contact with '{collision.SceneObject.Name}' failed", e);
        }
    }

    /// <summary>A contact with an object, given the direction of the throw (away from the hazard).</summary>
    internal void Touch(SceneObject other, Vector2 throwDirection)
    {
        if (!Layers.IsFighterParts(other.Layer) || ignoreContacts) return;
        // The random index below needs a non-empty list. The test stands before the strike, so
        // without an entry there is neither throw nor damage.
        if (soundSet == null || soundSet.soundHit.Count == 0) return;
        var health = other.GetComponentInParent<CharHP>();
        if (health == null) return;
        victim = health;
        victimTransform = other.Transform;
        StrikeVictim(throwDirection.X, throwDirection.Y);
        var clip = soundSet.soundHit[Engine.Random.Range(0, soundSet.soundHit.Count)];
        if (clip != null) audioSource?.PlayOneShot(clip, HitVolume);
    }

    /// <summary>Throws the victim along a direction and deals the lethal hit.</summary>
    public void StrikeVictim(float x, float y)
    {
        if (victim == null) return;
        var direction = new Vector2(x, y);
        // Thrown before velocity or damage changes; on the contact path OnContactEnter catches and
        // logs it.
        if (victim.mainBody == null) throw new InvalidOperationException($"fighter '{victim.Name}' has no main body");
        var main = victim.mainBody;
        // The direction is not normalised, so its length scales the throw: length 1 gives a speed
        // of 200, length 0.5 gives 100.
        if (direction.LengthSquared() > 0f) main.Velocity = direction * ThrowSpeed;
        else if (stillOnZeroNormal) main.Velocity = Vector2.Zero;
        else
        {
            // A zero direction falls back to the line from the hazard to the touched part. A part
            // at offset (3, 4) has length 5 and gives a velocity of (60, 80); a part on the very
            // centre gives zero.
            var away = (victimTransform?.Position2 ?? main.Position) - Transform.Position2;
            float length = away.Length();
            main.Velocity = length > UnitMinLength ? away / length * FallbackThrowSpeed : Vector2.Zero;
        }
        gameManager ??= GameManager.Instance;
        bool soft = gameManager != null && gameManager.softHazards && gameManager.healthBarsOn;
        // Soft damage needs both manager switches on: a multiplier of 10 then deals 1 instead of
        // 20.
        victim.ApplyDamage(soft ? gameManager!.damageMultiplier * SoftDamageFactor : LethalDamage);
    }
}
