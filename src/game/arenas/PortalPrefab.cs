using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds a pair of portals, each the other's partner: a floating oval with a trigger area that moves what enters,
/// a damage area that hurts fighters while the partner is out, a small solid core that stops it at walls and ground,
/// and a grey dot that shows while it stands alone. The portal gun launches them; an arena may place them too.
/// </summary>
public static class PortalPrefab
{
    public const float Width = 1.3f;
    public const float Height = 2.1f;
    const float Mass = 1f;
    /// <summary>A launched portal glides to a stop: its launch speed over this drag is how far it goes.</summary>
    const float Drag = 2.5f;
    const float TriggerRadius = 0.75f;
    const float CoreRadius = 0.3f;
    const float Depth = -0.2f;
    public const int DefaultLifetime = 600;

    public static readonly Color BlueRing = Color.FromHex("2E8BFF");
    public static readonly Color OrangeRing = Color.FromHex("FF8A1F");
    static readonly Color Swirl = Color.FromHex("10152A");
    static readonly Color IndicatorColour = new(0.75f, 0.75f, 0.8f, 0.9f);

    static readonly Lazy<SoundClip> passClip = new(() => new SoundSynth(0.45f)
        .Tone(Waveform.Sine, 300f, 1500f, 0.7f, new Envelope(0.01f, 0.1f, 0.3f))
        .Tone(Waveform.Triangle, 150f, 750f, 0.4f, new Envelope(0.01f, 0.1f, 0.3f))
        .Noise(0.25f, Envelope.Percussive(0.002f, 0.3f), 4000f, 1200f)
        .Normalize(0.7f).Build("portal pass", pitchVariation: 0.08f));

    /// <summary>The sound of a passage.</summary>
    public static SoundClip PassClip => passClip.Value;

    /// <summary>Two linked portals (blue, orange) under <paramref name="parent"/>, switched off.</summary>
    public static (Portal a, Portal b) BuildPair(string name, SceneObject? parent, int lifetime = DefaultLifetime)
    {
        var a = Build(name + " A", parent, BlueRing, lifetime);
        var b = Build(name + " B", parent, OrangeRing, lifetime);
        a.partner = b.SceneObject;
        b.partner = a.SceneObject;
        return (a, b);
    }

    static Portal Build(string name, SceneObject? parent, Color ring, int lifetime)
    {
        var o = new SceneObject(name, parent) { Layer = Layers.Default };
        o.Transform.LocalPosition = new Vector3(0f, 0f, Depth);
        var body = o.AddComponent<RigidBody>();
        body.Mass = Mass;
        body.GravityScale = 0f;
        body.Drag = Drag;
        body.AngularDrag = 5f;
        var area = o.AddComponent<CircleCollider>();
        area.Radius = TriggerRadius;
        area.IsTrigger = true;

        // The core meets only ground and surfaces, so a portal stops at a wall instead of flying through it.
        var core = new SceneObject("Portal Core", o) { Layer = Layers.Intangible };
        core.AddComponent<CircleCollider>().Radius = CoreRadius;

        var sting = new SceneObject("Portal Sting", o) { Layer = Layers.Default };
        var stingArea = sting.AddComponent<CircleCollider>();
        stingArea.Radius = TriggerRadius;
        stingArea.IsTrigger = true;
        var hit = sting.AddComponent<ColisionAera>();
        hit.keepCollider = true;
        hit.Enabled = false;

        AddArt(o, ring);
        var dot = ScenePieces.Put("Portal Alone", Sprite.Circle(0.3f), IndicatorColour, new Vector3(0f, 0f, -0.03f), o);

        var p = o.AddComponent<Portal>();
        p.partner = null;
        p.indicator = dot.SceneObject;
        p.hitArea = hit;
        p.lifetime = lifetime;
        p.effectClip = PassClip;
        o.SetActive(false);
        return p;
    }

    /// <summary>The portal's oval: a dark outline, the glowing ring and a dark swirl inside.</summary>
    public static void AddArt(SceneObject o, Color ring)
    {
        ScenePieces.Put("Portal Glow", Sprite.Capsule(Width + 0.5f, Height + 0.5f), ring.WithAlpha(0.3f), new Vector3(0f, 0f, 0.02f), o);
        ScenePieces.Put("Portal Outline", Sprite.Capsule(Width + 0.1f, Height + 0.1f), WeaponStroke.Outline, new Vector3(0f, 0f, 0.01f), o);
        ScenePieces.Put("Portal Ring", Sprite.Capsule(Width, Height), ring, Vector3.Zero, o);
        ScenePieces.Put("Portal Swirl", Sprite.Capsule(Width * 0.68f, Height * 0.75f), Swirl, new Vector3(0f, 0f, -0.01f), o);
        ScenePieces.Put("Portal Swirl Light", Sprite.Capsule(Width * 0.3f, Height * 0.42f), ring.WithAlpha(0.55f), new Vector3(0f, 0f, -0.02f), o);
    }
}
