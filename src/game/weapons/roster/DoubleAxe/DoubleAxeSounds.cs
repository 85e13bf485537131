/*
 * Synthesises the double axe's three clips in code, each on the first read of its property, with
 * later reads returning the same clip. DoubleAxePrefab.Build reads all three, so the first axe
 * built pays for the synthesis.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The double axe's sounds: the spinning throw, the rage blast and the vortex's rising wind.</summary>
public static class DoubleAxeSounds
{
    static readonly Lazy<SoundClip> throwClip = new(() => new SoundSynth(0.5f)
        .Noise(0.8f, new Envelope(0.02f, 0.1f, 0.35f), 900f, 4000f)
        .Tone(Waveform.Square, 18f, 12f, 0.3f, new Envelope(0.01f, 0.15f, 0.3f))
        .Tone(Waveform.Triangle, 160f, 90f, 0.35f, new Envelope(0.01f, 0.1f, 0.3f))
        .Normalize(0.75f)
        .Build("double axe throw", pitchVariation: 0.06f));

    /// <summary>
    /// Both layers sweep downwards, 5000 to 200 and 70 to 30, the reverse of the vortex's climb.
    /// </summary>
    static readonly Lazy<SoundClip> rage = new(() => new SoundSynth(0.7f)
        .Noise(1f, Envelope.Percussive(0.002f, 0.5f), 5000f, 200f)
        .Tone(Waveform.Sine, 70f, 30f, 1f, Envelope.Percussive(0.004f, 0.6f))
        .Normalize(0.9f)
        .Build("double axe rage", pitchVariation: 0.05f));

    /// <summary>
    /// Both layers share one envelope, whose numbers (0.4 + 0.3 + 0.5) add up to the synth's 1.2.
    /// </summary>
    static readonly Lazy<SoundClip> vortex = new(() => new SoundSynth(1.2f)
        .Noise(0.8f, new Envelope(0.4f, 0.3f, 0.5f), 300f, 2500f)
        .Tone(Waveform.Sine, 120f, 320f, 0.4f, new Envelope(0.4f, 0.3f, 0.5f))
        .Normalize(0.7f)
        .Build("double axe vortex", pitchVariation: 0.04f));

    public static SoundClip Throw => throwClip.Value;
    public static SoundClip Rage => rage.Value;
    public static SoundClip Vortex => vortex.Value;
}
