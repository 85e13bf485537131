/*
 * Synthesizes the arm cannon's five sound clips in code and hands them out through read-only
 * properties. Each clip sits in a static Lazy, so its synth chain runs at the first read of its
 * property and later reads return the same clip. A chain layers tones and noise, normalizes the
 * result and then builds the named clip.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The arm cannon's sounds: a thump per ball, a booming big shot, a rising charge hum, its blast, and a zap for the turned shot.</summary>
public static class ArmCannonSounds
{
    static readonly Lazy<SoundClip> bullet = new(() => new SoundSynth(0.3f)
        .Tone(Waveform.Sine, 220f, 70f, 1f, Envelope.Percussive(0.001f, 0.2f))
        .Noise(0.5f, Envelope.Percussive(0.0005f, 0.08f), 4000f, 600f)
        .Normalize(0.85f).Build("cannon thump", pitchVariation: 0.08f));
    static readonly Lazy<SoundClip> bigShot = new(() => new SoundSynth(0.7f)
        .Tone(Waveform.Sine, 120f, 35f, 1f, Envelope.Percussive(0.002f, 0.55f))
        .Noise(0.8f, Envelope.Percussive(0.001f, 0.3f), 3000f, 200f)
        .Normalize(0.95f).Build("cannon big shot", pitchVariation: 0.05f));
    /// <summary>
    /// Both tones climb by the same factor of six, 110 to 660 and 220 to 1320, so the sine stays an
    /// octave above the saw; change one pair and the other must follow.
    /// </summary>
    static readonly Lazy<SoundClip> charge = new(() => new SoundSynth(0.8f)
        .Tone(Waveform.Saw, 110f, 660f, 0.5f, new Envelope(0.6f, 0.1f, 0.1f))
        .Tone(Waveform.Sine, 220f, 1320f, 0.4f, new Envelope(0.6f, 0.1f, 0.1f))
        .Normalize(0.7f).Build("cannon charge", pitchVariation: 0.03f));
    static readonly Lazy<SoundClip> release = new(() => new SoundSynth(0.8f)
        .Noise(1f, Envelope.Percussive(0.001f, 0.5f), 6000f, 300f)
        .Tone(Waveform.Square, 300f, 60f, 0.5f, Envelope.Percussive(0.001f, 0.4f))
        .Tone(Waveform.Sine, 80f, 30f, 1f, Envelope.Percussive(0.002f, 0.6f))
        .Normalize(0.95f).Build("cannon charged blast", pitchVariation: 0.04f));
    /// <summary>
    /// Both layers fall by a factor of four, 1600 to 400 and 800 to 200, which keeps them an octave
    /// apart.
    /// </summary>
    static readonly Lazy<SoundClip> turned = new(() => new SoundSynth(0.4f)
        .Tone(Waveform.Square, 1600f, 400f, 0.5f, Envelope.Percussive(0.001f, 0.3f))
        .Tone(Waveform.Sine, 800f, 200f, 0.5f, Envelope.Percussive(0.001f, 0.3f))
        .Normalize(0.75f).Build("cannon wave", pitchVariation: 0.06f));

    public static SoundClip Bullet => bullet.Value;
    public static SoundClip BigShot => bigShot.Value;
    public static SoundClip Charge => charge.Value;
    public static SoundClip Release => release.Value;
    public static SoundClip Turned => turned.Value;
}
