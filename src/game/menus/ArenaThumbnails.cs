using System.Numerics;
using RagBrawl.Platform;
using static RagBrawl.Game.ScenePieces;

namespace RagBrawl.Game;

/// <summary>
/// The menu's arena previews: each built-in arena's sky and blocks drawn small inside a frame, one `map` marker per
/// preview; the random arena as a card with a question mark, and the two survival levels.
/// </summary>
public static class ArenaThumbnails
{
    /// <summary>The part of an arena a preview shows, in arena units (the match camera's usual view).</summary>
    static readonly Vector2 ViewMin = new(-3f, -2f), ViewMax = new(25f, 14f);
    static readonly Vector2[] SharedFloor = { new(-13f, -8f), new(35f, -8f), new(35f, 0f), new(-13f, 0f) };
    static readonly Color SharedFloorColour = Color.FromHex("4A4F5E");

    /// <summary>The clipped block outlines of each built-in arena, worked out once: the arenas never change.</summary>
    static readonly Lazy<Dictionary<int, (Vector2[] outline, Color colour)[]>> shapes = new(BuildShapes);

    /// <summary>Makes every preview under <paramref name="parent"/>, all hidden; the menu shows the chosen one.</summary>
    public static void Build(SceneObject parent, Vector2 size, int order)
    {
        for (int i = 0; i <= ArenaTable.LastBuiltIn; i++)
        {
            if (i == ArenaTable.RandomArena) Card(parent, size, order, i, Color.FromHex("4C3A8F"), Color.FromHex("E36FA8"), "?");
            else Arena(parent, size, order, i);
        }
        Card(parent, size, order, ArenaTable.SurvivalLevelOne, Color.FromHex("555555"), Color.FromHex("D8D8D8"), "1");
        Card(parent, size, order, ArenaTable.SurvivalLevelTwo, Color.FromHex("0D331F"), Color.FromHex("CFEBD9"), "2");
    }

    static SceneObject Marker(SceneObject parent, int id, string name)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<map>().arenaId = id;
        o.SetActive(false);
        return o;
    }

    static void Arena(SceneObject parent, Vector2 size, int order, int index)
    {
        var row = ArenaTable.BuiltIn(index);
        var o = Marker(parent, index, "Arena Preview " + index);
        Sky(o, size, row.GradientStart, row.GradientEnd, order);
        var scale = size / (ViewMax - ViewMin);
        foreach (var (outline, colour) in shapes.Value[index])
        {
            var pts = new Vector2[outline.Length];
            for (int k = 0; k < pts.Length; k++) pts[k] = (outline[k] - (ViewMin + ViewMax) * 0.5f) * scale;
            Put("Block", Sprite.Polygon(pts), colour, new Vector3(0f, 0f, -0.002f), o, order + 1);
        }
    }

    static void Card(SceneObject parent, Vector2 size, int order, int id, Color top, Color bottom, string mark)
    {
        var o = Marker(parent, id, "Arena Preview " + id);
        Sky(o, size, top, bottom, order);
        MenuArt.Label(mark, new Vector3(0f, 0f, -0.003f), size.Y * 0.6f, o, order + 2);
    }

    /// <summary>A vertical gradient filling the preview (a wide line from the bottom colour up to the top one).</summary>
    static void Sky(SceneObject o, Vector2 size, Color top, Color bottom, int order)
    {
        var sky = new SceneObject("Sky", o).AddComponent<LineRenderer>();
        sky.UseWorldSpace = false;
        sky.SetPositions(new[] { new Vector3(0f, -size.Y * 0.5f, 0f), new Vector3(0f, size.Y * 0.5f, 0f) });
        sky.Width = size.X;
        sky.StartColor = bottom;
        sky.EndColor = top;
        sky.SortingOrder = order;
    }

    static Dictionary<int, (Vector2[], Color)[]> BuildShapes()
    {
        var all = new Dictionary<int, (Vector2[], Color)[]>();
        foreach (var t in ArenaTemplates.All)
        {
            var list = new List<(Vector2[], Color)>();
            if (t.UsesSharedFloor) Add(list, SharedFloor, SharedFloorColour);
            foreach (var b in t.Blocks) Add(list, b.Outline(), t.Palette.Tone(b.Tone));
            all[t.Index] = list.ToArray();
        }
        return all;
    }

    static void Add(List<(Vector2[], Color)> list, Vector2[] outline, Color colour)
    {
        var clipped = Clip(outline, ViewMin, ViewMax);
        if (clipped.Length >= 3) list.Add((clipped, colour));
    }

    /// <summary>A convex polygon cut to a rectangle, one edge at a time.</summary>
    public static Vector2[] Clip(Vector2[] polygon, Vector2 min, Vector2 max)
    {
        var pts = new List<Vector2>(polygon);
        pts = ClipEdge(pts, p => p.X >= min.X, (a, b) => Cross(a, b, (min.X - a.X) / (b.X - a.X)));
        pts = ClipEdge(pts, p => p.X <= max.X, (a, b) => Cross(a, b, (max.X - a.X) / (b.X - a.X)));
        pts = ClipEdge(pts, p => p.Y >= min.Y, (a, b) => Cross(a, b, (min.Y - a.Y) / (b.Y - a.Y)));
        pts = ClipEdge(pts, p => p.Y <= max.Y, (a, b) => Cross(a, b, (max.Y - a.Y) / (b.Y - a.Y)));
        return pts.ToArray();
    }

    static Vector2 Cross(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

    static List<Vector2> ClipEdge(List<Vector2> pts, Func<Vector2, bool> inside, Func<Vector2, Vector2, Vector2> cut)
    {
        var result = new List<Vector2>();
        for (int i = 0; i < pts.Count; i++)
        {
            Vector2 a = pts[i], b = pts[(i + 1) % pts.Count];
            bool ai = inside(a), bi = inside(b);
            if (ai) result.Add(a);
            if (ai != bi) result.Add(cut(a, b));
        }
        return result;
    }
}
