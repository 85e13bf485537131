using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A bomb's fuse: burns for its lifetime, and each impact burns off a share of what is left; then the blast.</summary>
public sealed class BombExplosion : Behaviour
{
    public const int ImpactFactor = 3, FastImpactFactor = 30, FastGroundFactor = 10;

    public SceneObject? explosionObject;
    public SceneObject? fuseEffect;
    public SoundSource? audioSource;
    public SoundClip? explosionClip;
    public int timer;
    public int lifetime;
    public bool exploded;
    public bool noImpactSpeedup;
    public bool fastFuse;

    SpriteRenderer? sprite;
    CircleCollider? circle;
    RigidBody? body;

    protected override void Awake()
    {
        sprite = GetComponent<SpriteRenderer>();
        circle = GetComponent<CircleCollider>();
        body = GetComponent<RigidBody>();
    }

    protected override void OnEnable()
    {
        exploded = false;
        timer = 0;
        if (sprite != null) sprite.Enabled = true;
        if (circle != null) circle.Enabled = true;
        // A bomb from the pool flies again: the freeze of its last blast is lifted.
        if (body != null) body.Constraints = RigidBodyConstraints.None;
        audioSource = WeaponSkeleton.FallbackSource(audioSource);
        fuseEffect?.SetActive(true);
    }

    protected override void Start() => audioSource = WeaponSkeleton.FallbackSource(audioSource);

    protected override void Step()
    {
        if (!exploded) timer++;
        if (!exploded && timer >= lifetime) Explode();
        if (exploded && (explosionObject == null || !explosionObject.ActiveSelf)) SceneObject.SetActive(false);
    }

    protected override void OnContactEnter(Collision collision) => Touch(collision.SceneObject);

    /// <summary>An impact shortens the fuse in proportion to the time already burnt, never past the fuse's length.</summary>
    internal void Touch(SceneObject other)
    {
        bool groundTagged = other.CompareTag(Tags.groundTag);
        long t = timer;
        if (!(other.Layer == Layers.Ground && groundTagged) && !noImpactSpeedup) t *= fastFuse ? FastImpactFactor : ImpactFactor;
        if (groundTagged && fastFuse) t *= FastGroundFactor;
        timer = (int)Math.Min(t, lifetime);
    }

    void Explode()
    {
        timer = 0;
        exploded = true;
        if (explosionClip != null) audioSource?.PlayOneShot(explosionClip);
        if (sprite != null) sprite.Enabled = false;
        if (circle != null) circle.Enabled = false;
        if (body != null) body.Constraints = RigidBodyConstraints.FreezeAll;
        if (explosionObject != null)
        {
            explosionObject.Transform.Position = Transform.Position;
            explosionObject.SetActive(true);
        }
        fuseEffect?.SetActive(false);
    }
}
