/*
 * Synthesises two weapon sounds in code, each built through Lazy on the first read of its property
 * and then shared as one SoundClip instance by later readers.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The chain weapons' sounds: the hammer's launch (a heavy whoosh and a chain's rattle) and the sword's thrust (a humming zap).</summary>
public static class HammerSounds
{
    /// <summary>
    /// The rattle is the three short 6000 noise bursts, which weaken from 0.35 to 0.25 and are
    /// unevenly spaced by their last arguments: 0.05, 0.13, 0.22.
    /// </summary>
    static readonly Lazy<SoundClip> launch = new(() => new SoundSynth(0.6f)
        .Noise(0.8f, new Envelope(0.05f, 0.1f, 0.4f), 300f, 1800f)
        .Tone(Waveform.Sine, 110f, 60f, 0.5f, Envelope.Percussive(0.01f, 0.4f))
        .Noise(0.35f, Envelope.Percussive(0.001f, 0.05f), 6000f, 6000f, 0.05f)
        .Noise(0.3f, Envelope.Percussive(0.001f, 0.05f), 6000f, 6000f, 0.13f)
        .Noise(0.25f, Envelope.Percussive(0.001f, 0.05f), 6000f, 6000f, 0.22f)
        .Normalize(0.8f)
        .Build("hammer launch", pitchVariation: 0.05f));

    /// <summary>
    /// Both tones double in pitch, 160 to 320 and 640 to 1280, so the sine stays two octaves above
    /// the saw.
    /// </summary>
    static readonly Lazy<SoundClip> thrust = new(() => new SoundSynth(0.45f)
        .Tone(Waveform.Saw, 160f, 320f, 0.4f, new Envelope(0.02f, 0.15f, 0.25f))
        .Tone(Waveform.Sine, 640f, 1280f, 0.3f, new Envelope(0.02f, 0.1f, 0.3f))
        .Noise(0.3f, Envelope.Percussive(0.005f, 0.2f), 3000f, 9000f)
        .Normalize(0.75f)
        .Build("sword thrust", pitchVariation: 0.05f));

    public static SoundClip Launch => launch.Value;
    public static SoundClip Thrust => thrust.Value;
}
