namespace RagBrawl.Game;

/// <summary>Remote switch of the menu's weapon pickers.</summary>
public enum WeaponSelectSetting { RandomOnly = 0, Normal = 1 }
