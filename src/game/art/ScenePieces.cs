using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The one-line pieces that scene builders place: a sprite, a world text, a screen text. Scenes call them through <c>using static</c>.</summary>
public static class ScenePieces
{
    /// <summary>An object with one sprite at a local position (and turn), drawn at a sorting order.</summary>
    public static SpriteRenderer Put(string name, Sprite sprite, Color colour, Vector3 at, SceneObject? parent = null, int order = 0,
        float rotation = 0f)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        if (rotation != 0f) o.Transform.LocalRotation = rotation;
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Color = colour;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>A text in the world, named after its text.</summary>
    public static TextMesh Label(string text, Vector3 at, float characterSize, Color colour, SceneObject? parent = null, int order = 1)
    {
        var o = new SceneObject("Label " + text, parent);
        o.Transform.LocalPosition = at;
        var t = o.AddComponent<TextMesh>();
        t.Text = text;
        t.FontSize = 10f;
        t.CharacterSize = characterSize;
        t.Color = colour;
        t.SortingOrder = order;
        return t;
    }

    /// <summary>A screen text filling its parent element.</summary>
    public static Text Label(SceneObject parent, string text, float size, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var o = new SceneObject(text.Length > 12 ? text[..12] : text, parent);
        RectTransform.Of(o).Stretch();
        var t = o.AddComponent<Text>();
        t.Content = text;
        t.FontSize = size;
        t.Alignment = align;
        return t;
    }
}
