using System.Numerics;

namespace RagBrawl.Platform;

/// <summary>One finger on the screen during one frame. Positions are screen pixels with the origin at the bottom left.</summary>
public readonly struct Touch
{
    public readonly int FingerId;
    public readonly Vector2 Position;
    /// <summary>Movement since the last frame.</summary>
    public readonly Vector2 DeltaPosition;
    public readonly TouchPhase Phase;

    public Touch(int fingerId, Vector2 position, Vector2 deltaPosition, TouchPhase phase)
    {
        FingerId = fingerId;
        Position = position;
        DeltaPosition = deltaPosition;
        Phase = phase;
    }

    public override string ToString() => FormattableString.Invariant($"finger {FingerId} {Phase} at ({Position.X:0.#}, {Position.Y:0.#})");
}
