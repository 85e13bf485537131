/*
 * Synthesises the lollipop's clips from tones and noise. Every clip sits behind a Lazy, so it is
 * built when its property is first read, and later reads return the same instance. LollipopPrefab
 * hands the single clips to the Lollipop behaviour and copies the two lists into the sounds of its
 * hit box.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The lollipop's sounds: the charge's rush, the bounce's boing, the candy shot's pop, and the sugary thwack of its hits.</summary>
public static class LollipopSounds
{
    static readonly Lazy<SoundClip> dash = new(() => new SoundSynth(0.5f)
        .Noise(0.8f, new Envelope(0.05f, 0.15f, 0.3f), 1200f, 7000f)
        .Tone(Waveform.Triangle, 300f, 900f, 0.4f, new Envelope(0.02f, 0.15f, 0.25f))
        .Normalize(0.8f)
        .Build("lollipop charge", pitchVariation: 0.05f));
    /// <summary>
    /// The second tone stays one octave above the first (360 and 1040 against 180 and 520) and is
    /// quieter and shorter, so move both tones together to keep that interval.
    /// </summary>
    static readonly Lazy<SoundClip> bounce = new(() => new SoundSynth(0.5f)
        .Tone(Waveform.Sine, 180f, 520f, 0.9f, Envelope.Percussive(0.005f, 0.4f))
        .Tone(Waveform.Sine, 360f, 1040f, 0.3f, Envelope.Percussive(0.005f, 0.25f))
        .Normalize(0.85f)
        .Build("lollipop bounce", pitchVariation: 0.05f));
    static readonly Lazy<SoundClip> candyShot = new(() => new SoundSynth(0.25f)
        .Tone(Waveform.Sine, 900f, 300f, 0.8f, Envelope.Percussive(0.002f, 0.15f))
        .Noise(0.4f, Envelope.Percussive(0.001f, 0.04f), 6000f, 1500f)
        .Normalize(0.85f)
        .Build("candy shot", pitchVariation: 0.08f));
    static readonly Lazy<SoundClip[]> thwack = new(() => [MakeThwack(240f), MakeThwack(200f)]);
    static readonly Lazy<SoundClip[]> clack = new(() => [MakeClack(1300f), MakeClack(1100f)]);

    public static SoundClip Dash => dash.Value;
    public static SoundClip Bounce => bounce.Value;
    public static SoundClip CandyShot => candyShot.Value;
    public static IReadOnlyList<SoundClip> Thwack => thwack.Value;
    public static IReadOnlyList<SoundClip> Clack => clack.Value;

    /// <summary>
    /// The pitch moves only the tone: 240 gives 360 and 192, 200 gives 300 and 160, while the noise
    /// burst is the same in both variants.
    /// </summary>
    static SoundClip MakeThwack(float pitch) => new SoundSynth(0.2f)
        .Tone(Waveform.Sine, pitch * 1.5f, pitch * 0.8f, 0.9f, Envelope.Percussive(0.002f, 0.14f))
        .Noise(0.5f, Envelope.Percussive(0.001f, 0.05f), 4000f, 800f)
        .Normalize(0.85f)
        .Build("lollipop thwack", pitchVariation: 0.1f);

    // Hard candy on metal: a bright glassy click.
    static SoundClip MakeClack(float pitch) => new SoundSynth(0.2f)
        .Tone(Waveform.Sine, pitch, pitch, 0.7f, Envelope.Percussive(0.0005f, 0.12f))
        .Tone(Waveform.Sine, pitch * 2.9f, pitch * 2.9f, 0.25f, Envelope.Percussive(0.0005f, 0.06f))
        .Normalize(0.8f)
        .Build("lollipop clack", pitchVariation: 0.08f);
}
