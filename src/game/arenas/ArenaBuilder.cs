using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Makes an arena's objects from its layout: solid blocks with a lighter top edge and a soft shadow, drawn-only
/// backdrop pieces, the dressing laid over the shared floor, and the silhouette layers tinted from the arena's sky.
/// </summary>
public static class ArenaBuilder
{
    // Depths: larger z is farther. The sky sits at 27.9, silhouettes between it and the blocks.
    public const float BlockZ = 0f, EdgeZ = -0.02f, ShadowZ = 0.05f, BackdropZ = 0.6f, NearSkylineZ = 8f, FarSkylineZ = 24f;
    public const float EdgeHeight = 0.22f;
    public const float EdgeLighten = 0.32f, BackdropDarken = 0.18f;
    static readonly Vector2 ShadowOffset = new(0.14f, -0.26f);
    static readonly Color ShadowNear = new(0f, 0f, 0f, 0.26f), ShadowFar = new(0f, 0f, 0f, 0.11f);
    const float ShadowSpread = 0.05f;
    /// <summary>How far the silhouettes reach past the outermost block on each side.</summary>
    const float SkylineMargin = 45f;

    /// <summary>A prefab per arena index 0..41 (none for the random arena), each making its arena afresh.</summary>
    public static Prefab?[] Prefabs()
    {
        var prefabs = new Prefab?[ArenaTable.LastBuiltIn + 1];
        foreach (var t in ArenaTemplates.All)
        {
            var template = t;
            prefabs[t.Index] = new Prefab($"Arena {t.Index} {t.Name}", () => Build(template));
        }
        return prefabs;
    }

    /// <summary>An empty frame for the levels and maps whose content is built by their own code.</summary>
    public static Prefab Frame(string name) => new(name, () => new SceneObject(name));

    /// <summary>Builds one arena under a fresh root object.</summary>
    public static SceneObject Build(ArenaTemplate t)
    {
        var root = new SceneObject($"Arena {t.Index} {t.Name}");
        root.Transform.LocalPosition = new Vector3(0f, t.FloorShift, 0f);
        var row = t.Row;
        float left = MatchLayout.InnerLeft, right = MatchLayout.InnerRight;
        foreach (var b in t.Blocks)
        {
            left = MathF.Min(left, b.Centre.X - b.Size.X / 2);
            right = MathF.Max(right, b.Centre.X + b.Size.X / 2);
        }

        var blocks = new SceneObject("Blocks", root);
        foreach (var b in t.Blocks)
            if (!t.IsClaimed(b)) BuildBlock(b, t.Palette.Tone(b.Tone), blocks);
        if (t.UsesSharedFloor) DressSharedFloor(t.Palette.Floor, root);
        DangerZones.Build(t, root);
        HazardPrefabs.Build(t, root);

        for (int i = 0; i < t.Skyline.Length; i++)
            BuildSkyline(t.Skyline[i], i, row.GradientEnd, t.UsesSharedFloor ? t.Palette.Floor : t.Palette.Ground, left - SkylineMargin, right + SkylineMargin, root);
        return root;
    }

    /// <summary>
    /// The colour of a silhouette layer: near layers take a dark shade of the arena's land, far ones melt into the
    /// horizon colour at the bottom of the sky.
    /// </summary>
    public static Color SkylineColour(Color skyBottom, Color land, float depth)
    {
        float t = Mathf.Clamp01(depth);
        var horizon = Clamp(skyBottom);
        var shade = Color.Lerp(Clamp(land) * 0.7f, horizon, 0.3f);
        var c = Color.Lerp(shade, horizon, 0.1f + 0.7f * t) * (0.78f + 0.22f * t);
        return c.WithAlpha(1f);
    }

    /// <summary>Clouds are lit: near ones nearly white, far ones close to the horizon.</summary>
    public static Color CloudColour(Color skyBottom, float depth) => Lighten(Clamp(skyBottom), 0.75f - 0.45f * Mathf.Clamp01(depth));

    static Color Clamp(Color c) => new(Mathf.Clamp01(c.r), Mathf.Clamp01(c.g), Mathf.Clamp01(c.b), 1f);
    static Color Lighten(Color c, float k) => Color.Lerp(c, Color.white, k).WithAlpha(c.a);
    static Color Darken(Color c, float k) => Color.Lerp(c, Color.black, k).WithAlpha(c.a);

    /// <summary>Builds one block under a parent: its collider when solid, its body, top edge and shadow.</summary>
    public static void BuildBlock(ArenaBlock b, Color colour, SceneObject parent)
    {
        var o = new SceneObject(b.Surface == SurfaceKind.Backdrop ? "Backdrop" : b.Surface.ToString(), parent);
        o.Transform.LocalPosition = new Vector3(b.Centre.X, b.Centre.Y, b.IsSolid ? BlockZ : BackdropZ);
        o.Transform.LocalRotation = b.Rotation;
        if (!b.IsSolid)
        {
            Paint(o, "Body", ShapeOf(b), Darken(colour, BackdropDarken), Vector3.Zero);
            return;
        }
        AddCollider(o, b);
        var shape = ShapeOf(b);
        // Two shadows, the outer one fainter, give a soft edge without blur.
        Paint(o, "Shadow", ShapeOf(b, ShadowSpread * 2.5f), ShadowFar, new Vector3(ShadowOffset * 1.9f, ShadowZ + 0.01f));
        Paint(o, "Shadow", ShapeOf(b, ShadowSpread), ShadowNear, new Vector3(ShadowOffset, ShadowZ));
        var light = Lighten(colour, EdgeLighten);
        switch (b.Shape)
        {
            case BlockShape.Box:
            {
                float e = MathF.Min(EdgeHeight, b.Size.Y * 0.4f);
                Paint(o, "Body", Sprite.Rectangle(b.Size.X, b.Size.Y - e), colour, new Vector3(0f, -e / 2, 0f));
                Paint(o, "Top edge", Sprite.Rectangle(b.Size.X, e), light, new Vector3(0f, b.Size.Y / 2 - e / 2, EdgeZ));
                break;
            }
            case BlockShape.Disc:
            {
                float r = b.Size.X / 2, e = MathF.Min(EdgeHeight, r * 0.3f);
                Paint(o, "Top edge", Sprite.Circle(2 * r), light, new Vector3(0f, 0f, 0f));
                // Same depth as the rim, drawn after it: a block made later (a floor) still covers both.
                Paint(o, "Body", Sprite.Circle(2 * (r - e * 0.5f)), colour, new Vector3(0f, -e * 0.5f, 0f));
                break;
            }
            default:
            {
                Paint(o, "Body", shape, colour, Vector3.Zero);
                var pts = b.Points!;
                for (int i = 0; i < pts.Length; i++)
                {
                    Vector2 a = pts[i], c = pts[(i + 1) % pts.Length], d = c - a;
                    float len = d.Length();
                    if (len < 1e-3f) continue;
                    var outward = new Vector2(d.Y, -d.X) / len;
                    if (outward.Y < 0.35f) continue;
                    // A lighter strip just inside each upward-facing edge.
                    var mid = (a + c) / 2 - outward * (EdgeHeight / 2);
                    var edge = Paint(o, "Top edge", Sprite.Rectangle(len, EdgeHeight), light, new Vector3(mid, EdgeZ));
                    edge.Transform.LocalRotation = MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg;
                }
                break;
            }
        }
    }

    /// <summary>The layer of each solid kind: surfaces 10, 16 and 13.</summary>

    static void AddCollider(SceneObject o, ArenaBlock b)
    {
        (o.Layer, o.Tag) = b.Surface switch
        {
            SurfaceKind.Bounce => (Layers.Ground, Tags.bounceTag),
            SurfaceKind.Surface => (Layers.Surface, Tags.surfaceTag),
            SurfaceKind.Release => (Layers.Release, Tags.releaseTag),
            _ => (Layers.Ground, Tags.groundTag),
        };
        switch (b.Shape)
        {
            case BlockShape.Disc: o.AddComponent<CircleCollider>().Radius = b.Size.X / 2; break;
            case BlockShape.Polygon: o.AddComponent<PolygonCollider>().Points = b.Points!; break;
            default: o.AddComponent<BoxCollider>().Size = b.Size; break;
        }
    }

    /// <summary>A sprite of the block's outline, grown by <paramref name="grow"/> on every side.</summary>
    static Sprite ShapeOf(ArenaBlock b, float grow = 0f) => b.Shape switch
    {
        BlockShape.Disc => Sprite.Circle(b.Size.X + 2 * grow),
        BlockShape.Polygon => Sprite.Polygon(Grow(b.Points!, grow)),
        _ => Sprite.Rectangle(b.Size.X + 2 * grow, b.Size.Y + 2 * grow),
    };

    static Vector2[] Grow(Vector2[] pts, float grow)
    {
        if (grow == 0f) return pts;
        var c = Vector2.Zero;
        foreach (var p in pts) c += p;
        c /= pts.Length;
        var r = new Vector2[pts.Length];
        for (int i = 0; i < pts.Length; i++)
        {
            var d = pts[i] - c;
            float len = d.Length();
            r[i] = len < 1e-4f ? pts[i] : pts[i] + d / len * grow;
        }
        return r;
    }

    static SceneObject Paint(SceneObject parent, string name, Sprite sprite, Color colour, Vector3 at)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Color = colour;
        return o;
    }

    static void DressSharedFloor(Color colour, SceneObject root)
    {
        // Laid over the shared floor's face so the same floor reads as grass, snow, sand or deck.
        float w = MatchLayout.InnerRight - MatchLayout.InnerLeft, h = MatchLayout.FloorTop - MatchLayout.FloorBottom;
        var o = new SceneObject("Floor dressing", root);
        o.Transform.LocalPosition = new Vector3((MatchLayout.InnerLeft + MatchLayout.InnerRight) / 2, MatchLayout.FloorBottom + h / 2, BlockZ + EdgeZ * 2);
        Paint(o, "Face", Sprite.Rectangle(w, h - EdgeHeight), colour, new Vector3(0f, -EdgeHeight / 2, 0f));
        Paint(o, "Top edge", Sprite.Rectangle(w, EdgeHeight), Lighten(colour, EdgeLighten), new Vector3(0f, h / 2 - EdgeHeight / 2, EdgeZ));
    }

    /// <summary>Far layers follow the camera closely (they seem to move least); near ones slide with it sideways only.</summary>
    static void AddParallax(SceneObject o, ArenaSkyline layer)
    {
        if (layer.Depth >= FarLayerDepth) o.AddComponent<ParralaxTree>().parallaxFactor = HazardTuning.FarFollow * layer.Depth;
        else o.AddComponent<ParalaxTwo>().parallaxFactor = HazardTuning.NearSlide * layer.Depth;
    }

    /// <summary>Silhouette layers at this depth or farther get the following parallax.</summary>
    public const float FarLayerDepth = 0.6f;

    /// <summary>
    /// Builds one silhouette layer across [<paramref name="left"/>, <paramref name="right"/>], tinted from the sky's
    /// bottom colour and the land's, with its parallax (also used by the levels that build their own ground).
    /// </summary>
    public static void BuildSkyline(ArenaSkyline layer, int index, Color skyBottom, Color land, float left, float right, SceneObject root)
    {
        var o = new SceneObject($"Skyline {index} {layer.Kind}", root);
        // The layer's pivot is on the arena's centre line, so the parallax zoom grows it about the middle of the view.
        var pivot = new Vector2(MatchLayout.CentreX, 0f);
        o.Transform.LocalPosition = new Vector3(pivot, Mathf.Lerp(NearSkylineZ, FarSkylineZ, layer.Depth));
        AddParallax(o, layer);
        var colour = layer.Kind == SkylineKind.Clouds ? CloudColour(skyBottom, layer.Depth) : SkylineColour(skyBottom, land, layer.Depth);
        foreach (var s in SkylinePainter.Paint(layer, left, right))
        {
            var c = s.Shade >= 0f ? Lighten(colour, s.Shade) : Darken(colour, -s.Shade);
            Sprite sprite = s.Shape switch
            {
                BlockShape.Disc => Sprite.Circle(s.Size.X),
                BlockShape.Polygon => Sprite.Polygon(s.Points!),
                _ => Sprite.Rectangle(s.Size.X, s.Size.Y),
            };
            // Details (lit windows, caps) sit just in front of their layer.
            var piece = Paint(o, "Shape", sprite, c, new Vector3(s.Centre - pivot, s.Shade != 0f ? -0.01f : 0f));
            piece.Transform.LocalRotation = s.Rotation;
        }
    }
}
