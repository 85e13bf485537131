using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The knife's dash: a quick, sharp whoosh. Hits and clashes are the blades' ones.</summary>
public static class KnifeSounds
{
    static readonly Lazy<SoundClip> dash = new(() => new SoundSynth(0.3f)
        .Noise(0.9f, new Envelope(0.04f, 0.02f, 0.2f), 2500f, 11000f)
        .Tone(Waveform.Sine, 2600f, 3400f, 0.15f, Envelope.Percussive(0.003f, 0.1f))
        .Normalize(0.8f)
        .Build("knife dash", pitchVariation: 0.07f));

    public static SoundClip Dash => dash.Value;
}
