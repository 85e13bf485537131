using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the gauntlets into a seat's two weapon objects: the gauntlet (with its behaviour and repelling field) on
/// the front hand and the fist on the back hand, each a hit box with a knuckle indicator and a punch trail, and the
/// two shock waves, with every tuning value of the gauntlets.
/// </summary>
public static class GauntletPrefab
{
    const float GauntletMass = 0.5f;
    const float GauntletAngularDrag = 3f;
    /// <summary>The punch drive's speed (the gauntlet goes at a 1.2th of it), and the stick's move while grounded (a 1.7th).</summary>
    const float PunchSpeed = 10f;
    const float SteerSpeed = 11f;
    const float Depth = -0.2f;

    public const float FistDamage = 0.1f;
    public const float ShockDamage = 0.1f;
    const float ClashForce = 5f, HeadForce = 3f, BodyForce = 3f, LimbForce = 2f;

    const float ShockMass = 0.8f;
    const int ShockLifetime = 45;

    static readonly Lazy<ArmeObject> sounds = new(() => new ArmeObject
    {
        soundClash = new List<SoundClip>(GauntletSounds.Clash),
        soundHit = new List<SoundClip>(GauntletSounds.Hit),
    });

    /// <summary>Fills one of a seat's (switched-off) gauntlet objects: body, collider, art and hit box; returns its knuckle indicator.</summary>
    public static SpriteRenderer BuildFist(SceneObject o, bool seatOne, SceneObject? ownerFighter, SceneObject sparks)
    {
        WeaponBody.Make(o, seatOne, GauntletMass, GauntletAngularDrag, Depth);
        var box = o.AddComponent<BoxCollider>();
        box.Size = GauntletArt.FistSize;
        box.Offset = GauntletArt.FistCentre;
        var knuckles = AddArt(o);
        HitBoxes.Add(o, sparks, ownerFighter, HitBox(FistDamage));
        return knuckles;
    }

    /// <summary>Fills the gauntlet and the fist objects and returns the behaviour (on the gauntlet), its links to a fighter left unset.</summary>
    public static Gauntlet Build(SceneObject gauntlet, SceneObject fist, bool seatOne, SceneObject? ownerFighter)
    {
        int layer = Layers.WeaponsOf(seatOne);
        var sparks = HitSparksPrefab.Build(gauntlet, "Gauntlet");
        var indicatorA = BuildFist(gauntlet, seatOne, ownerFighter, sparks);
        var indicatorB = BuildFist(fist, seatOne, ownerFighter, sparks);
        sparks.SetParent(null);
        var (effector, area) = RepelField.Build(gauntlet, GauntletArt.FistCentre, seatOne);

        var g = gauntlet.AddComponent<Gauntlet>();
        g.isPlayerTwo = !seatOne;
        g.speed = PunchSpeed;
        g.steerPart = gauntlet;
        g.steerSpeed = SteerSpeed;
        g.fistPart = fist;
        g.indicatorSprite = indicatorA;
        g.indicatorSpriteB = indicatorB;
        g.actionClip = GauntletSounds.Punch;
        g.repelEffector = effector;
        g.repelCollider = area;
        g.punchEffectA = BuildTrail(gauntlet);
        g.punchEffectB = BuildTrail(fist);
        g.shockA = BuildShock("Gauntlet Shock", layer, sparks, ownerFighter);
        g.shockB = BuildShock("Gauntlet Shock 2", layer, sparks, ownerFighter);
        return g;
    }

    /// <summary>The gauntlets' row builder: the gauntlet on the front hand, the fist on the back hand, linked to the fighter's controller, the sticks and its controls.</summary>
    public static void Equip(IReadOnlyList<SceneObject> pieces, FighterBuild fighter, bool seatOne, TouchSticks sticks)
    {
        var g = Build(pieces[0], pieces[1], seatOne, fighter.Root);
        g.gauntletHinge = WeaponGrip.Pin(pieces[0], Vector2.Zero, WeaponGrip.FrontHand(fighter), WeaponGrip.FrontHandPoint);
        WeaponGrip.Pin(pieces[1], Vector2.Zero, fighter.Parts[FighterPrefab.ForearmL], WeaponGrip.FrontHandPoint);
        g.holderDirection = fighter.Controller;
        WeaponGrip.LinkSeat(fighter, g, ref g.input, sticks);
    }

    /// <summary>The gauntlets' picture for the menu: one armoured fist as it is drawn in play.</summary>
    public static void Art(SceneObject weapon) => AddArt(WeaponSprites.PictureRoot(weapon));

    static SpriteRenderer AddArt(SceneObject o)
    {
        WeaponSprites.AddOutlined(o, "Cuff", GauntletArt.Cuff, GauntletArt.CuffColour, GauntletArt.CuffCentre, 0.04f);
        WeaponSprites.AddOutlined(o, "Fist", GauntletArt.Fist, GauntletArt.SteelColour, GauntletArt.FistCentre, 0.03f);
        for (int i = 0; i < 2; i++)
            WeaponSprites.Add(o, "Plate", GauntletArt.Plate, GauntletArt.PlateColour, GauntletArt.FistCentre + new Vector2(0f, 0.08f - i * 0.11f), 0.02f);
        return WeaponSprites.AddOutlined(o, "Knuckles", GauntletArt.Knuckle, IndicatorColours.white, GauntletArt.KnuckleCentre, 0.01f);
    }

    static HitBoxTuning HitBox(float damage) => new(damage, ClashForce, HeadForce, BodyForce, LimbForce, sounds.Value);

    // Streaks streaming from a fist while the punch drives it.
    static SceneObject BuildTrail(SceneObject fist)
    {
        var o = new SceneObject(fist.Name + " Punch Trail", fist);
        o.Transform.LocalPosition = new Vector3(GauntletArt.FistCentre, 0.05f);
        var p = o.AddComponent<ParticleSystem>();
        p.Look = ParticleLook.Streak;
        p.Looping = true;
        p.RateOverTime = 60f;
        p.StartColor = new Color(1f, 0.95f, 0.8f, 0.8f);
        p.ColorOverLifetime = new ColorGradient(Color.white, Color.white.WithAlpha(0f));
        p.StartSpeed = new ValueRange(0.5f, 2f);
        p.StartSize = new ValueRange(0.05f, 0.12f);
        p.StartLifetime = new ValueRange(0.1f, 0.25f);
        p.Radius = 0.2f;
        o.SetActive(false);
        return o;
    }

    // A glowing crescent that flies straight on, hurting what it meets, and fades out of play after its lifetime.
    static SceneObject BuildShock(string name, int layer, SceneObject sparks, SceneObject? ownerFighter)
    {
        var o = new SceneObject(name) { Layer = layer, Tag = Tags.weaponTag };
        var body = o.AddComponent<RigidBody>();
        body.Mass = ShockMass;
        body.GravityScale = 0f;
        body.AngularDrag = 5f;
        var c = o.AddComponent<CircleCollider>();
        c.Radius = 0.3f;
        ShotArt.Piece(o, "Glow", GauntletArt.Shock, GauntletArt.ShockColour, Vector2.Zero, 0f, HitSparksPrefab.SortingOrder - 2);
        ShotArt.Piece(o, "Core", GauntletArt.ShockCore, GauntletArt.ShockCoreColour, Vector2.Zero, 0f, HitSparksPrefab.SortingOrder - 1);
        HitBoxes.Add(o, sparks, ownerFighter, HitBox(ShockDamage));
        o.AddComponent<DestroyInTime>().lifetime = ShockLifetime;
        o.SetActive(false);
        return o;
    }
}
