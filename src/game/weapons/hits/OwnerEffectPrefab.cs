using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the effects that act on their weapon's own fighter and the small stun objects: the teleport orb and knife,
/// the crossbow's vanishing cloud, the banana and the electric shock flash. Each comes back switched off.
/// </summary>
public static class OwnerEffectPrefab
{
    const int EffectOrder = 105;
    const float OrbDiameter = 0.55f;
    const float BananaMass = 0.15f;

    /// <summary>A teleport orb that brings its owner's ragdoll to it, with the burst its owner arrives in.</summary>
    public static teleport BuildTeleportOrb(string name, int layer, SceneObject? ownerFighter, Transform? ownerPart, Vector2 exitSpeed)
    {
        var o = new SceneObject(name) { Layer = layer };
        var body = o.AddComponent<RigidBody>();
        body.Mass = 0.1f;
        body.GravityScale = 0f;
        o.AddComponent<CircleCollider>().Radius = OrbDiameter * 0.5f;
        ShotArt.Piece(o, "Glow", ShotArt.Disc(OrbDiameter * 1.8f), ShotArt.TeleportColour.WithAlpha(0.3f), Vector2.Zero, 0f, EffectOrder);
        ShotArt.Outlined(o, "Orb", ShotArt.Disc(OrbDiameter), ShotArt.TeleportColour, Vector2.Zero, 0.03f, EffectOrder + 1);
        o.AddComponent<soundProj>().shotClip = ShotSounds.Warp;
        var t = o.AddComponent<teleport>();
        t.ownerFighter = ownerFighter;
        t.ownerPart = ownerPart;
        t.exitSpeedX = exitSpeed.X;
        t.exitSpeedY = exitSpeed.Y;
        t.arrivalEffect = ArrivalBurst(name + " Arrival");
        o.SetActive(false);
        return t;
    }

    /// <summary>The knife-fast teleport: a small spinning blade its owner follows halfway beyond.</summary>
    public static teleportKnife BuildTeleportKnife(string name, int layer, SceneObject? ownerFighter, Transform? ownerPart, Vector2 exitSpeed)
    {
        var o = new SceneObject(name) { Layer = layer, Tag = Tags.weaponTag };
        var body = o.AddComponent<RigidBody>();
        body.Mass = 0.1f;
        body.GravityScale = 0f;
        o.AddComponent<BoxCollider>().Size = new Vector2(0.5f, 0.1f);
        ShotArt.Outlined(o, "Blade", Sprite.Polygon(new(0.3f, 0f), new(-0.1f, 0.07f), new(-0.1f, -0.07f)), ShotArt.SteelColour, Vector2.Zero, 0.02f, EffectOrder);
        ShotArt.Piece(o, "Handle", Sprite.Rectangle(0.16f, 0.06f), ShotArt.TeleportColour, new Vector2(-0.17f, 0f), 0f, EffectOrder);
        o.AddComponent<soundProj>().shotClip = ShotSounds.Warp;
        var k = o.AddComponent<teleportKnife>();
        k.ownerFighter = ownerFighter;
        k.ownerPart = ownerPart;
        k.exitSpeedX = exitSpeed.X;
        k.exitSpeedY = exitSpeed.Y;
        o.SetActive(false);
        return k;
    }

    /// <summary>The crossbow's vanishing cloud: its owner's own body walking into it turns the owner intangible for half a second.</summary>
    public static dividBullet BuildVanishCloud(string name, int layer, SceneObject? ownerFighter, ICrossbowHold? crossbow)
    {
        var o = new SceneObject(name) { Layer = layer };
        var area = o.AddComponent<CircleCollider>();
        area.Radius = 0.6f;
        area.IsTrigger = true;
        ShotArt.Piece(o, "Cloud", ShotArt.Disc(1.2f), new Color(0.85f, 0.8f, 1f, 0.35f), Vector2.Zero, 0f, EffectOrder);
        ShotArt.Piece(o, "Puff", ShotArt.Disc(0.6f), new Color(1f, 1f, 1f, 0.35f), new Vector2(0.25f, 0.15f), 0f, EffectOrder + 1);
        var d = o.AddComponent<dividBullet>();
        d.ownerFighter = ownerFighter;
        d.ownerCrossbow = crossbow;
        d.ownCollider = area;
        o.SetActive(false);
        return d;
    }

    /// <summary>A banana on the floor that spin-stuns for the given seconds whoever slips on it.</summary>
    public static banana BuildBanana(string name, float stunSeconds)
    {
        var o = new SceneObject(name) { Layer = Layers.Default };
        var body = o.AddComponent<RigidBody>();
        body.Mass = BananaMass;
        var c = o.AddComponent<CapsuleCollider>();
        c.Size = new Vector2(ShotArt.BananaLength, 0.18f);
        c.Friction = 0.1f;
        ShotArt.Outlined(o, "Peel", ShotArt.Banana, ShotArt.BananaColour, Vector2.Zero, 0.03f, EffectOrder - 20);
        ShotArt.Piece(o, "Tip", ShotArt.Disc(0.07f), ShotArt.BananaTipColour, new Vector2(ShotArt.BananaLength * 0.48f, 0.02f), 0f, EffectOrder - 19);
        var b = o.AddComponent<banana>();
        b.ownBody = body;
        b.stunSeconds = stunSeconds;
        b.Enabled = false;
        o.SetActive(false);
        return b;
    }

    /// <summary>The flash of an electric shock: crackling arcs that die out fast.</summary>
    public static SceneObject BuildShock(string name)
    {
        var o = new SceneObject(name);
        ShotArt.Piece(o, "Flash", ShotArt.Spark, ShotArt.ElectricColour.WithAlpha(0.8f), Vector2.Zero, 0f, EffectOrder);
        var arcs = EffectBursts.OneShot(o, ParticleLook.Streak, 0.05f, 20);
        arcs.SortingOrder = EffectOrder + 1;
        arcs.StartColor = ShotArt.ElectricColour;
        arcs.StartSize = new ValueRange(0.05f, 0.12f);
        arcs.StartSpeed = new ValueRange(3f, 9f);
        arcs.StartLifetime = new ValueRange(0.08f, 0.2f);
        arcs.ColorOverLifetime = new ColorGradient(Color.white, ShotArt.ElectricColour.WithAlpha(0f));
        o.AddComponent<HideWhenBurstEnds>();
        o.SetActive(false);
        return o;
    }

    static ParticleSystem ArrivalBurst(string name)
    {
        var o = new SceneObject(name);
        var p = EffectBursts.OneShot(o, ParticleLook.Circle, 0.05f, 24);
        p.SortingOrder = EffectOrder + 2;
        p.StartSize = new ValueRange(0.05f, 0.12f);
        p.StartSpeed = new ValueRange(1f, 4f);
        p.StartLifetime = new ValueRange(0.2f, 0.4f);
        p.ColorOverLifetime = new ColorGradient(Color.white, Color.white.WithAlpha(0f));
        o.AddComponent<HideWhenBurstEnds>();
        o.SetActive(false);
        return p;
    }
}
