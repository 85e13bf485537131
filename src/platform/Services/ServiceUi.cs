/*
 * Builds panels as trees of scene objects: Overlay makes the root with its canvas and backdrop,
 * and the other builders hang elements under the parent they are given. Shape, Label and Button
 * place their object through Element, while Star computes its points and goes through Polygon to
 * Shape. Nothing is kept here between calls, so the caller holds the returned root or component
 * and destroys the panel when it is done.
 */
using System.Numerics;

namespace RagBrawl.Platform;

/// <summary>Small builders for the screen panels the local services draw (the ad card, the review dialog).</summary>
internal static class ServiceUi
{
    public static readonly Color Backdrop = new(0.02f, 0.03f, 0.07f, 0.9f);
    public static readonly Color Card = new(0.11f, 0.13f, 0.2f, 1f);
    /// <summary>
    /// Shows as a border when a slightly larger shape sits behind a Card one: the review dialog's
    /// 872 by 572 frame behind its 860 by 560 panel leaves 6 units on each side.
    /// </summary>
    public static readonly Color CardEdge = new(0.31f, 0.55f, 0.95f, 1f);
    public static readonly Color Go = new(0.25f, 0.72f, 0.42f, 1f);
    public static readonly Color Neutral = new(0.38f, 0.43f, 0.57f, 1f);
    public static readonly Color Gold = new(1f, 0.82f, 0.4f, 1f);
    public static readonly Color Muted = new(0.79f, 0.82f, 0.9f, 1f);

    /// <summary>A modal canvas over everything else, with a backdrop that takes every touch under it.</summary>
    public static SceneObject Overlay(string name, int sortingOrder, Color backdrop)
    {
        var root = new SceneObject(name);
        root.AddComponent<Canvas>().SortingOrder = sortingOrder;
        root.AddComponent<ModalPanel>();
        // Made before the root is returned, so the backdrop precedes whatever the caller adds to
        // the root.
        var back = new SceneObject(name + " Backdrop", root);
        RectTransform.Of(back).Stretch();
        back.AddComponent<Image>().Color = backdrop;
        return root;
    }

    public static SceneObject Element(SceneObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        RectTransform.Of(o).Place(anchor, anchor, new Vector2(0.5f), at, size);
        return o;
    }

    public static Image Shape(SceneObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size, Color colour,
        SpriteShape shape = SpriteShape.RoundedRectangle, float radius = 24f)
    {
        var image = Element(parent, name, anchor, at, size).AddComponent<Image>();
        image.Shape = shape;
        image.CornerRadius = radius;
        image.Color = colour;
        // Shapes are decoration and must not take touches themselves; Button adds its own
        // component instead of using this method.
        image.RaycastTarget = false;
        return image;
    }

    public static Image Polygon(SceneObject parent, string name, Vector2 at, Vector2 size, Color colour, params Vector2[] points)
    {
        var image = Shape(parent, name, new Vector2(0.5f), at, size, colour);
        image.Sprite = Sprite.Polygon(points);
        return image;
    }

    public static Text Label(SceneObject parent, string name, string content, float size, Vector2 at, float width, Color colour)
    {
        // The box height follows the font size, so a 64 unit title gets 89.6; only the width is
        // the caller's choice.
        var o = Element(parent, name, new Vector2(0.5f), at, new Vector2(width, size * 1.4f));
        var text = o.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Color = colour;
        return text;
    }

    public static Button Button(SceneObject parent, string name, Vector2 at, Vector2 size, Color colour, string label, float textSize, Action onClick)
    {
        var o = Element(parent, name, new Vector2(0.5f), at, size);
        var b = o.AddComponent<Button>();
        b.Color = colour;
        b.Shape = SpriteShape.RoundedRectangle;
        // Rounding scales with the shorter side: a 330 by 110 button gets a radius of 33.
        b.CornerRadius = Math.Min(size.X, size.Y) * 0.3f;
        b.OnClick.AddListener(onClick);
        var t = new SceneObject(name + " Text", o);
        RectTransform.Of(t).Stretch();
        var text = t.AddComponent<Text>();
        text.Content = label;
        text.FontSize = textSize;
        return b;
    }

    /// <summary>A five-pointed star of the given outer radius, in its own box.</summary>
    public static Image Star(SceneObject parent, string name, Vector2 at, float radius, Color colour)
    {
        var pts = new Vector2[10];
        for (int i = 0; i < pts.Length; i++)
        {
            // Starts at the top (90 degrees) and steps by 36, alternating tips at radius 1 with
            // notches at 0.45.
            float a = MathF.PI / 2f + i * MathF.PI / 5f, r = i % 2 == 0 ? 1f : 0.45f;
            pts[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        // The points span about 1.902 across but 1.809 in height, and 0.951 is that ratio, so the
        // box has the star's proportions: radius 46 gives 92 by about 87.5.
        var image = Polygon(parent, name, at, new Vector2(2f * radius, 2f * radius * 0.951f), colour, pts);
        return image;
    }
}
