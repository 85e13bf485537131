using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The whip's sounds: the crack of the lash on a body and its slap on a weapon.</summary>
public static class FouetSounds
{
    static readonly Lazy<SoundClip[]> crack = new(() => [MakeCrack(5200f, 0.09f), MakeCrack(4300f, 0.11f)]);
    static readonly Lazy<SoundClip[]> slap = new(() => [MakeSlap(900f), MakeSlap(720f)]);

    /// <summary>A hit: a sharp supersonic crack.</summary>
    public static IReadOnlyList<SoundClip> Crack => crack.Value;
    /// <summary>A clash: leather slapping against a weapon.</summary>
    public static IReadOnlyList<SoundClip> Slap => slap.Value;

    static SoundClip MakeCrack(float bright, float length) => new SoundSynth(length + 0.08f)
        .Noise(1f, Envelope.Percussive(0.0003f, length * 0.4f), 16000f, bright)
        .Tone(Waveform.Square, bright * 0.35f, bright * 0.1f, 0.3f, Envelope.Percussive(0.0005f, length * 0.3f))
        .Noise(0.35f, Envelope.Percussive(0.002f, length), 3000f, 600f, 0.01f)
        .Normalize(0.85f)
        .Build("whip crack", pitchVariation: 0.1f);

    static SoundClip MakeSlap(float pitch) => new SoundSynth(0.14f)
        .Noise(0.9f, Envelope.Percussive(0.001f, 0.06f), 6000f, 1500f)
        .Tone(Waveform.Sine, pitch, pitch * 0.5f, 0.5f, Envelope.Percussive(0.001f, 0.05f))
        .Normalize(0.8f)
        .Build("whip slap", pitchVariation: 0.08f);
}
