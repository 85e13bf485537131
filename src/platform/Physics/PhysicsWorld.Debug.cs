/*
 * Reads the live colliders, joints and contacts of the world and emits them as lines, circles and
 * markers, changing none of them. DrawDebug hands each collider to DrawCollider, then walks the
 * joints and last the engine's contact list. Nothing here calls SyncTransforms, so outlines stand
 * at the pose the engine holds, which can trail a transform that code has just set.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace RagBrawl.Platform;

// The debug view (desktop only, drawn over the scene behind a key): collider outlines coloured by body kind,
// joints as lines between their anchors, touching contact points with their normals.
public sealed partial class PhysicsWorld
{
    internal static readonly Color DynamicColour = Rgb(90, 230, 120);
    internal static readonly Color SleepingColour = Rgb(70, 130, 90);
    internal static readonly Color KinematicColour = Rgb(100, 160, 255);
    internal static readonly Color StaticColour = Rgb(200, 200, 200);
    internal static readonly Color TriggerColour = Rgb(255, 220, 60);
    internal static readonly Color JointColour = Rgb(60, 220, 230);
    internal static readonly Color ContactColour = Rgb(255, 70, 70);
    const float NormalLength = 0.3f;

    /// <summary>
    /// Takes channels of 0..255; dividing by 255f keeps the fraction, so 90 becomes about 0.353
    /// where integer division would give 0.
    /// </summary>
    static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);

    /// <summary>Emits collider outlines, joints and contact points, in world units, to a debug drawer.</summary>
    internal void DrawDebug(IPhysicsDebugDraw draw)
    {
        for (int i = 0; i < colliders.Count; i++) DrawCollider(colliders[i], draw);
        for (int i = 0; i < joints.Count; i++)
        {
            var j = joints[i].aether;
            // A joint still waiting for TryCreate to succeed has no engine joint, hence no anchors
            // to read.
            if (j == null) continue;
            var a = AetherMath.ToN(j.WorldAnchorA);
            var b = AetherMath.ToN(j.WorldAnchorB);
            draw.Line(a, b, JointColour);
            draw.Marker(a, false, JointColour);
            draw.Marker(b, false, JointColour);
        }
        // The contact list is a ring whose head holds no contact, so the walk starts after the
        // head and stops on coming back to it.
        var head = world.ContactList;
        for (var c = head.Next; c != null && c != head; c = c.Next)
        {
            // The engine keeps a contact while two bounding boxes overlap, even if the shapes
            // themselves are apart.
            if (!c.IsTouching || c.Manifold.PointCount == 0) continue;
            if (c.FixtureA.Tag is Collider { IsTrigger: true } || c.FixtureB.Tag is Collider { IsTrigger: true }) continue;
            c.GetWorldManifold(out AVec n, out FixedArray2<AVec> points);
            var normal = AetherMath.ToN(n);
            // Only the first PointCount entries of the two-slot array are meaningful.
            for (int k = 0; k < c.Manifold.PointCount; k++)
            {
                var p = AetherMath.ToN(points[k]);
                draw.Marker(p, true, ContactColour);
                draw.Line(p, p + normal * NormalLength, ContactColour);
            }
        }
    }

    static void DrawCollider(Collider c, IPhysicsDebugDraw draw)
    {
        var carrier = c.carrier;
        if (carrier == null || !carrier.Enabled) return;
        // The order decides: a trigger on a kinematic body gets the trigger colour, a collider
        // without a rigid body counts as static, and sleep shows only on dynamic bodies.
        Color colour = c.IsTrigger ? TriggerColour
            : c.body == null || c.body.BodyType == RigidBodyType.Static ? StaticColour
            : c.body.BodyType == RigidBodyType.Kinematic ? KinematicColour
            : carrier.Awake ? DynamicColour : SleepingColour;
        // Shape points are local to the carrier, so this one transform serves all its fixtures.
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
                        var a = AetherMath.ToN(ATransform.Multiply(v[k], ref xf));
                        // The modulo closes the outline: with 4 corners, k = 3 joins corner 3 to
                        // corner 0.
                        var b = AetherMath.ToN(ATransform.Multiply(v[(k + 1) % v.Count], ref xf));
                        draw.Line(a, b, colour);
                    }
                    break;
                }
                case CircleShape circle:
                {
                    var centre = AetherMath.ToN(ATransform.Multiply(circle.Position, ref xf));
                    // The transform only turns and shifts, so the radius needs no scaling.
                    draw.Circle(centre, circle.Radius, colour);
                    // A radius line shows the turn.
                    var rim = AetherMath.ToN(ATransform.Multiply(circle.Position + new AVec(circle.Radius, 0f), ref xf));
                    draw.Line(centre, rim, colour);
                    break;
                }
                case EdgeShape edge:
                {
                    var a = AetherMath.ToN(ATransform.Multiply(edge.Vertex1, ref xf));
                    var b = AetherMath.ToN(ATransform.Multiply(edge.Vertex2, ref xf));
                    draw.Line(a, b, colour);
                    break;
                }
            }
        }
    }
}
