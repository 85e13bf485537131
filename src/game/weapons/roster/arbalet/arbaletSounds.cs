/*
 * Synthesises three clips in code, each behind a Lazy, so the synth chain runs on the first read
 * of its property and later reads return the stored clip. arbaletPrefab.Build reads all three
 * while it fills a crossbow, so the work is done by then rather than at the first shot.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The crossbow's sounds: a hard snap for each bolt, a shimmering twang for the vanishing bolt, a deep thud for the heavy one.</summary>
public static class arbaletSounds
{
    static readonly Lazy<SoundClip> bolt = new(() => new SoundSynth(0.3f)
        .Noise(0.7f, Envelope.Percussive(0.0005f, 0.04f), 8000f, 2500f)
        .Tone(Waveform.Triangle, 240f, 190f, 0.8f, Envelope.Percussive(0.001f, 0.22f))
        .Normalize(0.8f).Build("crossbow snap", pitchVariation: 0.06f));
    /// <summary>
    /// Two high tones sweep upward over a low one that falls, which sets this clip apart from the
    /// other two, whose sweeps all fall.
    /// </summary>
    static readonly Lazy<SoundClip> vanishing = new(() => new SoundSynth(0.6f)
        .Tone(Waveform.Triangle, 260f, 200f, 0.6f, Envelope.Percussive(0.001f, 0.25f))
        .Tone(Waveform.Sine, 1400f, 2400f, 0.35f, new Envelope(0.05f, 0.1f, 0.4f))
        .Tone(Waveform.Sine, 1900f, 3100f, 0.2f, new Envelope(0.08f, 0.1f, 0.35f))
        .Normalize(0.75f).Build("crossbow vanishing bolt", pitchVariation: 0.05f));
    static readonly Lazy<SoundClip> heavy = new(() => new SoundSynth(0.45f)
        .Noise(0.8f, Envelope.Percussive(0.0005f, 0.06f), 6000f, 1200f)
        .Tone(Waveform.Triangle, 150f, 90f, 1f, Envelope.Percussive(0.001f, 0.35f))
        .Tone(Waveform.Sine, 80f, 45f, 0.6f, Envelope.Percussive(0.002f, 0.3f))
        .Normalize(0.9f).Build("crossbow heavy bolt", pitchVariation: 0.05f));

    public static SoundClip Bolt => bolt.Value;
    public static SoundClip Vanishing => vanishing.Value;
    public static SoundClip Heavy => heavy.Value;
}
