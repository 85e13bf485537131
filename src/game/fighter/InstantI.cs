using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Puts a part on seat two's layers at start and restores its pose when it is switched off.</summary>
public sealed class InstantI : Behaviour
{
    public Vector3 restLocalPosition;
    public float restRotation;
    public bool captured;
    public bool onWeaponLayer;

    protected override void Start()
    {
        if (!captured)
        {
            restLocalPosition = Transform.LocalPosition;
            restRotation = Transform.Rotation;
            captured = true;
        }
        SceneObject.Layer = onWeaponLayer ? Layers.SeatTwoWeapons : Layers.SeatTwoParts;
    }

    protected override void OnDisable()
    {
        if (!captured) return;
        Transform.LocalPosition = restLocalPosition;
        Transform.Rotation = restRotation;
    }
}
