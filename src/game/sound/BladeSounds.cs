using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The blade weapons' sounds: metal clangs for clashes and cutting thuds for hits.</summary>
public static class BladeSounds
{
    static readonly Lazy<SoundClip[]> clash = new(() => [Clang(1850f, 0.9f), Clang(2350f, 0.7f), Clang(1500f, 1.1f)]);
    static readonly Lazy<SoundClip[]> hit = new(() => [Thud(120f, 0.16f), Thud(95f, 0.2f), Thud(150f, 0.13f)]);

    /// <summary>Clash clips, the most typical first (hit boxes favour the first ones).</summary>
    public static IReadOnlyList<SoundClip> Clash => clash.Value;
    /// <summary>Hit clips, the most typical first.</summary>
    public static IReadOnlyList<SoundClip> Hit => hit.Value;

    // A struck blade: an inharmonic ring over a sharp scrape.
    static SoundClip Clang(float pitch, float ring) => new SoundSynth(ring + 0.05f)
        .Noise(0.8f, Envelope.Percussive(0.0005f, 0.05f), 14000f, 3000f)
        .Tone(Waveform.Sine, pitch, pitch * 0.97f, 0.7f, Envelope.Percussive(0.001f, ring))
        .Tone(Waveform.Sine, pitch * 2.76f, pitch * 2.7f, 0.35f, Envelope.Percussive(0.001f, ring * 0.5f))
        .Tone(Waveform.Triangle, pitch * 0.5f, pitch * 0.49f, 0.25f, Envelope.Percussive(0.002f, ring * 0.35f))
        .Normalize(0.85f)
        .Build("blade clash", pitchVariation: 0.08f);

    // A cut into a body: a short slice of noise and a low knock.
    static SoundClip Thud(float pitch, float length) => new SoundSynth(length + 0.1f)
        .Noise(0.9f, Envelope.Percussive(0.001f, length * 0.6f), 7000f, 400f)
        .Tone(Waveform.Sine, pitch * 1.6f, pitch * 0.6f, 1f, Envelope.Percussive(0.002f, length))
        .Tone(Waveform.Noise, 900f, 300f, 0.25f, Envelope.Percussive(0.001f, length * 0.4f))
        .Normalize(0.85f)
        .Build("blade hit", pitchVariation: 0.1f);
}
