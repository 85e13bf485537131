using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;

namespace RagBrawl.Platform;

// Queries: every query first applies transform changes made by code, then looks at the colliders that are on,
// whose object's layer is in the mask, and (unless told not to) triggers too. A query for one collider returns the
// front-most: the lowest z (nearest the camera; renderers draw it last), then the most recently switched on.
// Lists come front-most first.
public sealed partial class PhysicsWorld
{
    /// <summary>Every layer.</summary>
    public const int AllLayers = -1;

    QueryReportFixtureDelegate pointQuery = null!, shapeQuery = null!;
    RayCastReportFixtureDelegate rayQuery = null!;
    int queryStamp, queryMask;
    bool queryTriggers;
    AVec queryPoint;
    Shape? queryShape;
    ATransform queryTransform;
    List<Collider>? queryResults;
    Collider? queryBest;
    PolygonShape? boxShape;
    Vector2 boxSize;
    CircleShape? circleShape;
    // The query shapes' distance proxies, made again only when a size changes; the box's corner list is reshaped in
    // place where the engine lets us reach it, since box queries often change size every step.
    DistanceProxy queryProxy, boxProxy, circleProxy;
    AVec[]? boxProxyCorners;
    bool boxProxyMade, circleProxyMade;
    static readonly System.Reflection.FieldInfo? ProxyCorners =
        typeof(DistanceProxy).GetField("Vertices", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance);
    RayHit rayHit;
    bool rayFound;
    float rayLength;

    /// <summary>
    /// An optional extra test for point queries: a collider counts only when it returns true for the point (a
    /// scrolling view uses it to hide cells outside its window). It must not run queries itself.
    /// </summary>
    public Func<Collider, Vector2, bool>? PointQueryFilter { get; set; }

    void InitQueries()
    {
        pointQuery = PointCallback;
        shapeQuery = ShapeCallback;
        rayQuery = RayCallback;
    }

    /// <summary>The front-most collider containing the point, or null.</summary>
    public Collider? OverlapPoint(Vector2 point, int layerMask = AllLayers, bool hitTriggers = true)
    {
        if (!QueryFinite(point)) return null;
        RunPoint(point, layerMask, hitTriggers, null);
        return queryBest;
    }

    /// <summary>Fills the list (cleared first) with every collider containing the point; returns the count.</summary>
    public int OverlapPointAll(Vector2 point, List<Collider> results, int layerMask = AllLayers, bool hitTriggers = true)
    {
        results.Clear();
        if (!QueryFinite(point)) return 0;
        RunPoint(point, layerMask, hitTriggers, results);
        SortFrontFirst(results);
        return results.Count;
    }

    /// <summary>The front-most collider overlapping a box (size in world units, angle in degrees), or null.</summary>
    public Collider? OverlapBox(Vector2 center, Vector2 size, float angle = 0f, int layerMask = AllLayers, bool hitTriggers = true)
    {
        if (!QueryFinite(center) || !QueryFinite(size) || !QueryFinite(new Vector2(angle, 0f))) return null;
        RunShape(QueryBox(size), center, angle, layerMask, hitTriggers, null);
        return queryBest;
    }

    public int OverlapBoxAll(Vector2 center, Vector2 size, List<Collider> results, float angle = 0f, int layerMask = AllLayers, bool hitTriggers = true)
    {
        results.Clear();
        if (!QueryFinite(center) || !QueryFinite(size) || !QueryFinite(new Vector2(angle, 0f))) return 0;
        RunShape(QueryBox(size), center, angle, layerMask, hitTriggers, results);
        SortFrontFirst(results);
        return results.Count;
    }

    /// <summary>The front-most collider overlapping a circle, or null.</summary>
    public Collider? OverlapCircle(Vector2 center, float radius, int layerMask = AllLayers, bool hitTriggers = true)
    {
        if (!QueryFinite(center) || !QueryFinite(new Vector2(radius, 0f))) return null;
        RunShape(QueryCircle(radius), center, 0f, layerMask, hitTriggers, null);
        return queryBest;
    }

    public int OverlapCircleAll(Vector2 center, float radius, List<Collider> results, int layerMask = AllLayers, bool hitTriggers = true)
    {
        results.Clear();
        if (!QueryFinite(center) || !QueryFinite(new Vector2(radius, 0f))) return 0;
        RunShape(QueryCircle(radius), center, 0f, layerMask, hitTriggers, results);
        SortFrontFirst(results);
        return results.Count;
    }

    /// <summary>
    /// The nearest collider along a ray from the origin in a direction, up to a distance (the front-most of equally
    /// near ones). A ray that starts inside a collider hits it at the origin (distance 0, normal against the direction).
    /// </summary>
    public bool Raycast(Vector2 origin, Vector2 direction, float distance, out RayHit hit, int layerMask = AllLayers, bool hitTriggers = true)
    {
        hit = default;
        if (!QueryFinite(origin) || !QueryFinite(direction) || !QueryFinite(new Vector2(distance, 0f))) return false;
        var dir = Mathf.Normalized(direction);
        if (dir == Vector2.Zero || !(distance > 0f)) return false;
        RunPoint(origin, layerMask, hitTriggers, null);
        if (queryBest != null)
        {
            hit = new RayHit(queryBest, origin, -dir, 0f, 0f);
            return true;
        }
        rayFound = false;
        rayLength = distance;
        world.RayCast(rayQuery, AetherMath.ToA(origin), AetherMath.ToA(origin + dir * distance));
        if (!rayFound) return false;
        hit = rayHit;
        return true;
    }

    void RunPoint(Vector2 point, int mask, bool triggers, List<Collider>? results)
    {
        SyncTransforms();
        BeginQuery(mask, triggers, results);
        queryPoint = AetherMath.ToA(point);
        var box = new AABB(queryPoint - new AVec(1e-4f, 1e-4f), queryPoint + new AVec(1e-4f, 1e-4f));
        world.QueryAABB(pointQuery, ref box);
        queryResults = null;
    }

    void RunShape(Shape shape, Vector2 center, float angle, int mask, bool triggers, List<Collider>? results)
    {
        SyncTransforms();
        BeginQuery(mask, triggers, results);
        queryShape = shape;
        queryTransform = new ATransform(AetherMath.ToA(center), AetherMath.Rad(angle));
        shape.ComputeAABB(out AABB box, ref queryTransform, 0);
        world.QueryAABB(shapeQuery, ref box);
        queryShape = null;
        queryResults = null;
    }

    void BeginQuery(int mask, bool triggers, List<Collider>? results)
    {
        queryStamp++;
        queryMask = mask;
        queryTriggers = triggers;
        queryResults = results;
        queryBest = null;
    }

    bool Accepts(Fixture f, out Collider c)
    {
        c = (f.Tag as Collider)!;
        if (c == null || !c.registered) return false;
        if (!queryTriggers && c.IsTrigger) return false;
        return (queryMask & (1 << c.SceneObject.Layer)) != 0;
    }

    bool PointCallback(Fixture f)
    {
        if (!Accepts(f, out var c) || c.queryStamp == queryStamp) return true;
        if (!f.TestPoint(ref queryPoint)) return true;
        var filter = PointQueryFilter;
        if (filter != null && !filter(c, AetherMath.ToN(queryPoint))) return true;
        Found(c);
        return true;
    }

    bool ShapeCallback(Fixture f)
    {
        if (!Accepts(f, out var c) || c.queryStamp == queryStamp) return true;
        f.Body.GetTransform(out ATransform xf);
        int at = f.Shape.ChildCount == 1 ? c.fixtures.IndexOf(f) : -1;
        if (at >= 0)
        {
            // The overlap test of the engine, on proxies made once per shape rather than on every test.
            var input = new DistanceInput { ProxyA = queryProxy, ProxyB = c.Proxy(at), TransformA = queryTransform, TransformB = xf, UseRadii = true };
            Distance.ComputeDistance(out DistanceOutput output, out _, input);
            if (output.Distance < 10f * nkast.Aether.Physics2D.Settings.Epsilon) Found(c);
            return true;
        }
        for (int child = 0; child < f.Shape.ChildCount; child++)
        {
            if (nkast.Aether.Physics2D.Collision.Collision.TestOverlap(queryShape!, 0, f.Shape, child, ref queryTransform, ref xf))
            {
                Found(c);
                break;
            }
        }
        return true;
    }

    float RayCallback(Fixture f, AVec point, AVec normal, float fraction)
    {
        if (!Accepts(f, out var c)) return -1f;
        // Equally near hits (shapes sharing a face) go to the front-most, as point queries do.
        if (rayFound && (fraction > rayHit.Fraction + 1e-6f || (fraction >= rayHit.Fraction - 1e-6f && !InFront(c, rayHit.Collider))))
            return fraction;
        rayFound = true;
        rayHit = new RayHit(c, AetherMath.ToN(point), AetherMath.ToN(normal), fraction * rayLength, fraction);
        return fraction;
    }

    void Found(Collider c)
    {
        c.queryStamp = queryStamp;
        if (queryResults != null) queryResults.Add(c);
        else if (queryBest == null || InFront(c, queryBest)) queryBest = c;
    }

    static bool InFront(Collider a, Collider b)
    {
        float za = a.Transform.Position.Z, zb = b.Transform.Position.Z;
        if (za != zb) return za < zb;
        return a.enableOrder > b.enableOrder;
    }

    static void SortFrontFirst(List<Collider> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var x = list[i];
            int j = i - 1;
            while (j >= 0 && InFront(x, list[j])) { list[j + 1] = list[j]; j--; }
            list[j + 1] = x;
        }
    }

    PolygonShape QueryBox(Vector2 size)
    {
        size = new Vector2(MathF.Max(MathF.Abs(size.X), 1e-4f), MathF.Max(MathF.Abs(size.Y), 1e-4f));
        if (boxShape == null) boxShape = new PolygonShape(PolygonTools.CreateRectangle(size.X * 0.5f, size.Y * 0.5f), 0f);
        else if (size != boxSize)
        {
            // Resized in place: each corner keeps its side, so the order and the normals stay as they are.
            var v = boxShape.Vertices;
            for (int i = 0; i < v.Count; i++) v[i] = new AVec(MathF.CopySign(size.X * 0.5f, v[i].X), MathF.CopySign(size.Y * 0.5f, v[i].Y));
            if (boxProxyCorners != null && boxProxyCorners.Length == v.Count)
                for (int i = 0; i < v.Count; i++) boxProxyCorners[i] = v[i];
            else boxProxyMade = false;
        }
        boxSize = size;
        if (!boxProxyMade)
        {
            boxProxy = new DistanceProxy(boxShape, 0);
            boxProxyCorners = ProxyCorners?.GetValue(boxProxy) as AVec[];
            boxProxyMade = true;
        }
        queryProxy = boxProxy;
        return boxShape;
    }

    CircleShape QueryCircle(float radius)
    {
        radius = MathF.Max(MathF.Abs(radius), 1e-4f);
        circleShape ??= new CircleShape(radius, 0f);
        if (circleShape.Radius != radius) { circleShape.Radius = radius; circleProxyMade = false; }
        if (!circleProxyMade)
        {
            circleProxy = new DistanceProxy(circleShape, 0);
            circleProxyMade = true;
        }
        queryProxy = circleProxy;
        return circleShape;
    }

    bool QueryFinite(Vector2 v)
    {
        if (Mathf.IsFinite(v)) return true;
        Engine.Exceptions.Add("Refused a physics query with a non-finite value", null);
        return false;
    }
}
