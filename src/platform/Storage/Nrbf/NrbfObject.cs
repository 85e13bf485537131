namespace RagBrawl.Platform;

/// <summary>
/// One object of a binary object stream: a class shape and a value per member. Primitive members hold bool, int,
/// float or double; primitive arrays hold bool[], int[], float[] or double[]; object members an
/// <see cref="NrbfObject"/>; object arrays an <c>NrbfObject?[]</c>. Setters check the value against the shape.
/// </summary>
public sealed class NrbfObject
{
    readonly object?[] values;

    /// <summary>A new object with every primitive at zero (false) and every reference null.</summary>
    public NrbfObject(NrbfClass type)
    {
        Class = type ?? throw new ArgumentNullException(nameof(type));
        values = new object?[type.Members.Count];
        for (int i = 0; i < values.Length; i++)
        {
            var m = type[i];
            if (m.Kind == NrbfKind.Primitive) values[i] = ZeroOf(m.Primitive);
        }
    }

    public NrbfClass Class { get; }

    /// <summary>The raw value of a member.</summary>
    public object? this[string member] => values[Index(member)];

    public bool GetBoolean(string member) => Get<bool>(member, NrbfPrimitive.Boolean);
    public int GetInt32(string member) => Get<int>(member, NrbfPrimitive.Int32);
    public float GetSingle(string member) => Get<float>(member, NrbfPrimitive.Single);
    public double GetDouble(string member) => Get<double>(member, NrbfPrimitive.Double);
    public float[]? GetSingleArray(string member) => GetArray<float>(member);
    public int[]? GetInt32Array(string member) => GetArray<int>(member);
    public T[]? GetArray<T>(string member) where T : struct => (T[]?)values[Index(member, NrbfKind.PrimitiveArray)];
    public NrbfObject? GetObject(string member) => (NrbfObject?)values[Index(member, NrbfKind.Object)];
    public NrbfObject?[]? GetObjects(string member) => (NrbfObject?[]?)values[Index(member, NrbfKind.ObjectArray)];

    public NrbfObject Set(string member, bool value) => SetPrimitive(member, NrbfPrimitive.Boolean, value);
    public NrbfObject Set(string member, int value) => SetPrimitive(member, NrbfPrimitive.Int32, value);
    public NrbfObject Set(string member, float value) => SetPrimitive(member, NrbfPrimitive.Single, value);
    public NrbfObject Set(string member, double value) => SetPrimitive(member, NrbfPrimitive.Double, value);

    /// <summary>Sets a primitive-array member; the array's element type must be the member's.</summary>
    public NrbfObject Set(string member, Array? value)
    {
        int i = Index(member, NrbfKind.PrimitiveArray);
        var m = Class[i];
        if (value != null && value.GetType() != NrbfMember.ArrayTypeOf(m.Primitive))
            throw new ArgumentException($"'{member}' holds {m.Primitive}[], not {value.GetType().Name}", nameof(value));
        values[i] = value;
        return this;
    }

    /// <summary>Sets an object member; the object's class must be the member's.</summary>
    public NrbfObject Set(string member, NrbfObject? value)
    {
        int i = Index(member, NrbfKind.Object);
        var m = Class[i];
        if (value != null && !value.Class.SameTypeAs(m.Class!))
            throw new ArgumentException($"'{member}' holds {m.Class!.Name}, not {value.Class.Name}", nameof(value));
        values[i] = value;
        return this;
    }

    /// <summary>Sets an object-array member; every entry that is not null must be of the member's element class.</summary>
    public NrbfObject Set(string member, NrbfObject?[]? value)
    {
        int i = Index(member, NrbfKind.ObjectArray);
        var m = Class[i];
        if (value != null)
            foreach (var o in value)
                if (o != null && !o.Class.SameTypeAs(m.Class!))
                    throw new ArgumentException($"'{member}' holds {m.Class!.Name} entries, not {o.Class.Name}", nameof(value));
        values[i] = value;
        return this;
    }

    internal object? ValueAt(int index) => values[index];
    internal void SetRaw(int index, object? value) => values[index] = value;

    NrbfObject SetPrimitive(string member, NrbfPrimitive type, object value)
    {
        values[Index(member, NrbfKind.Primitive, type)] = value;
        return this;
    }

    T Get<T>(string member, NrbfPrimitive type) => (T)values[Index(member, NrbfKind.Primitive, type)]!;

    int Index(string member)
    {
        int i = Class.IndexOf(member);
        if (i < 0) throw new KeyNotFoundException($"{Class.Name} has no member '{member}'");
        return i;
    }

    int Index(string member, NrbfKind kind, NrbfPrimitive? type = null)
    {
        int i = Index(member);
        var m = Class[i];
        if (m.Kind != kind || (type is NrbfPrimitive p && m.Primitive != p))
            throw new InvalidOperationException($"{Class.Name}.{m} is not a {(type is NrbfPrimitive q ? q.ToString() : kind.ToString())}");
        return i;
    }

    internal static object ZeroOf(NrbfPrimitive p) => p switch
    {
        NrbfPrimitive.Boolean => false,
        NrbfPrimitive.Int32 => 0,
        NrbfPrimitive.Single => 0f,
        NrbfPrimitive.Double => 0d,
        _ => throw new ArgumentOutOfRangeException(nameof(p)),
    };
}
