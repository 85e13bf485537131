using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Weapons.Thrown;

/// <summary>
/// A seat-one weapon built by its prefab, alone in a world without gravity, reading the left stick, with the match's shared sound
/// source; the weapon's body is held still so that only its shots move.
/// </summary>
public sealed class SeatWeaponRig<T> : IDisposable where T : Behaviour
{
    public WeaponRig World { get; }
    public T Weapon { get; private set; } = null!;
    public SoundSource Sfx { get; private set; } = null!;

    public SeatWeaponRig(Func<SceneObject, T> build, Action? extra = null)
    {
        World = new WeaponRig(() =>
        {
            var match = new SceneObject(ObjectNames.MatchManagerObjectName);
            var manager = match.AddComponent<inGameManag>();
            Sfx = match.AddComponent<SoundSource>();
            manager.sfxSource = Sfx;
            var o = new SceneObject(typeof(T).Name);
            Weapon = build(o);
            extra?.Invoke();
        });
        var input = typeof(T).GetField("input")!;
        var seat = (WeaponInput)input.GetValue(Weapon)!;
        seat.leftStick = World.Sticks.Left;
        seat.rightStick = World.Sticks.Right;
        input.SetValue(Weapon, seat);
        var body = Weapon.GetComponent<RigidBody>();
        if (body != null) body.BodyType = RigidBodyType.Kinematic;
    }

    public void Steps(int n) => World.Steps(n);

    /// <summary>Pushes the stick along a direction for one step, then lets go for one step (the release step fires an armed special).</summary>
    public void PushAndRelease(Vector2 direction)
    {
        World.Left(direction, held: true);
        World.Steps(1);
        World.Left(Vector2.Zero, held: false);
        World.Steps(1);
    }

    /// <summary>Runs to step 100, then pushes and lets go: the first special fires on step 102.</summary>
    public void FirstSpecial(Vector2 direction)
    {
        World.Steps(100);
        PushAndRelease(direction);
    }

    public void Dispose() => World.Dispose();
}
