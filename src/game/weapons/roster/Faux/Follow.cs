using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// A scythe soul's homing, once per rendered frame while on: it flies toward its target, turned to face it, and on
/// arriving it vanishes, harmless again, and tells its scythe.
/// </summary>
public sealed class Follow : Behaviour
{
    /// <summary>Beyond this squared distance the offset is taken at two thirds.</summary>
    public const float FarSquaredDistance = 5f;
    public const float ArrivedSquaredDistance = 3f;

    public Transform? homeTarget;
    public float speed;
    public float angleOffset;
    public Vector2 toTarget;
    public Faux? ownerScythe;

    protected override void Frame()
    {
        if (homeTarget == null) return;
        toTarget = homeTarget.Position2 - Transform.Position2;
        if (toTarget.LengthSquared() > FarSquaredDistance) toTarget /= 1.5f;
        var step = WeaponSkeleton.Normalise(toTarget) * (Time.deltaTime * speed * 4f);
        Transform.Position += new Vector3(step, 0f);
        Transform.Rotation = MathF.Atan2(toTarget.Y, toTarget.X) * (180f / MathF.PI) - angleOffset;
        if (toTarget.LengthSquared() < ArrivedSquaredDistance) Arrive();
    }

    void Arrive()
    {
        SceneObject.SetActive(false);
        var hurt = GetComponent<ColisionAera>();
        if (hurt != null)
        {
            hurt.Enabled = false;
            hurt.baseDamage = 0f;
        }
        Enabled = false;
        var push = GetComponent<AreaEffector>();
        if (push != null) push.ForceMagnitude = 0f;
        ownerScythe?.StartGhost();
    }
}
