namespace RagBrawl.Platform;

/// <summary>What a class member holds.</summary>
public enum NrbfKind
{
    /// <summary>One primitive value, stored inline in the class record.</summary>
    Primitive,
    /// <summary>A single-dimension array of one primitive type (bool[], int[], float[] or double[]).</summary>
    PrimitiveArray,
    /// <summary>An object of a given class (a game class, or a system class such as a generic list).</summary>
    Object,
    /// <summary>A single-dimension array of objects of a given class; entries may be null.</summary>
    ObjectArray,
}
