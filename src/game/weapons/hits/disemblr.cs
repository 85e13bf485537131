/*
 * Paralyses through the CharHP above a touched part, but only when the two layers belong to
 * opposite seats. A hit sets paralyseLocked, which turns away further touches until the delayed
 * ClearParalyseLock, so several parts of one ragdoll entering together count once.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A weapon's paralysing trigger: the other seat's fighter that it touches is paralysed and stopped for a moment.</summary>
public sealed class disemblr : Behaviour
{
    public const float DefaultParalyseSeconds = 1.5f;
    public const float LockSeconds = 0.5f;

    public SceneObject? touchedFighter;
    public SceneObject? stunEffect;
    public SoundSource? audioSource;
    public SoundClip? zapClip;
    public bool paralyseLocked;
    public float paralyseSeconds = DefaultParalyseSeconds;

    Action? clearLock;
    bool linkLogged;

    protected override void Awake() => clearLock = ClearParalyseLock;
    protected override void OnEnable() => audioSource = WeaponSkeleton.FallbackSource(audioSource);
    protected override void Start() => audioSource = WeaponSkeleton.FallbackSource(audioSource);

    protected override void OnTriggerEnter(Collider other)
    {
        if (paralyseLocked) return;
        var part = other.SceneObject;
        int own = SceneObject.Layer, touched = part.Layer;
        // Seat one's weapon on seat two's part passes, and so does the reverse; a weapon on its
        // own seat's part does not.
        bool otherSeat = (own == Layers.SeatOneWeapons && touched == Layers.SeatTwoParts)
            || (own == Layers.SeatTwoWeapons && touched == Layers.SeatOneParts);
        if (!otherSeat) return;
        var health = part.GetComponentInParent<CharHP>();
        if (health == null)
        {
            LinkCheck.Missing(ref linkLogged, this, $"no fighter health above '{part.Name}'");
            return;
        }
        touchedFighter = part.Parent;
        stunEffect?.SetActive(true);
        health.ParalyseReverseTimer(paralyseSeconds, true);
        // Set only once health was found, so a failed lookup leaves the trigger ready for the next
        // part.
        paralyseLocked = true;
        // The lock is shorter than the default paralysis: a touch 0.6 s later calls
        // ParalyseReverseTimer again.
        Invoke(clearLock ??= ClearParalyseLock, LockSeconds);
        audioSource?.PlayOneShot(zapClip);
    }

    public void ClearParalyseLock() => paralyseLocked = false;
}
