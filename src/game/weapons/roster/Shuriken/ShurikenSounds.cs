/*
 * Each clip is synthesised on the first read of its property and then kept by its Lazy, so later
 * reads share one SoundClip.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The shuriken's sounds: the throw's metal swish and the vanish's puff.</summary>
public static class ShurikenSounds
{
    static readonly Lazy<SoundClip> throwClip = new(() => new SoundSynth(0.25f)
        .Noise(0.6f, new Envelope(0.01f, 0.03f, 0.18f), 3000f, 9000f)
        .Tone(Waveform.Sine, 4200f, 5200f, 0.25f, Envelope.Percussive(0.002f, 0.2f))
        .Normalize(0.7f)
        .Build("shuriken throw", pitchVariation: 0.1f));
    /// <summary>
    /// Both sweeps fall here (2500 to 300, 600 to 150), while those of the throw rise.
    /// </summary>
    static readonly Lazy<SoundClip> vanish = new(() => new SoundSynth(0.5f)
        .Noise(0.9f, Envelope.Percussive(0.005f, 0.4f), 2500f, 300f)
        .Tone(Waveform.Sine, 600f, 150f, 0.4f, Envelope.Percussive(0.005f, 0.35f))
        .Normalize(0.75f)
        .Build("shuriken vanish", pitchVariation: 0.05f));

    public static SoundClip Throw => throwClip.Value;
    public static SoundClip Vanish => vanish.Value;
}
