namespace RagBrawl.Game;

/// <summary>The physics layers the hit boxes, shots and effects test by number.</summary>
public static class HitLayers
{
    public const int SeatOneParts = 8, SeatTwoParts = 11;
    public const int SeatOneWeapons = 9, SeatTwoWeapons = 12;
    public const int SeatOneAltWeapons = 18, SeatTwoAltWeapons = 19;
    public const int Ground = 10, Solid = 16;
    public const int Intangible = 20;
    public const int Default = 0;

    public static bool IsFighterPart(int layer) => layer == SeatOneParts || layer == SeatTwoParts;
}
