/*
 * Synthesises the clips from pitch sweeps and filtered noise when each property is first read,
 * then hands out the same instances. Blow and Clank are the recipes behind the hit and clash
 * pairs, whose entries differ in pitch so that repeated contacts can vary.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The gauntlets' sounds: the punch's rushing boom, heavy punches for hits and an iron clank for clashes.</summary>
public static class GauntletSounds
{
    static readonly Lazy<SoundClip> punch = new(() => new SoundSynth(0.55f)
        .Noise(0.8f, new Envelope(0.03f, 0.05f, 0.35f), 700f, 6000f)
        .Tone(Waveform.Sine, 140f, 55f, 0.8f, Envelope.Percussive(0.01f, 0.4f))
        .Normalize(0.85f)
        .Build("gauntlet punch", pitchVariation: 0.05f));
    static readonly Lazy<SoundClip[]> hit = new(() => [Blow(100f, 0.18f), Blow(80f, 0.22f)]);
    static readonly Lazy<SoundClip[]> clash = new(() => [Clank(900f), Clank(720f)]);

    public static SoundClip Punch => punch.Value;
    public static IReadOnlyList<SoundClip> Hit => hit.Value;
    public static IReadOnlyList<SoundClip> Clash => clash.Value;

    /// <summary>
    /// The tone falls from twice the pitch to 0.6 of it, so 100 sweeps from 200 to 60. The clip
    /// lasts 0.1 longer than the blow, leaving room for its tail.
    /// </summary>
    static SoundClip Blow(float pitch, float length) => new SoundSynth(length + 0.1f)
        .Tone(Waveform.Sine, pitch * 2f, pitch * 0.6f, 1f, Envelope.Percussive(0.002f, length))
        .Noise(0.7f, Envelope.Percussive(0.001f, length * 0.4f), 2500f, 300f)
        .Normalize(0.85f)
        .Build("gauntlet hit", pitchVariation: 0.1f);

    /// <summary>
    /// The second tone starts at 2.3 times the pitch (900 gives 2070); a ratio that is not whole
    /// sounds metallic.
    /// </summary>
    static SoundClip Clank(float pitch) => new SoundSynth(0.3f)
        .Tone(Waveform.Triangle, pitch, pitch * 0.98f, 0.7f, Envelope.Percussive(0.001f, 0.22f))
        .Tone(Waveform.Sine, pitch * 2.3f, pitch * 2.2f, 0.3f, Envelope.Percussive(0.001f, 0.1f))
        .Noise(0.4f, Envelope.Percussive(0.001f, 0.04f), 8000f, 2000f)
        .Normalize(0.8f)
        .Build("gauntlet clank", pitchVariation: 0.08f);
}
