namespace RagBrawl.Platform;

/// <summary>The keyboard keys that game code may ask about (the stick keys reach it as fingers instead).</summary>
public enum Key
{
    /// <summary>The desktop's back key: closes what is open, else asks to quit.</summary>
    Escape,
    /// <summary>A developer key for debug tools.</summary>
    F8,
}
