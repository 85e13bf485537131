/*
 * Checks what the physics world sends to a debug view. Recording turns each drawing call into a
 * short text, and the test builds a scene, steps it, calls DrawDebug once and counts the texts by
 * shape and colour.
 */
using System.Numerics;
using static RagBrawl.Platform.Tests.Physics.PhysicsKit;

namespace RagBrawl.Platform.Tests.Physics;

public class DebugDrawTests
{
    sealed class Recording : IPhysicsDebugDraw
    {
        public readonly List<string> Calls = new();
        public void Line(Vector2 a, Vector2 b, Color colour) => Calls.Add($"line {Kind(colour)}");
        /// <summary>
        /// The centre is rounded to one decimal and the radius to two, so a ball that settles
        /// slightly off y = 0.5 still gives the expected text.
        /// </summary>
        public void Circle(Vector2 centre, float radius, Color colour) => Calls.Add($"circle {Kind(colour)} {radius:0.##} at {centre.X:0.#},{centre.Y:0.#}");
        public void Marker(Vector2 at, bool filled, Color colour) => Calls.Add($"{(filled ? "dot" : "ring")} {Kind(colour)}");

        /// <summary>
        /// A colour that matches none of the world's gives "other", which drops the call from the
        /// counts below.
        /// </summary>
        static string Kind(Color c) =>
            c == PhysicsWorld.StaticColour ? "static" : c == PhysicsWorld.DynamicColour ? "dynamic" : c == PhysicsWorld.SleepingColour ? "sleeping"
            : c == PhysicsWorld.JointColour ? "joint" : c == PhysicsWorld.ContactColour ? "contact" : "other";
    }

    [Fact]
    public void The_debug_view_emits_outlines_joints_and_contacts_in_world_units_without_a_window()
    {
        CircleCollider ball = null!;
        using var w = World(() =>
        {
            Floor();
            ball = Ball("ball", new Vector2(3f, 0.5f), 0.5f);
            var a = Box("a", new Vector2(-5f, 5f), new Vector2(1f, 1f), gravityScale: 0f);
            var b = Box("b", new Vector2(-3f, 5f), new Vector2(1f, 1f), gravityScale: 0f);
            var hinge = a.SceneObject.AddComponent<HingeJoint>();
            hinge.ConnectedBody = b.Rb();
        });
        // Contacts come from stepping, so without these steps there would be none to draw.
        w.Steps(3);
        var draw = new Recording();
        w.Engine.Physics.DrawDebug(draw);

        Assert.Equal(4, draw.Calls.Count(c => c == "line static"));                   // the floor's box
        Assert.Single(draw.Calls, c => c.StartsWith("circle dynamic 0.5 at 3,0.5")); // the ball, in world units
        Assert.Equal(1 + 4 + 4, draw.Calls.Count(c => c == "line dynamic"));          // its radius line, the two boxes
        Assert.Equal((1, 2), (draw.Calls.Count(c => c == "line joint"), draw.Calls.Count(c => c == "ring joint")));
        // How many contact points there are is left to the solver; what matters is that each dot
        // comes with a line.
        Assert.True(draw.Calls.Count(c => c == "dot contact") >= 1);
        Assert.Equal(draw.Calls.Count(c => c == "dot contact"), draw.Calls.Count(c => c == "line contact"));
    }
}
