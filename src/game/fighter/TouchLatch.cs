using System.Numerics;

namespace RagBrawl.Game;

/// <summary>
/// Keeps each rendered frame's touch beginnings and endings until a physics step takes them. Touches arrive once per
/// frame while the pad controllers run once per step: a frame with no step must lose nothing, a frame with two steps
/// must not hand the same event out twice.
/// </summary>
public sealed class TouchLatch
{
    List<LatchedTouch> pending = new(8);
    List<LatchedTouch> taken = new(8);
    long latchedFrame = long.MinValue;

    /// <summary>True once per frame number: the caller then adds that frame's events.</summary>
    public bool TryOpenFrame(long frame)
    {
        if (frame == latchedFrame) return false;
        latchedFrame = frame;
        return true;
    }

    public void Add(int fingerId, Vector2 position, bool began)
        => pending.Add(new LatchedTouch(fingerId, position, began));

    /// <summary>Every event latched since the last take, in arrival order; valid until the next take.</summary>
    public IReadOnlyList<LatchedTouch> Take()
    {
        (taken, pending) = (pending, taken);
        pending.Clear();
        return taken;
    }
}
