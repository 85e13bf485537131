using System.Numerics;

namespace RagBrawl.Game;

/// <summary>
/// Where things stand in the match scene, in world units: the arena's centre line, the two seats' spawn points,
/// the shared floor, the four boundary objects and the background. Arena templates are laid out around these.
/// </summary>
public static class MatchLayout
{
    /// <summary>The arenas are centred on this x.</summary>
    public const float CentreX = 11f;
    /// <summary>The fighters start this far apart, the distance the match camera frames at its base size.</summary>
    public const float SpawnGap = 16.9f;
    public const float SeatOneSpawnX = CentreX - SpawnGap / 2f;
    public const float SeatTwoSpawnX = CentreX + SpawnGap / 2f;
    /// <summary>Height of the fighters' feet at the start: the top of the shared floor.</summary>
    public const float FloorTop = 0f;
    /// <summary>Half the width of the space a fighter takes at its spawn point, and its height.</summary>
    public const float SpawnHalfWidth = 1.25f, SpawnHeight = 3.6f;

    /// <summary>The inner faces of the side walls of a standard arena.</summary>
    public const float InnerLeft = -13f, InnerRight = 35f;
    /// <summary>The shared floor (and every ground block) reaches down to this depth, out of the camera's sight.</summary>
    public const float FloorBottom = -30f;

    public const float SideBoundThickness = 3f, SideBoundHeight = 80f, SideBoundCentreY = 9f;
    public const float TopBoundY = 35f, BottomBoundY = -17f, HorizontalBoundWidth = 60f, HorizontalBoundThickness = 2f;

    /// <summary>The background line's object: its place and scale in the standard arena (the gradient spans y −17 to 35).</summary>
    public static readonly Vector3 BackgroundPosition = new(CentreX, 9f, 27.9f);
    public static readonly Vector3 BackgroundScale = new(1f, 52f, 1f);
    /// <summary>World width of the background gradient, wide enough for the widest arena zoomed out.</summary>
    public const float BackgroundWidth = 900f;

    public static Vector2 SpawnOf(bool seatOne) => new(seatOne ? SeatOneSpawnX : SeatTwoSpawnX, FloorTop);
}
