using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A skin item of seat one: its id, its bit in the unlocked-skin mask and whether it is unlocked.</summary>
public sealed class SkinBleu : Behaviour
{
    public int itemId;
    public int skinBit;
    public bool skinUnlocked;
}
