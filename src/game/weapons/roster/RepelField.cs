using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The repelling field around a close-combat weapon's head: a trigger circle with a point effector that pushes the
/// other seat's weapons away. Its weapon sets the force (about a thousand newtons) and the radius at start; the push
/// falls off with the distance, so that it stays one our light weapons and the arms holding them can take.
/// </summary>
public static class RepelField
{
    /// <summary>The push is the force over (distance × this).</summary>
    public const float DistanceScale = 50f;

    /// <summary>Adds the field as a child of the weapon at a local point; the circle and effector come back for the weapon's links.</summary>
    public static (PointEffector effector, CircleCollider area) Build(SceneObject weapon, Vector2 at, bool seatOne)
    {
        var o = new SceneObject(weapon.Name + " Repel", weapon) { Layer = weapon.Layer };
        o.Transform.LocalPosition = new Vector3(at, 0f);
        var area = o.AddComponent<CircleCollider>();
        area.IsTrigger = true;
        var effector = o.AddComponent<PointEffector>();
        effector.ColliderMask = Physics2D.LayerBit(Layers.WeaponsOf(!seatOne));
        effector.ForceMode = EffectorForceMode.InverseLinear;
        effector.DistanceScale = DistanceScale;
        return (effector, area);
    }
}
