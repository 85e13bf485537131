using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the portal gun into a seat's weapon object: its body with a bash hit box and the muzzle emitter, the two
/// portals it launches, and every tuning value of the gun.
/// </summary>
public static class PortalGunPrefab
{
    const float Mass = 0.6f;
    const float AngularDrag = 3f;
    /// <summary>Applied whole each step (not scaled by the step), 5 units ahead of the gun.</summary>
    const float SteerForce = 40f;
    const float Speed = 10f;
    const float Depth = -0.3f;
    const int PortalLifetime = 600;
    public static readonly Vector2 GripPoint = new(0f, -PortalGunArt.BodyLength * 0.5f);

    public const float BashDamage = 0.06f;
    const float ClashForce = 6f, HeadForce = 3f, BodyForce = 3f, LimbForce = 2f;

    static readonly Lazy<ArmeObject> sounds = new(() => new ArmeObject
    {
        soundClash = new List<SoundClip>(BladeSounds.Clash),
        soundHit = new List<SoundClip>(BoomerangSounds.Knocks),
    });

    /// <summary>Fills a seat's (switched-off) portal gun object and returns its behaviour.</summary>
    public static PortalGun Build(SceneObject weapon, bool seatOne, SceneObject? ownerFighter)
    {
        var body = WeaponBody.Make(weapon, seatOne, Mass, AngularDrag, Depth);
        weapon.AddComponent<BoxCollider>().Size = new Vector2(PortalGunArt.BodyWidth, PortalGunArt.BodyLength);
        var emitter = AddArt(weapon);

        var sparks = HitSparksPrefab.Build(weapon, "Portal Gun");
        HitBoxes.Add(weapon, sparks, ownerFighter, new HitBoxTuning(BashDamage, ClashForce, HeadForce, BodyForce, LimbForce, sounds.Value));

        var (a, b) = PortalPrefab.BuildPair(seatOne ? "Portal One" : "Portal Two", weapon, PortalLifetime);

        var g = weapon.AddComponent<PortalGun>();
        g.isPlayerTwo = !seatOne;
        g.body = body;
        g.steerForce = SteerForce;
        g.speed = Speed;
        g.indicatorSprite = emitter;
        g.portalA = a.SceneObject;
        g.portalB = b.SceneObject;
        g.portalClipA = PortalGunSounds.PortalA;
        g.effectClip = PortalGunSounds.PortalB;
        g.detachOnStart.Add(a.SceneObject);
        g.detachOnStart.Add(b.SceneObject);
        g.detachOnStart.Add(sparks);
        return g;
    }

    /// <summary>The portal gun's row builder: built, pinned to the front hand, the sticks and controls linked.</summary>
    public static void Equip(IReadOnlyList<SceneObject> pieces, FighterBuild fighter, bool seatOne, TouchSticks sticks)
    {
        var g = Build(pieces[0], seatOne, fighter.Root);
        WeaponGrip.Pin(g.SceneObject, GripPoint, WeaponGrip.FrontHand(fighter), WeaponGrip.FrontHandPoint);
        WeaponGrip.LinkSeat(fighter, g, ref g.input, sticks);
    }

    /// <summary>The weapon's picture for the menu: its sprites as in play.</summary>
    public static void Art(SceneObject weapon) => AddArt(weapon);

    static SpriteRenderer AddArt(SceneObject weapon)
    {
        float half = PortalGunArt.BodyLength * 0.5f;
        WeaponSprites.Add(weapon, "Portal Gun Grip", PortalGunArt.Grip, PortalGunArt.GripColour, new Vector2(0.12f, -half + 0.05f), 0.03f);
        WeaponSprites.Add(weapon, "Portal Gun Outline", PortalGunArt.ShellOutline, WeaponStroke.Outline, Vector2.Zero, 0.02f);
        WeaponSprites.Add(weapon, "Portal Gun Shell", PortalGunArt.Shell, PortalGunArt.ShellColour, Vector2.Zero, 0.01f);
        WeaponSprites.Add(weapon, "Portal Gun Stripe", PortalGunArt.Stripe, PortalGunArt.GripColour, new Vector2(-0.07f, -0.05f), 0.005f);
        WeaponSprites.Add(weapon, "Portal Gun Barrel", PortalGunArt.Barrel, PortalGunArt.BarrelColour, new Vector2(0f, half), 0f);
        return WeaponSprites.Add(weapon, "Portal Gun Emitter", PortalGunArt.Emitter, IndicatorColours.white, new Vector2(0f, half + 0.1f), -0.01f);
    }
}
