using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The drawn parts of a weapon: each a child object on the weapon's layer with one sprite, placed in the weapon's local space.</summary>
public static class WeaponSprites
{
    /// <summary>The dark outline weapons share with the fighters (one value with <see cref="WeaponStroke.Outline"/>).</summary>
    public static readonly Color Outline = WeaponStroke.Outline;
    /// <summary>The outline's width around a part, in world units.</summary>
    public const float OutlineWidth = WeaponStroke.OutlineWidth;

    /// <summary>Adds a part at <paramref name="at"/>; <paramref name="z"/> orders the parts (lower is in front).</summary>
    public static SpriteRenderer Add(SceneObject weapon, string name, Sprite sprite, Color colour, Vector2 at, float z, float rotation = 0f)
    {
        var r = ScenePieces.Put(name, sprite, colour, new Vector3(at, z), weapon, rotation: rotation);
        r.SceneObject.Layer = weapon.Layer;
        return r;
    }

    /// <summary>
    /// Adds a part with the dark outline just behind it (the same shape, a little larger); the sprite should be
    /// centred on its own origin so that the outline grows evenly.
    /// </summary>
    public static SpriteRenderer AddOutlined(SceneObject weapon, string name, Sprite sprite, Color colour, Vector2 at, float z,
        float rotation = 0f)
    {
        var back = Add(weapon, name + " Outline", sprite, Outline, at, z + 0.005f, rotation);
        back.Size = sprite.Size + new Vector2(2f * OutlineWidth);
        return Add(weapon, name, sprite, colour, at, z, rotation);
    }

    /// <summary>
    /// The object a weapon's picture for the menu is drawn into: a child brought forward by <see cref="PictureLift"/>,
    /// since the parts lie up to that far behind the weapon's origin and a picture must lie in front of its cell.
    /// </summary>
    public static SceneObject PictureRoot(SceneObject weapon)
    {
        var o = new SceneObject(weapon.Name + " Picture", weapon) { Layer = weapon.Layer };
        o.Transform.LocalPosition = new Vector3(0f, 0f, -PictureLift);
        return o;
    }

    public const float PictureLift = 0.07f;
}
