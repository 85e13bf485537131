namespace RagBrawl.Game;

/// <summary>Remote switch of the energy shield option.</summary>
public enum EnergyShieldSetting { Enabled = 0, Disabled = 1 }
