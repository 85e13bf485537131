using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>For weapons built along their local down axis (and turned in the hand): their menu picture drawn upright.</summary>
public static class WeaponArtTurn
{
    /// <summary>A child of the picture's object turned half round, to draw into.</summary>
    public static SceneObject Upright(SceneObject weapon)
    {
        var o = new SceneObject(weapon.Name + " Upright", weapon) { Layer = weapon.Layer };
        o.Transform.LocalRotation = 180f;
        return o;
    }
}
