using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

/// <summary>A headless world without gravity, one physics step per frame, with the two sticks and whatever the test builds.</summary>
public sealed class WeaponRig : IDisposable
{
    const int Scene = 83;
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "ragbrawl-weapon-" + Guid.NewGuid().ToString("N"));

    public HeadlessHost Host { get; }
    public TouchSticks Sticks { get; private set; } = null!;

    public WeaponRig(Action? build = null)
    {
        Host = new HeadlessHost(new EngineOptions { DataDir = dataDir, Seed = 11 }) { FrameDelta = 0.02f };
        GameStart.Install(Host.Engine);
        Host.Engine.Scenes.Register(Scene, "WeaponRig", () =>
        {
            Physics2D.Gravity = Vector2.Zero;
            Sticks = TouchSticksPrefab.Build(fixedPads: true);
            build?.Invoke();
        });
        Host.Start(Scene);
    }

    public int Exceptions => Host.Engine.Exceptions.Count;

    public void Steps(int n) => Host.RunFrames(n);

    /// <summary>Puts the left stick at a direction (scaled to a stick's length) with or without a finger on it.</summary>
    public void Left(Vector2 direction, bool held)
    {
        Sticks.Left.inputVector = new Vector3(direction * StickMath.MaxLength, 0f);
        Sticks.Left.touchHeld = held;
    }

    public void Right(Vector2 direction, bool held)
    {
        Sticks.Right.inputVector = new Vector3(direction * StickMath.MaxLength, 0f);
        Sticks.Right.touchHeld = held;
    }

    public void Dispose()
    {
        Host.Dispose();
        try { if (Directory.Exists(dataDir)) Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}
