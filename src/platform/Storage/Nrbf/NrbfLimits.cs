namespace RagBrawl.Platform;

/// <summary>Caps the reader applies to an untrusted stream, on top of what the stream's own size allows.</summary>
public sealed record NrbfLimits
{
    /// <summary>The largest stream read, in bytes.</summary>
    public int MaxBytes { get; init; } = 4 << 20;
    /// <summary>The largest array length accepted (primitive arrays must also fit in the stream's bytes).</summary>
    public int MaxArrayLength { get; init; } = 1 << 16;
    /// <summary>The most records a stream may hold.</summary>
    public int MaxRecords { get; init; } = 1 << 20;
    /// <summary>The most library records a stream may hold (a sound one names one or two libraries).</summary>
    public int MaxLibraries { get; init; } = 8;

    public static NrbfLimits Default { get; } = new();
}
