namespace RagBrawl.Platform;

/// <summary>A mono sound made by code (see <see cref="SoundSynth"/>): samples from -1 to 1 at a sample rate.</summary>
public sealed class SoundClip
{
    float pitchVariation;

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    /// <summary>Seconds.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>
    /// Each play picks a pitch up to this share above or below the normal one (0.05: ±5 %), so a sound repeated
    /// quickly (hits, clashes) does not sound the same every time.
    /// </summary>
    public float PitchVariation
    {
        get => pitchVariation;
        set => pitchVariation = float.IsFinite(value) ? Mathf.Clamp(value, 0f, 0.5f) : pitchVariation;
    }

    public SoundClip(string name, float[] samples, int sampleRate = AudioSystem.SampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate < 1000 || sampleRate > 192000) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
