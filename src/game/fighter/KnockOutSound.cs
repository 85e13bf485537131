/*
 * Synthesises the knock-out sound from one noise layer and three falling tones, and shares the
 * resulting clip.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The knock-out sound: a heavy thump under a falling bell-like tone.</summary>
public static class KnockOutSound
{
    /// <summary>
    /// Made on the first read of Clip and then reused, so both fighters get the same clip.
    /// </summary>
    static readonly Lazy<SoundClip> clip = new(Make);

    public static SoundClip Clip => clip.Value;

    static SoundClip Make() => new SoundSynth(1.1f)
        .Noise(0.9f, Envelope.Percussive(0.002f, 0.25f), 6000f, 300f)
        .Tone(Waveform.Sine, 140f, 45f, 1f, Envelope.Percussive(0.003f, 0.45f))
        .Tone(Waveform.Triangle, 880f, 440f, 0.35f, Envelope.Percussive(0.01f, 0.9f), 0.05f)
        .Tone(Waveform.Sine, 1320f, 660f, 0.2f, Envelope.Percussive(0.01f, 0.7f), 0.05f)
        .Normalize()
        .Build("knock-out", pitchVariation: 0.03f);
}
