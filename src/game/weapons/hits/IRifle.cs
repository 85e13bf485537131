namespace RagBrawl.Game;

/// <summary>What the sniper bullet needs of the rifle that fired it: the special's cooldown, which its hits shorten.</summary>
public interface IRifle
{
    int SpecialCooldown { get; set; }
}
