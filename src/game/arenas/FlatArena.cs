using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A plain flat arena for trying fighters out: a long ground block on a surface layer, walls and a camera.</summary>
public static class FlatArena
{
    public const float GroundTop = 0f;

    /// <summary>Builds the ground (top at y = 0) from −halfWidth to +halfWidth, with walls at both ends and a camera.</summary>
    public static SceneObject Build(float halfWidth = 40f, float cameraSize = 4.5f)
    {
        var arena = new SceneObject("Flat Arena");
        Block(arena, "Ground", new Vector2(0f, GroundTop - 1f), new Vector2(halfWidth * 2f, 2f));
        Block(arena, "Wall L", new Vector2(-halfWidth - 0.5f, 10f), new Vector2(1f, 24f));
        Block(arena, "Wall R", new Vector2(halfWidth + 0.5f, 10f), new Vector2(1f, 24f));

        var cam = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        var camera = cam.AddComponent<Camera>();
        camera.OrthographicSize = cameraSize;
        camera.BackgroundColor = new Color(0.55f, 0.74f, 0.92f, 1f);
        cam.Transform.Position = new Vector3(0f, cameraSize - 1f, -10f);
        return arena;
    }

    static void Block(SceneObject parent, string name, Vector2 centre, Vector2 size)
    {
        var o = new SceneObject(name, parent) { Tag = Tags.groundTag };
        o.Layer = Layers.Ground;
        o.Transform.Position = new Vector3(centre, 0f);
        var body = o.AddComponent<RigidBody>();
        body.BodyType = RigidBodyType.Static;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.Friction = 0.7f;
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = Sprite.Rectangle(size.X, size.Y);
        r.Color = new Color(0.3f, 0.33f, 0.4f, 1f);
    }
}
