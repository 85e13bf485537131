using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The staff's sounds: the rising whoosh of its growth, its thock on surfaces, and the knock of wood on bodies and weapons.</summary>
public static class BatonSounds
{
    static readonly Lazy<SoundClip> grow = new(() => new SoundSynth(0.8f)
        .Noise(0.7f, new Envelope(0.25f, 0.2f, 0.3f), 400f, 5000f)
        .Tone(Waveform.Triangle, 140f, 560f, 0.5f, new Envelope(0.05f, 0.4f, 0.3f))
        .Normalize(0.8f)
        .Build("staff grow", pitchVariation: 0.04f));
    static readonly Lazy<SoundClip[]> thock = new(() => [MakeKnock("staff thock", 260f, 0.12f), MakeKnock("staff thock", 210f, 0.14f)]);
    static readonly Lazy<SoundClip[]> hit = new(() => [MakeKnock("staff hit", 150f, 0.16f), MakeKnock("staff hit", 120f, 0.2f)]);
    static readonly Lazy<SoundClip[]> clash = new(() => [MakeKnock("staff clash", 620f, 0.1f), MakeKnock("staff clash", 540f, 0.12f)]);

    /// <summary>The special: the staff shooting out.</summary>
    public static SoundClip Grow => grow.Value;
    /// <summary>The staff planted on a surface.</summary>
    public static SoundClip[] Thock => thock.Value;
    public static IReadOnlyList<SoundClip> Hit => hit.Value;
    public static IReadOnlyList<SoundClip> Clash => clash.Value;

    // Hard wood struck: a short pitched knock over a click.
    static SoundClip MakeKnock(string name, float pitch, float length) => new SoundSynth(length + 0.05f)
        .Tone(Waveform.Sine, pitch * 1.8f, pitch, 0.9f, Envelope.Percussive(0.001f, length))
        .Tone(Waveform.Triangle, pitch * 3.1f, pitch * 2.9f, 0.3f, Envelope.Percussive(0.001f, length * 0.4f))
        .Noise(0.6f, Envelope.Percussive(0.0005f, 0.02f), 9000f, 2000f)
        .Normalize(0.85f)
        .Build(name, pitchVariation: 0.08f);
}
