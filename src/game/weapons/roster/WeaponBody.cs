using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A weapon object's own body: on its seat's weapon layer, tagged as a weapon, drawn at its depth, with its mass and turning drag.</summary>
public static class WeaponBody
{
    public static RigidBody Make(SceneObject weapon, bool seatOne, float mass, float angularDrag, float depth)
    {
        weapon.Layer = Layers.WeaponsOf(seatOne);
        weapon.Tag = Tags.weaponTag;
        var p = weapon.Transform.LocalPosition;
        weapon.Transform.LocalPosition = new Vector3(p.X, p.Y, depth);
        var body = weapon.AddComponent<RigidBody>();
        body.Mass = mass;
        body.AngularDrag = angularDrag;
        return body;
    }
}
