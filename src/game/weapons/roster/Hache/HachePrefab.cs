using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the axe into a seat's weapon object: the haft and bit with their hit box and readiness edge, the trigger
/// area that finds the ground during the slam, and the shock wave, with every tuning value of the axe.
/// </summary>
public static class HachePrefab
{
    const float AxeMass = 1.5f;
    const float AxeAngularDrag = 2f;
    const float SteerForce = 4500f;
    const float Depth = -0.3f;
    /// <summary>The haft's point held by the hand, near its lower end.</summary>
    public static readonly Vector2 GripPoint = new(0f, -HacheArt.HaftLength * 0.5f + 0.22f);

    public const float BitDamage = 0.13f;
    public const float ShockDamage = 0.12f;
    const float ClashForce = 4f, HeadForce = 3f, BodyForce = 3f, LimbForce = 2f;

    const float SlamAreaRadius = 0.55f;
    const float ShockStartScale = 0.6f, ShockGrowth = 0.22f;
    const int ShockLifetime = 22;

    static readonly Lazy<ArmeObject> sounds = new(() => new ArmeObject
    {
        soundClash = new List<SoundClip>(BladeSounds.Clash),
        soundHit = new List<SoundClip>(BladeSounds.Hit),
    });

    /// <summary>Fills a seat's (switched-off) axe object and returns its behaviour; <paramref name="ownerBody"/> (the fighter's body) may be null.</summary>
    public static Hache Build(SceneObject weapon, bool seatOne, SceneObject? ownerFighter, RigidBody? ownerBody)
    {
        int layer = Layers.WeaponsOf(seatOne);
        var body = WeaponBody.Make(weapon, seatOne, AxeMass, AxeAngularDrag, Depth);
        var haft = weapon.AddComponent<BoxCollider>();
        haft.Size = new Vector2(HacheArt.HaftWidth, HacheArt.HaftLength);
        var bit = weapon.AddComponent<BoxCollider>();
        bit.Size = new Vector2(HacheArt.BitLength, HacheArt.BitHeight * 0.8f);
        bit.Offset = HacheArt.BitCentre;

        var edge = AddArt(weapon);

        var area = new SceneObject("Axe Slam Area", weapon) { Layer = layer };
        area.Transform.LocalPosition = new Vector3(HacheArt.BitCentre, 0f);
        var circle = area.AddComponent<CircleCollider>();
        circle.Radius = SlamAreaRadius;
        circle.IsTrigger = true;

        var sparks = HitSparksPrefab.Build(weapon, "Axe");
        HitBoxes.Add(weapon, sparks, ownerFighter, HitBox(BitDamage));
        sparks.SetParent(null);

        var w = weapon.AddComponent<Hache>();
        w.isPlayerTwo = !seatOne;
        w.sideColour = seatOne;
        w.steerForce = SteerForce;
        w.steerBody = body;
        w.ownerBody = ownerBody;
        w.indicatorSprite = edge;
        w.actionClip = HacheSounds.Slam;
        w.spawnedObject = BuildShock(layer, seatOne);
        return w;
    }

    /// <summary>The axe's row builder: gripped in the front hand, throwing the fighter's chest, linked to the sticks and the fighter's controls.</summary>
    public static void Equip(IReadOnlyList<SceneObject> pieces, FighterBuild fighter, bool seatOne, TouchSticks sticks)
    {
        var w = Build(pieces[0], seatOne, fighter.Root, fighter.Health.mainBody);
        WeaponGrip.Pin(w.SceneObject, GripPoint, WeaponGrip.FrontHand(fighter), WeaponGrip.FrontHandPoint);
        WeaponGrip.LinkSeat(fighter, w, ref w.input, sticks);
    }

    /// <summary>The axe's picture for the menu: the axe as it is drawn in play.</summary>
    public static void Art(SceneObject weapon) => AddArt(WeaponSprites.PictureRoot(weapon));

    static SpriteRenderer AddArt(SceneObject weapon)
    {
        WeaponSprites.AddOutlined(weapon, "Haft", HacheArt.Haft, HacheArt.HaftColour, Vector2.Zero, 0.05f);
        WeaponSprites.AddOutlined(weapon, "Knob", HacheArt.Knob, HacheArt.KnobColour, new Vector2(0f, -HacheArt.HaftLength * 0.5f), 0.06f);
        WeaponSprites.AddOutlined(weapon, "Bit", HacheArt.Bit, HacheArt.BitColour, HacheArt.BitCentre, 0.03f);
        var edge = WeaponSprites.Add(weapon, "Edge", HacheArt.Edge, IndicatorColours.white, HacheArt.BitCentre, 0.02f);
        WeaponSprites.AddOutlined(weapon, "Cheek", HacheArt.Cheek, HacheArt.CheekColour, new Vector2(0.02f, HacheArt.BitCentre.Y), 0.01f);
        return edge;
    }

    static HitBoxTuning HitBox(float damage) => new(damage, ClashForce, HeadForce, BodyForce, LimbForce, sounds.Value);

    // A ring that spreads from the slam, hurting the other seat's parts it reaches, with a puff of dust.
    static SceneObject BuildShock(int layer, bool seatOne)
    {
        var shock = BlastPrefab.BuildGrowingHitBox("Axe Shock Wave", layer, ShockStartScale, ShockGrowth, ShockDamage, ShockLifetime);
        var o = shock.SceneObject;
        var hurt = o.GetComponent<ColisionAera>()!;
        hurt.spareSeatOne = seatOne;
        hurt.spareSeatTwo = !seatOne;
        var dust = EffectBursts.OneShot(new SceneObject("Axe Shock Dust", o), ParticleLook.Circle, 0.05f, 22);
        dust.StartColor = new Color(0.75f, 0.68f, 0.58f, 0.8f);
        dust.ColorOverLifetime = new ColorGradient(Color.white, Color.white.WithAlpha(0f));
        dust.StartSpeed = new ValueRange(2f, 7f);
        dust.StartSize = new ValueRange(0.15f, 0.35f);
        dust.StartLifetime = new ValueRange(0.25f, 0.5f);
        dust.GravityModifier = 0.5f;
        return o;
    }
}
