namespace RagBrawl.Platform;

/// <summary>Which way an image's fill grows.</summary>
public enum FillMethod { Horizontal, Vertical }
