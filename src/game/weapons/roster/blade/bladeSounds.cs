using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The twin blades' sounds: a spinning throw and the beam's electric surge.</summary>
public static class bladeSounds
{
    static readonly Lazy<SoundClip> throwClip = new(MakeThrow);
    static readonly Lazy<SoundClip> beam = new(MakeBeam);

    /// <summary>A blade thrown: a quick whistling swish.</summary>
    public static SoundClip Throw => throwClip.Value;
    /// <summary>The beam forming: a buzzing surge that rises.</summary>
    public static SoundClip Beam => beam.Value;

    static SoundClip MakeThrow() => new SoundSynth(0.3f)
        .Noise(0.8f, new Envelope(0.03f, 0.04f, 0.2f), 1500f, 8000f)
        .Tone(Waveform.Sine, 1400f, 2400f, 0.25f, new Envelope(0.02f, 0.05f, 0.2f))
        .Normalize(0.75f)
        .Build("twin blade throw", pitchVariation: 0.08f);

    static SoundClip MakeBeam() => new SoundSynth(0.7f)
        .Tone(Waveform.Saw, 110f, 220f, 0.5f, new Envelope(0.05f, 0.2f, 0.4f))
        .Tone(Waveform.Square, 55f, 110f, 0.3f, new Envelope(0.05f, 0.2f, 0.4f))
        .Noise(0.3f, new Envelope(0.02f, 0.1f, 0.5f), 3000f, 6000f)
        .Normalize(0.7f)
        .Build("twin blade beam", pitchVariation: 0.04f);
}
