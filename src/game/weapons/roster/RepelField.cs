using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The repelling field around a close-combat weapon's head: a trigger circle with a point effector that pushes the
/// other seat's weapons away while they are on its alternative weapon layer (during their special moves). Its weapon
/// sets the force and radius at start. At that force (about a thousand newtons) a field acting on weapons in
/// ordinary play would tear the arm holding them apart, so ordinary weapons are left alone.
/// </summary>
public static class RepelField
{
    /// <summary>Adds the field as a child of the weapon at a local point; the circle and effector come back for the weapon's links.</summary>
    public static (PointEffector effector, CircleCollider area) Build(SceneObject weapon, Vector2 at, bool seatOne)
    {
        var o = new SceneObject(weapon.Name + " Repel", weapon) { Layer = weapon.Layer };
        o.Transform.LocalPosition = new Vector3(at, 0f);
        var area = o.AddComponent<CircleCollider>();
        area.IsTrigger = true;
        var effector = o.AddComponent<PointEffector>();
        effector.ColliderMask = Physics2D.LayerBit(seatOne ? Layers.SeatTwoAltWeapons : Layers.SeatOneAltWeapons);
        return (effector, area);
    }
}
