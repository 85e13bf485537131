using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The saw's sound: the special, a motor revving up to a screaming whine.</summary>
public static class SCiSounds
{
    static readonly Lazy<SoundClip> rev = new(() => new SoundSynth(0.6f)
        .Tone(Waveform.Saw, 90f, 420f, 0.5f, new Envelope(0.05f, 0.3f, 0.25f))
        .Tone(Waveform.Square, 180f, 840f, 0.2f, new Envelope(0.05f, 0.3f, 0.25f))
        .Noise(0.35f, new Envelope(0.1f, 0.25f, 0.25f), 2000f, 8000f)
        .Normalize(0.8f)
        .Build("saw rev", pitchVariation: 0.05f));

    public static SoundClip Rev => rev.Value;
}
