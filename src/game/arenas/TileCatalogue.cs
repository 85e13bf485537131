using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The tiles a custom map is built from, indexed by catalogue id: one table serving the match and the editor. Each
/// template makes a tile in its edit state (static, inert) with its record holding its id; <see cref="Tile.Test"/>
/// puts it into play.
/// </summary>
public static class TileCatalogue
{
    /// <summary>Templates below this id are drawn to size in the editor; the others are placed at their own size.</summary>
    public const int FirstFixedSize = 8;
    public const float HeavyMass = 25f, EdgeHeight = 0.14f;
    public const float MoverSpeed = 2f, LiftSpeed = 2.5f;
    public const int MoverSteps = 150, MoverWait = 50;
    public const float BumperRadius = 0.8f;
    const float StepSeconds = 0.02f;
    /// <summary>The editor's selection mark lies in front of the tile's own art.</summary>
    const float HighlightZ = -0.1f;
    const int HighlightOrder = 50;

    public static readonly TileTemplate[] Rows =
    [
        new(0, "Ground Block", true, Vector2.One, Color.FromHex("6B5B4B")),
        new(1, "Loose Block", true, Vector2.One, Color.FromHex("C98A45")),
        new(2, "Bouncy Block", true, Vector2.One, Color.FromHex("E0559A")),
        new(3, "Heavy Block", true, Vector2.One, Color.FromHex("5A6470")),
        new(4, "Blinking Block", true, Vector2.One, Color.FromHex("3FC4E0")),
        new(5, "Crumbling Block", true, Vector2.One, Color.FromHex("C9B07A")),
        new(6, "Ice Block", true, Vector2.One, Color.FromHex("BFE8F5")),
        new(7, "Spikes", true, Vector2.One, Color.FromHex("B8BEC8")),
        new(8, "Sliding Platform", false, new Vector2(4f, 0.5f), Color.FromHex("8E7CC3")),
        new(9, "Lift Platform", false, new Vector2(3f, 0.5f), Color.FromHex("6FA86B")),
        new(10, "Seesaw", false, new Vector2(7f, 0.35f), Color.FromHex("A0703C")),
        new(11, "Bumper", false, new Vector2(2 * BumperRadius, 2 * BumperRadius), Color.FromHex("E04040")),
    ];

    public static int Count => Rows.Length;

    /// <summary>A template per catalogue id.</summary>
    public static Prefab?[] Templates()
    {
        var prefabs = new Prefab?[Rows.Length];
        foreach (var row in Rows)
        {
            var r = row;
            prefabs[r.Id] = new Prefab($"Tile {r.Id} {r.Name}", () => Build(r));
        }
        return prefabs;
    }

    /// <summary>
    /// Makes the tile of a record from the catalogue at its pose (at <paramref name="depth"/>) under the parent. A record
    /// with no template, or whose arrays are not pairs of finite numbers, is skipped with one log line.
    /// </summary>
    public static Tile? Place(Prefab?[] templates, TileData? record, float depth, SceneObject? parent)
    {
        string? fault = record == null ? "an empty entry"
            : record.id < 0 || record.id >= templates.Length || templates[record.id] == null ? $"no tile of id {record.id}"
            : PoseOf(record) == null ? "its scale, position or turn is not a pair of finite numbers"
            : null;
        if (fault != null)
        {
            Log.Warn($"map tile skipped: {fault}");
            return null;
        }
        var (position, rotation, scale) = PoseOf(record!)!.Value;
        var o = SceneObject.Instantiate(templates[record!.id]!, new Vector3(position, depth), rotation, parent);
        o.Transform.Position = new Vector3(position, depth);
        o.Transform.Rotation = rotation;
        o.Transform.LocalScale = scale;
        var tile = o.GetComponent<Tile>();
        if (tile != null) tile.tileData = record;
        return tile;
    }

    /// <summary>The pose a record gives (scale with depth 0); null when its arrays are not pairs of finite numbers.</summary>
    public static (Vector2 position, float rotation, Vector3 scale)? PoseOf(TileData record)
    {
        if (record.scale is not { Length: 2 } s || record.position is not { Length: 2 } p) return null;
        if (!float.IsFinite(s[0]) || !float.IsFinite(s[1]) || !float.IsFinite(p[0]) || !float.IsFinite(p[1]) || !float.IsFinite(record.rotation)) return null;
        return (new Vector2(p[0], p[1]), record.rotation, new Vector3(s[0], s[1], 0f));
    }

    /// <summary>How far the tile of a record reaches from its centre at most (half its diagonal), for framing and the catcher.</summary>
    public static float Reach(TileData record)
    {
        if (PoseOf(record) is not var (_, _, scale) || record.id < 0 || record.id >= Rows.Length) return 0f;
        var size = Rows[record.id].Size;
        return new Vector2(size.X * scale.X, size.Y * scale.Y).Length() / 2;
    }

    /// <summary>Builds the tile of a row in its edit state.</summary>
    public static SceneObject Build(TileTemplate row)
    {
        var root = new SceneObject(row.Name) { Layer = Layers.Ground, Tag = Tags.groundTag };
        var tile = root.AddComponent<Tile>();
        tile.tileData = new TileData(row.Id, 1f, 1f, 0f, 0f, 0f);
        var body = root.AddComponent<RigidBody>();
        body.BodyType = row.Id is Tile.SlidingMover or Tile.LiftMover ? RigidBodyType.Kinematic : RigidBodyType.Static;
        if (row.Id == Tile.Heavy) body.Mass = HeavyMass;
        tile.body = body;
        if (row.Id != 11)
        {
            var collider = root.AddComponent<BoxCollider>();
            collider.Size = row.Size;
            tile.mainCollider = collider;
        }
        switch (row.Id)
        {
            case 6: root.Layer = Layers.Surface; root.Tag = Tags.surfaceTag; break;
            case 7: root.Layer = HazardTuning.HazardLayer; root.Tag = ""; ArenaHits.AddLethal(root); break;
        }
        if (row.DrawnToSize) DrawBlock(root, tile, row);
        else switch (row.Id)
        {
            case Tile.SlidingMover: Mover(root, tile, row, new Vector2(MoverSpeed, 0f)); break;
            case Tile.LiftMover: Mover(root, tile, row, new Vector2(0f, LiftSpeed)); break;
            case Tile.Hinged: Seesaw(root, tile, row); break;
            default: HazardPrefabs.Bumper(Vector2.Zero, BumperRadius, root).Transform.LocalPosition = Vector3.Zero; break;
        }
        tile.highlight = Paint(root, "Highlight", row.Id == 11 ? Sprite.Circle(row.Size.X) : Sprite.Rectangle(row.Size.X, row.Size.Y),
            new Color(1f, 1f, 0f, 0.5f), new Vector3(0f, 0f, HighlightZ));
        tile.highlight.SortingOrder = HighlightOrder;
        tile.highlight.Enabled = false;
        return root;
    }

    static void DrawBlock(SceneObject root, Tile tile, TileTemplate row)
    {
        var block = Paint(root, "Block", Sprite.Rectangle(1f, 1f), row.Colour, Vector3.Zero);
        tile.blockSprite = block;
        // Keeps the block's sprite at its size while the tiles settle; the match switches these off.
        var keeper = block.SceneObject.AddComponent<adaptSprite>();
        keeper.spriteRenderer = block;
        keeper.parentTransform = root.Transform;
        var light = Light(row.Colour, 0.3f);
        switch (row.Id)
        {
            case 7:
                // Teeth along the top of a dark base.
                block.Color = Light(row.Colour, -0.55f);
                for (int i = 0; i < 4; i++)
                {
                    float x = -0.375f + 0.25f * i;
                    Paint(root, "Tooth", Sprite.Polygon(new(x - 0.125f, -0.5f), new(x + 0.125f, -0.5f), new(x, 0.5f)), row.Colour, new Vector3(0f, 0f, -0.01f));
                }
                return;
            case Tile.Bouncy:
                Paint(root, "Stripe", Sprite.Rectangle(1f, 0.2f), light, new Vector3(0f, 0f, -0.01f));
                break;
            case Tile.Crumbling:
                for (int i = 0; i < 3; i++)
                    Paint(root, "Crack", Sprite.Polygon(new(-0.02f, 0.3f), new(0.02f, 0.3f), new(0.05f, -0.3f), new(0.01f, -0.3f)), Light(row.Colour, -0.45f), new Vector3(-0.3f + 0.3f * i, 0f, -0.02f));
                var crumbler = root.AddComponent<small>();
                crumbler.crumbler = crumbler;
                crumbler.boxCollider = tile.mainCollider;
                crumbler.blockSprite = block;
                crumbler.Enabled = false;
                tile.crumbler = crumbler;
                break;
            case Tile.Blinking:
                var blinker = root.AddComponent<blinkBlock>();
                blinker.blockSprite = block;
                blinker.mainCollider = tile.mainCollider;
                blinker.Enabled = false;
                tile.blinker = blinker;
                break;
            case Tile.Heavy:
                foreach (var (x, y) in new[] { (-0.38f, 0.38f), (0.38f, 0.38f), (-0.38f, -0.38f), (0.38f, -0.38f) })
                    Paint(root, "Rivet", Sprite.Circle(0.08f), light, new Vector3(x, y, -0.02f));
                break;
            case Tile.Loose:
                Paint(root, "Plank", Sprite.Rectangle(1f, 0.08f), Light(row.Colour, -0.3f), new Vector3(0f, 0f, -0.01f));
                break;
        }
        Paint(root, "Top edge", Sprite.Rectangle(1f, EdgeHeight), light, new Vector3(0f, 0.5f - EdgeHeight / 2, -0.015f));
    }

    static void Mover(SceneObject root, Tile tile, TileTemplate row, Vector2 velocity)
    {
        var mover = root.AddComponent<MovibleObject>();
        mover.velocityA = velocity;
        mover.velocityB = -velocity;
        mover.stepsA = MoverSteps;
        mover.stepsB = MoverSteps;
        mover.waitSteps = MoverWait;
        mover.Enabled = false;
        tile.mover = mover;
        // The rail of its run, from where it is put to where it turns back; it stays behind when the tile moves.
        var run = velocity * MoverSteps * StepSeconds;
        var rail = Paint(root, "Rail", Sprite.Rectangle(MathF.Max(0.12f, MathF.Abs(run.X)) + (run.X != 0f ? row.Size.X : 0f), MathF.Max(0.12f, MathF.Abs(run.Y))),
            Light(row.Colour, -0.4f).WithAlpha(0.55f), new Vector3(run / 2, 0.2f));
        tile.blockSprite = rail;
        PlatformArt(root, row);
    }

    static void Seesaw(SceneObject root, Tile tile, TileTemplate row)
    {
        var hinge = root.AddComponent<HingeJoint>();
        hinge.Enabled = false;
        tile.hinge = hinge;
        tile.blockSprite = PlatformArt(root, row);
        Paint(root, "Pivot", Sprite.Circle(0.32f), HazardTuning.Outline, new Vector3(0f, 0f, -0.03f));
    }

    static SpriteRenderer PlatformArt(SceneObject root, TileTemplate row)
    {
        var size = row.Size;
        Paint(root, "Outline", Sprite.RoundedRectangle(size.X + 0.12f, size.Y + 0.12f, 0.1f), HazardTuning.Outline.WithAlpha(0.85f), new Vector3(0f, 0f, 0.01f));
        var body = Paint(root, "Platform", Sprite.Rectangle(size.X, size.Y), row.Colour, Vector3.Zero);
        float e = MathF.Min(EdgeHeight, size.Y * 0.35f);
        Paint(root, "Top edge", Sprite.Rectangle(size.X, e), Light(row.Colour, 0.35f), new Vector3(0f, size.Y / 2 - e / 2, -0.01f));
        return body;
    }

    static SpriteRenderer Paint(SceneObject parent, string name, Sprite sprite, Color colour, Vector3 at)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Color = colour;
        return r;
    }

    static Color Light(Color c, float k) => (k >= 0 ? Color.Lerp(c, Color.white, k) : Color.Lerp(c, Color.black, -k)).WithAlpha(c.a);
}
