using System.Numerics;

namespace RagBrawl.Platform;

/// <summary>
/// A shape made by code, centred on its object: a rectangle, rounded rectangle, circle (an ellipse when its size
/// is not square), capsule, polygon, or a texture. <see cref="Size"/> is its natural size in world units.
/// </summary>
public sealed class Sprite
{
    internal Vector2[]? points;
    internal int[]? triangles;

    public SpriteShape Shape { get; }
    public Vector2 Size { get; }
    /// <summary>Corner radius of a rounded rectangle in world units at the natural size.</summary>
    public float CornerRadius { get; }
    public Texture? Texture { get; }
    /// <summary>Name for logs and tools.</summary>
    public string Name { get; set; } = "";

    Sprite(SpriteShape shape, Vector2 size, float radius = 0f, Texture? texture = null)
    {
        Shape = shape;
        Size = new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y));
        CornerRadius = MathF.Max(0f, radius);
        Texture = texture;
    }

    public static Sprite Rectangle(float width, float height) => new(SpriteShape.Rectangle, new Vector2(width, height));

    public static Sprite RoundedRectangle(float width, float height, float cornerRadius)
        => new(SpriteShape.RoundedRectangle, new Vector2(width, height), cornerRadius);

    public static Sprite Circle(float diameter) => new(SpriteShape.Circle, new Vector2(diameter, diameter));

    /// <summary>A capsule: a rectangle with round ends on its shorter sides.</summary>
    public static Sprite Capsule(float width, float height) => new(SpriteShape.Capsule, new Vector2(width, height));

    /// <summary>A polygon through the points (local to the object, in order, convex or not); its size is their bounding box.</summary>
    public static Sprite Polygon(params Vector2[] points)
    {
        if (points == null || points.Length < 3) throw new ArgumentException("a polygon needs three points or more", nameof(points));
        var copy = (Vector2[])points.Clone();
        var min = copy[0]; var max = copy[0];
        foreach (var p in copy)
        {
            if (!Mathf.IsFinite(p)) throw new ArgumentException("polygon points must be finite", nameof(points));
            min = Vector2.Min(min, p); max = Vector2.Max(max, p);
        }
        var s = new Sprite(SpriteShape.Polygon, max - min) { points = copy };
        s.triangles = Triangulator.Triangulate(copy);
        return s;
    }

    /// <summary>A texture drawn at <paramref name="pixelsPerUnit"/> texture pixels per world unit.</summary>
    public static Sprite FromTexture(Texture texture, float pixelsPerUnit = 100f)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (!(pixelsPerUnit > 0f)) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit));
        return new Sprite(SpriteShape.Texture, new Vector2(texture.Width / pixelsPerUnit, texture.Height / pixelsPerUnit), 0f, texture);
    }

    public override string ToString() => Name.Length > 0 ? Name : $"{Shape} sprite {Size.X:0.##}x{Size.Y:0.##}";
}
