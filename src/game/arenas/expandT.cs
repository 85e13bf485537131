using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A growing object: it grows faster and faster while shown and is back at its first size when hidden.</summary>
public sealed class expandT : Behaviour
{
    public Vector3 startScale;
    public float growRate;
    public float growth;

    protected override void Start() => startScale = Transform.LocalScale;

    protected override void Step()
    {
        growth += growRate * 0.5f;
        Transform.LocalScale += new Vector3(growth);
    }

    protected override void OnDisable()
    {
        Transform.LocalScale = startScale;
        growth = 0f;
    }
}
