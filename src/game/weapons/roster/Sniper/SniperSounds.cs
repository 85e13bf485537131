/*
 * Holds two synthesised clips, each built once when first read; SniperPrefab.Build reads both, so
 * the synthesis runs there and not at the first shot.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The sniper rifle's sounds: a long heavy crack for the shot, a short bolt click when it is ready again.</summary>
public static class SniperSounds
{
    /// <summary>
    /// The layer levels add up to 2.2 (1 + 1 + 0.2), so Normalize comes after them, to scale the
    /// finished mix.
    /// </summary>
    static readonly Lazy<SoundClip> shot = new(() => new SoundSynth(0.9f)
        .Noise(1f, Envelope.Percussive(0.0005f, 0.5f), 12000f, 300f)
        .Tone(Waveform.Sine, 110f, 35f, 1f, Envelope.Percussive(0.001f, 0.7f))
        .Tone(Waveform.Square, 900f, 200f, 0.2f, Envelope.Percussive(0.0005f, 0.06f))
        .Normalize(0.95f).Build("sniper shot", pitchVariation: 0.04f));
    /// <summary>
    /// The second noise and tone share a last argument of 0.12; change both together.
    /// </summary>
    static readonly Lazy<SoundClip> ready = new(() => new SoundSynth(0.25f)
        .Noise(0.8f, Envelope.Percussive(0.0005f, 0.02f), 7000f, 3000f)
        .Tone(Waveform.Square, 1200f, 900f, 0.3f, Envelope.Percussive(0.001f, 0.03f))
        .Noise(0.7f, Envelope.Percussive(0.0005f, 0.03f), 5000f, 2000f, 0.12f)
        .Tone(Waveform.Square, 800f, 700f, 0.3f, Envelope.Percussive(0.001f, 0.04f), 0.12f)
        .Normalize(0.7f).Build("sniper bolt", pitchVariation: 0.05f));

    public static SoundClip Shot => shot.Value;
    public static SoundClip Ready => ready.Value;
}
