/*
 * Synthesises the paintbrush's sound clips in code and hands them out through read-only
 * properties. Each clip sits behind a Lazy, so its synthesis runs on the first read of its
 * property and later reads return the same instance. Callers therefore share the clips, and a
 * change made to one reaches every holder of it.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The paintbrush's sounds: the flick of a throw, the snap of a tether, the wet splat and the ink's setting hiss.</summary>
public static class PinceauSounds
{
    /// <summary>
    /// Normalize comes after both layers and so acts on their mix: 0.8 for the noise and 0.3 for
    /// the tone set the balance between them, not the final loudness.
    /// </summary>
    static readonly Lazy<SoundClip> flick = new(() => new SoundSynth(0.25f)
        .Noise(0.8f, new Envelope(0.01f, 0.05f, 0.15f), 1500f, 5000f)
        .Tone(Waveform.Sine, 500f, 900f, 0.3f, Envelope.Percussive(0.005f, 0.15f))
        .Normalize(0.7f).Build("brush flick", pitchVariation: 0.08f));
    static readonly Lazy<SoundClip> tether = new(() => new SoundSynth(0.3f)
        .Tone(Waveform.Triangle, 220f, 440f, 0.6f, Envelope.Percussive(0.003f, 0.25f))
        .Noise(0.3f, Envelope.Percussive(0.001f, 0.06f), 3000f, 1000f)
        .Normalize(0.7f).Build("ink tether", pitchVariation: 0.06f));
    static readonly Lazy<SoundClip> splat = new(() => new SoundSynth(0.35f)
        .Noise(1f, Envelope.Percussive(0.002f, 0.25f), 2500f, 300f)
        .Tone(Waveform.Sine, 160f, 70f, 0.5f, Envelope.Percussive(0.002f, 0.2f))
        .Normalize(0.8f).Build("ink splat", pitchVariation: 0.1f));
    static readonly Lazy<SoundClip> setting = new(() => new SoundSynth(0.4f)
        .Noise(0.7f, new Envelope(0.02f, 0.1f, 0.25f), 7000f, 3000f)
        .Tone(Waveform.Sine, 700f, 350f, 0.3f, new Envelope(0.02f, 0.1f, 0.25f))
        .Normalize(0.7f).Build("ink setting", pitchVariation: 0.06f));

    public static SoundClip Flick => flick.Value;
    public static SoundClip Tether => tether.Value;
    public static SoundClip Splat => splat.Value;
    public static SoundClip Setting => setting.Value;
}
