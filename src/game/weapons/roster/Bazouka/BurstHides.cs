using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Hides a fused shot's further drawn parts once it has burst, and shows them again when it flies anew.</summary>
public sealed class BurstHides : Behaviour
{
    public Renderer[] parts = [];

    BombExplosion? fuse;

    protected override void Awake() => fuse = GetComponent<BombExplosion>();

    protected override void OnEnable() => Show(true);

    protected override void Step()
    {
        if (fuse != null && fuse.exploded) Show(false);
    }

    void Show(bool on)
    {
        for (int i = 0; i < parts.Length; i++) parts[i].Enabled = on;
    }
}
