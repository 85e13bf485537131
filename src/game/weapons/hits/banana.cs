/*
 * Counts physics steps in Step and hides the object at StaySteps, while Touch sorts each contact
 * by layer and tag. A fighter contact stuns through the CharHP found above the part, enables the
 * behaviour and zeroes the count, so a new victim prolongs the stay.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A banana on the floor: a fighter who touches it spins in a stun; a weapon knocks it away. It goes a second after its last victim.</summary>
public sealed class banana : Behaviour
{
    public const int StaySteps = 50;
    public const float WeaponPush = -300f;
    const float UnitMinLength = 0.00001f;

    public SoundSource? audioSource;
    public CharHP? victim;
    public RigidBody? ownBody;
    public float stunSeconds;
    public float lifeSteps;

    bool linkLogged;

    protected override void OnEnable() => lifeSteps = 0f;

    protected override void Start()
    {
        audioSource = WeaponSkeleton.FallbackSource(audioSource);
        lifeSteps = 0f;
    }

    protected override void Step()
    {
        lifeSteps += 1f;
        if (lifeSteps < StaySteps) return;
        Enabled = false;
        SceneObject.SetActive(false);
    }

    protected override void OnContactEnter(Collision collision) => Touch(collision.SceneObject, collision.Point);

    internal void Touch(SceneObject other, Vector2 point)
    {
        if (Layers.IsFighterParts(other.Layer))
        {
            victim = other.GetComponentInParent<CharHP>();
            if (victim == null)
            {
                LinkCheck.Missing(ref linkLogged, this, $"no fighter health above '{other.Name}'");
                // With no health found the count is left running, so this contact does not prolong
                // the stay.
                return;
            }
            victim.StunTurnante(stunSeconds);
            Enabled = true;
            lifeSteps = 0f;
        }
        if (other.CompareTag(Tags.weaponTag) && ownBody != null)
        {
            var d = point - Transform.Position2;
            float length = d.Length();
            // A near-zero length is skipped because the division needs a direction. The negative
            // push drives the banana away from the contact: a point 2 units to its right gives (1,
            // 0) and a force of (-300, 0).
            if (length > UnitMinLength) ownBody.AddForce(d / length * WeaponPush);
        }
    }
}
