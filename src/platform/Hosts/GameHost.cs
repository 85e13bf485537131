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
        try
        {
            Engine.Tick(realDelta);
            Draw();
            Engine.EndFrame();
        }
        catch (Exception e)
        {
            // Hooks are caught one by one; this only sees a fault of the loop itself.
            Engine.ReportUnhandled(e);
        }
        FramesRun++;
    }

    protected virtual void Draw() { }

    public virtual void Dispose()
    {
        Engine.Shutdown();
        GC.SuppressFinalize(this);
    }
}
