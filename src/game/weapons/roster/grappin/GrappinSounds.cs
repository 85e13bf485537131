/*
 * Synthesises the hook's sounds from layered tones and noise the first time each is read, then
 * hands out the same clips on later reads; GrappinPrefab wires the launch to the hook's action,
 * the clanks to clashes and the thumps to hits.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The grappling hook's sounds: the launch's whirring rope, and the clank of iron on bodies and weapons.</summary>
public static class GrappinSounds
{
    static readonly Lazy<SoundClip> launch = new(() => new SoundSynth(0.45f)
        .Noise(0.6f, new Envelope(0.01f, 0.15f, 0.25f), 2500f, 900f)
        .Tone(Waveform.Square, 90f, 60f, 0.25f, new Envelope(0.01f, 0.2f, 0.2f))
        .Tone(Waveform.Sine, 1400f, 700f, 0.3f, Envelope.Percussive(0.002f, 0.12f))
        .Normalize(0.8f)
        .Build("hook launch", pitchVariation: 0.05f));
    static readonly Lazy<SoundClip[]> clank = new(() => [MakeClank(1100f), MakeClank(900f)]);
    static readonly Lazy<SoundClip[]> thump = new(() => [MakeThump(130f), MakeThump(110f)]);

    public static SoundClip Launch => launch.Value;
    public static IReadOnlyList<SoundClip> Clank => clank.Value;
    public static IReadOnlyList<SoundClip> Thump => thump.Value;

    /// <summary>
    /// The second tone sits at about 2.4 times the first, not a whole multiple, so the pair rings
    /// like struck metal rather than a musical note: 1100 gives 2640.
    /// </summary>
    static SoundClip MakeClank(float pitch) => new SoundSynth(0.35f)
        .Tone(Waveform.Sine, pitch, pitch * 0.98f, 0.6f, Envelope.Percussive(0.001f, 0.3f))
        .Tone(Waveform.Sine, pitch * 2.4f, pitch * 2.35f, 0.3f, Envelope.Percussive(0.001f, 0.15f))
        .Noise(0.5f, Envelope.Percussive(0.0005f, 0.03f), 12000f, 3000f)
        .Normalize(0.85f)
        .Build("hook clank", pitchVariation: 0.08f);

    /// <summary>
    /// The tone's two pitches scale with the argument: 130 gives 208 and 91.
    /// </summary>
    static SoundClip MakeThump(float pitch) => new SoundSynth(0.2f)
        .Tone(Waveform.Sine, pitch * 1.6f, pitch * 0.7f, 1f, Envelope.Percussive(0.002f, 0.15f))
        .Noise(0.5f, Envelope.Percussive(0.001f, 0.05f), 5000f, 500f)
        .Normalize(0.85f)
        .Build("hook thump", pitchVariation: 0.1f);
}
