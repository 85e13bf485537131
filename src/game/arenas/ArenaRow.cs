using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// What the match set-up does for one arena: the background gradient (start colour at the top, also the camera's
/// clear colour; end colour at the bottom) and the scene objects it switches, moves or scales.
/// </summary>
public sealed class ArenaRow
{
    public required int Index { get; init; }
    public required Color GradientStart { get; init; }
    public required Color GradientEnd { get; init; }
    public bool GroundExtrasOff { get; init; }
    public bool DecorAOn { get; init; }
    public bool DecorBOn { get; init; }
    public bool AllBoundsOff { get; init; }
    public BoundStep[] BoundSteps { get; init; } = [];
    /// <summary>World position given to the background object, when the arena moves it.</summary>
    public Vector3? BackgroundPosition { get; init; }
    /// <summary>Local scale given to the background object, when the arena scales it.</summary>
    public Vector3? BackgroundScale { get; init; }
}
