namespace RagBrawl.Game;

/// <summary>What a hit box touched, by the touched object's tag.</summary>
public enum PartKind
{
    /// <summary>Anything untagged: ground, props, surfaces.</summary>
    Other,
    /// <summary>A weapon part or shot: a clash.</summary>
    Weapon,
    Body,
    Limb,
    Head,
}
