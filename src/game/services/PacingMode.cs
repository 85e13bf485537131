namespace RagBrawl.Game;

/// <summary>How interstitials are paced: by match time or by scene changes.</summary>
public enum PacingMode { Duration = 0, GameResets = 1 }
