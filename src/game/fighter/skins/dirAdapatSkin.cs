using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A skin sprite that faces where its fighter aims, every physics step.</summary>
public sealed class dirAdapatSkin : Behaviour
{
    public PlayerDirection? playerDirection;
    public SpriteRenderer? skinSprite;

    protected override void Start()
    {
        // The sprite sits on a part of the fighter, whose root carries the controller.
        var up = SceneObject.Parent?.Parent;
        playerDirection = up?.GetComponentInChildren<PlayerDirection>();
        skinSprite = GetComponent<SpriteRenderer>();
    }

    protected override void Step()
    {
        if (playerDirection == null || skinSprite == null) return;
        float x = playerDirection.aimDir.X;
        if (x != 0f) skinSprite.FlipX = x < 0f;
    }
}
