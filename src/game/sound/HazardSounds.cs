/*
 * Synthesizes the sound effects in code, each on the first read of its property. Lazy runs its
 * factory once, so later reads return the same clip and must treat it as shared. The knocks are
 * three clips built from one recipe at different pitches.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The arena props' sounds: a bumper's boing, a mine's click, knocks on wood, a mountain's rumble.</summary>
public static class HazardSounds
{
    static readonly Lazy<SoundClip> bump = new(() => new SoundSynth(0.35f)
        .Tone(Waveform.Sine, 180f, 520f, 1f, Envelope.Percussive(0.002f, 0.3f))
        .Tone(Waveform.Triangle, 360f, 900f, 0.3f, Envelope.Percussive(0.002f, 0.2f))
        .Normalize(0.8f).Build("bumper", pitchVariation: 0.08f));
    static readonly Lazy<SoundClip> click = new(() => new SoundSynth(0.15f)
        .Tone(Waveform.Square, 1400f, 1300f, 0.6f, Envelope.Percussive(0.001f, 0.06f))
        .Noise(0.4f, Envelope.Percussive(0.001f, 0.03f), 9000f, 4000f)
        .Normalize(0.7f).Build("mine click", pitchVariation: 0.05f));
    static readonly Lazy<SoundClip[]> knocks = new(() => [Knock(220f), Knock(260f), Knock(190f)]);
    static readonly Lazy<SoundClip> rumble = new(() => new SoundSynth(1.6f)
        .Noise(0.9f, new Envelope(0.3f, 0.6f, 0.7f), 400f, 120f)
        .Tone(Waveform.Saw, 45f, 70f, 0.4f, new Envelope(0.3f, 0.6f, 0.7f))
        .Normalize(0.8f).Build("rumble"));

    public static SoundClip Bump => bump.Value;
    public static SoundClip Click => click.Value;
    public static IReadOnlyList<SoundClip> Knocks => knocks.Value;
    public static SoundClip Rumble => rumble.Value;

    /// <summary>
    /// The tone slides from the given pitch to 0.7 of it, so 220 ends at 154 and 260 at 182. As the
    /// drop is a ratio, the three knocks fall by the same musical interval.
    /// </summary>
    static SoundClip Knock(float pitch) => new SoundSynth(0.2f)
        .Tone(Waveform.Triangle, pitch, pitch * 0.7f, 1f, Envelope.Percussive(0.001f, 0.12f))
        .Noise(0.5f, Envelope.Percussive(0.001f, 0.05f), 5000f, 1500f)
        .Normalize(0.8f).Build("wood knock", pitchVariation: 0.1f);
}
