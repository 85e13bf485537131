using System.Numerics;
using RagBrawl.Game;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Fighter;

/// <summary>A headless world of one scene, stepped one physics step per frame.</summary>
public abstract class StepRig : IDisposable
{
    readonly TestHost test = GameTestHost.New(seed: 3, frameDelta: GameTestHost.OneStep);
    protected HeadlessHost Host => test.Host;

    protected void Open(Action build) => test.Open(build);

    public virtual void Steps(int n) => test.Frames(n);

    public void Dispose() => test.Dispose();
}
