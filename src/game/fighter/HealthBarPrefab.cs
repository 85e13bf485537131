using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Builds a fighter's health bar: a dark rounded frame with a fill in the seat's colour, hovering over the fighter.</summary>
public static class HealthBarPrefab
{
    public const string ObjectName = "Health Bar";
    public const string FillName = "Health Bar Fill";

    /// <summary>Height over the followed body at which the bar hovers.</summary>
    const float HoverHeight = 2.3f;
    /// <summary>How fast the bar catches up with the fighter (per second, of the gap).</summary>
    const float FollowSpeed = 18f;
    const float FillLength = 2f * barre.HalfLength, FillHeight = 0.2f;
    const float FrameMargin = 0.08f;
    // Smaller z is drawn in front: the bar sits in front of the fighters.
    const float BarZ = -1.5f, FillZ = -0.05f;

    static readonly Color FrameColor = Color.FromHex("1B2233").WithAlpha(0.85f);
    static readonly Color SeatOneFill = Color.FromHex("4E8CF2"), SeatTwoFill = Color.FromHex("F25C54");

    /// <summary>Makes the bar over the given body; its <see cref="barre"/> sits on the fill object.</summary>
    public static SceneObject Build(SceneObject followed, bool seatOne, SceneObject? parent = null)
    {
        var root = new SceneObject(ObjectName, parent);
        var at = followed.Transform.Position2;
        root.Transform.Position = new Vector3(at.X, at.Y + HoverHeight, BarZ);
        var follow = root.AddComponent<suiveur>();
        follow.followed = followed;
        follow.keepTarget = true;
        follow.followSeatTwo = !seatOne;
        follow.followOffset = HoverHeight;
        follow.speed = FollowSpeed;

        var frame = root.AddComponent<SpriteRenderer>();
        frame.Sprite = Sprite.RoundedRectangle(FillLength + 2f * FrameMargin, FillHeight + 2f * FrameMargin, (FillHeight + 2f * FrameMargin) / 2f);
        frame.Color = FrameColor;

        var fillObj = new SceneObject(FillName, root);
        fillObj.Transform.LocalPosition = new Vector3(0f, 0f, FillZ);
        var fill = fillObj.AddComponent<SpriteRenderer>();
        fill.Sprite = Sprite.RoundedRectangle(FillLength, FillHeight, FillHeight / 2f);
        fill.Color = seatOne ? SeatOneFill : SeatTwoFill;

        var bar = fillObj.AddComponent<barre>();
        bar.barSprites = [frame, fill];
        return root;
    }
}
