namespace RagBrawl.Platform;

/// <summary>A number picked evenly between two bounds (one number when they are equal).</summary>
public readonly struct ValueRange
{
    public readonly float Min, Max;

    public ValueRange(float min, float max) { Min = min; Max = max; }
    public ValueRange(float value) { Min = value; Max = value; }

    public static implicit operator ValueRange(float value) => new(value);

    internal float Pick(float t) => Min + (Max - Min) * t;
    public override string ToString() => Min == Max ? $"{Min}" : $"{Min}..{Max}";
}
