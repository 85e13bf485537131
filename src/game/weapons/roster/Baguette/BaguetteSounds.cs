/*
 * Builds the wand's three spell clips from layered tones and noise, each in a static Lazy that
 * runs its synth chain on the first read of its property and returns the same clip afterwards.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The wand's three spell sounds: a fireball's whoosh, the sticky curse's bubble, the arcane bolt's chime.</summary>
public static class BaguetteSounds
{
    static readonly Lazy<SoundClip> fire = new(() => new SoundSynth(0.4f)
        .Noise(0.8f, new Envelope(0.02f, 0.05f, 0.3f), 1500f, 400f)
        .Tone(Waveform.Saw, 300f, 120f, 0.3f, Envelope.Percussive(0.01f, 0.3f))
        .Normalize(0.75f).Build("wand fireball", pitchVariation: 0.06f));
    static readonly Lazy<SoundClip> curse = new(() => new SoundSynth(0.4f)
        .Tone(Waveform.Sine, 300f, 900f, 0.6f, Envelope.Percussive(0.01f, 0.15f))
        .Tone(Waveform.Sine, 450f, 1300f, 0.5f, Envelope.Percussive(0.01f, 0.15f), 0.12f)
        .Tone(Waveform.Triangle, 200f, 100f, 0.3f, Envelope.Percussive(0.01f, 0.3f))
        .Normalize(0.7f).Build("wand curse", pitchVariation: 0.06f));
    /// <summary>
    /// Start and end pitch are equal, so each note holds steady. 1320, 1760 and 2640 stand as 3 to
    /// 4 to 6, a fourth and then a fifth, spanning one octave.
    /// </summary>
    static readonly Lazy<SoundClip> warp = new(() => new SoundSynth(0.6f)
        .Tone(Waveform.Sine, 1320f, 1320f, 0.4f, Envelope.Percussive(0.005f, 0.4f))
        .Tone(Waveform.Sine, 1760f, 1760f, 0.35f, Envelope.Percussive(0.005f, 0.4f), 0.08f)
        .Tone(Waveform.Sine, 2640f, 2640f, 0.3f, Envelope.Percussive(0.005f, 0.35f), 0.16f)
        .Normalize(0.7f).Build("wand bolt", pitchVariation: 0.03f));

    public static SoundClip Fireball => fire.Value;
    public static SoundClip Curse => curse.Value;
    public static SoundClip Bolt => warp.Value;
}
