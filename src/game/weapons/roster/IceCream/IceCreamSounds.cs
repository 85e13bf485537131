using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The ice cream's sounds: the scoop's throw, soft splats for hits and a hollow knock for clashes.</summary>
public static class IceCreamSounds
{
    static readonly Lazy<SoundClip> toss = new(() => new SoundSynth(0.35f)
        .Noise(0.6f, new Envelope(0.06f, 0.02f, 0.2f), 600f, 3000f)
        .Tone(Waveform.Sine, 420f, 900f, 0.5f, Envelope.Percussive(0.005f, 0.12f))
        .Normalize(0.75f)
        .Build("ice cream throw", pitchVariation: 0.06f));
    static readonly Lazy<SoundClip[]> splat = new(() => [Splat(180f, 0.16f), Splat(140f, 0.2f)]);
    static readonly Lazy<SoundClip[]> knock = new(() => [Knock(520f), Knock(430f)]);

    public static SoundClip Throw => toss.Value;
    public static IReadOnlyList<SoundClip> Hit => splat.Value;
    public static IReadOnlyList<SoundClip> Clash => knock.Value;

    // A wet slap: low-passed noise falling fast, with a soft low knock.
    static SoundClip Splat(float pitch, float length) => new SoundSynth(length + 0.1f)
        .Noise(1f, Envelope.Percussive(0.002f, length), 2500f, 300f)
        .Tone(Waveform.Sine, pitch * 1.5f, pitch * 0.7f, 0.6f, Envelope.Percussive(0.002f, length * 0.8f))
        .Normalize(0.8f)
        .Build("ice cream splat", pitchVariation: 0.1f);

    // A crisp wafer knock.
    static SoundClip Knock(float pitch) => new SoundSynth(0.2f)
        .Noise(0.5f, Envelope.Percussive(0.001f, 0.04f), 5000f, 1500f)
        .Tone(Waveform.Triangle, pitch, pitch * 0.8f, 0.8f, Envelope.Percussive(0.001f, 0.12f))
        .Normalize(0.8f)
        .Build("ice cream knock", pitchVariation: 0.08f);
}
