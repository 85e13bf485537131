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

    public ICrossbowHold? ownerCrossbow;
    public SceneObject? ownerFighter;
    public Collider? ownCollider;

    readonly List<SpriteRenderer> sprites = new(32);
    readonly LayerSave layers = new();
    Action? restore;

    protected override void Awake() => restore = removeInvis;

    protected override void OnEnable()
    {
        if (ownCollider != null) ownCollider.Enabled = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var part = other.SceneObject;
        if (ownerFighter == null || !Layers.IsFighterParts(part.Layer) || part.Parent != ownerFighter) return;
        if (ownCollider != null) ownCollider.Enabled = false;
        Invoke(restore ??= removeInvis, InvisibleSeconds);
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

    /// <summary>Ends the vanishing: opaque again, every object back on the very layer it had.</summary>
    public void removeInvis()
    {
        SetCrossbowCollider(true);
        if (ownerFighter != null)
        {
            ownerFighter.GetComponentsInChildren(sprites);
            for (int i = 0; i < sprites.Count; i++) SetAlpha(sprites[i], 1f);
            sprites.Clear();
        }
        layers.RestoreAll();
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
