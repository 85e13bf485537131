using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The bow's sound: a bright twang with a string buzz, played with every arrow.</summary>
public static class ArcSounds
{
    static readonly Lazy<SoundClip> loose = new(() => new SoundSynth(0.4f)
        .Tone(Waveform.Triangle, 330f, 280f, 0.8f, Envelope.Percussive(0.001f, 0.3f))
        .Tone(Waveform.Saw, 660f, 560f, 0.15f, Envelope.Percussive(0.001f, 0.15f))
        .Noise(0.4f, Envelope.Percussive(0.0005f, 0.05f), 7000f, 2500f)
        .Normalize(0.8f).Build("bow loose", pitchVariation: 0.08f));

    public static SoundClip Loose => loose.Value;
}
