using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The scythe's sound: the reap, a deep swoosh under a hollow, falling moan.</summary>
public static class FauxSounds
{
    static readonly Lazy<SoundClip> reap = new(() => new SoundSynth(0.7f)
        .Noise(0.7f, new Envelope(0.05f, 0.1f, 0.45f), 400f, 2500f)
        .Tone(Waveform.Sine, 330f, 160f, 0.45f, new Envelope(0.08f, 0.15f, 0.4f))
        .Tone(Waveform.Triangle, 495f, 240f, 0.2f, new Envelope(0.1f, 0.1f, 0.4f), 0.05f)
        .Normalize(0.8f)
        .Build("scythe reap", pitchVariation: 0.05f));

    public static SoundClip Reap => reap.Value;
}
