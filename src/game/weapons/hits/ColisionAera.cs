using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// An area damage box (scythe souls, card blasts, explosions, portals): hurts the fighter part it touches, then locks
/// for a number of steps. It sleeps switched off between hits (contacts still reach it) and a hit wakes it for its lock.
/// Works as a solid box or, with a trigger collider, as an area.
/// </summary>
public sealed class ColisionAera : Behaviour
{
    public const int DefaultLockSteps = 30;
    const float HitVolume = 0.3f;

    public float baseDamage;
    public int timer;
    public GameManager? gameManager;
    public bool spareSeatTwo;
    public bool spareSeatOne;
    public bool keepCollider;
    public int hitLockSteps = DefaultLockSteps;
    public bool playHitSound;
    public bool hitsGhosts;
    public SoundSource? audioSource;
    public SoundClip? hitClipA, hitClipB, hitClipC;
    public bool managerCached;
    public ColisionAera? self;
    public Collider? ownCollider;

    bool healthLogged;

    // A box that starts asleep gets no enabling before its first hit: it needs its collider from the start.
    protected override void Awake() => TakeOwnLinks();

    protected override void OnEnable()
    {
        TakeOwnLinks();
        if (!managerCached)
        {
            gameManager = GameManager.Instance;
            managerCached = true;
            CoopSwitch();
        }
        FallBackSound();
    }

    protected override void Start()
    {
        gameManager = GameManager.Instance;
        TakeOwnLinks();
        managerCached = true;
        CoopSwitch();
        FallBackSound();
    }

    protected override void Step()
    {
        if (timer <= 0) enabscript();
        else timer--;
    }

    protected override void OnContactEnter(Collision collision) => Touch(collision.SceneObject, trigger: false);

    protected override void OnTriggerEnter(Collider other) => Touch(other.SceneObject, trigger: true);

    /// <summary>Ends the lock: the component goes back to sleep and its collider on.</summary>
    public void enabscript()
    {
        Enabled = false;
        if (ownCollider != null) ownCollider.Enabled = true;
    }

    /// <summary>A contact (solid form) or trigger entry (trigger form) with an object.</summary>
    internal void Touch(SceneObject other, bool trigger)
    {
        if (timer > 0) return;
        int layer = other.Layer;
        bool hurts = (layer == Layers.SeatOneParts && !spareSeatOne)
            || (layer == Layers.SeatTwoParts && !spareSeatTwo)
            || (trigger && layer == Layers.Intangible && hitsGhosts);
        if (!hurts) return;
        var health = other.Parent?.GetComponent<CharHP>();
        if (health == null)
        {
            LinkCheck.Missing(ref healthLogged, this, $"no fighter health above '{other.Name}'");
            return;
        }
        if (playHitSound && audioSource != null)
        {
            var clip = Engine.Random.Range(0, 3) switch { 0 => hitClipA, 1 => hitClipB, _ => hitClipC };
            audioSource.PlayOneShot(clip, HitVolume);
        }
        if (!managerCached)
        {
            gameManager = GameManager.Instance;
            managerCached = true;
        }
        HitMath.DamageByTag(health, other, baseDamage, gameManager);
        timer = hitLockSteps;
        Enabled = true;
        if (trigger && !keepCollider && ownCollider != null) ownCollider.Enabled = false;
    }

    void TakeOwnLinks()
    {
        self = this;
        ownCollider = GetComponent<Collider>();
    }

    // In a co-op survival run the two humans share seat one's side: the area spares layer 8 instead of 11.
    void CoopSwitch()
    {
        if (gameManager == null || !gameManager.survivalRun || !gameManager.coopSurvival || !spareSeatTwo) return;
        spareSeatTwo = false;
        spareSeatOne = true;
    }

    void FallBackSound()
    {
        if (playHitSound) audioSource = WeaponSkeleton.FallbackSource(audioSource);
    }
}
