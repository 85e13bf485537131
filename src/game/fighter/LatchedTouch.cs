using System.Numerics;

namespace RagBrawl.Game;

/// <summary>A touch that began or ended, as latched for the next physics step.</summary>
public readonly record struct LatchedTouch(int FingerId, Vector2 Position, bool Began)
{
    public bool Ended => !Began;
}
