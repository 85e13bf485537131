/*
 * Builds the potion's clips from layered tones and noise, each on the first read of its property,
 * after which the same instance is returned. PotionPrefab.Build reads all three, so the first
 * potion built pays for their synthesis and later ones share the clips.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The potion's sounds: the bottle's toss, the drink's gulp and bubbles, the shrink at the end of the giant state.</summary>
public static class PotionSounds
{
    static readonly Lazy<SoundClip> toss = new(() => new SoundSynth(0.3f)
        .Noise(0.6f, new Envelope(0.03f, 0.04f, 0.2f), 800f, 3000f)
        .Tone(Waveform.Sine, 900f, 1300f, 0.3f, Envelope.Percussive(0.003f, 0.15f), 0.02f)
        .Normalize(0.7f).Build("potion toss", pitchVariation: 0.08f));
    /// <summary>
    /// The two falling tones, 220 to 140 and 240 to 150, make the gulp; the rising one, 500 to
    /// 1600, makes the bubbles.
    /// </summary>
    static readonly Lazy<SoundClip> drink = new(() => new SoundSynth(0.6f)
        .Tone(Waveform.Sine, 220f, 140f, 0.8f, Envelope.Percussive(0.01f, 0.15f))
        .Tone(Waveform.Sine, 240f, 150f, 0.7f, Envelope.Percussive(0.01f, 0.15f), 0.2f)
        .Tone(Waveform.Sine, 500f, 1600f, 0.35f, new Envelope(0.05f, 0.05f, 0.2f), 0.35f)
        .Normalize(0.75f).Build("potion drink", pitchVariation: 0.05f));
    static readonly Lazy<SoundClip> shrink = new(() => new SoundSynth(0.5f)
        .Tone(Waveform.Triangle, 900f, 180f, 0.7f, new Envelope(0.02f, 0.05f, 0.4f))
        .Noise(0.3f, Envelope.Percussive(0.01f, 0.3f), 4000f, 800f)
        .Normalize(0.7f).Build("potion shrink", pitchVariation: 0.05f));

    public static SoundClip Toss => toss.Value;
    public static SoundClip Drink => drink.Value;
    public static SoundClip Shrink => shrink.Value;
}
