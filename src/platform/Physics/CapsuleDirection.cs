namespace RagBrawl.Platform;

/// <summary>The axis along which a capsule collider is long.</summary>
public enum CapsuleDirection
{
    Vertical,
    Horizontal,
}
