using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The hit components the arena props put on their objects: the lethal contact of spikes, lava, trains and the
/// fall catcher, and the damage inside a blast. One place, so the props never name the hit classes themselves.
/// </summary>
public static class ArenaHits
{
    /// <summary>Makes the object's solid collider a lethal contact.</summary>
    public static void AddLethal(SceneObject o) => o.AddComponent<LethalStandIn>();

    /// <summary>Makes the object's trigger a damage area that hurts each fighter part it meets, once per lock.</summary>
    public static void AddAreaDamage(SceneObject o, float baseDamage) => o.AddComponent<AreaDamageStandIn>().baseDamage = baseDamage;
}
