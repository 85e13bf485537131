using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Fits the match scene to the built-in arena of the round: the fighters stand at the arena's own spawn points, the
/// shared floor and the camera follow its floor line, and the scene's cloud layer sits where this arena's sky has room.
/// </summary>
public static class ArenaPlacement
{
    /// <summary>Each arena moves the cloud layer sideways by up to this much, so the same cloud never sits in the same place.</summary>
    public const float DecorSpread = 9f;

    public static void Apply(ArenaTemplate t, RigidBody? seatOneBody, RigidBody? seatTwoBody, SceneObject? sharedFloor, SceneObject? clouds, Camera? camera)
    {
        MoveFighter(seatOneBody, t.SpawnOf(true) - MatchLayout.SpawnOf(true));
        MoveFighter(seatTwoBody, t.SpawnOf(false) - MatchLayout.SpawnOf(false));
        if (sharedFloor != null) sharedFloor.Transform.Position += new Vector3(0f, t.FloorShift, 0f);
        if (clouds != null) clouds.Transform.Position += new Vector3(DecorShift(t.Index), t.FloorShift, 0f);
        if (camera != null)
        {
            float rise = (t.SpawnOf(true).Y + t.SpawnOf(false).Y) / 2f;
            camera.Transform.Position += new Vector3(0f, rise, 0f);
        }
    }

    /// <summary>How far an arena moves the cloud layer sideways.</summary>
    public static float DecorShift(int arena) => (arena * 37 % 19) / 18f * DecorSpread - DecorSpread / 2f;

    static void MoveFighter(RigidBody? body, Vector2 by)
    {
        // The parts are children of the fighter's root: moving the root carries them all.
        var root = body?.SceneObject.Parent;
        if (root == null || by == Vector2.Zero) return;
        root.Transform.Position += new Vector3(by, 0f);
    }
}
