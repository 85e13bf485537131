using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A weapon object's own body: on its seat's weapon layer, tagged as a weapon, drawn at its depth, with its mass and turning drag.</summary>
public static class WeaponBody
{
    public static RigidBody Make(SceneObject weapon, bool seatOne, float mass, float angularDrag, float depth)
    {
        weapon.Layer = Layers.WeaponsOf(seatOne);
        weapon.Tag = Tags.weaponTag;
        var p = weapon.Transform.LocalPosition;
        weapon.Transform.LocalPosition = new Vector3(p.X, p.Y, depth);
        var body = weapon.AddComponent<RigidBody>();
        body.Mass = mass;
        body.AngularDrag = angularDrag;
        return body;
    }

    /// <summary>A shooter's body knocks back lightly when it strikes (its shots do the real work), harder on a clash.</summary>
    public const float ShooterClashForce = 2f, ShooterBodyForce = 1f;

    static readonly Lazy<ArmeObject> shooterSounds = new(() => new ArmeObject
    {
        soundClash = [ShotSounds.Ricochet],
        soundHit = [ShotSounds.Thunk],
    });

    /// <summary>The sounds of a shooter and of its shots: a ricochet on a clash, a thunk on a hit.</summary>
    public static ArmeObject ShooterSounds => shooterSounds.Value;

    /// <summary>A shooter's own hit box, with its sparks (named after the weapon), which it returns.</summary>
    public static SceneObject ShooterHitBox(SceneObject weapon, string name, SceneObject? ownerFighter, float damage)
    {
        var sparks = HitSparksPrefab.Build(weapon, name);
        HitBoxes.Add(weapon, sparks, ownerFighter,
            new HitBoxTuning(damage, ShooterClashForce, ShooterBodyForce, ShooterBodyForce, ShooterBodyForce, ShooterSounds));
        return sparks;
    }
}
