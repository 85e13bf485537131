namespace RagBrawl.Platform;

/// <summary>
/// One member of a class shape: its name and what it holds. Object and array members may be declared nullable;
/// otherwise a null is refused when writing and rejected when reading.
/// </summary>
public sealed class NrbfMember
{
    NrbfMember(string name, NrbfKind kind, NrbfPrimitive primitive, NrbfClass? objectClass, bool allowNull)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("a member needs a name", nameof(name));
        if ((kind == NrbfKind.Primitive || kind == NrbfKind.PrimitiveArray) && !Enum.IsDefined(primitive))
            throw new ArgumentOutOfRangeException(nameof(primitive));
        Name = name;
        Kind = kind;
        Primitive = primitive;
        Class = objectClass;
        AllowNull = allowNull;
    }

    public string Name { get; }
    public NrbfKind Kind { get; }
    /// <summary>The primitive type of a primitive or primitive-array member.</summary>
    public NrbfPrimitive Primitive { get; }
    /// <summary>The class of an object member, or the element class of an object-array member.</summary>
    public NrbfClass? Class { get; }
    /// <summary>An object or array member that may be null.</summary>
    public bool AllowNull { get; }

    public static NrbfMember Value(string name, NrbfPrimitive type) => new(name, NrbfKind.Primitive, type, null, false);
    public static NrbfMember Boolean(string name) => Value(name, NrbfPrimitive.Boolean);
    public static NrbfMember Int32(string name) => Value(name, NrbfPrimitive.Int32);
    public static NrbfMember Single(string name) => Value(name, NrbfPrimitive.Single);
    public static NrbfMember Double(string name) => Value(name, NrbfPrimitive.Double);

    public static NrbfMember Array(string name, NrbfPrimitive elementType, bool allowNull = false)
        => new(name, NrbfKind.PrimitiveArray, elementType, null, allowNull);
    public static NrbfMember SingleArray(string name, bool allowNull = false) => Array(name, NrbfPrimitive.Single, allowNull);

    public static NrbfMember Object(string name, NrbfClass type, bool allowNull = false)
        => new(name, NrbfKind.Object, 0, type ?? throw new ArgumentNullException(nameof(type)), allowNull);

    public static NrbfMember ObjectArray(string name, NrbfClass elementType, bool allowNull = false)
        => new(name, NrbfKind.ObjectArray, 0, elementType ?? throw new ArgumentNullException(nameof(elementType)), allowNull);

    /// <summary>The CLR type of a primitive array member's value.</summary>
    internal static Type ArrayTypeOf(NrbfPrimitive p) => p switch
    {
        NrbfPrimitive.Boolean => typeof(bool[]),
        NrbfPrimitive.Int32 => typeof(int[]),
        NrbfPrimitive.Single => typeof(float[]),
        NrbfPrimitive.Double => typeof(double[]),
        _ => throw new ArgumentOutOfRangeException(nameof(p)),
    };

    public override string ToString() => Kind switch
    {
        NrbfKind.Primitive => $"{Name}: {Primitive}",
        NrbfKind.PrimitiveArray => $"{Name}: {Primitive}[]",
        NrbfKind.Object => $"{Name}: {Class!.Name}",
        _ => $"{Name}: {Class!.Name}[]",
    };
}
