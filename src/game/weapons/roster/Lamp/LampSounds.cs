/*
 * Synthesizes the lamp's three clips in code, each on the first read of its property and then
 * reused. LampPrefab.Build reads all three, so the first lamp built pays for the synthesis.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The lamp's sounds: a fiery whoosh, the genie's shimmering swell and a bright chime.</summary>
public static class LampSounds
{
    static readonly Lazy<SoundClip> fire = new(() => new SoundSynth(0.45f)
        .Noise(0.9f, new Envelope(0.01f, 0.1f, 0.3f), 2500f, 600f)
        .Tone(Waveform.Sine, 200f, 90f, 0.4f, Envelope.Percussive(0.01f, 0.35f))
        .Normalize(0.75f).Build("lamp fire", pitchVariation: 0.06f));
    /// <summary>
    /// Two tones glide upward together under falling noise. The envelope's times add up to 0.1 +
    /// 0.2 + 0.5 = 0.8, the clip's whole length.
    /// </summary>
    static readonly Lazy<SoundClip> genie = new(() => new SoundSynth(0.8f)
        .Tone(Waveform.Sine, 523f, 784f, 0.4f, new Envelope(0.1f, 0.2f, 0.5f))
        .Tone(Waveform.Triangle, 659f, 1046f, 0.3f, new Envelope(0.1f, 0.2f, 0.5f))
        .Noise(0.2f, new Envelope(0.1f, 0.2f, 0.5f), 6000f, 3000f)
        .Normalize(0.7f).Build("lamp genie", pitchVariation: 0.04f));
    /// <summary>
    /// Start and end pitch are equal, so both tones hold steady.
    /// </summary>
    static readonly Lazy<SoundClip> chime = new(() => new SoundSynth(0.5f)
        .Tone(Waveform.Sine, 1568f, 1568f, 0.6f, Envelope.Percussive(0.002f, 0.45f))
        .Tone(Waveform.Sine, 2093f, 2093f, 0.3f, Envelope.Percussive(0.002f, 0.35f))
        .Normalize(0.7f).Build("lamp chime", pitchVariation: 0.05f));

    public static SoundClip Fire => fire.Value;
    public static SoundClip Genie => genie.Value;
    public static SoundClip Chime => chime.Value;
}
