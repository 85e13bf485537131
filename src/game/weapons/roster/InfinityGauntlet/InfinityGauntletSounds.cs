using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The infinity gauntlet's snap: a sharp crack over a deep, swelling hum.</summary>
public static class InfinityGauntletSounds
{
    static readonly Lazy<SoundClip> snap = new(() => new SoundSynth(0.7f)
        .Noise(0.9f, Envelope.Percussive(0.0005f, 0.05f), 9000f, 4000f)
        .Tone(Waveform.Sine, 70f, 140f, 0.8f, new Envelope(0.05f, 0.2f, 0.4f))
        .Tone(Waveform.Triangle, 880f, 1320f, 0.25f, new Envelope(0.02f, 0.2f, 0.4f))
        .Normalize(0.8f).Build("gauntlet snap", pitchVariation: 0.05f));

    public static SoundClip Snap => snap.Value;
}
