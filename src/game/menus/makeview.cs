/*
 * Start takes the base from the object's X scale alone; each Step then writes a uniform or
 * flattened scale and moves the next one a step towards the current limit.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A pulsing scale between its base size / 1.1 and × 1.1, optionally flattened.</summary>
public sealed class makeview : Behaviour
{
    const float Range = 1.1f, StepsPerBase = 150f;

    public float currentScale, baseScale, maxScale, minScale;
    /// <summary>The scene value is the starting direction.</summary>
    public bool growing;
    public bool flattenY;

    protected override void Start()
    {
        currentScale = baseScale = Transform.LocalScale.X;
        maxScale = baseScale * Range;
        minScale = baseScale / Range;
    }

    protected override void Step()
    {
        float c = currentScale;
        Transform.LocalScale = flattenY ? new Vector3(c, c * 0.5f + 0.1f, c) : new Vector3(c, c, c);
        // A share of the base, so large and small objects pulse at the same pace: from 0.909 to
        // 1.1 of the base takes about 29 steps.
        float step = baseScale / StepsPerBase;
        if (growing)
        {
            currentScale += step;
            if (currentScale > maxScale) growing = false;
        }
        else
        {
            currentScale -= step;
            if (currentScale < minScale) growing = true;
        }
    }
}
