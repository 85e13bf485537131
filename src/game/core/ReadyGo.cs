using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Plays the start sound once when its scene starts.</summary>
public sealed class ReadyGo : Behaviour
{
    public SoundSource? audioSource;
    public SoundClip? readyClip;

    protected override void Start()
    {
        // Without a source of its own it plays on the match manager's shared one.
        audioSource ??= inGameManag.Instance?.sfxSource;
        audioSource?.PlayOneShot(readyClip);
    }
}
