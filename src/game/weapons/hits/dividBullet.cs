using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The crossbow's vanishing effect: when its owner's own body touches it, the owner turns translucent and
/// intangible for half a second.
/// </summary>
public sealed class dividBullet : Behaviour
{
    public const float InvisibleSeconds = 0.5f;
    public const float GhostAlpha = 0.1f;
    /// <summary>How long past the half second a part still inside the other seat's parts or weapon may stay intangible.</summary>
    public const int MaxExtraSteps = 50;
    /// <summary>How far round a part's centre it counts as inside something it would collide with.</summary>
    const float InsideRadius = 0.1f;
    /// <summary>What a ghost still meets (the default layer and the surfaces): it is never inside those.</summary>
    static readonly int StillMet = Physics2D.LayerBit(Layers.Default) | Physics2D.LayerBit(Layers.Ground) |
        Physics2D.LayerBit(Layers.Release) | Physics2D.LayerBit(Layers.Surface);

    public ICrossbowHold? ownerCrossbow;
    public SceneObject? ownerFighter;
    public Collider? ownCollider;

    readonly List<SpriteRenderer> sprites = new(32);
    readonly LayerSave layers = new();
    readonly List<Collider> overlaps = new(8);
    Action? restore;
    int extraSteps;

    protected override void Awake() => restore = EndGhost;

    protected override void OnEnable()
    {
        if (ownCollider != null) ownCollider.Enabled = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var part = other.SceneObject;
        if (ownerFighter == null || !Layers.IsFighterParts(part.Layer) || part.Parent != ownerFighter) return;
        if (ownCollider != null) ownCollider.Enabled = false;
        restore ??= EndGhost;
        CancelInvoke(restore);
        extraSteps = 0;
        Invoke(restore, InvisibleSeconds);
        SetCrossbowCollider(false);
        ownerFighter.GetComponentsInChildren(sprites);
        for (int i = 0; i < sprites.Count; i++)
        {
            SetAlpha(sprites[i], GhostAlpha);
            var o = sprites[i].SceneObject;
            if (!o.CompareTag(Tags.weaponTag)) layers.MoveTo(o, Layers.Intangible);
        }
        sprites.Clear();
    }

    // The half second ends on time: the owner is opaque and its crossbow solid again. A part that is still inside the
    // other fighter or its weapon would be thrown out of it in one step and tear its joints open; it stays intangible
    // and comes back a step at a time as it gets clear (a second at most).
    void EndGhost()
    {
        if (extraSteps == 0) ShowAgain();
        for (int i = layers.Count - 1; i >= 0; i--)
            if (extraSteps >= MaxExtraSteps || !InsideTheOtherSeat(i)) layers.RestoreAt(i);
        if (!layers.Holding) return;
        extraSteps++;
        Invoke(restore ??= EndGhost, Time.fixedDeltaTime);
    }

    bool InsideTheOtherSeat(int held)
    {
        var (o, layer) = layers[held];
        if (o.IsDestroyed || !Layers.IsFighterParts(layer) || o.GetComponent<RigidBody>() is not { } body) return false;
        overlaps.Clear();
        Physics2D.OverlapCircleAll(body.Position, InsideRadius, overlaps, Physics2D.GetLayerCollisionMask(layer) & ~StillMet, hitTriggers: false);
        bool inside = overlaps.Count > 0;
        overlaps.Clear();
        return inside;
    }

    /// <summary>Ends the vanishing: opaque again, every object back on the very layer it had.</summary>
    public void removeInvis()
    {
        ShowAgain();
        layers.RestoreAll();
    }

    void ShowAgain()
    {
        SetCrossbowCollider(true);
        if (ownerFighter == null) return;
        ownerFighter.GetComponentsInChildren(sprites);
        for (int i = 0; i < sprites.Count; i++) SetAlpha(sprites[i], 1f);
        sprites.Clear();
    }

    void SetCrossbowCollider(bool on)
    {
        if (ownerCrossbow?.BoxCollider is Collider c) c.Enabled = on;
    }

    static void SetAlpha(SpriteRenderer r, float alpha)
    {
        var c = r.Color;
        c.a = alpha;
        r.Color = c;
    }
}
