using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A skin sprite that turns toward the fighter's last aim a few times a second.</summary>
public sealed class SkinOrientation : Behaviour
{
    public const float FirstFlip = 0.7f, FlipPeriod = 0.4f;
    const float Threshold = 0.1f;

    public PlayerDirection? playerDirection;
    public SpriteRenderer? skinSprite;
    /// <summary>Which way the drawing faces: the aim's x is multiplied by it.</summary>
    public float facingSign = 1f;
    public Vector2 lastAim;
    public bool flipYAxis;
    /// <summary>On: the sprite flips while the signed aim points its way; off: the other way round.</summary>
    public bool directFlip;

    protected override void Start()
    {
        skinSprite = GetComponent<SpriteRenderer>();
        InvokeRepeating(UpdateSkinFlip, FirstFlip, FlipPeriod);
    }

    public void UpdateSkinFlip()
    {
        if (playerDirection == null || skinSprite == null) return;
        if (playerDirection.aimDir != Vector2.Zero) lastAim = playerDirection.aimDir;
        float p = lastAim.X * facingSign;
        if (directFlip)
        {
            if (p > Threshold) skinSprite.FlipX = true;
            else if (p < Threshold) skinSprite.FlipX = false;
            return;
        }
        bool flip;
        if (p > Threshold) flip = false;
        else if (p < Threshold) flip = true;
        else return;
        if (flipYAxis) skinSprite.FlipY = flip;
        else skinSprite.FlipX = flip;
    }
}
