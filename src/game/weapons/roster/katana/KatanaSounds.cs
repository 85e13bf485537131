using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The katana's own sound: its dash. Clashes and hits are the blade weapons' shared ones (<see cref="BladeSounds"/>).</summary>
public static class KatanaSounds
{
    static readonly Lazy<SoundClip> dash = new(MakeDash);

    /// <summary>The dash: a rising swish with a bright edge.</summary>
    public static SoundClip Dash => dash.Value;

    static SoundClip MakeDash() => new SoundSynth(0.55f)
        .Noise(0.8f, new Envelope(0.12f, 0.05f, 0.35f), 900f, 9000f)
        .Tone(Waveform.Saw, 220f, 880f, 0.15f, new Envelope(0.1f, 0.05f, 0.3f))
        .Tone(Waveform.Sine, 3200f, 2600f, 0.12f, Envelope.Percussive(0.005f, 0.25f), 0.12f)
        .Normalize(0.8f)
        .Build("katana dash", pitchVariation: 0.05f);
}
