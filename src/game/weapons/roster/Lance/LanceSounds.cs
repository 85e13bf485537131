using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The lance's sound: a stab, a metallic slide with a sharp thrust on top.</summary>
public static class LanceSounds
{
    static readonly Lazy<SoundClip> stab = new(() => new SoundSynth(0.25f)
        .Noise(0.7f, Envelope.Percussive(0.005f, 0.12f), 2500f, 7000f)
        .Tone(Waveform.Saw, 500f, 1400f, 0.3f, Envelope.Percussive(0.002f, 0.1f))
        .Tone(Waveform.Sine, 2800f, 2600f, 0.15f, Envelope.Percussive(0.001f, 0.18f), 0.02f)
        .Normalize(0.75f)
        .Build("lance stab", pitchVariation: 0.08f));

    public static SoundClip Stab => stab.Value;
}
