using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A crumbling block: its first touch starts it shrinking on both axes together until it is gone.</summary>
public sealed class small : Behaviour
{
    /// <summary>The shrink takes this many steps per unit of scale on the x axis.</summary>
    public const float StepsPerUnit = 25f;
    public const float GoneBelow = 1f;

    public small? crumbler;
    public Collider? boxCollider;
    public SpriteRenderer? blockSprite;
    public bool shrinking;
    public float shrinkRatio, velX, velY;

    protected override void Step()
    {
        if (!shrinking) return;
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(s.X - velX, s.Y - velY, 0f);
        if (MathF.Abs(Transform.LocalScale.X) >= GoneBelow) return;
        if (crumbler != null) crumbler.Enabled = false;
        if (boxCollider != null) boxCollider.Enabled = false;
        if (blockSprite != null) blockSprite.Enabled = false;
        shrinking = false;
    }

    protected override void OnContactEnter(Collision collision)
    {
        if (crumbler == null || !crumbler.Enabled || shrinking) return;
        var s = Transform.LocalScale;
        // With a zero axis the ratio has no meaning: such a block has no shape to crumble.
        if (s.X == 0f || s.Y == 0f) return;
        shrinking = true;
        shrinkRatio = MathF.Abs(s.X / s.Y);
        velX = Sign(s.X) / StepsPerUnit;
        velY = Sign(s.Y) / shrinkRatio / StepsPerUnit;
    }

    static float Sign(float v) => v > 0f ? 1f : -1f;
}
