using System.Numerics;

namespace RagBrawl.Game;

/// <summary>How an arena changes one of the scene's boundary objects.</summary>
public enum BoundEdit
{
    /// <summary>Switched off.</summary>
    Off,
    /// <summary>Moved by the value (a world translation).</summary>
    MoveBy,
    /// <summary>Placed at the value (world position).</summary>
    PlaceAt,
    /// <summary>World x set to the value's x, the other coordinates kept.</summary>
    SetX,
    /// <summary>World y set to the value's y, the other coordinates kept.</summary>
    SetY,
    /// <summary>Local x scale set to the value's x, the other scale components kept.</summary>
    SetScaleX,
}

/// <summary>One change to the boundary object at <see cref="Bound"/> (0, 1 sides; 2 top, 3 bottom).</summary>
public readonly record struct BoundStep(int Bound, BoundEdit Edit, Vector3 Value);
