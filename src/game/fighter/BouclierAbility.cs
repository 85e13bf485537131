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
    /// <summary>How far past a part's centre its far side may reach (half the widest part, and a margin).</summary>
    const float PartReach = 0.4f;
    /// <summary>A push closer than this to straight into a surface (the cosine of the angle) presses the part into it.</summary>
    const float IntoSurface = 0.6f;

    static readonly int PartLayers = Physics2D.LayerBit(Layers.SeatOneParts) | Physics2D.LayerBit(Layers.SeatTwoParts);
    static readonly int SolidLayers = Physics2D.LayerBit(Layers.Ground) | Physics2D.LayerBit(Layers.Release) | Physics2D.LayerBit(Layers.Surface);
    readonly List<Collider> reached = new(16);
    CircleCollider? circle;

    public float maxScale;
    public float shieldScale;
    public float growStep;
    public float startScale;
    public bool ready;
    public bool growthStopped;
    /// <summary>
    /// The layer the bubble is solid on, when known: while its fighter is intangible (the bubble moved to another
    /// layer with it) it still waits for the parts it will meet once solid again. Below zero: its current layer.
    /// </summary>
    public int solidLayer = -1;

    // Taken in Awake rather than Start: the bubble is first shown by switching it on, and its enabling work, which
    // restarts it from this size, runs before its Start.
    protected override void Awake()
    {
        startScale = Transform.LocalScale.X;
        circle = GetComponent<CircleCollider>();
    }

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
        if (maxScale > shieldScale && !growthStopped && !WouldPressPartIntoSurface())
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

    /// <summary>
    /// True when the next growth would cover a fighter part's centre, or push a part it reaches straight into a surface
    /// behind it. The bubble is fixed and unyielding: a part it grows over is shoved out while its joints hold it in,
    /// and a part caught between it and the ground is pressed into the ground, or through a thin ledge. The bubble
    /// waits at its size until the part has moved away.
    /// </summary>
    bool WouldPressPartIntoSurface()
    {
        int parts = Physics2D.GetLayerCollisionMask(solidLayer >= 0 ? solidLayer : SceneObject.Layer) & PartLayers;
        if (circle == null || parts == 0 || shieldScale <= 0f) return false;
        var centre = circle.Bounds.Center;
        float radius = circle.Bounds.Extents.X * (shieldScale + growStep) / shieldScale;
        reached.Clear();
        Physics2D.OverlapCircleAll(centre, radius, reached, parts, hitTriggers: false);
        for (int i = 0; i < reached.Count; i++)
        {
            if (reached[i].AttachedBody is not { BodyType: RigidBodyType.Dynamic } body) continue;
            var away = body.Position - centre;
            float d = away.Length();
            // Grown over a part, it would shove it out sideways while its joints hold it in: the fighter is torn.
            if (d < radius) return true;
            var push = away / d;
            if (Physics2D.Raycast(body.Position, push, radius - d + PartReach, out var hit, SolidLayers, hitTriggers: false)
                && Vector2.Dot(hit.Normal, push) < -IntoSurface) return true;
        }
        return false;
    }

    protected override void OnDisable() => Log.Debug($"energy shield '{Name}' hidden");

    void ApplyScale() => Transform.LocalScale = new Vector3(shieldScale);
}
