using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Puts a part on seat two's layers at start and restores its pose when it is switched off.</summary>
public sealed class InstantI : Behaviour
{
    const int SeatTwoPartLayer = 11;
    const int SeatTwoWeaponLayer = 12;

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
        SceneObject.Layer = onWeaponLayer ? SeatTwoWeaponLayer : SeatTwoPartLayer;
    }

    protected override void OnDisable()
    {
        if (!captured) return;
        Transform.LocalPosition = restLocalPosition;
        Transform.Rotation = restRotation;
    }
}
