using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// A knock-back burst on a weapon part: a fighter it strikes is blown away by a point effector at the contact; at a
/// clash the burst is only a flash, and weapon and holder are pushed back from the other weapon instead.
/// </summary>
public sealed class KnockBackWeapon : Behaviour
{
    public const float DefaultKnockForce = 1000f;
    public const float ClashWeaponImpulse = -30f, ClashHolderImpulse = -100f;
    const float UnitMinLength = 0.00001f;

    public SceneObject? effectorObject;
    public float knockForce = DefaultKnockForce;
    public Transform? holder;
    public RigidBody? mainBody;

    protected override void OnContactEnter(Collision collision) => Touch(collision.SceneObject, collision.Point);

    internal void Touch(SceneObject other, Vector2 point)
    {
        if (HitMath.PartFactor(HitMath.PartOf(other)) > 0f) Burst(point, knockForce);
        if (!other.CompareTag(Tags.weaponTag)) return;
        Burst(point, 0f);
        var d = other.Transform.Position2 - (holder?.Position2 ?? Transform.Position2);
        float length = d.Length();
        var direction = length > UnitMinLength ? d / length : Vector2.Zero;
        GetComponentInParent<RigidBody>()?.AddForce(direction * ClashWeaponImpulse, ForceMode.Impulse);
        mainBody?.AddForce(direction * ClashHolderImpulse, ForceMode.Impulse);
    }

    void Burst(Vector2 point, float force)
    {
        if (effectorObject == null) return;
        effectorObject.SetActive(false);
        var push = effectorObject.GetComponent<PointEffector>();
        if (push != null) push.ForceMagnitude = force;
        effectorObject.Transform.Position = new Vector3(point, 0f);
        effectorObject.SetActive(true);
    }
}
