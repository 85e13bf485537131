/*
 * Synthesises the iron hand's three power sounds, each on first use, and keeps the finished clip
 * for later reads; the prefab assigns them to the behaviour's clip fields.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The iron hand's and the lamp's sounds: a charging whine, a jet's roar and a heavy whoosh.</summary>
public static class IronHandSounds
{
    /// <summary>
    /// Both tones rise, and the sine starts at 1400, the pitch where the square wave ends, which
    /// carries the whine higher.
    /// </summary>
    static readonly Lazy<SoundClip> barrage = new(() => new SoundSynth(0.4f)
        .Tone(Waveform.Square, 300f, 1400f, 0.4f, Envelope.Percussive(0.01f, 0.35f))
        .Tone(Waveform.Sine, 1400f, 2200f, 0.4f, Envelope.Percussive(0.01f, 0.3f))
        .Normalize(0.7f).Build("iron hand barrage", pitchVariation: 0.05f));
    static readonly Lazy<SoundClip> lift = new(() => new SoundSynth(0.8f)
        .Noise(0.9f, new Envelope(0.05f, 0.3f, 0.4f), 1500f, 700f)
        .Tone(Waveform.Saw, 60f, 90f, 0.3f, new Envelope(0.05f, 0.3f, 0.4f))
        .Normalize(0.7f).Build("iron hand lift", pitchVariation: 0.05f));
    /// <summary>
    /// Noise sweeping up from 500 to 2500 over a tone falling from 120 to 60 makes the whoosh. The
    /// field cannot be called throw, which is a C# keyword.
    /// </summary>
    static readonly Lazy<SoundClip> throwClip = new(() => new SoundSynth(0.4f)
        .Noise(0.8f, new Envelope(0.02f, 0.08f, 0.25f), 500f, 2500f)
        .Tone(Waveform.Sine, 120f, 60f, 0.5f, Envelope.Percussive(0.01f, 0.3f))
        .Normalize(0.75f).Build("iron hand throw", pitchVariation: 0.06f));

    public static SoundClip Barrage => barrage.Value;
    public static SoundClip Lift => lift.Value;
    public static SoundClip Throw => throwClip.Value;
}
