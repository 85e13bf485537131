namespace RagBrawl.Platform;

/// <summary>Plays synthesized clips through the audio device, or silently with the same timing.</summary>
public sealed class AudioSystem : EngineModule
{
    internal AudioSystem(Engine engine) : base(engine) { }
}
