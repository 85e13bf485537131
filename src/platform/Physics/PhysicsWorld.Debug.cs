using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Raylib_cs;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using RColor = Raylib_cs.Color;
using Vector2 = System.Numerics.Vector2;

namespace RagBrawl.Platform;

// The debug view (desktop only, drawn over the scene behind a key): collider outlines coloured by body kind,
// joints as lines between their anchors, touching contact points with their normals.
public sealed partial class PhysicsWorld
{
    static readonly RColor DynamicColour = new(90, 230, 120, 255);
    static readonly RColor SleepingColour = new(70, 130, 90, 255);
    static readonly RColor KinematicColour = new(100, 160, 255, 255);
    static readonly RColor StaticColour = new(200, 200, 200, 255);
    static readonly RColor TriggerColour = new(255, 220, 60, 255);
    static readonly RColor JointColour = new(60, 220, 230, 255);
    static readonly RColor ContactColour = new(255, 70, 70, 255);
    const float NormalLength = 0.3f;

    /// <summary>
    /// Draws collider outlines, joints and contact points with Raylib into the current frame. Called only by the
    /// desktop host's renderer, between its begin and end of drawing.
    /// </summary>
    public void DrawDebug(Func<Vector2, Vector2> worldToScreen, float pixelsPerUnit)
    {
        for (int i = 0; i < colliders.Count; i++) DrawCollider(colliders[i], worldToScreen, pixelsPerUnit);
        for (int i = 0; i < joints.Count; i++)
        {
            var j = joints[i].aether;
            if (j == null) continue;
            var a = worldToScreen(AetherMath.ToN(j.WorldAnchorA));
            var b = worldToScreen(AetherMath.ToN(j.WorldAnchorB));
            Raylib.DrawLineV(a, b, JointColour);
            Raylib.DrawCircleLinesV(a, 3f, JointColour);
            Raylib.DrawCircleLinesV(b, 3f, JointColour);
        }
        var head = world.ContactList;
        for (var c = head.Next; c != null && c != head; c = c.Next)
        {
            if (!c.IsTouching || c.Manifold.PointCount == 0) continue;
            if (c.FixtureA.Tag is Collider { IsTrigger: true } || c.FixtureB.Tag is Collider { IsTrigger: true }) continue;
            c.GetWorldManifold(out AVec n, out FixedArray2<AVec> points);
            var normal = AetherMath.ToN(n);
            for (int k = 0; k < c.Manifold.PointCount; k++)
            {
                var p = AetherMath.ToN(points[k]);
                var s = worldToScreen(p);
                Raylib.DrawCircleV(s, 3f, ContactColour);
                Raylib.DrawLineV(s, worldToScreen(p + normal * NormalLength), ContactColour);
            }
        }
    }

    static void DrawCollider(Collider c, Func<Vector2, Vector2> toScreen, float ppu)
    {
        var carrier = c.carrier;
        if (carrier == null || !carrier.Enabled) return;
        RColor colour = c.IsTrigger ? TriggerColour
            : c.body == null || c.body.BodyType == RigidBodyType.Static ? StaticColour
            : c.body.BodyType == RigidBodyType.Kinematic ? KinematicColour
            : carrier.Awake ? DynamicColour : SleepingColour;
        carrier.GetTransform(out ATransform xf);
        for (int i = 0; i < c.fixtures.Count; i++)
        {
            switch (c.fixtures[i].Shape)
            {
                case PolygonShape poly:
                {
                    var v = poly.Vertices;
                    for (int k = 0; k < v.Count; k++)
                    {
                        var a = toScreen(AetherMath.ToN(ATransform.Multiply(v[k], ref xf)));
                        var b = toScreen(AetherMath.ToN(ATransform.Multiply(v[(k + 1) % v.Count], ref xf)));
                        Raylib.DrawLineV(a, b, colour);
                    }
                    break;
                }
                case CircleShape circle:
                {
                    var centre = AetherMath.ToN(ATransform.Multiply(circle.Position, ref xf));
                    var s = toScreen(centre);
                    Raylib.DrawCircleLinesV(s, circle.Radius * ppu, colour);
                    // A radius line shows the turn.
                    var rim = AetherMath.ToN(ATransform.Multiply(circle.Position + new AVec(circle.Radius, 0f), ref xf));
                    Raylib.DrawLineV(s, toScreen(rim), colour);
                    break;
                }
                case EdgeShape edge:
                {
                    var a = toScreen(AetherMath.ToN(ATransform.Multiply(edge.Vertex1, ref xf)));
                    var b = toScreen(AetherMath.ToN(ATransform.Multiply(edge.Vertex2, ref xf)));
                    Raylib.DrawLineV(a, b, colour);
                    break;
                }
            }
        }
    }
}
