/*
 * Divides the parent's scale out of this object and multiplies it into the sprite's size, recorded
 * once in Start, redoing both when the parent's version number changes.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Keeps a stretched tile's sliced sprite borders at their size by undoing the parent's scale.</summary>
public sealed class adaptSprite : Behaviour
{
    public SpriteRenderer? spriteRenderer;
    public Transform? parentTransform;
    public float sizeFactor = 1f;
    public Vector2 baseSize;

    int seenVersion = -1;

    protected override void Start()
    {
        if (spriteRenderer != null) baseSize = spriteRenderer.Size;
    }

    protected override void Frame()
    {
        if (parentTransform == null || parentTransform.Version == seenVersion) return;
        seenVersion = parentTransform.Version;
        var s = parentTransform.LocalScale;
        float sx = s.X, sy = s.Y;
        if (sx == 0f || sy == 0f || float.IsNaN(sx) || float.IsNaN(sy)) return;
        // With sizeFactor 1 and a parent scale of 2 by 4, the local scale becomes 0.5 by 0.25 and
        // a 1 by 1 sprite size becomes 2 by 4.
        Transform.LocalScale = new Vector3(sizeFactor / sx, sizeFactor / sy, sizeFactor);
        if (spriteRenderer != null) spriteRenderer.Size = new Vector2(baseSize.X * sx, baseSize.Y * sy);
    }
}
