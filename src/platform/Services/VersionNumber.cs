namespace RagBrawl.Platform;

/// <summary>
/// A version text of two to four dot-separated whole numbers (major.minor[.build[.revision]]), compared number by
/// number from the left; a missing build or revision is lower than any present one, so 1.2 is older than 1.2.0.
/// Only digits and dots are accepted: no sign, no spaces, no empty part.
/// </summary>
public readonly struct VersionNumber : IComparable<VersionNumber>
{
    public const int MinParts = 2, MaxParts = 4;
    /// <summary>Digits per part: any nine-digit number fits a 32-bit whole number.</summary>
    const int MaxDigits = 9;

    readonly int major, minor, build, revision;

    VersionNumber(int major, int minor, int build, int revision)
    {
        this.major = major;
        this.minor = minor;
        this.build = build;
        this.revision = revision;
    }

    /// <summary>How many numbers the text had (2 to 4).</summary>
    public int Parts => revision >= 0 ? 4 : build >= 0 ? 3 : 2;

    public static bool TryParse(string? text, out VersionNumber version)
    {
        version = default;
        if (string.IsNullOrEmpty(text)) return false;
        Span<int> parts = stackalloc int[MaxParts];
        int count = 0, value = 0, digits = 0;
        foreach (char c in text)
        {
            if (c == '.')
            {
                if (digits == 0 || count == MaxParts - 1) return false;
                parts[count++] = value;
                value = digits = 0;
            }
            else if (c is >= '0' and <= '9')
            {
                if (++digits > MaxDigits) return false;
                value = value * 10 + (c - '0');
            }
            else return false;
        }
        if (digits == 0) return false;
        parts[count++] = value;
        if (count < MinParts) return false;
        version = new VersionNumber(parts[0], parts[1], count > 2 ? parts[2] : -1, count > 3 ? parts[3] : -1);
        return true;
    }

    public int CompareTo(VersionNumber other)
    {
        int c = major.CompareTo(other.major);
        if (c == 0) c = minor.CompareTo(other.minor);
        if (c == 0) c = build.CompareTo(other.build);
        if (c == 0) c = revision.CompareTo(other.revision);
        return c;
    }

    public override string ToString() => Parts switch
    {
        2 => $"{major}.{minor}",
        3 => $"{major}.{minor}.{build}",
        _ => $"{major}.{minor}.{build}.{revision}",
    };
}
