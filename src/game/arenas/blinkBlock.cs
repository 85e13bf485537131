using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A blinking block: every three seconds its collider switches and its sprite turns solid or faint.</summary>
public sealed class blinkBlock : Behaviour
{
    public const int HalfPeriod = 150;
    public const float SolidAlpha = 1f, FaintAlpha = 0.5f, FaintBelow = 0.7f;

    public SpriteRenderer? blockSprite;
    public Collider? mainCollider;
    public int counter;

    protected override void Step()
    {
        int before = counter;
        counter++;
        if (before != HalfPeriod - 1) return;
        if (blockSprite != null)
        {
            var c = blockSprite.Color;
            blockSprite.Color = c.WithAlpha(c.a < FaintBelow ? SolidAlpha : FaintAlpha);
        }
        if (mainCollider != null) mainCollider.Enabled = !mainCollider.Enabled;
        counter = 0;
    }
}
