using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

/// <summary>
/// One shooting weapon alone in the gravity-free weapon rig, built by its builder for seat one and reading the left
/// stick, its body held still so that the steps under test are its own.
/// </summary>
public sealed class ShooterRig<T> : IDisposable where T : Behaviour
{
    public WeaponRig World { get; }
    public T Weapon { get; private set; } = null!;

    public ShooterRig(Func<SceneObject, T> build, bool kinematic = true, Action? extra = null)
    {
        World = new WeaponRig(() =>
        {
            Weapon = build(new SceneObject(typeof(T).Name));
            extra?.Invoke();
        });
        dynamic w = Weapon;
        w.leftStick = World.Sticks.Left;
        w.rightStick = World.Sticks.Right;
        if (kinematic) Weapon.GetComponent<RigidBody>()!.BodyType = RigidBodyType.Kinematic;
    }

    /// <summary>The warnings and errors logged in the rig so far.</summary>
    public int Warnings(string containing) =>
        World.Host.Engine.RecentLog.Count(l => l.level >= LogLevel.Warning && l.message.Contains(containing));

    public void Push(Vector2 direction) => World.Left(Vector2.Normalize(direction), held: true);
    public void Release() => World.Left(Vector2.Zero, held: false);
    public void Steps(int n) => World.Steps(n);

    /// <summary>Waits out the arming steps, pushes along <paramref name="aim"/> for one step and lets go: the special fires on step 102.</summary>
    public void FireSpecialAtStep102(Vector2 aim)
    {
        Steps(100);
        Push(aim);
        Steps(1);
        Release();
        Steps(1);
    }

    public void Dispose() => World.Dispose();
}
