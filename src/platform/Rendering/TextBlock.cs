namespace RagBrawl.Platform;

/// <summary>A text's lines and their widths at size 1, measured again only when the text or the font changes.</summary>
internal sealed class TextBlock
{
    string? text;
    int generation = -1;
    float[] widths = new float[4];

    public int LineCount { get; private set; }
    public float MaxWidth { get; private set; }
    public float LineWidth(int line) => widths[line];

    public void Update(string? value)
    {
        value ??= "";
        if (ReferenceEquals(value, text) && generation == TextMetrics.Generation) return;
        text = value;
        generation = TextMetrics.Generation;
        LineCount = 0;
        MaxWidth = 0f;
        int start = 0;
        for (int i = 0; i <= value.Length; i++)
        {
            if (i < value.Length && value[i] != '\n') continue;
            if (LineCount == widths.Length) Array.Resize(ref widths, widths.Length * 2);
            float w = TextMetrics.Width(value.AsSpan(start, i - start));
            widths[LineCount++] = w;
            if (w > MaxWidth) MaxWidth = w;
            start = i + 1;
        }
    }

    /// <summary>Height at size 1.</summary>
    public float Height => LineCount == 0 ? 0f : 1f + (LineCount - 1) * TextMetrics.LineHeight;

    /// <summary>Fractions of the block's width and height left of and above the anchor point.</summary>
    public static (float x, float y) Alignment(TextAnchor a) => a switch
    {
        TextAnchor.UpperLeft => (0f, 0f), TextAnchor.UpperCenter => (0.5f, 0f), TextAnchor.UpperRight => (1f, 0f),
        TextAnchor.MiddleLeft => (0f, 0.5f), TextAnchor.MiddleCenter => (0.5f, 0.5f), TextAnchor.MiddleRight => (1f, 0.5f),
        TextAnchor.LowerLeft => (0f, 1f), TextAnchor.LowerCenter => (0.5f, 1f), _ => (1f, 1f),
    };
}
