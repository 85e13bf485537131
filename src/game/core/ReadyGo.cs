using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Plays the start sound once when its scene starts.</summary>
public sealed class ReadyGo : Behaviour
{
    public SoundSource? audioSource;
    public SoundClip? readyClip;

    protected override void Start()
    {
        audioSource ??= SharedSoundSource();
        audioSource?.PlayOneShot(readyClip);
    }

    /// <summary>Seam: the match manager's shared sound-effect source.</summary>
    static SoundSource? SharedSoundSource() => null;
}
