using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A fighter sprite in its seat's main colour (or black for seat two when asked), set at the round's start.</summary>
public sealed class skinad : Behaviour
{
    public bool followSeatTwo;
    public bool blackSeatTwo;
    public GameManager? gameManager;

    protected override void Start()
    {
        gameManager = GameManager.Instance;
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite == null || gameManager == null) return;
        if (followSeatTwo && blackSeatTwo) sprite.Color = Color.black;
        else sprite.Color = MainColourOf(gameManager, !followSeatTwo);
    }

    /// <summary>
    /// The seat's main colour as the menu derived it; before the menu ever set one (it is clear), the colour of the
    /// seat string's last part, which is how the menu derives it.
    /// </summary>
    public static Color MainColourOf(GameManager gm, bool seatOne)
    {
        var main = seatOne ? gm.mainColourP1 : gm.mainColourP2;
        if (main.a > 0f) return main;
        string fallback = seatOne ? GameManager.DefaultPartColoursP1 : GameManager.DefaultPartColoursP2;
        return ColourCodes.ColourOf(ColourCodes.CodeAt(seatOne ? gm.partColoursP1 : gm.partColoursP2, ColourCodes.PartCount - 1, fallback));
    }
}
