namespace RagBrawl.Platform;

/// <summary>The loudness of a synthesized layer over time: a linear rise, a hold at full, then a curved fall to silence.</summary>
public readonly struct Envelope
{
    public readonly float Attack, Hold, Release;

    public Envelope(float attack, float hold, float release)
    {
        Attack = MathF.Max(0f, attack);
        Hold = MathF.Max(0f, hold);
        Release = MathF.Max(0f, release);
    }

    /// <summary>A quick rise and a fall: hits, clicks, plucks.</summary>
    public static Envelope Percussive(float attack, float release) => new(attack, 0f, release);

    public float Length => Attack + Hold + Release;

    /// <summary>The level (0..1) at a time from the layer's start.</summary>
    public float At(float t)
    {
        if (t < 0f) return 0f;
        if (t < Attack) return t / Attack;
        t -= Attack;
        if (t < Hold) return 1f;
        t -= Hold;
        if (t >= Release) return 0f;
        float u = 1f - t / Release;
        return u * u;
    }
}
