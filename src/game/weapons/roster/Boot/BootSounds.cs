using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The boot's sounds: the kick's whoosh, the thump of its impact, dull thuds for hits and a scuff for clashes.</summary>
public static class BootSounds
{
    static readonly Lazy<SoundClip> kick = new(() => new SoundSynth(0.3f)
        .Noise(0.8f, new Envelope(0.05f, 0.02f, 0.18f), 800f, 5000f)
        .Normalize(0.75f)
        .Build("boot kick", pitchVariation: 0.06f));
    static readonly Lazy<SoundClip> impact = new(() => Thump(80f, 0.3f, "boot impact"));
    static readonly Lazy<SoundClip[]> hit = new(() => [Thump(110f, 0.16f, "boot hit"), Thump(90f, 0.2f, "boot hit")]);
    static readonly Lazy<SoundClip[]> clash = new(() => [Scuff(700f), Scuff(560f)]);

    public static SoundClip Kick => kick.Value;
    public static SoundClip Impact => impact.Value;
    public static IReadOnlyList<SoundClip> Hit => hit.Value;
    public static IReadOnlyList<SoundClip> Clash => clash.Value;

    // A blunt blow: a falling low tone over a short dull noise.
    static SoundClip Thump(float pitch, float length, string name) => new SoundSynth(length + 0.1f)
        .Tone(Waveform.Sine, pitch * 1.8f, pitch * 0.6f, 1f, Envelope.Percussive(0.002f, length))
        .Noise(0.6f, Envelope.Percussive(0.001f, length * 0.5f), 1500f, 200f)
        .Normalize(0.85f)
        .Build(name, pitchVariation: 0.1f);

    static SoundClip Scuff(float pitch) => new SoundSynth(0.18f)
        .Noise(0.7f, Envelope.Percussive(0.002f, 0.1f), 4000f, 1200f)
        .Tone(Waveform.Triangle, pitch, pitch * 0.7f, 0.5f, Envelope.Percussive(0.001f, 0.08f))
        .Normalize(0.8f)
        .Build("boot scuff", pitchVariation: 0.08f);
}
