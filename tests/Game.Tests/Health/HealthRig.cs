/*
 * Gives the camera and health bar tests a scene without real fighters, so that positions change
 * only when a test or the cameras move something. The constructor starts the world, applies the
 * caller's choices to the manager, registers a scene builder and loads that scene. The builder
 * fills the public fields and wires the cameras to the bodies, after which tests advance time
 * through Frames. Disposing the rig disposes its world.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Health;

/// <summary>
/// A small match-like scene on top of the menu's game manager: two fighters' bodies, the match camera with its
/// knock-out camera and effect, and each fighter's health bar.
/// </summary>
public sealed class HealthRig : IDisposable
{
    const int SceneIndex = 93;

    public GameWorld World { get; }
    public GameManager Manager { get; }
    /// <summary>
    /// The object and component fields stay null until the scene builder in the constructor has
    /// run.
    /// </summary>
    public SceneObject BodyOne = null!, BodyTwo = null!, KoEffect = null!;
    public Camera Camera = null!;
    public cameraDualJoystick Follow = null!;
    public WinCam Ko = null!;
    public barre BarOne = null!, BarTwo = null!;

    /// <param name="setup">choices written on the game manager before the scene is built</param>
    public HealthRig(Action<GameManager>? setup = null, Vector2? one = null, Vector2? two = null, float startSize = 11.69f,
        float followOffset = 0f, float minSize = 0f)
    {
        World = new GameWorld();
        World.Start();
        Manager = World.Manager;
        // Has to come before the scene loads, so that components read the caller's choices when
        // they start.
        setup?.Invoke(Manager);
        World.AddScene(SceneIndex, () =>
        {
            BodyOne = Body("body one", one ?? new Vector2(0f, 0f));
            BodyTwo = Body("body two", two ?? new Vector2(16.9f, 0f));
            var camObj = new SceneObject("camera");
            camObj.Transform.Position = new Vector3(0f, 0f, -10f);
            Camera = camObj.AddComponent<Camera>();
            Ko = camObj.AddComponent<WinCam>();
            Ko.viewCamera = Camera;
            // The knock-out camera shares the follow camera's object and Camera, so it stays off
            // until endGamer hands over.
            Ko.Enabled = false;
            KoEffect = KnockOutEffectPrefab.Build();
            Follow = camObj.AddComponent<cameraDualJoystick>();
            Follow.viewCamera = Camera;
            Follow.fighterOne = BodyOne;
            Follow.fighterTwo = BodyTwo;
            Follow.size = startSize;
            Follow.followOffset = followOffset;
            Follow.minSize = minSize;
            Follow.winCam = Ko;
            Follow.koEffect = KoEffect;
            BarOne = HealthBarPrefab.Build(BodyOne, true).GetComponentInChildren<barre>()!;
            BarTwo = HealthBarPrefab.Build(BodyTwo, false).GetComponentInChildren<barre>()!;
        });
        World.Engine.Scenes.LoadNow(SceneIndex);
    }

    /// <summary>
    /// A bare object with a transform and no physics, so a body stays exactly where a test puts it.
    /// </summary>
    static SceneObject Body(string name, Vector2 at)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(at, 0f);
        return o;
    }

    public Engine Engine => World.Engine;
    public void Frames(int n) => World.Frames(n);
    public Vector2 CameraAt => Camera.Transform.Position2;

    public void Dispose() => World.Dispose();
}
