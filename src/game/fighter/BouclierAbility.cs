using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The energy shield's bubble: grows from its start size when shown, and shrinks a step at each weapon hit once grown.</summary>
public sealed class BouclierAbility : Behaviour
{
    /// <summary>The bubble counts as grown past this share of its maximum size.</summary>
    public const float ReadyDivisor = 1.2f;
    /// <summary>Scale a weapon hit takes off a grown bubble.</summary>
    public const float HitShrink = 1f;

    public float maxScale;
    public float shieldScale;
    public float growStep;
    public float startScale;
    public bool ready;
    public bool growthStopped;

    // Taken in Awake rather than Start: the bubble is first shown by switching it on, and its enabling work, which
    // restarts it from this size, runs before its Start.
    protected override void Awake() => startScale = Transform.LocalScale.X;

    protected override void OnEnable()
    {
        shieldScale = startScale;
        ApplyScale();
        growthStopped = false;
        ready = false;
        Log.Debug($"energy shield '{Name}' shown");
    }

    protected override void Step()
    {
        if (maxScale > shieldScale && !growthStopped)
        {
            shieldScale += growStep;
            ApplyScale();
        }
        if (shieldScale > maxScale / ReadyDivisor) ready = true;
    }

    protected override void OnContactEnter(Collision collision)
    {
        if (!ready || !collision.SceneObject.CompareTag(Tags.weaponTag)) return;
        growthStopped = true;
        if (shieldScale > 0f)
        {
            // Never below zero: a negative scale would show the bubble again, mirrored.
            shieldScale = MathF.Max(0f, shieldScale - HitShrink);
            ApplyScale();
        }
    }

    protected override void OnDisable() => Log.Debug($"energy shield '{Name}' hidden");

    void ApplyScale() => Transform.LocalScale = new Vector3(shieldScale);
}
