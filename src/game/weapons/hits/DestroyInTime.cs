using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A lifetime in physics steps: the object hides when it runs out, or spins and shrinks out when both spin flags are set.</summary>
public sealed class DestroyInTime : Behaviour
{
    public const float SpinDegreesPerStep = 0.8f;
    public const float DefaultShrinkStep = 0.3f;

    public int timer;
    public int lifetime;
    public bool spinShrink;
    public bool inUse;
    public bool expired;
    public float shrinkStep = DefaultShrinkStep;
    public bool shrinkOut;

    protected override void OnEnable()
    {
        expired = false;
        timer = 0;
    }

    protected override void Step()
    {
        bool spinsOut = spinShrink && shrinkOut;
        timer++;
        if (timer >= lifetime)
        {
            timer = 0;
            expired = true;
            if (!spinsOut)
            {
                SceneObject.SetActive(false);
                return;
            }
        }
        if (!spinsOut) return;
        Transform.LocalRotation += SpinDegreesPerStep;
        if (!expired) return;
        var s = Transform.LocalScale - new Vector3(shrinkStep);
        // The last shrink would pass zero: it stops at zero, so no collider is ever built from a negative size.
        Transform.LocalScale = Vector3.Max(s, Vector3.Zero);
        if (s.X <= 0f)
        {
            SceneObject.SetActive(false);
            inUse = false;
            expired = false;
        }
    }
}
