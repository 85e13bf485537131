/*
 * Synthesises each clip in code the first time its property is read, then hands every caller that
 * same cached instance, so a change made to a returned clip reaches all its users.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The portal gun's two launch sounds: a rising blue zip and a falling orange one.</summary>
public static class PortalGunSounds
{
    static readonly Lazy<SoundClip> blue = new(() => new SoundSynth(0.3f)
        .Tone(Waveform.Sine, 400f, 1800f, 0.7f, Envelope.Percussive(0.005f, 0.28f))
        .Tone(Waveform.Square, 200f, 900f, 0.2f, Envelope.Percussive(0.005f, 0.2f))
        .Normalize(0.7f).Build("portal blue", pitchVariation: 0.05f));
    /// <summary>
    /// The square layer starts an octave under the sine, 800 against 1600.
    /// </summary>
    static readonly Lazy<SoundClip> orange = new(() => new SoundSynth(0.3f)
        .Tone(Waveform.Sine, 1600f, 350f, 0.7f, Envelope.Percussive(0.005f, 0.28f))
        .Tone(Waveform.Square, 800f, 180f, 0.2f, Envelope.Percussive(0.005f, 0.2f))
        .Normalize(0.7f).Build("portal orange", pitchVariation: 0.05f));

    public static SoundClip PortalA => blue.Value;
    public static SoundClip PortalB => orange.Value;
}
