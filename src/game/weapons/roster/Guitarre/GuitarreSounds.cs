using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The guitar's sounds: its three strums, and the hollow knock and string jangle of its swing.</summary>
public static class GuitarreSounds
{
    static readonly Lazy<SoundClip> red = new(() => Chord("power chord", Waveform.Saw, [82.4f, 123.5f, 164.8f], 1.1f, 0.04f));
    static readonly Lazy<SoundClip> green = new(() => Chord("bright strum", Waveform.Triangle, [196f, 246.9f, 293.7f, 392f, 493.9f], 0.9f, 0.012f));
    static readonly Lazy<SoundClip> magenta = new(() => Chord("boom chord", Waveform.Square, [55f, 82.4f, 110f], 1f, 0.02f));
    static readonly Lazy<SoundClip[]> knock = new(() => [MakeKnock(180f), MakeKnock(150f)]);
    static readonly Lazy<SoundClip[]> jangle = new(() => [MakeJangle(330f), MakeJangle(392f)]);

    /// <summary>The red strum: a low distorted power chord.</summary>
    public static SoundClip RedStrum => red.Value;
    /// <summary>The green strum: a bright open chord strummed down.</summary>
    public static SoundClip GreenStrum => green.Value;
    /// <summary>The magenta strum: a deep booming chord.</summary>
    public static SoundClip MagentaStrum => magenta.Value;
    /// <summary>The guitar's body striking a fighter.</summary>
    public static IReadOnlyList<SoundClip> Knock => knock.Value;
    /// <summary>The guitar striking a weapon: the strings jangle.</summary>
    public static IReadOnlyList<SoundClip> Jangle => jangle.Value;

    // A chord strummed string by string, each a plucked tone with a touch of its octave.
    static SoundClip Chord(string name, Waveform wave, float[] notes, float ring, float strumGap)
    {
        var s = new SoundSynth(ring + strumGap * notes.Length + 0.05f);
        for (int i = 0; i < notes.Length; i++)
        {
            float at = i * strumGap;
            s.Tone(wave, notes[i], notes[i] * 0.998f, 0.5f, Envelope.Percussive(0.004f, ring), at)
             .Tone(Waveform.Sine, notes[i] * 2f, notes[i] * 2f, 0.2f, Envelope.Percussive(0.003f, ring * 0.5f), at);
        }
        return s.Noise(0.15f, Envelope.Percussive(0.001f, 0.04f), 8000f, 2000f).Normalize(0.85f).Build(name, pitchVariation: 0.02f);
    }

    static SoundClip MakeKnock(float pitch) => new SoundSynth(0.25f)
        .Tone(Waveform.Sine, pitch * 1.5f, pitch, 0.9f, Envelope.Percussive(0.002f, 0.18f))
        .Noise(0.5f, Envelope.Percussive(0.001f, 0.05f), 3000f, 500f)
        .Normalize(0.85f)
        .Build("guitar knock", pitchVariation: 0.08f);

    static SoundClip MakeJangle(float pitch) => new SoundSynth(0.5f)
        .Tone(Waveform.Saw, pitch, pitch, 0.4f, Envelope.Percussive(0.002f, 0.4f))
        .Tone(Waveform.Saw, pitch * 1.26f, pitch * 1.26f, 0.3f, Envelope.Percussive(0.002f, 0.35f), 0.01f)
        .Tone(Waveform.Sine, pitch * 3f, pitch * 3f, 0.2f, Envelope.Percussive(0.001f, 0.2f))
        .Normalize(0.8f)
        .Build("guitar jangle", pitchVariation: 0.05f);
}
