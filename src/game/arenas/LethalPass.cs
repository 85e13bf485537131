using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// A lethal hazard that runs through what it strikes (the station's trains). Its collider is a trigger: a fighter
/// part entering it gets the lethal hit, thrown straight away from the hazard's centre, instead of being pushed along
/// in front of an unstoppable body and crushed against the arena's bound.
/// </summary>
public sealed class LethalPass : Behaviour
{
    public endgame? lethal;

    protected override void OnTriggerEnter(Collider other)
    {
        if (lethal == null) return;
        var away = other.Transform.Position2 - Transform.Position2;
        lethal.Touch(other.SceneObject, away.LengthSquared() > 1e-10f ? Vector2.Normalize(away) : Vector2.UnitY);
    }
}
