using System.Numerics;
using RagBrawl.Platform;
using static RagBrawl.Game.ScenePieces;

namespace RagBrawl.Game;

/// <summary>
/// The menu's look, drawn by code: rounded panels, chunky buttons with a darker lip and a pressed state, bold white
/// titles with a dark shadow, the seat figures and the little icons.
/// </summary>
public static class MenuArt
{
    public static readonly Color Ink = Color.FromHex("141A2B");
    public static readonly Color Panel = Color.FromHex("1F2740").WithAlpha(0.92f);
    public static readonly Color PanelEdge = Color.FromHex("3A4670");
    public static readonly Color Muted = Color.FromHex("B8C2DE");
    public static readonly Color Blue = Color.FromHex("2F7BF2"), Red = Color.FromHex("EE4B4B");
    public static readonly Color Green = Color.FromHex("37B26C"), Gold = Color.FromHex("F5B731");
    public static readonly Color Purple = Color.FromHex("8B5CF0"), Slate = Color.FromHex("59647F");
    public static readonly Color Teal = Color.FromHex("21A7B8");

    const float LipDrop = 0.09f, ShadowDrop = 0.045f;

    public static SceneObject Group(string name, SceneObject? parent = null, Vector3 at = default)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        return o;
    }

    /// <summary>White text with a dark shadow under it; the text mesh returned is the white one.</summary>
    public static TextMesh Label(string text, Vector3 at, float height, SceneObject? parent, int order, Color? color = null,
        TextAnchor anchor = TextAnchor.MiddleCenter, string? name = null)
    {
        var holder = new SceneObject(name ?? "Label " + text, parent);
        holder.Transform.LocalPosition = at;
        var shadow = new SceneObject("Shadow", holder).AddComponent<TextMesh>();
        shadow.Transform.LocalPosition = new Vector3(height * 0.06f, -height * 0.08f, 0.001f);
        var t = holder.AddComponent<TextMesh>();
        foreach (var m in new[] { t, shadow })
        {
            m.Text = text;
            m.FontSize = 10f;
            m.CharacterSize = height / 10f;
            m.Anchor = anchor;
        }
        t.Color = color ?? Color.white;
        t.SortingOrder = order + 1;
        shadow.Color = Ink.WithAlpha(0.6f);
        shadow.SortingOrder = order;
        holder.AddComponent<ShadowText>().shadow = shadow;
        return t;
    }

    /// <summary>A trigger box that a tap finds by point; it never pushes anything.</summary>
    public static BoxCollider Target(SceneObject o, Vector2 size)
    {
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return box;
    }

    /// <summary>A rounded panel with a lighter rim, and a collider that stops taps reaching what lies behind.</summary>
    public static SceneObject PanelBox(string name, Vector3 at, Vector2 size, SceneObject? parent, int order, Color? fill = null)
    {
        var body = Put(name, Sprite.RoundedRectangle(size.X, size.Y, 0.35f), fill ?? Panel, at, parent, order + 1).SceneObject;
        Put("Rim", Sprite.RoundedRectangle(size.X + 0.12f, size.Y + 0.12f, 0.4f), PanelEdge, new Vector3(0f, 0f, 0.002f), body, order);
        Target(body, size);
        return body;
    }

    /// <summary>
    /// A chunky button: a coloured face on a darker lip, a soft highlight, a bold label, and a pressed look while a
    /// finger holds it. Its object carries the tap name.
    /// </summary>
    public static SceneObject Button(string name, string text, Vector3 at, Vector2 size, Color colour, SceneObject? parent, int order,
        float textHeight = 0f)
    {
        var o = Group(name, parent, at);
        float radius = MathF.Min(size.X, size.Y) * 0.3f;
        Put("Lip", Sprite.RoundedRectangle(size.X, size.Y, radius), Shade(colour, 0.62f), new Vector3(0f, -LipDrop, 0.002f), o, order);
        var face = Put("Face", Sprite.RoundedRectangle(size.X, size.Y, radius), colour, new Vector3(0f, 0f, 0f), o, order + 1);
        Put("Shine", Sprite.RoundedRectangle(size.X - 0.16f, size.Y * 0.42f, radius * 0.6f), Color.white.WithAlpha(0.13f),
            new Vector3(0f, size.Y * 0.22f, -0.001f), face.SceneObject, order + 2);
        if (text.Length > 0)
            Label(text, new Vector3(0f, 0.02f, -0.002f), textHeight > 0f ? textHeight : MathF.Min(size.Y * 0.42f, 0.5f), face.SceneObject, order + 3);
        Target(o, size + new Vector2(0f, LipDrop));
        var press = o.AddComponent<PressedLook>();
        press.face = face;
        press.lipDrop = LipDrop;
        return o;
    }

    /// <summary>A darker (below 1) or lighter (above 1) copy of a colour.</summary>
    public static Color Shade(Color c, float k) => new(Math.Clamp(c.r * k, 0f, 1f), Math.Clamp(c.g * k, 0f, 1f), Math.Clamp(c.b * k, 0f, 1f), c.a);

    /// <summary>A solid triangle pointing right (or left).</summary>
    public static Sprite Arrow(float size, bool right)
    {
        float s = right ? 1f : -1f, h = size * 0.5f;
        return Sprite.Polygon(new Vector2(s * h * 0.8f, 0f), new Vector2(-s * h * 0.6f, h), new Vector2(-s * h * 0.6f, -h));
    }

    /// <summary>A check mark made of two bars.</summary>
    public static void Check(SceneObject parent, float size, Color colour, int order)
    {
        var a = Put("Check A", Sprite.Capsule(size * 0.2f, size * 0.5f), colour, new Vector3(-size * 0.16f, -size * 0.06f, -0.001f), parent, order);
        a.Transform.LocalRotation = 40f;
        var b = Put("Check B", Sprite.Capsule(size * 0.2f, size * 0.85f), colour, new Vector3(size * 0.14f, size * 0.08f, -0.001f), parent, order);
        b.Transform.LocalRotation = -35f;
    }

    /// <summary>A speaker: a box, a cone and two sound waves.</summary>
    public static void Speaker(SceneObject parent, float size, int order)
    {
        Put("Box", Sprite.Rectangle(size * 0.22f, size * 0.3f), Color.white, new Vector3(-size * 0.22f, 0f, -0.003f), parent, order);
        Put("Cone", Sprite.Polygon(new(-size * 0.12f, size * 0.15f), new(size * 0.12f, size * 0.34f), new(size * 0.12f, -size * 0.34f), new(-size * 0.12f, -size * 0.15f)),
            Color.white, new Vector3(-size * 0.04f, 0f, -0.003f), parent, order);
        for (int i = 0; i < 2; i++)
            Put("Wave", Sprite.Capsule(size * 0.07f, size * (0.28f + i * 0.2f)), Color.white, new Vector3(size * (0.2f + i * 0.13f), 0f, -0.003f), parent, order);
    }

    // ---- the seat figure ----

    /// <summary>
    /// A standing figure of the fighter's eleven parts in colour-string order, and a twelfth sprite (the hip cap)
    /// that repeats the colour of part 7; each part has a dark outline copy that the seat's outline choice shows.
    /// </summary>
    public static (SpriteRenderer[] parts, SpriteRenderer outline) Figure(SceneObject parent, Vector3 at, float scale, bool facingLeft, int order,
        string name = "Seat Figure", bool paintable = false)
    {
        var root = Group(name, parent, at);
        root.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var shapes = FigureShapes(facingLeft ? -1f : 1f);
        var parts = new SpriteRenderer[ColourCodes.PartCount + 1];
        var outlines = new List<SpriteRenderer>();
        for (int i = 0; i < shapes.Length; i++)
        {
            var (sprite, p, turn, depth) = shapes[i];
            var part = Put("Part " + i, sprite, Color.white, new Vector3(p, 0f), root, order + depth * 2 + 1);
            part.Transform.LocalRotation = turn;
            parts[i] = part;
            if (paintable) Paintable(part, i);
            var edge = Put("Outline " + i, Grow(sprite, 0.09f), Ink, new Vector3(p, 0.01f), root, order + depth * 2);
            edge.Transform.LocalRotation = turn;
            outlines.Add(edge);
        }
        parts[ColourCodes.PartCount] = Put("Hip Cap", Sprite.Circle(0.3f), Color.white, new Vector3(0f, 0.05f, 0f), root, order + 9);
        var mirror = outlines[0].SceneObject.AddComponent<OutlineMirror>();
        mirror.source = outlines[0];
        mirror.copies = outlines.GetRange(1, outlines.Count - 1).ToArray();
        // A soft shadow under the feet.
        Put("Ground Shadow", Sprite.Circle(1f), Ink.WithAlpha(0.35f), new Vector3(0f, -1.3f, 0.02f), root, order - 1).Size = new Vector2(1.5f, 0.28f);
        return (parts, outlines[0]);
    }

    /// <summary>(sprite, position, turn, depth) per part of the figure: head, chest, pelvis, upper arms, forearms, thighs, shins.</summary>
    static (Sprite sprite, Vector2 at, float turn, int depth)[] FigureShapes(float f)
    {
        const float limb = 0.26f;
        return new (Sprite sprite, Vector2 at, float turn, int depth)[]
        {
            (Sprite.Circle(0.62f), new(0.05f * f, 1.55f), 0f, 6),
            (Sprite.Capsule(0.44f, 0.95f), new(0f, 0.82f), -4f * f, 4),
            (Sprite.Capsule(0.42f, 0.46f), new(0f, 0.2f), 0f, 3),
            (Sprite.Capsule(limb, 0.62f), new(-0.16f * f, 0.9f), -12f * f, 1),
            (Sprite.Capsule(limb, 0.62f), new(0.22f * f, 0.9f), 18f * f, 7),
            (Sprite.Capsule(limb, 0.58f), new(-0.11f * f, 0.33f), 25f * f, 1),
            (Sprite.Capsule(limb, 0.58f), new(0.53f * f, 0.42f), 50f * f, 7),
            (Sprite.Capsule(limb, 0.68f), new(-0.14f * f, -0.28f), -10f * f, 2),
            (Sprite.Capsule(limb, 0.68f), new(0.16f * f, -0.28f), 12f * f, 5),
            (Sprite.Capsule(limb, 0.7f), new(-0.22f * f, -0.92f), 4f * f, 2),
            (Sprite.Capsule(limb, 0.7f), new(0.26f * f, -0.92f), -6f * f, 5),
        };
    }

    /// <summary>Where a part of a figure at scale 1 sits in the figure: its centre, its turn and its half size.</summary>
    public static (Vector2 at, float turn, Vector2 halfSize) FigurePart(int index, bool facingLeft)
    {
        var (sprite, at, turn, _) = FigureShapes(facingLeft ? -1f : 1f)[index];
        return (at, turn, sprite.Size * 0.5f);
    }

    /// <summary>The figure's draw order of a part, from the order the figure was built at.</summary>
    public static int FigurePartOrder(int index, int order) => order + FigureShapes(1f)[index].depth * 2 + 1;

    // A part the pickers can paint: found under the finger by its tag, with its index in the colour string.
    static void Paintable(SpriteRenderer part, int index)
    {
        var o = part.SceneObject;
        o.Tag = Tags.limbTag;
        o.AddComponent<memb>().itemId = index;
        var size = part.Sprite!.Size;
        if (part.Sprite.Shape == SpriteShape.Circle)
        {
            var c = o.AddComponent<CircleCollider>();
            c.Radius = size.X * 0.5f;
            c.IsTrigger = true;
        }
        else
        {
            var c = o.AddComponent<CapsuleCollider>();
            c.Size = size;
            c.IsTrigger = true;
        }
    }

    static Sprite Grow(Sprite s, float by) => s.Shape switch
    {
        SpriteShape.Circle => Sprite.Circle(s.Size.X + by * 2f),
        _ => Sprite.Capsule(s.Size.X + by * 2f, s.Size.Y + by * 2f),
    };
}
