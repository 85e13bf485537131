using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The boomerang's sounds: a whirring throw, and wooden knocks for its hits and clashes.</summary>
public static class BoomerangSounds
{
    static readonly Lazy<SoundClip> whirr = new(MakeWhirr);
    static readonly Lazy<SoundClip[]> knocks = new(() => [Knock(420f, 0.12f), Knock(350f, 0.15f)]);

    /// <summary>The throw: a pulsing whoosh that spins away.</summary>
    public static SoundClip Throw => whirr.Value;
    /// <summary>Hard wood striking: hits and clashes alike.</summary>
    public static IReadOnlyList<SoundClip> Knocks => knocks.Value;

    static SoundClip MakeWhirr() => new SoundSynth(0.5f)
        .Noise(0.7f, new Envelope(0.02f, 0.1f, 0.35f), 2500f, 700f)
        .Tone(Waveform.Triangle, 95f, 60f, 0.45f, new Envelope(0.01f, 0.1f, 0.35f))
        .Tone(Waveform.Square, 14f, 9f, 0.25f, new Envelope(0.01f, 0.15f, 0.3f))
        .Normalize(0.75f)
        .Build("boomerang throw", pitchVariation: 0.06f);

    // Wood on something hard: a hollow knock with a short click.
    static SoundClip Knock(float pitch, float length) => new SoundSynth(length + 0.05f)
        .Noise(0.6f, Envelope.Percussive(0.0005f, 0.02f), 9000f, 2000f)
        .Tone(Waveform.Sine, pitch, pitch * 0.8f, 0.9f, Envelope.Percussive(0.001f, length))
        .Tone(Waveform.Triangle, pitch * 2.3f, pitch * 2.1f, 0.3f, Envelope.Percussive(0.001f, length * 0.5f))
        .Normalize(0.8f)
        .Build("wood knock", pitchVariation: 0.1f);
}
