using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The hit components the arena props put on their objects: the lethal contact of spikes, lava, trains and the
/// catcher below every arena, and the blasts of mines and bombs.
/// </summary>
public static class ArenaHits
{
    static readonly Lazy<ArmeObject> lethalSounds = new(() =>
    {
        var set = new ArmeObject();
        set.soundHit.AddRange(HazardSounds.Knocks);
        return set;
    });

    /// <summary>Makes the object's solid collider a lethal contact.</summary>
    public static endgame AddLethal(SceneObject o)
    {
        var lethal = o.AddComponent<endgame>();
        lethal.soundSet = lethalSounds.Value;
        return lethal;
    }

    /// <summary>A hidden blast under a parent: a sphere that grows a unit a step for its lifetime, hurting and pushing the fighters it reaches.</summary>
    public static SceneObject Blast(SceneObject parent, float damage, int lifetime)
    {
        var blast = BlastPrefab.BuildBlast("Blast", Layers.Default, 1f, damage, lifetime).SceneObject;
        blast.SetParent(parent);
        return blast;
    }
}
