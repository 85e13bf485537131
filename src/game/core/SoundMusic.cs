using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Keeps a copy of the music volume for its music source.</summary>
public sealed class SoundMusic : Behaviour
{
    public SoundSource? source;
    public GameManager? gameManager;
    public float musicVolume;

    protected override void Start()
    {
        gameManager = GameManager.Instance;
        musicVolume = gameManager!.musicVolume;
    }
}
