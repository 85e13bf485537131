using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The dash's whoosh and the energy shield's hum-up, made once on first use.</summary>
public static class AbilitySounds
{
    static readonly Lazy<SoundClip> dash = new(MakeDash);
    static readonly Lazy<SoundClip> shield = new(MakeShield);

    /// <summary>A short push of air with a low thump under it.</summary>
    public static SoundClip Dash => dash.Value;
    /// <summary>A rising electric shimmer.</summary>
    public static SoundClip Shield => shield.Value;

    static SoundClip MakeDash() => new SoundSynth(0.4f)
        .Noise(0.9f, new Envelope(0.03f, 0.04f, 0.25f), 2500f, 600f)
        .Tone(Waveform.Sine, 140f, 60f, 0.6f, Envelope.Percussive(0.005f, 0.18f))
        .Normalize(0.8f)
        .Build("dash", pitchVariation: 0.08f);

    static SoundClip MakeShield() => new SoundSynth(0.6f)
        .Tone(Waveform.Triangle, 220f, 660f, 0.5f, new Envelope(0.05f, 0.2f, 0.3f))
        .Tone(Waveform.Sine, 440f, 1320f, 0.3f, new Envelope(0.05f, 0.2f, 0.3f))
        .Tone(Waveform.Square, 55f, 55f, 0.08f, new Envelope(0.05f, 0.25f, 0.25f))
        .Noise(0.15f, new Envelope(0.02f, 0.3f, 0.25f), 9000f, 12000f)
        .Normalize(0.7f)
        .Build("energy shield", pitchVariation: 0.04f);
}
