using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Where a menu picture is drawn: a child of the picture's object brought forward (the parts keep their depths
/// from play, which a picker cell would otherwise cover), and turned upright for weapons built along their local
/// down axis.
/// </summary>
public static class WeaponArtTurn
{
    /// <summary>How far the drawing is brought toward the viewer.</summary>
    public const float Forward = 0.05f;

    /// <summary>A child to draw into, in front of a picker cell.</summary>
    public static SceneObject Front(SceneObject weapon) => Child(weapon, 0f);

    /// <summary>A child to draw into, in front of a picker cell and turned half round.</summary>
    public static SceneObject Upright(SceneObject weapon) => Child(weapon, 180f);

    static SceneObject Child(SceneObject weapon, float turn)
    {
        var o = new SceneObject(weapon.Name + " Drawing", weapon) { Layer = weapon.Layer };
        o.Transform.LocalPosition = new Vector3(0f, 0f, -Forward);
        o.Transform.LocalRotation = turn;
        return o;
    }
}
