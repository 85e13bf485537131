using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The damage inside an arena blast until the shared hit boxes land: each fighter part it meets hurts, once per 30 steps.</summary>
public sealed class AreaDamageStandIn : Behaviour
{
    public const int HitLockSteps = 30;

    public float baseDamage;
    public int timer;

    protected override void OnEnable() => timer = 0;

    protected override void Step()
    {
        if (timer > 0) timer--;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var o = other.SceneObject;
        if (timer > 0 || (!Layers.IsFighterParts(o.Layer))) return;
        var health = o.Parent?.GetComponent<CharHP>();
        if (health == null) return;
        var part = o.CompareTag(Tags.bodyTag) ? PartKind.Body : o.CompareTag(Tags.limbTag) ? PartKind.Limb : o.CompareTag(Tags.headTag) ? PartKind.Head : PartKind.Other;
        var gm = GameManager.Instance;
        health.ApplyDamage(HitMath.Damage(baseDamage, part, gm != null ? gm.damageMultiplier : 1f));
        timer = HitLockSteps;
    }
}
