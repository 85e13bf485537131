using System.Diagnostics;

namespace RagBrawl.Platform;

/// <summary>
/// Owns an engine and runs its frames: input, fixed steps, frames, delayed calls and routines, late frames,
/// visibility, drawing (desktop only), then destroys and a pending scene load.
/// </summary>
public abstract class GameHost : IDisposable
{
    protected GameHost(EngineOptions options)
    {
        Engine = new Engine(options);
    }

    public Engine Engine { get; }
    public long FramesRun { get; private set; }

    /// <summary>
    /// Where the last frame's time went, in stopwatch ticks: the game's update (input, steps, frames, visibility),
    /// building the picture, handing it to the screen (desktop: the driver finishing the drawing), and the end of
    /// the frame (destroys and a scene load).
    /// </summary>
    public FrameTimes LastFrame { get; private set; }

    /// <summary>Loads the first scene at once.</summary>
    public void Start(int sceneIndex)
    {
        Engine.MakeCurrent();
        Engine.Scenes.LoadNow(sceneIndex);
    }

    /// <summary>Runs one whole frame of the given real length.</summary>
    public void RunFrame(float realDelta)
    {
        Engine.MakeCurrent();
        var times = new FrameTimes();
        try
        {
            long t0 = Stopwatch.GetTimestamp();
            Engine.Tick(realDelta);
            long t1 = Stopwatch.GetTimestamp();
            times.Update = t1 - t0;
            presentTicks = 0;
            Draw();
            long t2 = Stopwatch.GetTimestamp();
            times.Present = presentTicks;
            times.Draw = t2 - t1 - presentTicks;
            Engine.EndFrame();
            times.End = Stopwatch.GetTimestamp() - t2;
        }
        catch (Exception e)
        {
            // Hooks are caught one by one; this only sees a fault of the loop itself.
            Engine.ReportUnhandled(e);
        }
        LastFrame = times;
        FramesRun++;
    }

    /// <summary>Ticks of the current frame's drawing spent handing the picture to the screen (set by <see cref="Draw"/>).</summary>
    protected long presentTicks;

    protected virtual void Draw() { }

    public virtual void Dispose()
    {
        Engine.Shutdown();
        GC.SuppressFinalize(this);
    }
}

/// <summary>One frame's time by part, in stopwatch ticks (see <see cref="GameHost.LastFrame"/>).</summary>
public struct FrameTimes
{
    public long Update, Draw, Present, End;
}
