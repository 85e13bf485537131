using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A blast sphere that grows by one unit a step and stops for a while the first time it reaches a fighter.</summary>
public sealed class explosion : Behaviour
{
    public const int TouchPause = 200;
    public const float Growth = 1f;

    public bool fighterTouched;
    public int growDelay = 1;
    public float currentScale;
    /// <summary>The scale each showing starts from.</summary>
    public float startScale;

    // A pooled blast starts every showing small and ready to pause again.
    protected override void OnEnable()
    {
        currentScale = startScale;
        growDelay = 1;
        fighterTouched = false;
        Transform.LocalScale = new Vector3(currentScale);
    }

    protected override void Step()
    {
        if (growDelay > 1)
        {
            growDelay--;
            return;
        }
        Transform.LocalScale = new Vector3(currentScale);
        currentScale += Growth;
    }

    protected override void OnContactEnter(Collision collision) => Touch(collision.SceneObject.Layer, trigger: false);
    protected override void OnTriggerEnter(Collider other) => Touch(other.SceneObject.Layer, trigger: true);

    internal void Touch(int layer, bool trigger)
    {
        bool fighter = Layers.IsFighterParts(layer) || (trigger && layer == Layers.Intangible);
        if (!fighter || fighterTouched) return;
        fighterTouched = true;
        growDelay = TouchPause;
    }
}
