using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Plays a shot's sound each time the shot is shown.</summary>
public sealed class soundProj : Behaviour
{
    public SoundSource? audioSource;
    public SoundClip? shotClip;
    public float volume = 1f;

    protected override void Awake() => audioSource = inGameManag.Instance?.sfxSource;

    protected override void OnEnable()
    {
        // A shot built before the match manager woke takes its source at its first showing.
        audioSource ??= inGameManag.Instance?.sfxSource;
        audioSource?.PlayOneShot(shotClip, volume);
    }
}
