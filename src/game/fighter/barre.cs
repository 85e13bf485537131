using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A fighter's health bar: shown for a while after each change, its length following the health.</summary>
public sealed class barre : Behaviour
{
    /// <summary>Frames the bar stays visible after a change.</summary>
    public const int ShowFrames = 150;
    /// <summary>Half the bar's full length: the shortened bar keeps its right end in place.</summary>
    public const float HalfLength = 0.9f;

    public SpriteRenderer?[] barSprites = new SpriteRenderer?[2];
    public int showTimer;
    public barre? self;
    public GameManager? gameManager;

    protected override void Start()
    {
        self = this;
        gameManager = GameManager.Instance;
        if (gameManager == null || !gameManager.healthBarsOn)
            foreach (var s in barSprites) if (s != null) s.Color = new Color(0f, 0f, 0f, 0f);
    }

    protected override void Frame()
    {
        showTimer--;
        if (showTimer >= 0) return;
        ShowSprites(false);
        Enabled = false;
    }

    /// <summary>Shows the bar at the given health (clamped to 0..1).</summary>
    public void ChangeHP(float h)
    {
        showTimer = ShowFrames;
        Enabled = true;
        ShowSprites(true);
        h = Mathf.Clamp01(h);
        var t = Transform;
        t.LocalScale = t.LocalScale with { X = h };
        t.LocalPosition = t.LocalPosition with { X = (1f - h) * HalfLength };
    }

    void ShowSprites(bool on)
    {
        foreach (var s in barSprites) if (s != null) s.Enabled = on;
    }
}
