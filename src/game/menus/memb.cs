using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A part of a seat's menu figure: its index in the seat's colour string.</summary>
public sealed class memb : Behaviour
{
    public int itemId;
}
