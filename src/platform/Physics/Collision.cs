namespace RagBrawl.Platform;

/// <summary>What a contact call tells about the other side of a contact.</summary>
public sealed class Collision
{
}
