using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The yoyo's sound: the hold, a spinning whirr that snaps to a stop.</summary>
public static class YoyoSounds
{
    static readonly Lazy<SoundClip> hold = new(() => new SoundSynth(0.4f)
        .Tone(Waveform.Triangle, 700f, 1500f, 0.4f, new Envelope(0.01f, 0.12f, 0.2f))
        .Tone(Waveform.Square, 60f, 90f, 0.2f, new Envelope(0.01f, 0.15f, 0.15f))
        .Noise(0.4f, Envelope.Percussive(0.001f, 0.08f), 4000f, 1500f, 0.02f)
        .Normalize(0.75f)
        .Build("yoyo hold", pitchVariation: 0.06f));

    public static SoundClip Hold => hold.Value;
}
