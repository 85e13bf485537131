using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace RagBrawl.Platform;

/// <summary>
/// The fixtures a collider has made, kept while it is off so that showing it again, and rebuilding it at a new
/// size or scale, reshapes them in place instead of making new ones. A rebuild fills slots in order; a slot whose
/// shape is of another kind gets a new fixture.
/// </summary>
internal sealed class ShapeSet
{
    readonly List<Fixture> made = new(1);
    readonly Collider owner;
    int used;
    float density;

    public ShapeSet(Collider owner) { this.owner = owner; }

    /// <summary>Points already welded and wound counter-clockwise, reused by every build on this thread's world.</summary>
    public Vertices Scratch = null!;

    /// <summary>How many fixtures the last build filled.</summary>
    public int Count => used;
    public Fixture this[int i] => made[i];
    public Component Owner => owner;

    public void Begin(float density, Vertices scratch)
    {
        used = 0;
        this.density = density;
        Scratch = scratch;
    }

    /// <summary>Forgets every fixture (their body left the world with them).</summary>
    public void Clear()
    {
        made.Clear();
        used = 0;
    }

    public void Circle(AVec center, float radius)
    {
        if (Slot() is { Shape: CircleShape c })
        {
            c.Radius = radius;
            c.Position = center;
            c.Density = density;
            used++;
            return;
        }
        Put(new Fixture(new CircleShape(radius, density) { Position = center }));
    }

    /// <summary>A convex polygon of 3 to 8 points wound counter-clockwise.</summary>
    public void Polygon(Vertices points)
    {
        // A polygon slot takes any number of corners in place: a shape that shrinks until two corners weld into
        // one, and grows back, keeps its fixture.
        if (Slot() is { Shape: PolygonShape p })
        {
            var v = p.Vertices;
            var n = p.Normals;
            Fit(v, points.Count);
            Fit(n, points.Count);
            for (int i = 0; i < points.Count; i++) v[i] = points[i];
            for (int i = 0; i < points.Count; i++)
            {
                var edge = v[i + 1 < v.Count ? i + 1 : 0] - v[i];
                var normal = new AVec(edge.Y, -edge.X);
                normal.Normalize();
                n[i] = normal;
            }
            p.Density = density; // recomputes the mass data for the new corners
            used++;
            return;
        }
        Put(new Fixture(new PolygonShape(points, density)));
    }

    /// <summary>Sets a point list's length; one that must grow gets room for the most corners at once.</summary>
    static void Fit(Vertices list, int count)
    {
        if (count > list.Capacity) list.Capacity = ShapeMaker.MaxPolygonVertices;
        while (list.Count > count) list.RemoveAt(list.Count - 1);
        while (list.Count < count) list.Add(default);
    }

    public void Edge(AVec a, AVec b, bool hasBefore, AVec before, bool hasAfter, AVec after)
    {
        if (Slot() is { Shape: EdgeShape e })
        {
            e.Vertex1 = a;
            e.Vertex2 = b;
            used++;
        }
        else
        {
            var f = new Fixture(new EdgeShape(a, b));
            Put(f);
            e = (EdgeShape)f.Shape;
        }
        e.HasVertex0 = hasBefore;
        e.Vertex0 = before;
        e.HasVertex3 = hasAfter;
        e.Vertex3 = after;
    }

    /// <summary>The fixture already in the next slot, or null when the slot is new.</summary>
    Fixture? Slot() => used < made.Count ? made[used] : null;

    /// <summary>Fills the next slot with a new fixture, in place of one that did not fit.</summary>
    void Put(Fixture f)
    {
        f.Tag = owner;
        if (used < made.Count) made[used] = f;
        else made.Add(f);
        used++;
    }
}
