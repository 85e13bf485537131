using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Sets up the hit boxes of a weapon's objects, so that every weapon's builder fills them alike.</summary>
public static class HitBoxes
{
    /// <summary>Adds a hit box to the object, with the weapon's sparks, its fighter (never hit by it) and its tuning.</summary>
    public static CollisionWeapon Add(SceneObject o, SceneObject? sparks, SceneObject? ownerFighter, in HitBoxTuning tuning)
    {
        var hitBox = o.AddComponent<CollisionWeapon>();
        Set(hitBox, sparks, ownerFighter, tuning);
        return hitBox;
    }

    public static void Set(CollisionWeapon hitBox, SceneObject? sparks, SceneObject? ownerFighter, in HitBoxTuning tuning)
    {
        hitBox.sparkEffect = sparks;
        hitBox.ownerFighter = ownerFighter;
        hitBox.baseDamage = tuning.BaseDamage;
        hitBox.clashForce = tuning.ClashForce;
        hitBox.headHitForce = tuning.HeadForce;
        hitBox.bodyHitForce = tuning.BodyForce;
        hitBox.limbHitForce = tuning.LimbForce;
        hitBox.soundSet = tuning.Sounds;
    }
}
