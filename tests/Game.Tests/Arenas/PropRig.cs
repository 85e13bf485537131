using System.Numerics;
using RagBrawl.Game;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Arenas;

/// <summary>A scene of the test's own props, stepped one physics step per frame, with contacts handed to a prop directly.</summary>
public sealed class PropRig : IDisposable
{
    readonly TestHost test = GameTestHost.New(seed: 3, frameDelta: GameTestHost.OneStep);

    public Engine Engine => test.Host.Engine;

    public PropRig(Action build) => test.Open(build);

    public void Steps(int n) => test.Frames(n);

    public void Dispose() => test.Dispose();

    /// <summary>Hands a first contact with the other object to a prop, as the physics would after a step.</summary>
    public static void Touch(Component prop, SceneObject other, Vector2 normal = default, Vector2 relativeVelocity = default, Vector2? point = null)
    {
        var otherCollider = other.GetComponent<Collider>() ?? other.AddComponent<BoxCollider>();
        var own = prop.SceneObject.GetComponent<Collider>() ?? prop.SceneObject.AddComponent<BoxCollider>();
        var c = new Collision();
        var p = point ?? other.Transform.Position2;
        c.Set(otherCollider, own, other.GetComponent<RigidBody>(), normal, p, p, 1, relativeVelocity);
        prop.OnContactEnter(c);
    }

    /// <summary>Hands a trigger entry of the other object to a prop.</summary>
    public static void Enter(Component prop, SceneObject other) =>
        prop.OnTriggerEnter(other.GetComponent<Collider>() ?? other.AddComponent<BoxCollider>());

    /// <summary>A stand-in fighter: a root with its health and a main body, and one part of the given tag on a seat's layer.</summary>
    public static (CharHP health, SceneObject part) StandInFighter(Vector2 at, int layer = Layers.SeatOneParts, string tag = Tags.bodyTag)
    {
        var root = new SceneObject("Fighter");
        var part = new SceneObject("Chest", root) { Layer = layer, Tag = tag };
        part.Transform.Position = new Vector3(at, 0f);
        var body = part.AddComponent<RigidBody>();
        body.GravityScale = 0f;
        part.AddComponent<BoxCollider>().Size = new Vector2(0.5f, 1f);
        var hp = root.AddComponent<CharHP>();
        hp.mainBody = body;
        return (hp, part);
    }
}
