namespace RagBrawl.Platform;

/// <summary>A colour that runs from <see cref="Start"/> to <see cref="End"/> (for particles, over their lifetime).</summary>
public readonly struct ColorGradient
{
    public readonly Color Start, End;

    public ColorGradient(Color start, Color end) { Start = start; End = end; }

    /// <summary>One colour all the way.</summary>
    public static implicit operator ColorGradient(Color c) => new(c, c);

    public Color Evaluate(float t) => Color.Lerp(Start, End, t);
}
