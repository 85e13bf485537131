using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

/// <summary>A headless world without gravity, one physics step per frame, with the two sticks and whatever the test builds.</summary>
public sealed class WeaponRig : IDisposable
{
    readonly TestHost test;

    public HeadlessHost Host => test.Host;
    public TouchSticks Sticks { get; private set; } = null!;

    public WeaponRig(Action? build = null)
    {
        test = GameTestHost.New(seed: 11, frameDelta: GameTestHost.OneStep).Open(() =>
        {
            Physics2D.Gravity = Vector2.Zero;
            Sticks = TouchSticksPrefab.Build(fixedPads: true);
            build?.Invoke();
        });
    }

    public int Exceptions => test.Exceptions;

    public void Steps(int n) => test.Frames(n);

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

    public void Dispose() => test.Dispose();
}
