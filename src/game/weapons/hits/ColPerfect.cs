using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The shuriken's special shot: a fighter part it hits is launched along the shot's flight at a speed that grows
/// with the square of the throw's strength; weapons it meets use up its bounces.
/// </summary>
public sealed class ColPerfect : Behaviour
{
    public const float StrengthPerPower = 3f;
    public const float DamagePerStrength = 0.02f, DamageBase = 0.03f;
    public const int ExtraBounces = 4;
    public const float LaunchFactor = 2.3f;
    public const float WeaponImpulsePerStrength = 4f, WeaponImpulseBase = 5f;
    const float UnitMinLength = 0.00001f;

    public Vector2 lastVelocity;
    public RigidBody? ownBody;
    public bool hitPending;
    public RigidBody? hitBody;
    public float strength;
    public IShurikenPower? owner;
    public int bouncesLeft;
    public CollisionWeapon? hitBox;

    protected override void OnEnable()
    {
        hitPending = false;
        int p = owner?.PowerLevel ?? 0;
        strength = StrengthPerPower * p;
        if (hitBox != null) hitBox.baseDamage = strength * DamagePerStrength + DamageBase;
        bouncesLeft = p + ExtraBounces;
        Log.Debug($"shuriken shot: strength {strength}");
    }

    protected override void Step()
    {
        if (hitPending)
        {
            hitPending = false;
            float length = lastVelocity.Length();
            var direction = length > UnitMinLength ? lastVelocity / length : Vector2.Zero;
            if (hitBody != null) hitBody.Velocity = direction * (strength * strength * LaunchFactor);
            SceneObject.SetActive(false);
        }
        else if (ownBody != null) lastVelocity = ownBody.Velocity;
        if (bouncesLeft <= 0) SceneObject.SetActive(false);
    }

    protected override void OnContactEnter(Collision collision) => Touch(collision.SceneObject, collision.RigidBody);

    internal void Touch(SceneObject other, RigidBody? otherBody)
    {
        var part = HitMath.PartOf(other);
        if (HitMath.PartFactor(part) > 0f)
        {
            hitPending = true;
            hitBody = otherBody;
            bouncesLeft--;
        }
        else if (part == PartKind.Weapon && !hitPending)
        {
            // The impulse points at the weapon met: the shot grinds along it and spends its bounces fast.
            ownBody?.AddForce((other.Transform.Position2 - Transform.Position2) * (WeaponImpulsePerStrength * strength + WeaponImpulseBase), ForceMode.Impulse);
            bouncesLeft--;
            if (bouncesLeft <= 0) SceneObject.SetActive(false);
        }
        else if (other.CompareTag(Tags.groundTag)) SceneObject.SetActive(false);
    }
}
