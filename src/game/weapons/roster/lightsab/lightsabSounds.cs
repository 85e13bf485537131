using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The light sabre's sounds: a humming swing, a sweeping slash wave and a crystal shard's ring.</summary>
public static class lightsabSounds
{
    static readonly Lazy<SoundClip> swing = new(MakeSwing);
    static readonly Lazy<SoundClip> slash = new(MakeSlash);
    static readonly Lazy<SoundClip> shard = new(MakeShard);

    /// <summary>A special starts: the hum swells and bends.</summary>
    public static SoundClip Swing => swing.Value;
    /// <summary>The slash power: a wide buzzing sweep.</summary>
    public static SoundClip Slash => slash.Value;
    /// <summary>The shard power: a bright glassy ring.</summary>
    public static SoundClip Shard => shard.Value;

    static SoundClip MakeSwing() => new SoundSynth(0.45f)
        .Tone(Waveform.Saw, 90f, 140f, 0.5f, new Envelope(0.03f, 0.12f, 0.3f))
        .Tone(Waveform.Sine, 180f, 260f, 0.4f, new Envelope(0.03f, 0.12f, 0.3f))
        .Noise(0.25f, new Envelope(0.02f, 0.1f, 0.25f), 800f, 3000f)
        .Normalize(0.7f)
        .Build("sabre swing", pitchVariation: 0.06f);

    static SoundClip MakeSlash() => new SoundSynth(0.5f)
        .Noise(0.7f, new Envelope(0.01f, 0.08f, 0.4f), 5000f, 900f)
        .Tone(Waveform.Square, 160f, 70f, 0.35f, new Envelope(0.01f, 0.1f, 0.35f))
        .Normalize(0.75f)
        .Build("sabre slash", pitchVariation: 0.05f);

    static SoundClip MakeShard() => new SoundSynth(0.4f)
        .Tone(Waveform.Sine, 1800f, 1650f, 0.6f, Envelope.Percussive(0.002f, 0.35f))
        .Tone(Waveform.Sine, 2700f, 2500f, 0.3f, Envelope.Percussive(0.002f, 0.2f))
        .Noise(0.2f, Envelope.Percussive(0.001f, 0.04f), 9000f, 4000f)
        .Normalize(0.7f)
        .Build("sabre shard", pitchVariation: 0.08f);
}
