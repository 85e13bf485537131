using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The infinity gauntlet drawn by code, pointing along its local up axis from the cuff: a golden glove with four
/// knuckles and a thumb, five small stones across the knuckles and the big power gem on the back of the hand (the
/// indicator), with its glow behind.
/// </summary>
public static class InfinityGauntletArt
{
    public const float HandWidth = 0.5f;
    public const float HandLength = 0.55f;
    public const float CuffLength = 0.4f;

    public static readonly Color GoldColour = Color.FromHex("E8B53A");
    public static readonly Color GoldShadeColour = Color.FromHex("B9832A");
    public static readonly Color SocketColour = Color.FromHex("6E4A16");
    public static readonly Color[] StoneColours =
        { Color.FromHex("4A7BFF"), Color.FromHex("FF3B3B"), Color.FromHex("FFD23F"), Color.FromHex("3BD16F"), Color.FromHex("B347FF") };

    static readonly Lazy<Sprite> outline = new(() => Sprite.RoundedRectangle(HandWidth + 0.08f, HandLength + 0.08f, 0.16f));
    static readonly Lazy<Sprite> hand = new(() => Sprite.RoundedRectangle(HandWidth, HandLength, 0.14f));
    static readonly Lazy<Sprite> cuffOutline = new(() => Sprite.RoundedRectangle(HandWidth * 0.8f + 0.08f, CuffLength + 0.06f, 0.06f));
    static readonly Lazy<Sprite> cuff = new(() => Sprite.RoundedRectangle(HandWidth * 0.8f, CuffLength, 0.05f));
    static readonly Lazy<Sprite> knuckle = new(() => Sprite.Circle(0.15f));
    static readonly Lazy<Sprite> knuckleOutline = new(() => Sprite.Circle(0.15f + 0.07f));
    static readonly Lazy<Sprite> thumb = new(() => Sprite.Capsule(0.13f, 0.3f));
    static readonly Lazy<Sprite> stone = new(() => Sprite.Circle(0.07f));
    static readonly Lazy<Sprite> gemSocket = new(() => Sprite.Circle(0.24f));
    static readonly Lazy<Sprite> gem = new(() => Sprite.Circle(0.18f));
    static readonly Lazy<Sprite> glow = new(() => Sprite.Circle(0.75f));

    public static Sprite Outline => outline.Value;
    public static Sprite Hand => hand.Value;
    public static Sprite CuffOutline => cuffOutline.Value;
    public static Sprite Cuff => cuff.Value;
    public static Sprite Knuckle => knuckle.Value;
    public static Sprite KnuckleOutline => knuckleOutline.Value;
    public static Sprite Thumb => thumb.Value;
    public static Sprite Stone => stone.Value;
    public static Sprite GemSocket => gemSocket.Value;
    public static Sprite Gem => gem.Value;
    public static Sprite Glow => glow.Value;
}
