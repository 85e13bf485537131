using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Starts its object's sound source when the scene starts (the menu music until the menu starts it itself).</summary>
public sealed class PlayOnStart : Behaviour
{
    protected override void Start() => GetComponent<SoundSource>()?.Play();
}
