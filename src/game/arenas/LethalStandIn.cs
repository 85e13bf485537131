using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The lethal contact of the arenas until the shared hit boxes land: it throws the touched fighter away and deals
/// the instant knock-out (or the soft-hazard amount with health bars on).
/// </summary>
public sealed class LethalStandIn : Behaviour
{
    public const float KnockOutDamage = 20f, SoftFactor = 0.1f, ThrowSpeed = 200f, FallbackSpeed = 100f;
    const float UnitMinLength = 0.00001f;

    protected override void OnContactEnter(Collision collision)
    {
        var other = collision.SceneObject;
        if (!Layers.IsFighterParts(other.Layer)) return;
        var victim = other.GetComponentInParent<CharHP>();
        if (victim == null) return;
        if (victim.mainBody != null)
        {
            var dir = -collision.Normal;
            if (dir.LengthSquared() > 0f) victim.mainBody.Velocity = dir * ThrowSpeed;
            else
            {
                var d = other.Transform.Position2 - Transform.Position2;
                victim.mainBody.Velocity = d.Length() <= UnitMinLength ? Vector2.Zero : Vector2.Normalize(d) * FallbackSpeed;
            }
        }
        var gm = GameManager.Instance;
        victim.ApplyDamage(gm != null && gm.softHazards && gm.healthBarsOn ? gm.damageMultiplier * SoftFactor : KnockOutDamage);
    }
}
