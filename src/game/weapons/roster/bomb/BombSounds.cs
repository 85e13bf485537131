using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The bomb thrower's own sound: the toss. The blasts use the shared explosion.</summary>
public static class BombSounds
{
    static readonly Lazy<SoundClip> toss = new(() => new SoundSynth(0.3f)
        .Noise(0.7f, new Envelope(0.03f, 0.04f, 0.2f), 700f, 3500f)
        .Tone(Waveform.Sine, 180f, 420f, 0.4f, Envelope.Percussive(0.01f, 0.2f))
        .Tone(Waveform.Square, 2200f, 1800f, 0.08f, Envelope.Percussive(0.002f, 0.25f), 0.02f)
        .Normalize(0.7f)
        .Build("bomb toss", pitchVariation: 0.08f));

    /// <summary>A short swish with the fuse's hiss in it.</summary>
    public static SoundClip Toss => toss.Value;
}
