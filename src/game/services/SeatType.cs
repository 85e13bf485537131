namespace RagBrawl.Game;

/// <summary>Who plays a seat, as analytics names it.</summary>
public enum SeatType { CPU, Human, NotPresent }
