using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A sprite whose alpha fades in and, unless held at full, turns back and fades out again.</summary>
public sealed class transitionInScene : Behaviour
{
    /// <summary>The fade turns back once the next step would pass this alpha.</summary>
    const float TurnBackAlpha = 0.9f;

    public float alpha;
    public float fadeStep;
    public bool fadingIn;
    public bool holdAtFull;

    SpriteRenderer? sprite;

    protected override void Awake() => sprite = GetComponent<SpriteRenderer>();

    protected override void OnEnable() => fadingIn = true;

    protected override void Start() => fadingIn = holdAtFull;

    protected override void Step()
    {
        float s = fadeStep;
        if (fadingIn)
        {
            float n = alpha + s;
            if (n < 1f)
            {
                alpha = n;
                if (n + s > TurnBackAlpha && !holdAtFull) fadingIn = false;
            }
            else alpha = 1f;
        }
        else alpha = MathF.Max(alpha - s, 0f);
        if (sprite != null) sprite.Color = sprite.Color.WithAlpha(alpha);
    }
}
