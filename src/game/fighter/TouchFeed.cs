using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Copies the current frame's touch beginnings and endings into a latch, once per frame.</summary>
public static class TouchFeed
{
    public static void Latch(TouchLatch latch, Engine engine)
    {
        if (!latch.TryOpenFrame(engine.Time.FrameCount)) return;
        var touches = engine.Input.Touches;
        for (int i = 0; i < touches.Length; i++)
        {
            var t = touches[i];
            if (t.Phase == TouchPhase.Began) latch.Add(t.FingerId, t.Position, true);
            else if (t.Phase == TouchPhase.Ended) latch.Add(t.FingerId, t.Position, false);
        }
    }
}
