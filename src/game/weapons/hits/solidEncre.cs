using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The shape of a coloured ink bar: it contracts into a square (each side a quarter of the way toward the other per
/// step), then shrinks by a half-unit step down to a side of 5; its box is on once the shape is small enough to fall
/// cleanly, and stays off while a fighter's part is inside it. Switched off on a black bar, whose box stays on.
/// </summary>
public sealed class solidEncre : Behaviour
{
    public const float SquareWithin = 0.1f;
    public const float SmallestSide = 5f;

    public float barScaleX, barScaleY;
    public float shrinkRate = 0.5f;
    public SpriteRenderer? colourBarSprite, blackBarSprite;
    public BoxCollider? boxCollider;
    /// <summary>The bar's fighter check.</summary>
    public InkBarRoom? room;
    bool wasOn;

    protected override void Start() => shrinkRate = 0.5f;

    protected override void OnEnable()
    {
        wasOn = false;
        if (boxCollider != null) boxCollider.Enabled = false;
    }

    protected override void OnDisable()
    {
        if (boxCollider != null) boxCollider.Enabled = true;
    }

    protected override void Step()
    {
        var s = Transform.LocalScale;
        float x = s.X, y = s.Y, a = barScaleX;
        if (MathF.Abs(MathF.Abs(x) - MathF.Abs(y)) > SquareWithin)
        {
            if (a > 1f && a < 15f && boxCollider != null) boxCollider.Enabled = true;
            barScaleX = x > y ? x - MathF.Abs(x - y) / 4f : x + MathF.Abs(y - x) / 4f;
            barScaleY = y > x ? y - MathF.Abs(y - x) / 4f : y + MathF.Abs(x - y) / 4f;
        }
        else
        {
            if (a > SmallestSide)
            {
                a -= shrinkRate;
                barScaleX = barScaleY = a;
            }
            if (a < 13.5f && boxCollider != null) boxCollider.Enabled = true;
        }
        var next = new Vector3(barScaleX, barScaleY, 1f);
        // A box that comes on or grows around a fighter's part would trap it or tear it apart: while a part is
        // inside the new shape, the box stays off and the bar passes by.
        if (boxCollider != null && boxCollider.Enabled && room != null && (next != s || !wasOn) && room.FighterInside(next))
            boxCollider.Enabled = false;
        wasOn = boxCollider != null && boxCollider.Enabled;
        Transform.LocalScale = next;
    }
}
