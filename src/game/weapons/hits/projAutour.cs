using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A radial burst: 0.8 s after it is shown it fires its projectiles all around, one every 360/n degrees.</summary>
public sealed class projAutour : Behaviour
{
    public const float BurstDelay = 0.8f;
    public static readonly Vector2 LaunchImpulse = new(0f, 500f);

    /// <summary>Slot 0 is the template; the other slots are filled with copies of it.</summary>
    public List<RigidBody?> projectiles = new();
    public SoundSource? audioSource;
    public SoundClip? burstClip;
    /// <summary>Builds a copy of the template projectile (the burst's pool is made from a first copy).</summary>
    public Func<SceneObject>? makeCopy;

    Action? burst;
    bool copiesMade;

    protected override void Awake() => burst = expl;

    protected override void OnEnable()
    {
        audioSource = WeaponSkeleton.FallbackSource(audioSource);
        Invoke(burst ??= expl, BurstDelay);
        // The copies are made the first time only and fired again at every later burst.
        if (!copiesMade && makeCopy != null && projectiles.Count > 1 && projectiles[0] is RigidBody first)
        {
            var pool = WeaponPool.FromFirstCopy(first.SceneObject, makeCopy, projectiles.Count);
            for (int i = 1; i < pool.Count; i++) projectiles[i] ??= pool[i].GetComponent<RigidBody>();
        }
        copiesMade = true;
        for (int i = 0; i < projectiles.Count; i++)
        {
            var p = projectiles[i];
            if (p != null && p.SceneObject.Parent != null) p.SceneObject.SetParent(null, true);
        }
    }

    protected override void OnDisable()
    {
        if (Engine.Scenes.Unloading || SceneObject.IsDestroyed) return;
        audioSource?.PlayOneShot(burstClip);
    }

    /// <summary>Fires every projectile from the burst's centre, turning between shots, then hides the burst.</summary>
    public void expl()
    {
        int n = projectiles.Count;
        if (n == 0) return;
        int turn = 360 / n;
        for (int i = 0; i < n; i++)
        {
            var p = projectiles[i];
            if (p == null) continue;
            var o = p.SceneObject;
            o.Transform.Position = Transform.Position;
            o.Transform.Rotation = Transform.Rotation;
            o.SetActive(true);
            p.AddForce(o.Transform.TransformDirection(LaunchImpulse), ForceMode.Impulse);
            Transform.Rotation += turn;
        }
        SceneObject.SetActive(false);
    }
}
