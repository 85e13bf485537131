using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the spear into a seat's weapon object: the shaft body with its hit box, the two indicators and the spin's
/// mark and whirl, and the spear it throws, with every tuning value of the spear.
/// </summary>
public static class LancierPrefab
{
    const float SpearMass = 1.2f;
    const float SpearAngularDrag = 4f;
    const float SteerForce = 3800f;
    /// <summary>The fighter's back hand is pulled the other way, so that the spear levers toward the stick.</summary>
    const float CounterForce = 600f;
    const float Depth = -0.3f;
    /// <summary>The shaft's point held by the front hand, below its middle.</summary>
    public static readonly Vector2 GripPoint = new(0f, -0.45f);

    public const float SpearDamage = 0.11f;
    public const float ThrownDamage = 0.13f;
    const float ClashForce = 6f, HeadForce = 3f, BodyForce = 3f, LimbForce = 2f;

    const float ThrownMass = 0.8f;
    const int ThrownLifetime = 200;

    static readonly Lazy<ArmeObject> sounds = new(() => new ArmeObject
    {
        soundClash = new List<SoundClip>(BladeSounds.Clash),
        soundHit = new List<SoundClip>(BladeSounds.Hit),
    });

    /// <summary>
    /// Fills a seat's (switched-off) spear object and returns its behaviour; <paramref name="counterBody"/> (the
    /// fighter's back hand) and <paramref name="holder"/> may be null.
    /// </summary>
    public static Lancier Build(SceneObject weapon, bool seatOne, SceneObject? ownerFighter, RigidBody? counterBody, PlayerDirection? holder)
    {
        int layer = Layers.WeaponsOf(seatOne);
        var body = WeaponBody.Make(weapon, seatOne, SpearMass, SpearAngularDrag, Depth);
        var (throwBand, spinBand, mark) = AddSpear(weapon);

        var sparks = HitSparksPrefab.Build(weapon, "Spear");
        HitBoxes.Add(weapon, sparks, ownerFighter, HitBox(SpearDamage));
        var thrown = BuildThrown(weapon, layer, sparks, ownerFighter);
        var whirl = BuildWhirl(weapon);

        var w = weapon.AddComponent<Lancier>();
        w.isPlayerTwo = !seatOne;
        w.sideColour = seatOne;
        w.steerForce = SteerForce;
        w.steerBody = body;
        w.counterBody = counterBody;
        w.counterForce = CounterForce;
        w.holderDirection = holder;
        w.indicatorSprite = throwBand;
        w.spinIndicator = spinBand;
        w.spinMark = mark;
        w.spinEffect = whirl;
        w.actionClip = LancierSounds.Special;
        w.spawnedObject = thrown;
        w.detachOnStart.Add(thrown);
        w.detachOnStart.Add(sparks);
        return w;
    }

    /// <summary>The spear's row builder: held in the front hand, the back hand pulled against the stick, linked to the sticks and the fighter's controls.</summary>
    public static void Equip(IReadOnlyList<SceneObject> pieces, FighterBuild fighter, bool seatOne, TouchSticks sticks)
    {
        var w = Build(pieces[0], seatOne, fighter.Root, fighter.Parts[FighterPrefab.ForearmL], fighter.Controller);
        WeaponGrip.Pin(w.SceneObject, GripPoint, WeaponGrip.FrontHand(fighter), WeaponGrip.FrontHandPoint);
        WeaponGrip.LinkSeat(fighter, w, ref w.input, sticks);
    }

    static HitBoxTuning HitBox(float damage) => new(damage, ClashForce, HeadForce, BodyForce, LimbForce, sounds.Value);

    // The shaft and head colliders, and the drawing with the two indicator bands and the spin's mark.
    static (SpriteRenderer throwBand, SpriteRenderer spinBand, SceneObject mark) AddSpear(SceneObject o)
    {
        var shaft = o.AddComponent<BoxCollider>();
        shaft.Size = new Vector2(LancierArt.ShaftWidth, LancierArt.ShaftLength);
        var head = o.AddComponent<BoxCollider>();
        head.Size = new Vector2(LancierArt.HeadWidth * 0.8f, LancierArt.HeadLength);
        head.Offset = LancierArt.HeadCentre;
        return AddArt(o);
    }

    /// <summary>The spear's picture for the menu: the spear as it is drawn in play, its spin mark hidden.</summary>
    public static void Art(SceneObject weapon) => AddArt(WeaponSprites.PictureRoot(weapon));

    static (SpriteRenderer throwBand, SpriteRenderer spinBand, SceneObject mark) AddArt(SceneObject o)
    {
        WeaponSprites.AddOutlined(o, "Shaft", LancierArt.Shaft, LancierArt.ShaftColour, Vector2.Zero, 0.05f);
        WeaponSprites.AddOutlined(o, "Head", LancierArt.Head, LancierArt.HeadColour, LancierArt.HeadCentre, 0.04f);
        WeaponSprites.Add(o, "Ridge", LancierArt.Ridge, LancierArt.RidgeColour, LancierArt.HeadCentre, 0.035f);
        WeaponSprites.AddOutlined(o, "Butt", LancierArt.Butt, LancierArt.ButtColour, LancierArt.ButtCentre, 0.03f);
        var band = WeaponSprites.AddOutlined(o, "Band", LancierArt.Band, LancierArt.ButtColour, LancierArt.BandCentre, 0.02f);
        var spinBand = WeaponSprites.AddOutlined(o, "Spin Band", LancierArt.Band, LancierArt.ButtColour, LancierArt.SpinBandCentre, 0.02f);
        var mark = new SceneObject("Spin Mark", o) { Layer = o.Layer };
        mark.Transform.LocalPosition = new Vector3(LancierArt.SpinBandCentre, 0f);
        WeaponSprites.AddOutlined(mark, "Spin Arrow", LancierArt.SpinArrow, LancierArt.SpinMarkColour, new Vector2(0.2f, 0.1f), 0f, 90f);
        WeaponSprites.AddOutlined(mark, "Spin Arrow", LancierArt.SpinArrow, LancierArt.SpinMarkColour, new Vector2(-0.2f, -0.1f), 0f, -90f);
        mark.SetActive(false);
        return (band, spinBand, mark);
    }

    static SceneObject BuildThrown(SceneObject weapon, int layer, SceneObject sparks, SceneObject? ownerFighter)
    {
        var o = new SceneObject("Thrown Spear", weapon) { Layer = layer, Tag = Tags.weaponTag };
        var body = o.AddComponent<RigidBody>();
        body.Mass = ThrownMass;
        body.AngularDrag = 2f;
        var shaft = o.AddComponent<BoxCollider>();
        shaft.Size = new Vector2(LancierArt.ShaftWidth, LancierArt.ShaftLength);
        var head = o.AddComponent<BoxCollider>();
        head.Size = new Vector2(LancierArt.HeadWidth * 0.8f, LancierArt.HeadLength);
        head.Offset = LancierArt.HeadCentre;
        WeaponSprites.AddOutlined(o, "Shaft", LancierArt.Shaft, LancierArt.ShaftColour, Vector2.Zero, 0.05f);
        WeaponSprites.AddOutlined(o, "Head", LancierArt.Head, LancierArt.HeadColour, LancierArt.HeadCentre, 0.04f);
        WeaponSprites.Add(o, "Ridge", LancierArt.Ridge, LancierArt.RidgeColour, LancierArt.HeadCentre, 0.035f);
        WeaponSprites.AddOutlined(o, "Band", LancierArt.Band, LancierArt.ButtColour, LancierArt.BandCentre, 0.02f);
        HitBoxes.Add(o, sparks, ownerFighter, HitBox(ThrownDamage));
        o.AddComponent<DestroyInTime>().lifetime = ThrownLifetime;
        o.AddComponent<teleportable>();
        o.SetActive(false);
        return o;
    }

    // A whirl of streaks around the spear when the spin starts.
    static SceneObject BuildWhirl(SceneObject weapon)
    {
        var o = new SceneObject("Spear Whirl", weapon);
        var p = EffectBursts.OneShot(o, ParticleLook.Streak, 0.05f, 26);
        p.StartColor = new Color(1f, 1f, 1f, 0.8f);
        p.ColorOverLifetime = new ColorGradient(Color.white, Color.white.WithAlpha(0f));
        p.StartSpeed = new ValueRange(3f, 8f);
        p.StartSize = new ValueRange(0.06f, 0.14f);
        p.StartLifetime = new ValueRange(0.2f, 0.45f);
        p.Radius = 1.1f;
        o.AddComponent<HideWhenBurstEnds>();
        o.SetActive(false);
        return o;
    }
}
