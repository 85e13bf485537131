using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A black overlay for scene changes: a scene opens by fading it out; enabling it again fades to black.</summary>
public sealed class TransisionScene : Behaviour
{
    public float alpha;
    public float fadeStep;
    public bool fadingIn;

    SpriteRenderer? sprite;

    protected override void Awake() => sprite = GetComponent<SpriteRenderer>();

    protected override void OnEnable() => fadingIn = true;

    protected override void Start() => fadingIn = false;

    protected override void Step()
    {
        alpha = fadingIn ? MathF.Min(alpha + fadeStep, 1f) : MathF.Max(alpha - fadeStep, 0f);
        if (sprite != null) sprite.Color = new Color(0f, 0f, 0f, alpha);
    }
}
