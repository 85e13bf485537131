namespace RagBrawl.Platform;

/// <summary>A binary object stream that is damaged, foreign or not of the expected shape. The only error the reader raises for bad data.</summary>
public sealed class NrbfDataException : Exception
{
    public NrbfDataException(string message) : base(message) { }
    public NrbfDataException(string message, Exception inner) : base(message, inner) { }
}
