using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A plate pushed into place once, a moment after the menu opens.</summary>
public sealed class plate : Behaviour
{
    const float MoveDelay = 0.2f, Depth = 30f, Turn = 45f;

    protected override void Start() => Invoke(MovePlate, MoveDelay);

    /// <summary>Moves the plate by (0, r, 30) with r one of −10, −9, −8, then turns it 45° about the view axis.</summary>
    public void MovePlate()
    {
        int r = Rand.Range(-10, -7);
        Transform.Position += new Vector3(0f, r, Depth);
        Transform.Rotation += Turn;
    }
}
