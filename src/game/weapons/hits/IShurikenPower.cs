namespace RagBrawl.Game;

/// <summary>What the shuriken's special shot reads from its weapon: the power level charged for the throw.</summary>
public interface IShurikenPower
{
    int PowerLevel { get; }
}
