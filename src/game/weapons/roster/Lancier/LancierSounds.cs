using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The spear's special: a heavy whoosh with a low hum. Hits and clashes are the blades' ones.</summary>
public static class LancierSounds
{
    static readonly Lazy<SoundClip> special = new(() => new SoundSynth(0.5f)
        .Noise(0.8f, new Envelope(0.1f, 0.05f, 0.3f), 500f, 4500f)
        .Tone(Waveform.Triangle, 110f, 180f, 0.35f, new Envelope(0.05f, 0.1f, 0.3f))
        .Normalize(0.8f)
        .Build("spear special", pitchVariation: 0.05f));

    public static SoundClip Special => special.Value;
}
