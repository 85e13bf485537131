using System.Numerics;

namespace RagBrawl.Platform;

/// <summary>
/// One pointer (finger) as an interface handler sees it. The object is reused for the finger's next event:
/// copy what you need to keep.
/// </summary>
public sealed class PointerEvent
{
    public int FingerId { get; internal set; }
    /// <summary>Screen position now (origin bottom left).</summary>
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the last event of this finger.</summary>
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>The object whose graphic the finger pressed on.</summary>
    public SceneObject? PressTarget { get; internal set; }
    /// <summary>True once the finger has moved past the drag threshold since it pressed.</summary>
    public bool Dragged { get; internal set; }
}
