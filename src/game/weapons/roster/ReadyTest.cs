namespace RagBrawl.Game;

/// <summary>When a weapon's special counts as ready: at a cooldown of zero or below, or only below zero.</summary>
public enum ReadyTest
{
    AtZero,
    BelowZero,
}
