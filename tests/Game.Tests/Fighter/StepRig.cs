using System.Numerics;
using RagBrawl.Game;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Fighter;

/// <summary>A headless world of one scene, stepped one physics step per frame.</summary>
public abstract class StepRig : IDisposable
{
    const int Scene = 81;
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "ragbrawl-part-" + Guid.NewGuid().ToString("N"));
    protected HeadlessHost Host { get; }

    protected StepRig()
    {
        Host = new HeadlessHost(new EngineOptions { DataDir = dataDir, Seed = 3 }) { FrameDelta = 0.02f };
        GameStart.Install(Host.Engine);
    }

    protected void Open(Action build)
    {
        Host.Engine.Scenes.Register(Scene, "PartRig", build);
        Host.Start(Scene);
    }

    public virtual void Steps(int n) => Host.RunFrames(n);

    public void Dispose()
    {
        Host.Dispose();
        try { if (Directory.Exists(dataDir)) Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}
