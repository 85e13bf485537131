using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.App.Tools;

/// <summary>
/// A walled box with two eleven-part ragdolls on hinges whose motors flail them about: a world of the duel's size
/// for the tools to measure while the real duel is not there.
/// </summary>
public static class StandInDuel
{
    public const int Index = 91;
    public const string Name = "bench stand-in";

    public static void Register(Engine engine) => engine.Scenes.Register(Index, Name, Build);

    public static void Build()
    {
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        cam.Transform.Position = new Vector3(0f, 0f, -10f);
        cam.AddComponent<Camera>().OrthographicSize = 6f;
        Block("Floor", new Vector2(0f, -5.5f), new Vector2(20f, 1f));
        Block("Wall left", new Vector2(-10.5f, 0f), new Vector2(1f, 12f));
        Block("Wall right", new Vector2(10.5f, 0f), new Vector2(1f, 12f));
        Block("Ceiling", new Vector2(0f, 6.5f), new Vector2(20f, 1f));
        Ragdoll("Fighter one", new Vector2(-3f, -2f), 8, 1f);
        Ragdoll("Fighter two", new Vector2(3f, -2f), 11, -1f);
    }

    static void Block(string name, Vector2 at, Vector2 size)
    {
        var o = new SceneObject(name) { Layer = 10 };
        o.Transform.Position2 = at;
        o.AddComponent<BoxCollider>().Size = size;
    }

    static void Ragdoll(string name, Vector2 at, int layer, float facing)
    {
        var root = new SceneObject(name);
        root.Transform.Position2 = at;
        var chest = Part(root, "chest", at + new Vector2(0f, 0.55f), new Vector2(0.5f, 0.9f), layer, 3f);
        var pelvis = Part(root, "pelvis", at + new Vector2(0f, -0.15f), new Vector2(0.45f, 0.5f), layer, 2f);
        var headObj = new SceneObject("head", root) { Layer = layer };
        headObj.Transform.Position2 = at + new Vector2(0f, 1.35f);
        var head = headObj.AddComponent<RigidBody>();
        head.Mass = 1f;
        headObj.AddComponent<CircleCollider>().Radius = 0.3f;
        var muscles = root.AddComponent<StandInMuscles>();
        muscles.core = chest;
        muscles.facing = facing;
        muscles.hinges.Add(Hinge(head, chest, new Vector2(0f, -0.3f), -30f, 30f));
        muscles.hinges.Add(Hinge(pelvis, chest, new Vector2(0f, 0.2f), -20f, 20f));
        for (int side = -1; side <= 1; side += 2)
        {
            var upperArm = Part(root, "upper arm", at + new Vector2(0.15f * side, 0.6f), new Vector2(0.22f, 0.7f), layer, 0.6f);
            var forearm = Part(root, "forearm", at + new Vector2(0.15f * side, -0.05f), new Vector2(0.2f, 0.65f), layer, 0.5f);
            var thigh = Part(root, "thigh", at + new Vector2(0.1f * side, -0.75f), new Vector2(0.25f, 0.75f), layer, 1f);
            var shin = Part(root, "shin", at + new Vector2(0.1f * side, -1.45f), new Vector2(0.22f, 0.7f), layer, 0.8f);
            muscles.hinges.Add(Hinge(upperArm, chest, new Vector2(0f, 0.3f), -160f, 160f));
            muscles.hinges.Add(Hinge(forearm, upperArm, new Vector2(0f, 0.28f), -140f, 10f));
            muscles.hinges.Add(Hinge(thigh, pelvis, new Vector2(0f, 0.3f), -100f, 60f));
            muscles.hinges.Add(Hinge(shin, thigh, new Vector2(0f, 0.3f), -5f, 130f));
        }
    }

    static RigidBody Part(SceneObject root, string name, Vector2 at, Vector2 size, int layer, float mass)
    {
        var o = new SceneObject(name, root) { Layer = layer };
        o.Transform.Position2 = at;
        var rb = o.AddComponent<RigidBody>();
        rb.Mass = mass;
        rb.AngularDrag = 2f;
        o.AddComponent<CapsuleCollider>().Size = size;
        return rb;
    }

    static HingeJoint Hinge(RigidBody part, RigidBody to, Vector2 anchor, float min, float max)
    {
        var h = part.SceneObject.AddComponent<HingeJoint>();
        h.ConnectedBody = to;
        h.Anchor = anchor;
        h.Limits = new JointLimits(min, max);
        h.UseLimits = true;
        h.Motor = new JointMotor(0f, 60f);
        h.UseMotor = true;
        return h;
    }
}
