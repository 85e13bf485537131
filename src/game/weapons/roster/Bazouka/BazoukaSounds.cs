/*
 * Synthesises the two launch sounds from layered noise and falling tones. Each clip is built when
 * first read and then reused, so later shots cost no synthesis.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The bazooka's sounds: a hissing launch for each rocket and a deep roaring launch for the big one.</summary>
public static class BazoukaSounds
{
    /// <summary>
    /// The layers' levels add up to 1.6, so normalising comes after them and brings the peak to
    /// 0.85.
    /// </summary>
    static readonly Lazy<SoundClip> rocket = new(() => new SoundSynth(0.55f)
        .Noise(0.9f, new Envelope(0.01f, 0.08f, 0.4f), 3000f, 9000f)
        .Tone(Waveform.Sine, 180f, 70f, 0.7f, Envelope.Percussive(0.002f, 0.25f))
        .Normalize(0.85f).Build("rocket launch", pitchVariation: 0.07f));
    /// <summary>
    /// Longer and lower than the small launch, with tones starting at 90 and 60 instead of 180.
    /// </summary>
    static readonly Lazy<SoundClip> bigRocket = new(() => new SoundSynth(0.9f)
        .Noise(1f, new Envelope(0.01f, 0.15f, 0.7f), 1500f, 7000f)
        .Tone(Waveform.Saw, 90f, 40f, 0.5f, Envelope.Percussive(0.005f, 0.6f))
        .Tone(Waveform.Sine, 60f, 30f, 0.9f, Envelope.Percussive(0.002f, 0.7f))
        .Normalize(0.95f).Build("big rocket launch", pitchVariation: 0.04f));

    public static SoundClip Rocket => rocket.Value;
    public static SoundClip BigRocket => bigRocket.Value;
}
