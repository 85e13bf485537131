using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The drawn parts of a weapon: each a child object on the weapon's layer with one sprite, placed in the weapon's local space.</summary>
public static class WeaponSprites
{
    /// <summary>Adds a part at <paramref name="at"/>; <paramref name="z"/> orders the parts (lower is in front).</summary>
    public static SpriteRenderer Add(SceneObject weapon, string name, Sprite sprite, Color colour, Vector2 at, float z)
    {
        var r = ScenePieces.Put(name, sprite, colour, new Vector3(at, z), weapon);
        r.SceneObject.Layer = weapon.Layer;
        return r;
    }
}
