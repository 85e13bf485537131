using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Remembers a part's place when switched on and puts it back there when switched off.</summary>
public sealed class DistanceCorrection : Behaviour
{
    public Vector2 savedPosition;
    public float savedRotation;

    protected override void OnEnable() => Save();

    protected override void Start() => Save();

    protected override void OnDisable()
    {
        Transform.Position = new Vector3(savedPosition.X, savedPosition.Y, 0f);
        Transform.Rotation = savedRotation;
    }

    void Save()
    {
        var p = Transform.Position;
        savedPosition = new Vector2(p.X, p.Y);
        savedRotation = Transform.Rotation;
    }
}
