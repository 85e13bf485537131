/*
 * Synthesises the card clips in code, so no sound files are loaded for them. Each clip sits behind
 * a Lazy that runs its SoundSynth chain at the first read of the matching property, then returns
 * the same instance. CardsPrefab reads the properties while it builds a deck, so that cost falls
 * there and not on the first throw, and decks of both seats share the clips.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The card deck's sounds: the throw's flick, the blast card's pop, the tether's snap and the swap's shimmer.</summary>
public static class CardsSounds
{
    static readonly Lazy<SoundClip> flick = new(() => new SoundSynth(0.16f)
        .Noise(0.8f, Envelope.Percussive(0.001f, 0.08f), 6000f, 2500f)
        .Tone(Waveform.Triangle, 1500f, 900f, 0.3f, Envelope.Percussive(0.001f, 0.06f))
        .Normalize(0.7f).Build("card flick", pitchVariation: 0.12f));
    static readonly Lazy<SoundClip> blast = new(() => new SoundSynth(0.6f)
        .Noise(1f, Envelope.Percussive(0.002f, 0.45f), 6000f, 300f)
        .Tone(Waveform.Sine, 160f, 50f, 0.9f, Envelope.Percussive(0.002f, 0.4f))
        .Normalize(0.85f).Build("card blast", pitchVariation: 0.08f));
    static readonly Lazy<SoundClip> tether = new(() => new SoundSynth(0.3f)
        .Tone(Waveform.Saw, 300f, 700f, 0.5f, Envelope.Percussive(0.002f, 0.25f))
        .Tone(Waveform.Sine, 1200f, 800f, 0.3f, Envelope.Percussive(0.002f, 0.2f))
        .Normalize(0.7f).Build("card tether", pitchVariation: 0.06f));
    /// <summary>
    /// The two sines take the same 700 and 1400 pair in opposite order, with equal level and
    /// envelope, so neither outweighs the other.
    /// </summary>
    static readonly Lazy<SoundClip> swap = new(() => new SoundSynth(0.55f)
        .Tone(Waveform.Sine, 700f, 1400f, 0.5f, new Envelope(0.02f, 0.05f, 0.4f))
        .Tone(Waveform.Sine, 1400f, 700f, 0.5f, new Envelope(0.02f, 0.05f, 0.4f))
        .Noise(0.2f, Envelope.Percussive(0.01f, 0.4f), 9000f, 4000f)
        .Normalize(0.7f).Build("card swap", pitchVariation: 0.04f));

    public static SoundClip Flick => flick.Value;
    public static SoundClip Blast => blast.Value;
    public static SoundClip Tether => tether.Value;
    public static SoundClip Swap => swap.Value;
}
