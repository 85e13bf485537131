using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A circle hit box that grows by a set step every physics step from its start scale.</summary>
public sealed class explosionHitBox : Behaviour
{
    public float startScale;
    public float currentScale;
    public float growStep;

    protected override void Start() => Restart();
    protected override void OnEnable() => Restart();
    protected override void OnDisable() => Restart();

    protected override void Step()
    {
        Transform.LocalScale = new Vector3(currentScale);
        currentScale += growStep;
    }

    void Restart()
    {
        currentScale = startScale;
        Transform.LocalScale = new Vector3(currentScale);
    }
}
