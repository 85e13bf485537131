/*
 * Start fills a pool with inactive copies of the template and schedules SpawnPooled, which wakes
 * one sleeping copy per call while meteorRainOn is set. The pool does not grow after that, so
 * poolSize caps how many meteors are out at once.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The meteor spawner: while the meteor power is on, a pooled meteor falls from high above every few seconds.</summary>
public sealed class MeteoreApparition : Behaviour
{
    public const float SpawnY = 40f;

    public Prefab? spawnTemplate;
    public int poolSize = 3;
    public readonly List<SceneObject> pool = new();
    public float spawnPeriod = 10f;
    public float rangeMin, rangeMax;
    public bool meteorRainOn;

    protected override void Start()
    {
        if (spawnTemplate != null)
            for (int i = 0; i < poolSize; i++)
            {
                var copy = SceneObject.Instantiate(spawnTemplate, Transform.Position, Transform.Rotation);
                copy.SetActive(false);
                pool.Add(copy);
            }
        if (spawnPeriod > 0f) InvokeRepeating(SpawnPooled, spawnPeriod, spawnPeriod);
        else Log.Warn($"meteor spawner {SceneObject.Name}: a period of {spawnPeriod} s spawns nothing");
    }

    public void SpawnPooled()
    {
        if (!meteorRainOn) return;
        float offset = Engine.Random.Range(rangeMin, rangeMax);
        // The first inactive copy is taken; when all of them are still out, the call ends with no
        // spawn.
        foreach (var m in pool)
        {
            if (m.ActiveInHierarchy) continue;
            // The copy is placed before it is activated, so it wakes at the new spot.
            m.Transform.SetPositionAndRotation(new Vector3(Transform.Position.X + offset, SpawnY, 0f), Transform.Rotation);
            m.SetActive(true);
            return;
        }
    }
}
