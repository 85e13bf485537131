using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The light sabre drawn by code, along the local up axis with the hilt's top (the emitter) at the origin: a ribbed
/// metal hilt with a dark outline, a glowing blade (a soft coloured glow round a white core), and the three power
/// marks (a small crescent for the slash, a crystal for the shard, a ring on the pommel for the throw) and the shard.
/// </summary>
public static class lightsabArt
{
    public const float HiltLength = 0.5f, HiltWidth = 0.13f;
    public const float BladeLength = 1.8f, BladeWidth = 0.12f;
    const float GlowWidth = 0.24f;
    public const float ShardLength = 0.5f, ShardWidth = 0.2f;

    public static readonly Color HiltColour = Color.FromHex("A7AFBA");
    public static readonly Color RibColour = Color.FromHex("2B2D42");
    public static readonly Color EmitterColour = Color.FromHex("5C6470");
    public static readonly Color CoreColour = new(1f, 1f, 1f, 1f);
    public static readonly Color SlashMarkColour = Color.FromHex("FFD23F");
    public static readonly Color ShardMarkColour = Color.FromHex("7FE7FF");
    public static readonly Color ThrowMarkColour = Color.FromHex("FF4FD8");

    /// <summary>The blade's glow for a seat: blue for seat one, red for seat two.</summary>
    public static Color GlowColour(bool seatOne) => seatOne ? new Color(0.25f, 0.6f, 1f, 0.55f) : new Color(1f, 0.22f, 0.2f, 0.55f);

    static readonly Lazy<Sprite> hilt = new(() => Named(Sprite.RoundedRectangle(HiltWidth, HiltLength, 0.03f), "sabre hilt"));
    static readonly Lazy<Sprite> hiltOutline = new(() => Named(Sprite.RoundedRectangle(HiltWidth + 0.05f, HiltLength + 0.05f, 0.05f), "sabre hilt outline"));
    static readonly Lazy<Sprite> rib = new(() => Named(Sprite.Rectangle(HiltWidth + 0.01f, 0.035f), "sabre rib"));
    static readonly Lazy<Sprite> emitter = new(() => Named(Sprite.Rectangle(HiltWidth + 0.05f, 0.07f), "sabre emitter"));
    static readonly Lazy<Sprite> glow = new(() => Named(Sprite.Capsule(GlowWidth, BladeLength + GlowWidth * 0.5f), "sabre glow"));
    static readonly Lazy<Sprite> core = new(() => Named(Sprite.Capsule(BladeWidth * 0.6f, BladeLength), "sabre core"));
    static readonly Lazy<Sprite> shard = new(() => WeaponStroke.Named(ShardPoints(0f), "sabre shard"));
    static readonly Lazy<Sprite> shardOutline = new(() => WeaponStroke.Named(ShardPoints(WeaponStroke.OutlineWidth), "sabre shard outline"));
    static readonly Lazy<Sprite> ring = new(() => Named(Sprite.Circle(0.2f), "sabre throw mark"));
    static readonly Lazy<Sprite> ringHole = new(() => Named(Sprite.Circle(0.1f), "sabre throw mark hole"));

    public static Sprite Hilt => hilt.Value;
    public static Sprite HiltOutline => hiltOutline.Value;
    public static Sprite Rib => rib.Value;
    public static Sprite Emitter => emitter.Value;
    public static Sprite Glow => glow.Value;
    public static Sprite Core => core.Value;
    /// <summary>The thrown shard, a long crystal pointing up; also the shard power's mark, smaller.</summary>
    public static Sprite Shard => shard.Value;
    public static Sprite ShardOutline => shardOutline.Value;
    public static Sprite Ring => ring.Value;
    public static Sprite RingHole => ringHole.Value;

    /// <summary>The shard's diamond outline, grown by <paramref name="grow"/> for its dark edge.</summary>
    public static Vector2[] ShardPoints(float grow) =>
    [
        new(0f, ShardLength * 0.5f + grow * 2f),
        new(-ShardWidth * 0.5f - grow, -ShardLength * 0.1f),
        new(0f, -ShardLength * 0.5f - grow * 2f),
        new(ShardWidth * 0.5f + grow, -ShardLength * 0.1f),
    ];

    static Sprite Named(Sprite s, string name)
    {
        s.Name = name;
        return s;
    }
}
