using System.Numerics;
using RagBrawl.Game;

namespace RagBrawl.Game.Tests.Fighter;

public class TouchLatchTests
{
    [Fact]
    public void Events_of_frames_without_a_step_wait_for_the_next_step_and_are_handed_out_once()
    {
        var latch = new TouchLatch();
        // frame 1: a finger lands, no physics step this frame
        Assert.True(latch.TryOpenFrame(1));
        latch.Add(3, new Vector2(10, 10), began: true);
        Assert.False(latch.TryOpenFrame(1));
        // frame 2: it lifts; this frame runs two steps
        Assert.True(latch.TryOpenFrame(2));
        latch.Add(3, new Vector2(12, 10), began: false);

        var first = latch.Take();
        Assert.Equal(new[] { (3, true), (3, false) }, first.Select(t => (t.FingerId, t.Began)).ToArray());
        Assert.False(latch.TryOpenFrame(2));
        Assert.Empty(latch.Take());
    }
}
