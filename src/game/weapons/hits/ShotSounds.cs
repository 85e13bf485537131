/*
 * Synthesizes each clip from a few tone and noise layers, levels the mix and names the result.
 * Every recipe sits in a Lazy, so a clip costs nothing until its property is first read, and later
 * reads return the same SoundClip to all callers. A recipe that throws will throw again at each
 * read, because Lazy keeps the exception. When editing one, keep each layer's envelope times
 * within the length given to SoundSynth, as they all are now.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The shots' and blasts' sounds, synthesized: twangs, shots, zaps, pops and booms.</summary>
public static class ShotSounds
{
    /// <summary>
    /// A tone takes its start and end pitch before its strength, whereas noise takes its strength
    /// first and its frequency range last. The second tone stays at three times the first through
    /// the whole glide (540 to 180, then 450 to 150), so the two blend as one string.
    /// </summary>
    static readonly Lazy<SoundClip> twang = new(() => new SoundSynth(0.35f)
        .Tone(Waveform.Triangle, 180f, 150f, 0.8f, Envelope.Percussive(0.002f, 0.3f))
        .Tone(Waveform.Sine, 540f, 450f, 0.3f, Envelope.Percussive(0.002f, 0.2f))
        .Noise(0.3f, Envelope.Percussive(0.001f, 0.05f), 6000f, 2000f)
        .Normalize(0.8f).Build("bow twang", pitchVariation: 0.06f));
    /// <summary>
    /// Shared by several hits: the shots' common hit sound and the sniper bullet's head and part
    /// hits. A change here is heard in all of them.
    /// </summary>
    static readonly Lazy<SoundClip> thunk = new(() => new SoundSynth(0.18f)
        .Tone(Waveform.Sine, 260f, 110f, 1f, Envelope.Percussive(0.001f, 0.12f))
        .Noise(0.5f, Envelope.Percussive(0.001f, 0.04f), 4000f, 800f)
        .Normalize(0.8f).Build("arrow thunk", pitchVariation: 0.1f));
    /// <summary>
    /// Noise sweeping down from 9000 to 600 gives the crack, and the tone falling from 140 to 45
    /// the weight beneath it.
    /// </summary>
    static readonly Lazy<SoundClip> gunshot = new(() => new SoundSynth(0.5f)
        .Noise(1f, Envelope.Percussive(0.0005f, 0.25f), 9000f, 600f)
        .Tone(Waveform.Sine, 140f, 45f, 0.9f, Envelope.Percussive(0.001f, 0.3f))
        .Normalize(0.9f).Build("rifle shot", pitchVariation: 0.05f));
    /// <summary>
    /// Serves both as the shots' clash sound and as the sniper bullet's steep hit.
    /// </summary>
    static readonly Lazy<SoundClip> ricochet = new(() => new SoundSynth(0.4f)
        .Tone(Waveform.Sine, 3200f, 1400f, 0.6f, Envelope.Percussive(0.002f, 0.35f))
        .Noise(0.4f, Envelope.Percussive(0.0005f, 0.04f), 12000f, 5000f)
        .Normalize(0.75f).Build("ricochet", pitchVariation: 0.12f));
    /// <summary>
    /// The shortest clip, for a bullet meeting a surface: its layers are over after about 0.03 of
    /// its 0.08 seconds.
    /// </summary>
    static readonly Lazy<SoundClip> tick = new(() => new SoundSynth(0.08f)
        .Noise(0.9f, Envelope.Percussive(0.0005f, 0.03f), 8000f, 3000f)
        .Tone(Waveform.Square, 900f, 600f, 0.3f, Envelope.Percussive(0.001f, 0.03f))
        .Normalize(0.7f).Build("bullet tick", pitchVariation: 0.1f));
    /// <summary>
    /// The longest and loudest clip, levelled to 0.95. The noise envelope adds up to 0.955 seconds,
    /// inside the 1.1 allotted; a longer tail needs a longer clip too.
    /// </summary>
    static readonly Lazy<SoundClip> boom = new(() => new SoundSynth(1.1f)
        .Noise(1f, new Envelope(0.005f, 0.05f, 0.9f), 5000f, 150f)
        .Tone(Waveform.Sine, 90f, 30f, 1f, Envelope.Percussive(0.005f, 0.8f))
        .Tone(Waveform.Saw, 60f, 35f, 0.25f, Envelope.Percussive(0.01f, 0.5f))
        .Normalize(0.95f).Build("explosion", pitchVariation: 0.08f));
    /// <summary>
    /// Two harsh waveforms fall at different rates under bright noise, so they don't fuse into one
    /// clear note.
    /// </summary>
    static readonly Lazy<SoundClip> zap = new(() => new SoundSynth(0.3f)
        .Tone(Waveform.Square, 1400f, 300f, 0.5f, Envelope.Percussive(0.001f, 0.25f))
        .Tone(Waveform.Saw, 2900f, 700f, 0.3f, Envelope.Percussive(0.001f, 0.15f))
        .Noise(0.5f, Envelope.Percussive(0.0005f, 0.2f), 10000f, 4000f)
        .Normalize(0.7f).Build("electric zap", pitchVariation: 0.1f));
    /// <summary>
    /// The tone rises an octave, 700 to 1400, where the impact sounds fall; that upward flick makes
    /// it a pop and not a thud.
    /// </summary>
    static readonly Lazy<SoundClip> pop = new(() => new SoundSynth(0.15f)
        .Tone(Waveform.Sine, 700f, 1400f, 0.9f, Envelope.Percussive(0.001f, 0.1f))
        .Noise(0.4f, Envelope.Percussive(0.0005f, 0.03f), 7000f, 3000f)
        .Normalize(0.75f).Build("ball pop", pitchVariation: 0.12f));
    /// <summary>
    /// The upper tone keeps exactly an octave above the lower, 1800 over 900 and 2600 over 1300.
    /// Levelled lowest of all, at 0.6, as one bolt may ring at many bounces.
    /// </summary>
    static readonly Lazy<SoundClip> laserBounce = new(() => new SoundSynth(0.22f)
        .Tone(Waveform.Square, 1800f, 2600f, 0.5f, Envelope.Percussive(0.001f, 0.18f))
        .Tone(Waveform.Sine, 900f, 1300f, 0.4f, Envelope.Percussive(0.001f, 0.18f))
        .Normalize(0.6f).Build("laser bounce", pitchVariation: 0.08f));
    /// <summary>
    /// Swells in slowly instead of striking. The noise envelope, 0.15 + 0.05 + 0.25, fills the 0.45
    /// seconds exactly, so lengthening any part means lengthening the clip.
    /// </summary>
    static readonly Lazy<SoundClip> whoosh = new(() => new SoundSynth(0.45f)
        .Noise(0.9f, new Envelope(0.15f, 0.05f, 0.25f), 600f, 6000f)
        .Tone(Waveform.Sine, 300f, 1200f, 0.3f, new Envelope(0.1f, 0.05f, 0.25f))
        .Normalize(0.7f).Build("burst whoosh", pitchVariation: 0.06f));
    /// <summary>
    /// Noise outlasts the falling tone, 0.45 against 0.35, so the burst ends in a hiss.
    /// </summary>
    static readonly Lazy<SoundClip> fizz = new(() => new SoundSynth(0.5f)
        .Noise(0.8f, Envelope.Percussive(0.002f, 0.45f), 9000f, 1500f)
        .Tone(Waveform.Sine, 220f, 70f, 0.8f, Envelope.Percussive(0.002f, 0.35f))
        .Normalize(0.8f).Build("plasma burst", pitchVariation: 0.08f));
    /// <summary>
    /// Both tones sweep steeply down, 1600 to 200 and 2400 to 400, with a soft start in place of a
    /// percussive one.
    /// </summary>
    static readonly Lazy<SoundClip> warp = new(() => new SoundSynth(0.5f)
        .Tone(Waveform.Sine, 1600f, 200f, 0.6f, new Envelope(0.02f, 0.05f, 0.4f))
        .Tone(Waveform.Triangle, 2400f, 400f, 0.3f, new Envelope(0.02f, 0.05f, 0.35f))
        .Normalize(0.7f).Build("teleport", pitchVariation: 0.05f));
    /// <summary>
    /// A single rising tone with no noise layer, which keeps it a clean whistle.
    /// </summary>
    static readonly Lazy<SoundClip> slip = new(() => new SoundSynth(0.35f)
        .Tone(Waveform.Sine, 400f, 1500f, 0.7f, Envelope.Percussive(0.005f, 0.3f))
        .Normalize(0.7f).Build("banana slip", pitchVariation: 0.1f));

    public static SoundClip Twang => twang.Value;
    public static SoundClip Thunk => thunk.Value;
    public static SoundClip Gunshot => gunshot.Value;
    public static SoundClip Ricochet => ricochet.Value;
    public static SoundClip Tick => tick.Value;
    public static SoundClip Boom => boom.Value;
    public static SoundClip Zap => zap.Value;
    public static SoundClip Pop => pop.Value;
    public static SoundClip LaserBounce => laserBounce.Value;
    public static SoundClip Whoosh => whoosh.Value;
    public static SoundClip Fizz => fizz.Value;
    public static SoundClip Warp => warp.Value;
    public static SoundClip Slip => slip.Value;
}
