using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the ice cream into a seat's weapon object: the cone body with its hit box and readiness rim, and the
/// pre-made scoop it throws, with every tuning value of the ice cream.
/// </summary>
public static class IceCreamPrefab
{
    const float ConeMass = 0.4f;
    const float ConeAngularDrag = 2f;
    const float SteerForce = 3500f;
    const float Depth = -0.3f;
    /// <summary>The cone's point held by the hand, near its tip.</summary>
    public static readonly Vector2 GripPoint = new(0f, -0.45f);

    public const float ConeDamage = 0.08f;
    public const float ScoopDamage = 0.1f;
    const float ClashForce = 5f, HeadForce = 3f, BodyForce = 3f, LimbForce = 2f;

    const float ScoopMass = 1f;
    /// <summary>A thrown scoop melts away after this many steps.</summary>
    public const int ScoopLifetime = 250;

    static readonly Lazy<ArmeObject> sounds = new(() => new ArmeObject
    {
        soundClash = new List<SoundClip>(IceCreamSounds.Clash),
        soundHit = new List<SoundClip>(IceCreamSounds.Hit),
    });

    /// <summary>Fills a seat's (switched-off) ice cream object and returns its behaviour.</summary>
    public static IceCream Build(SceneObject weapon, bool seatOne, SceneObject? ownerFighter)
    {
        int layer = Layers.WeaponsOf(seatOne);
        var body = WeaponBody.Make(weapon, seatOne, ConeMass, ConeAngularDrag, Depth);
        var cone = weapon.AddComponent<BoxCollider>();
        cone.Size = new Vector2(IceCreamArt.ConeWidth * 0.7f, IceCreamArt.ConeLength);
        cone.Offset = IceCreamArt.ConeCentre;
        var top = weapon.AddComponent<CircleCollider>();
        top.Radius = IceCreamArt.ScoopDiameter * 0.5f;
        top.Offset = IceCreamArt.ScoopCentre;

        var rim = AddArt(weapon);

        var sparks = HitSparksPrefab.Build(weapon, "Ice Cream");
        HitBoxes.Add(weapon, sparks, ownerFighter, HitBox(ConeDamage));
        var scoop = BuildScoop(weapon, layer, sparks, ownerFighter);

        var w = weapon.AddComponent<IceCream>();
        w.isPlayerTwo = !seatOne;
        w.sideColour = seatOne;
        w.steerForce = SteerForce;
        w.indicatorSprite = rim;
        w.actionClip = IceCreamSounds.Throw;
        w.spawnedObject = scoop;
        w.detachOnStart.Add(scoop);
        w.detachOnStart.Add(sparks);
        return w;
    }

    /// <summary>The ice cream's row builder: built into the fighter's weapon object, gripped in the front hand, linked to the sticks and the fighter's controls.</summary>
    public static void Equip(IReadOnlyList<SceneObject> pieces, FighterBuild fighter, bool seatOne, TouchSticks sticks)
    {
        var w = Build(pieces[0], seatOne, fighter.Root);
        WeaponGrip.Pin(w.SceneObject, GripPoint, WeaponGrip.FrontHand(fighter), WeaponGrip.FrontHandPoint);
        WeaponGrip.LinkSeat(fighter, w, ref w.input, sticks);
    }

    /// <summary>The ice cream's picture for the menu: the cone as it is drawn in play.</summary>
    public static void Art(SceneObject weapon) => AddArt(WeaponSprites.PictureRoot(weapon));

    static SpriteRenderer AddArt(SceneObject weapon)
    {
        WeaponSprites.AddOutlined(weapon, "Cone", IceCreamArt.Cone, IceCreamArt.ConeColour, IceCreamArt.ConeCentre, 0.04f);
        WeaponSprites.Add(weapon, "Cone Shade", IceCreamArt.ConeShade, IceCreamArt.ConeShadeColour,
            IceCreamArt.ConeCentre + new Vector2(IceCreamArt.ConeWidth * 0.25f, 0f), 0.03f);
        IceCreamArt.AddScoop(weapon, IceCreamArt.ScoopCentre, 0.06f);
        return WeaponSprites.AddOutlined(weapon, "Rim", IceCreamArt.Rim, IndicatorColours.white, IceCreamArt.RimCentre, 0f);
    }

    static HitBoxTuning HitBox(float damage) => new(damage, ClashForce, HeadForce, BodyForce, LimbForce, sounds.Value);

    static SceneObject BuildScoop(SceneObject weapon, int layer, SceneObject sparks, SceneObject? ownerFighter)
    {
        var o = new SceneObject("Ice Cream Scoop", weapon) { Layer = layer, Tag = Tags.weaponTag };
        var body = o.AddComponent<RigidBody>();
        body.Mass = ScoopMass;
        body.AngularDrag = 1f;
        var c = o.AddComponent<CircleCollider>();
        c.Radius = IceCreamArt.ScoopDiameter * 0.5f;
        IceCreamArt.AddScoop(o, Vector2.Zero, 0f);
        HitBoxes.Add(o, sparks, ownerFighter, HitBox(ScoopDamage));
        o.AddComponent<DestroyInTime>().lifetime = ScoopLifetime;
        o.AddComponent<teleportable>();
        o.SetActive(false);
        return o;
    }
}
