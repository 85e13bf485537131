using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The pickaxe's power: a ringing strike on rock over a short rumble. Hits and clashes are the blades' metal ones.</summary>
public static class PiocheSounds
{
    static readonly Lazy<SoundClip> power = new(() => new SoundSynth(0.6f)
        .Tone(Waveform.Sine, 1650f, 1600f, 0.5f, Envelope.Percussive(0.001f, 0.35f))
        .Tone(Waveform.Sine, 4100f, 4000f, 0.2f, Envelope.Percussive(0.001f, 0.15f))
        .Noise(0.7f, Envelope.Percussive(0.002f, 0.45f), 1200f, 150f)
        .Tone(Waveform.Triangle, 70f, 45f, 0.6f, Envelope.Percussive(0.01f, 0.5f))
        .Normalize(0.8f)
        .Build("pickaxe power", pitchVariation: 0.05f));

    public static SoundClip Power => power.Value;
}
