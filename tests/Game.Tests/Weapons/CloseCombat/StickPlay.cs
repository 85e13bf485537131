using System.Numerics;

namespace RagBrawl.Game.Tests;

/// <summary>Pushes and releases of a seat's stick in the weapon rig, as a thumb does them.</summary>
public static class StickPlay
{
    /// <summary>Puts a seat's stick at a direction, with or without a finger on it.</summary>
    public static void Stick(this WeaponRig rig, bool seatOne, Vector2 direction, bool held)
    {
        if (seatOne) rig.Left(direction, held);
        else rig.Right(direction, held);
    }

    /// <summary>One step pushed toward <paramref name="direction"/>, then one step centred with the finger lifted.</summary>
    public static void PushAndRelease(this WeaponRig rig, Vector2 direction, bool seatOne = true)
    {
        rig.Stick(seatOne, direction, held: true);
        rig.Steps(1);
        rig.Stick(seatOne, Vector2.Zero, held: false);
        rig.Steps(1);
    }

    /// <summary>Waits out the arming steps, then pushes on step 101 and releases on step 102, when the special fires.</summary>
    public static void FireAtStep102(this WeaponRig rig, Vector2 direction, bool seatOne = true)
    {
        rig.Steps(100);
        rig.PushAndRelease(direction, seatOne);
    }
}
