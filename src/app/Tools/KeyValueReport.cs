using System.Globalization;
using System.Text;

namespace RagBrawl.App.Tools;

/// <summary>The tools' output: one `key: value` line per figure, in the order added, numbers in the invariant culture.</summary>
public sealed class KeyValueReport
{
    readonly List<(string key, string value)> lines = new();

    public void Add(string key, long value) => Put(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>A number with a fixed count of decimals; a value that is not finite prints as "nan".</summary>
    public void Add(string key, double value, int decimals)
        => Put(key, double.IsFinite(value) ? value.ToString("F" + decimals, CultureInfo.InvariantCulture) : "nan");

    public void Add(string key, string value)
    {
        if (value.Contains('\n') || value.Contains('\r')) throw new ArgumentException("a value is one line", nameof(value));
        Put(key, value);
    }

    /// <summary>The value added under a key, or null.</summary>
    public string? this[string key]
    {
        get
        {
            foreach (var (k, v) in lines) if (k == key) return v;
            return null;
        }
    }

    void Put(string key, string value)
    {
        if (key.Length == 0) throw new ArgumentException("a key is not empty", nameof(key));
        foreach (char c in key)
            if (!(c is >= 'a' and <= 'z' or >= '0' and <= '9' or '_'))
                throw new ArgumentException($"key '{key}' is not lower case words joined by '_'", nameof(key));
        for (int i = 0; i < lines.Count; i++)
            if (lines[i].key == key) { lines[i] = (key, value); return; }
        lines.Add((key, value));
    }

    public override string ToString()
    {
        var sb = new StringBuilder();
        foreach (var (k, v) in lines) sb.Append(k).Append(": ").Append(v).Append('\n');
        return sb.ToString();
    }
}
