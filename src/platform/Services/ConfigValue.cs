using System.Globalization;

namespace RagBrawl.Platform;

/// <summary>
/// A remote configuration value: its text and its source. The typed views convert the text and throw
/// <see cref="FormatException"/> when it is not of that type.
/// </summary>
public readonly struct ConfigValue
{
    public ConfigValue(string text, ConfigValueSource source)
    {
        StringValue = text ?? "";
        Source = source;
    }

    public string StringValue { get; }
    public ConfigValueSource Source { get; }

    /// <summary>"true"/"false" in any case, or "1"/"0".</summary>
    public bool BooleanValue
    {
        get
        {
            var s = StringValue.Trim();
            if (s == "1" || s.Equals("true", StringComparison.OrdinalIgnoreCase)) return true;
            if (s == "0" || s.Equals("false", StringComparison.OrdinalIgnoreCase)) return false;
            throw new FormatException($"'{Shorten(StringValue)}' is not a bool");
        }
    }

    /// <summary>A whole number in the 64-bit range, in invariant decimal notation.</summary>
    public long LongValue
        => long.TryParse(StringValue.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v)
            ? v : throw new FormatException($"'{Shorten(StringValue)}' is not a whole number");

    public double DoubleValue
        => double.TryParse(StringValue.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var v)
            ? v : throw new FormatException($"'{Shorten(StringValue)}' is not a number");

    static string Shorten(string s) => s.Length <= 40 ? s : s[..40] + "…";

    public override string ToString() => $"{StringValue} ({Source})";
}
