using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// A survival level's pooled spawner: makes a few copies of its template at start and, every period while spawning is
/// on, brings the first copy that is switched off back at a random place. The run's end stops it; a continue restarts it.
/// </summary>
public sealed class Createrrain : Behaviour
{
    public Prefab? spawnTemplate;
    public int poolSize = 3;
    public float spawnPeriod = 10f;
    public float firstDelay;
    public float rangeMin, rangeMax;
    public float heightMin, heightMax;
    public List<SceneObject> pool = new();
    public bool spawnEnabled = true;

    protected override void Start()
    {
        spawnEnabled = true;
        if (spawnTemplate != null)
        {
            for (int i = 0; i < poolSize; i++)
            {
                var copy = SceneObject.Instantiate(spawnTemplate);
                copy.SetActive(false);
                pool.Add(copy);
            }
        }
        if (spawnPeriod > 0f) InvokeRepeating(SpawnPooled, firstDelay, spawnPeriod);
        else Log.Warn($"spawner '{Name}': a period of {spawnPeriod} s never repeats; nothing is spawned");
    }

    /// <summary>Brings the first switched-off copy back at a random place, while spawning is on.</summary>
    public void SpawnPooled()
    {
        if (!spawnEnabled) return;
        float y = Rand.Range(heightMin, heightMax);
        float x = Rand.Range(rangeMin, rangeMax);
        foreach (var copy in pool)
        {
            if (copy.IsDestroyed || copy.ActiveInHierarchy) continue;
            copy.Transform.SetPositionAndRotation(new Vector3(x, y, 0f), Transform.Rotation);
            copy.SetActive(true);
            return;
        }
    }
}
