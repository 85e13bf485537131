using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The axe's ground slam: a deep thump with a crumbling rumble. Hits and clashes are the blades' ones.</summary>
public static class HacheSounds
{
    static readonly Lazy<SoundClip> slam = new(() => new SoundSynth(0.8f)
        .Tone(Waveform.Sine, 90f, 35f, 1f, Envelope.Percussive(0.003f, 0.5f))
        .Noise(0.8f, Envelope.Percussive(0.005f, 0.7f), 1800f, 120f)
        .Tone(Waveform.Triangle, 180f, 60f, 0.3f, Envelope.Percussive(0.002f, 0.25f))
        .Normalize(0.9f)
        .Build("axe slam", pitchVariation: 0.05f));

    public static SoundClip Slam => slam.Value;
}
