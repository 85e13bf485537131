using System.Collections;
using RagBrawl.Platform;

namespace RagBrawl.Platform.Tests.Core;

public class SchedulingTests
{
    sealed class Caller : Behaviour
    {
        public int calls;
        public List<string> log = new();
        public void Hit() => calls++;
        public void A() => log.Add("A");
        public void B() => log.Add("B");

        public IEnumerator Ticks()
        {
            while (true) { log.Add("tick"); yield return null; }
        }

        public IEnumerator Waits()
        {
            log.Add("begin");
            yield return new WaitSeconds(0.5f);
            log.Add("after 0.5");
            yield return WaitNextStep.Instance;
            log.Add("after step");
        }
    }

    static (TestHost, Caller) World()
    {
        Caller c = null!;
        var w = new TestHost().Open(() => c = new SceneObject("caller").AddComponent<Caller>());
        return (w, c);
    }

    [Fact]
    public void Delayed_calls_run_on_time_and_in_due_order()
    {
        var (w, c) = World();
        using (w)
        {
            c.Invoke(c.B, 0.2f);
            c.Invoke(c.A, 0.1f);
            w.Frames(5);
            Assert.Empty(c.log);
            w.Frames(2);
            Assert.Equal(new[] { "A" }, c.log);
            w.Frames(6);
            Assert.Equal(new[] { "A", "B" }, c.log);
        }
    }

    [Fact]
    public void Delayed_calls_outlive_deactivation_but_not_destruction()
    {
        var (w, c) = World();
        using (w)
        {
            c.Invoke(c.Hit, 0.1f);
            c.SceneObject.SetActive(false);
            w.Frames(10);
            Assert.Equal(1, c.calls);

            c.SceneObject.SetActive(true);
            c.InvokeRepeating(c.Hit, 0.1f, 0.1f);
            Assert.True(c.IsInvoking(c.Hit));
            SceneObject.Destroy(c);
            w.Frames(30);
            Assert.Equal(1, c.calls);
        }
    }

    [Fact]
    public void Delayed_calls_stop_when_the_scene_unloads()
    {
        var (w, c) = World();
        using (w)
        {
            c.InvokeRepeating(c.Hit, 0f, 0.05f);
            w.Frames(1);
            int before = c.calls;
            w.Engine.Scenes.Load(TestHost.TestScene);
            w.Frames(1);
            w.Frames(30);
            Assert.Equal(before, c.calls);
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_repeating_call_with_no_period_is_refused(float period)
    {
        var (w, c) = World();
        using (w)
        {
            c.InvokeRepeating(c.Hit, 0f, period);
            Assert.False(c.IsInvoking(c.Hit));
            Assert.Equal(1, w.Engine.Exceptions.Count);
        }
    }

    [Fact]
    public void Cancel_one_call_keeps_the_others()
    {
        var (w, c) = World();
        using (w)
        {
            c.Invoke(c.A, 0.05f);
            c.Invoke(c.B, 0.05f);
            c.CancelInvoke(c.A);
            w.Frames(10);
            Assert.Equal(new[] { "B" }, c.log);
        }
    }

    [Fact]
    public void Routines_wait_and_stop_on_deactivation()
    {
        var (w, c) = World();
        using (w)
        {
            c.StartRoutine(c.Waits());
            Assert.Equal(new[] { "begin" }, c.log);
            w.Frames(29);
            Assert.Single(c.log);
            w.Frames(3);
            Assert.Equal(new[] { "begin", "after 0.5", "after step" }, c.log.Take(3));

            c.log.Clear();
            c.StartRoutine(c.Ticks());
            w.Frames(3);
            c.SceneObject.SetActive(false);
            int n = c.log.Count;
            c.SceneObject.SetActive(true);
            w.Frames(3);
            Assert.Equal(n, c.log.Count);
        }
    }
}
