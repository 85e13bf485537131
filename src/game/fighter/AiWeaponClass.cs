namespace RagBrawl.Game;

/// <summary>When the computer opponent uses its weapon's special: only near its target, at any time, and also while avoiding a danger zone.</summary>
public readonly record struct AiWeaponClass(bool FireWhenNear, bool FireAnyTime, bool FireWhileAvoiding);
