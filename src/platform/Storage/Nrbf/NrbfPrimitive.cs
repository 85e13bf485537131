namespace RagBrawl.Platform;

/// <summary>The primitive types our binary object streams carry; the values are the format's own type codes.</summary>
public enum NrbfPrimitive : byte
{
    Boolean = 1,
    Double = 6,
    Int32 = 8,
    Single = 11,
}
