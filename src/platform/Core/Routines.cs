/*
 * Drives coroutine-style routines written as iterators. RoutineRunner.Start runs a body at once up
 * to its first yield, and Advance turns the yielded object into the resume fields of its Routine.
 * RunFrame then resumes routines waiting on a frame or a clock, while RunAfterStep resumes those
 * waiting on a physics step. Stopping, finishing and failing all just set done, and RunFrame drops
 * such entries at its end.
 */
using System.Collections;

namespace RagBrawl.Platform;

/// <summary>Wait for scaled seconds inside a routine.</summary>
public sealed class WaitSeconds
{
    public readonly float Seconds;
    public WaitSeconds(float seconds) { Seconds = seconds; }
}

/// <summary>Wait for real (unscaled) seconds inside a routine.</summary>
public sealed class WaitRealSeconds
{
    public readonly float Seconds;
    public WaitRealSeconds(float seconds) { Seconds = seconds; }
}

/// <summary>Wait until after the next physics step inside a routine.</summary>
public sealed class WaitNextStep
{
    public static readonly WaitNextStep Instance = new();
}

/// <summary>A running routine; yield null to wait a frame, or one of the wait objects.</summary>
public sealed class Routine
{
    internal Component owner = null!;
    internal IEnumerator body = null!;
    internal double resumeAt;
    internal long resumeFrame;
    internal bool realTime, onStep, done;
    public bool IsDone => done;
}

/// <summary>Runs routines once per frame (or after a physics step, for those waiting on one).</summary>
public sealed class RoutineRunner
{
    readonly Engine engine;
    readonly List<Routine> running = new();

    internal RoutineRunner(Engine engine) { this.engine = engine; }

    /// <summary>
    /// Includes routines already done until the next RunFrame compacts the list.
    /// </summary>
    public int RunningCount => running.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine { owner = owner, body = body };
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            engine.Exceptions.Add($"Routine not started on '{owner.Name}': the object is inactive", null);
            r.done = true;
            return r;
        }
        // Listed before its first run, so a StopAll made by the body itself already finds it.
        running.Add(r);
        Advance(r);
        return r;
    }

    /// <summary>
    /// Only marks the entry: removing it here would shift the indexes of a walk in progress.
    /// </summary>
    internal void Stop(Routine r) => r.done = true;

    internal void StopAll(Component owner)
    {
        for (int i = 0; i < running.Count; i++) if (running[i].owner == owner) running[i].done = true;
    }

    internal void StopAllOn(SceneObject obj)
    {
        for (int i = 0; i < running.Count; i++) if (running[i].owner.SceneObject == obj) running[i].done = true;
    }

    internal void RunFrame()
    {
        var t = engine.Time;
        // Routines started during this walk land past n; Start has already advanced them, so they
        // wait for a later pass.
        int n = running.Count;
        for (int i = 0; i < n; i++)
        {
            var r = running[i];
            if (r.done || r.onStep) continue;
            double now = r.realTime ? t.RealtimeSinceStartup : t.Now;
            // Both must hold: the frame check makes even a zero-second wait last until the next
            // frame, and 1e-9 absorbs rounding in the clock sums.
            if (t.FrameCount >= r.resumeFrame && now + 1e-9 >= r.resumeAt) Advance(r);
        }
        Compact();
    }

    internal void RunAfterStep()
    {
        int n = running.Count;
        for (int i = 0; i < n; i++)
        {
            var r = running[i];
            if (!r.done && r.onStep) Advance(r);
        }
    }

    void Advance(Routine r)
    {
        if (r.owner.IsDestroyed) { r.done = true; return; }
        bool more;
        try { more = r.body.MoveNext(); }
        catch (Exception ex)
        {
            engine.Exceptions.Add($"Routine on '{r.owner.Name}' failed", ex);
            r.done = true;
            return;
        }
        if (!more) { r.done = true; return; }
        var t = engine.Time;
        // Clears the previous wait, since each yield picks its own clock or step. WaitSeconds(0.5)
        // yielded at Now 10 in frame 600 gives resumeAt 10.5 and resumeFrame 601.
        r.onStep = false; r.realTime = false;
        r.resumeFrame = t.FrameCount + 1;
        switch (r.body.Current)
        {
            case WaitSeconds w: r.resumeAt = t.Now + w.Seconds; break;
            case WaitRealSeconds w: r.realTime = true; r.resumeAt = t.RealtimeSinceStartup + w.Seconds; break;
            case WaitNextStep: r.onStep = true; break;
            // null or anything else: the next frame
            default: r.resumeAt = double.NegativeInfinity; break;
        }
    }

    void Compact() => running.RemoveAll(static r => r.done);
}
