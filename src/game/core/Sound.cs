using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The music fade-in: raises its source from silence to the music volume over about 1.1 s.</summary>
public sealed class Sound : Behaviour
{
    const float FadeRate = 0.9f;

    public SoundSource source = null!;
    public GameManager? gameManager;
    public float targetVolume;
    public bool fadeEnabled;
    public float fadeLevel;
    public float nextVolume;

    protected override void Start()
    {
        gameManager = GameManager.Instance;
        targetVolume = gameManager!.musicVolume;
    }

    protected override void Frame()
    {
        if (!fadeEnabled || fadeLevel >= 1f) return;
        // The volume trails the fade by one frame.
        source.Volume = nextVolume;
        fadeLevel += FadeRate * Time.deltaTime;
        nextVolume = Mathf.Clamp01(targetVolume * fadeLevel);
    }
}
