using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The paintbrush drawn by code, pointing along its local up axis from the grip: a long red-lacquered wooden handle,
/// a silver ferrule, and a tuft of bristles whose wet tip shows the ready colour (the indicator).
/// </summary>
public static class PinceauArt
{
    public const float HandleLength = 1.1f;
    public const float HandleWidth = 0.12f;
    public const float FerruleLength = 0.22f;
    public const float TuftLength = 0.38f;

    public static readonly Color HandleColour = Color.FromHex("B8322E");
    public static readonly Color FerruleColour = Color.FromHex("C9D1DA");
    public static readonly Color BristleColour = Color.FromHex("D9B27A");
    public static readonly Color InkColour = Color.FromHex("15161F");

    public static float FerruleY => HandleLength * 0.5f;
    public static float TuftY => FerruleY + FerruleLength;
    public static float TipY => TuftY + TuftLength;

    public static Vector2[] Handle() => [new(-HandleWidth * 0.35f, -HandleLength * 0.5f), new(HandleWidth * 0.35f, -HandleLength * 0.5f),
        new(HandleWidth * 0.5f, HandleLength * 0.5f), new(-HandleWidth * 0.5f, HandleLength * 0.5f)];
    public static Vector2[] Ferrule() => WeaponShapes.Box(-HandleWidth * 0.65f, FerruleY, HandleWidth * 0.65f, TuftY);
    public static Vector2[] Tuft() => [new(-HandleWidth * 0.7f, TuftY), new(HandleWidth * 0.7f, TuftY), new(HandleWidth * 0.9f, TuftY + TuftLength * 0.45f),
        new(0f, TipY), new(-HandleWidth * 0.9f, TuftY + TuftLength * 0.45f)];
    public static Vector2[] WetTip() => [new(-HandleWidth * 0.85f, TuftY + TuftLength * 0.4f), new(HandleWidth * 0.85f, TuftY + TuftLength * 0.4f), new(0f, TipY)];

    static readonly Lazy<Sprite> blob = new(() => Sprite.Circle(0.5f));
    static readonly Lazy<Sprite> blobRim = new(() => Sprite.Circle(0.62f));
    static readonly Lazy<Sprite> bar = new(() => Sprite.Rectangle(1f, 1f));
    static readonly Lazy<Sprite> barEdge = new(() => Sprite.Rectangle(1f, 0.12f));

    public static Sprite Blob => blob.Value;
    public static Sprite BlobRim => blobRim.Value;
    /// <summary>A bar one unit each way: its scale is its size.</summary>
    public static Sprite Bar => bar.Value;
    public static Sprite BarEdge => barEdge.Value;
}
