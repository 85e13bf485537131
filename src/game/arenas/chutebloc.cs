using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A shrinking block: its first touch sets it to full size, from which it shrinks away in 272 steps.</summary>
public sealed class chutebloc : Behaviour
{
    public const float StartSize = 5.48f, ShrinkStep = 0.02f, GoneBelow = 0.05f;

    public float shrinkSize;

    protected override void Step()
    {
        if (shrinkSize <= 0f) return;
        Transform.LocalScale = new Vector3(shrinkSize);
        shrinkSize -= ShrinkStep;
        if (shrinkSize < GoneBelow) SceneObject.SetActive(false);
    }

    protected override void OnContactEnter(Collision collision)
    {
        if (shrinkSize == 0f) shrinkSize = StartSize;
    }
}
