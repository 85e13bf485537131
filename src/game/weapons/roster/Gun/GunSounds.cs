/*
 * Each clip is synthesised in code when its property is first read, then kept in a static Lazy, so
 * later reads return the same instance.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The gun's sounds: a sharp pistol crack for each bullet and a heavier blast for the spread.</summary>
public static class GunSounds
{
    /// <summary>
    /// The layer gains add up to 1.95, so Normalize has to come after the last layer to set the
    /// mix's level.
    /// </summary>
    static readonly Lazy<SoundClip> shot = new(() => new SoundSynth(0.3f)
        .Noise(1f, Envelope.Percussive(0.0005f, 0.12f), 10000f, 1500f)
        .Tone(Waveform.Square, 420f, 120f, 0.35f, Envelope.Percussive(0.001f, 0.08f))
        .Tone(Waveform.Sine, 160f, 60f, 0.6f, Envelope.Percussive(0.001f, 0.15f))
        .Normalize(0.8f).Build("gun shot", pitchVariation: 0.07f));
    /// <summary>
    /// Normalised to 0.95 against the shot's 0.8, which keeps the blast the louder of the two.
    /// </summary>
    static readonly Lazy<SoundClip> spread = new(() => new SoundSynth(0.6f)
        .Noise(1f, Envelope.Percussive(0.0005f, 0.35f), 8000f, 400f)
        .Tone(Waveform.Sine, 120f, 40f, 1f, Envelope.Percussive(0.001f, 0.4f))
        .Tone(Waveform.Saw, 240f, 70f, 0.25f, Envelope.Percussive(0.001f, 0.2f))
        .Normalize(0.95f).Build("gun spread", pitchVariation: 0.05f));

    public static SoundClip Shot => shot.Value;
    public static SoundClip Spread => spread.Value;
}
