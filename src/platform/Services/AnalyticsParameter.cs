/*
 * Carries one value of three possible types, with the kind telling which of the three value
 * properties counts. Each constructor fixes the kind and gives the unused properties neutral
 * values, so equality and hashing can cover them all without looking at the kind.
 */
namespace RagBrawl.Platform;

/// <summary>One named value of an analytics event: a text, a floating number or a whole number.</summary>
public readonly struct AnalyticsParameter : IEquatable<AnalyticsParameter>
{
    public string Name { get; }
    public AnalyticsParameterKind Kind { get; }
    /// <summary>The text of a text parameter (never null), else empty.</summary>
    public string TextValue { get; }
    public double NumberValue { get; }
    public long IntegerValue { get; }

    public AnalyticsParameter(string name, string? value)
    {
        Name = name ?? "";
        Kind = AnalyticsParameterKind.Text;
        TextValue = value ?? "";
        NumberValue = 0;
        IntegerValue = 0;
    }

    public AnalyticsParameter(string name, double value)
    {
        Name = name ?? "";
        Kind = AnalyticsParameterKind.Number;
        TextValue = "";
        NumberValue = value;
        IntegerValue = 0;
    }

    /// <summary>
    /// A plain int argument binds here rather than to the double overload, as C# prefers the
    /// conversion to long; so 5 is recorded as an integer and 5.0 as a number.
    /// </summary>
    public AnalyticsParameter(string name, long value)
    {
        Name = name ?? "";
        Kind = AnalyticsParameterKind.Integer;
        TextValue = "";
        NumberValue = 0;
        IntegerValue = value;
    }

    /// <summary>
    /// double.Equals treats NaN as equal to itself, unlike ==, so a NaN parameter still equals its
    /// copy.
    /// </summary>
    public bool Equals(AnalyticsParameter o)
        => Name == o.Name && Kind == o.Kind && TextValue == o.TextValue
           && NumberValue.Equals(o.NumberValue) && IntegerValue == o.IntegerValue;

    public override bool Equals(object? obj) => obj is AnalyticsParameter p && Equals(p);
    public override int GetHashCode() => HashCode.Combine(Name, Kind, TextValue, NumberValue, IntegerValue);

    public override string ToString() => Kind switch
    {
        AnalyticsParameterKind.Text => $"{Name}=\"{TextValue}\"",
        AnalyticsParameterKind.Number => FormattableString.Invariant($"{Name}={NumberValue}"),
        _ => FormattableString.Invariant($"{Name}={IntegerValue}"),
    };
}
