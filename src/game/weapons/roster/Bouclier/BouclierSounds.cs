/*
 * Synthesises the shield's three clips in code, each built when its property is first read and
 * then kept, so later reads share one instance.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The shield's sounds: the wall's heavy slam, the shot's zap and the throw's whoosh.</summary>
public static class BouclierSounds
{
    /// <summary>
    /// The 0.5 length leaves room past the longest envelope, 0.003 + 0.4; raise both together.
    /// </summary>
    static readonly Lazy<SoundClip> wall = new(() => new SoundSynth(0.5f)
        .Tone(Waveform.Sine, 90f, 45f, 1f, Envelope.Percussive(0.003f, 0.4f))
        .Noise(0.6f, Envelope.Percussive(0.001f, 0.15f), 3000f, 300f)
        .Tone(Waveform.Sine, 900f, 860f, 0.25f, Envelope.Percussive(0.001f, 0.35f))
        .Normalize(0.85f)
        .Build("shield wall", pitchVariation: 0.05f));

    /// <summary>
    /// Both tones fall to a quarter of their starting pitch, so the sine stays an octave above the
    /// square throughout.
    /// </summary>
    static readonly Lazy<SoundClip> shot = new(() => new SoundSynth(0.3f)
        .Tone(Waveform.Square, 1200f, 300f, 0.5f, Envelope.Percussive(0.002f, 0.25f))
        .Tone(Waveform.Sine, 2400f, 600f, 0.4f, Envelope.Percussive(0.002f, 0.2f))
        .Normalize(0.7f)
        .Build("shield shot", pitchVariation: 0.06f));

    /// <summary>
    /// Named throwClip because throw is a C# keyword.
    /// </summary>
    static readonly Lazy<SoundClip> throwClip = new(() => new SoundSynth(0.45f)
        .Noise(0.8f, new Envelope(0.04f, 0.08f, 0.3f), 600f, 2500f)
        .Tone(Waveform.Triangle, 140f, 80f, 0.4f, new Envelope(0.02f, 0.1f, 0.3f))
        .Normalize(0.75f)
        .Build("shield throw", pitchVariation: 0.06f));

    public static SoundClip Wall => wall.Value;
    public static SoundClip Shot => shot.Value;
    public static SoundClip Throw => throwClip.Value;
}
