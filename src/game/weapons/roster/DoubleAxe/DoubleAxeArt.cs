using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The double axe drawn by code: a wooden handle (the grip, held at its lower part) and, on the axe body above it,
/// the upper shaft with two crescent steel heads on either side, bright edges, and a gem in the colour of the next
/// special between them.
/// </summary>
public static class DoubleAxeArt
{
    public const float GripLength = 0.8f;
    public const float ShaftLength = 0.9f;
    public const float ShaftWidth = 0.12f;
    /// <summary>Height of the heads' centre on the axe body, above its hinge to the grip.</summary>
    public const float HeadY = 0.72f;

    public static readonly Color WoodColour = Color.FromHex("7A4A2A");
    public static readonly Color WrapColour = Color.FromHex("3A2A22");
    public static readonly Color SteelColour = Color.FromHex("9AA7B4");
    public static readonly Color EdgeColour = Color.FromHex("E8EEF4");

    static readonly Vector2[] gripPath = { new(0f, -GripLength), new(0f, 0f) };
    static readonly Vector2[] shaftPath = { new(0f, 0f), new(0f, ShaftLength) };

    static readonly Lazy<Sprite> grip = new(() => WeaponStroke.Named(WeaponStroke.Band(gripPath, [ShaftWidth, ShaftWidth]), "double axe grip"));
    static readonly Lazy<Sprite> gripOutline = new(() => WeaponStroke.Named(WeaponStroke.Band(gripPath, [ShaftWidth, ShaftWidth], WeaponStroke.OutlineWidth), "double axe grip outline"));
    static readonly Lazy<Sprite> wrap = new(() => Named(Sprite.Rectangle(ShaftWidth + 0.02f, 0.05f), "double axe wrap"));
    static readonly Lazy<Sprite> shaft = new(() => WeaponStroke.Named(WeaponStroke.Band(shaftPath, [ShaftWidth, ShaftWidth]), "double axe shaft"));
    static readonly Lazy<Sprite> shaftOutline = new(() => WeaponStroke.Named(WeaponStroke.Band(shaftPath, [ShaftWidth, ShaftWidth], WeaponStroke.OutlineWidth), "double axe shaft outline"));
    static readonly Lazy<Sprite> head = new(() => WeaponStroke.Named(HeadPoints(0f), "double axe head"));
    static readonly Lazy<Sprite> headOutline = new(() => WeaponStroke.Named(HeadPoints(WeaponStroke.OutlineWidth), "double axe head outline"));
    static readonly Lazy<Sprite> edge = new(() => WeaponStroke.Named(EdgePoints(), "double axe edge"));
    static readonly Lazy<Sprite> gem = new(() => Named(Sprite.Circle(0.16f), "double axe gem"));

    public static Sprite Grip => grip.Value;
    public static Sprite GripOutline => gripOutline.Value;
    public static Sprite Wrap => wrap.Value;
    public static Sprite Shaft => shaft.Value;
    public static Sprite ShaftOutline => shaftOutline.Value;
    /// <summary>One head, on the +x side of the shaft, centred on the heads' centre line.</summary>
    public static Sprite Head => head.Value;
    public static Sprite HeadOutline => headOutline.Value;
    public static Sprite Edge => edge.Value;
    /// <summary>The gem between the heads: the readiness indicator.</summary>
    public static Sprite Gem => gem.Value;

    /// <summary>A crescent head: narrow at the shaft, flaring to a curved edge 0.55 out.</summary>
    public static Vector2[] HeadPoints(float grow)
    {
        var pts = new List<Vector2>
        {
            new(0.02f - grow, -0.12f - grow),
            new(0.25f, -0.2f - grow),
            new(0.5f + grow, -0.42f - grow),
        };
        for (int i = 0; i <= 8; i++)
        {
            float a = -50f + 100f * i / 8f;
            pts.Add(new Vector2(0.3f, 0f) + Mathf.FromAngle(a) * (0.32f + grow) * new Vector2(0.85f, 1.45f));
        }
        pts.Add(new(0.5f + grow, 0.42f + grow));
        pts.Add(new(0.25f, 0.2f + grow));
        pts.Add(new(0.02f - grow, 0.12f + grow));
        return pts.ToArray();
    }

    static Vector2[] EdgePoints()
    {
        var outer = new List<Vector2>();
        var inner = new List<Vector2>();
        for (int i = 0; i <= 8; i++)
        {
            float a = -50f + 100f * i / 8f;
            outer.Add(new Vector2(0.3f, 0f) + Mathf.FromAngle(a) * 0.32f * new Vector2(0.85f, 1.45f));
            inner.Add(new Vector2(0.3f, 0f) + Mathf.FromAngle(a) * 0.25f * new Vector2(0.85f, 1.45f));
        }
        inner.Reverse();
        outer.AddRange(inner);
        return outer.ToArray();
    }

    static Sprite Named(Sprite s, string name) { s.Name = name; return s; }
}
