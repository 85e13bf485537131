using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A diagnostic scanner that writes each character of its text to the log.</summary>
public sealed class TextManip : Behaviour
{
    const char EPrefix = '#';

    public string scanText = "";

    protected override void Start()
    {
        // Each lower-case e puts the prefix in front of the text; the scan walks the text as it stood at start,
        // so the growing text cannot keep it going.
        string original = scanText ?? "";
        foreach (char c in original)
        {
            if (c == 'e') scanText = EPrefix + scanText;
            Log.Debug($"text scan: {c}");
        }
    }
}
