using System.Numerics;

namespace RagBrawl.Platform;

/// <summary>
/// Static view of the current engine's physics world, for game code: gravity, the layer collision table and
/// queries. Layer masks are bit masks of layers (bit n for layer n); <see cref="AllLayers"/> is every layer.
/// </summary>
public static class Physics2D
{
    public const int AllLayers = PhysicsWorld.AllLayers;

    static PhysicsWorld W => Engine.Require.Physics;

    /// <summary>World gravity; (0, 0) switches it off.</summary>
    public static Vector2 Gravity { get => W.Gravity; set => W.Gravity = value; }

    /// <summary>The mask bit of one layer.</summary>
    public static int LayerBit(int layer) => 1 << layer;

    /// <summary>Replaces the collision table (32 rows, each the mask of the layers its layer meets); see <see cref="PhysicsWorld.SetCollisionTable"/>.</summary>
    public static void SetCollisionTable(IReadOnlyList<uint> rows) => W.SetCollisionTable(rows);

    public static void IgnoreLayerCollision(int a, int b, bool ignore = true) => W.IgnoreLayerCollision(a, b, ignore);
    public static bool GetIgnoreLayerCollision(int a, int b) => W.GetIgnoreLayerCollision(a, b);
    public static int GetLayerCollisionMask(int layer) => W.GetLayerCollisionMask(layer);

    public static Collider? OverlapPoint(Vector2 point, int layerMask = AllLayers, bool hitTriggers = true)
        => W.OverlapPoint(point, layerMask, hitTriggers);

    public static int OverlapPointAll(Vector2 point, List<Collider> results, int layerMask = AllLayers, bool hitTriggers = true)
        => W.OverlapPointAll(point, results, layerMask, hitTriggers);

    public static Collider? OverlapBox(Vector2 center, Vector2 size, float angle = 0f, int layerMask = AllLayers, bool hitTriggers = true)
        => W.OverlapBox(center, size, angle, layerMask, hitTriggers);

    public static int OverlapBoxAll(Vector2 center, Vector2 size, List<Collider> results, float angle = 0f, int layerMask = AllLayers, bool hitTriggers = true)
        => W.OverlapBoxAll(center, size, results, angle, layerMask, hitTriggers);

    public static Collider? OverlapCircle(Vector2 center, float radius, int layerMask = AllLayers, bool hitTriggers = true)
        => W.OverlapCircle(center, radius, layerMask, hitTriggers);

    public static int OverlapCircleAll(Vector2 center, float radius, List<Collider> results, int layerMask = AllLayers, bool hitTriggers = true)
        => W.OverlapCircleAll(center, radius, results, layerMask, hitTriggers);

    public static bool Raycast(Vector2 origin, Vector2 direction, float distance, out RayHit hit, int layerMask = AllLayers, bool hitTriggers = true)
        => W.Raycast(origin, direction, distance, out hit, layerMask, hitTriggers);

    /// <summary>Applies transform changes made by code to the physics world now (queries do this themselves).</summary>
    public static void SyncTransforms() => W.SyncTransforms();
}
