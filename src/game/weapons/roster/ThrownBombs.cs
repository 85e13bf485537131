using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Pools of fused bombs that a weapon throws with a spin: which bomb is free, and the throw itself.</summary>
public static class ThrownBombs
{
    // A bomb back from the pool leaves at rest before its throw, whatever speed it was hidden with.
    static readonly LaunchOptions Launch = new() { ZeroVelocity = true };

    /// <summary>
    /// A bomb is free when its blast is not showing and it is not flying: its sprite is off (it has gone off) or the
    /// object is hidden. A bomb hidden while flying (its sprite still on) is free again too.
    /// </summary>
    public static bool IsFree(SceneObject? bomb)
    {
        if (bomb == null || bomb.IsDestroyed) return false;
        var fuse = bomb.GetComponent<BombExplosion>();
        if (fuse?.explosionObject != null && fuse.explosionObject.ActiveSelf) return false;
        var sprite = bomb.GetComponent<SpriteRenderer>();
        return !bomb.ActiveInHierarchy || sprite == null || !sprite.Enabled;
    }

    /// <summary>The first free bomb of the pool, or null when every one is still out.</summary>
    public static SceneObject? FirstFree(IReadOnlyList<SceneObject?> pool)
    {
        for (int i = 0; i < pool.Count; i++)
            if (IsFree(pool[i])) return pool[i];
        return null;
    }

    /// <summary>
    /// Throws a bomb from the weapon: restarted (its fuse set up anew), unfrozen, placed at the weapon's position and
    /// rotation, stopped, and given the impulse <paramref name="aim"/> × <paramref name="impulse"/> and a spin of twice the
    /// impulse for one step.
    /// </summary>
    public static void Throw(SceneObject bomb, Transform weapon, Vector2 aim, float impulse)
    {
        bomb.SetActive(false);
        var body = bomb.GetComponent<RigidBody>();
        if (body != null) body.Constraints = RigidBodyConstraints.None;
        WeaponSkeleton.Launch(bomb, weapon, aim, impulse, Launch);
        body?.AddTorque(impulse * 2f);
    }
}
