using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the knife into a seat's weapon object: the blade body with its hit box and readiness edge, its repelling
/// field and dash burst, with every tuning value of the knife.
/// </summary>
public static class KnifePrefab
{
    const float KnifeMass = 0.3f;
    const float KnifeAngularDrag = 2f;
    /// <summary>Applied without the step length: newtons per step.</summary>
    const float SteerForce = 40f;
    const float Depth = -0.3f;
    /// <summary>The handle's point held by the hand.</summary>
    public static readonly Vector2 GripPoint = new(0f, -KnifeArt.HandleLength * 0.5f);

    public const float BladeDamage = 0.09f;
    const float ClashForce = 5f, HeadForce = 3f, BodyForce = 3f, LimbForce = 2f;

    static readonly Lazy<ArmeObject> sounds = new(() => new ArmeObject
    {
        soundClash = new List<SoundClip>(BladeSounds.Clash),
        soundHit = new List<SoundClip>(BladeSounds.Hit),
    });

    /// <summary>Fills a seat's (switched-off) knife object for a fighter (its root and main body; both may be null) and returns its behaviour.</summary>
    public static Knife Build(SceneObject weapon, bool seatOne, SceneObject? fighterRoot, RigidBody? mainBody)
    {
        WeaponBody.Make(weapon, seatOne, KnifeMass, KnifeAngularDrag, Depth);
        var blade = weapon.AddComponent<BoxCollider>();
        blade.Size = new Vector2(KnifeArt.BladeWidth, KnifeArt.BladeLength);
        blade.Offset = KnifeArt.BladeCentre;
        var handle = weapon.AddComponent<BoxCollider>();
        handle.Size = new Vector2(0.12f, KnifeArt.HandleLength);
        handle.Offset = KnifeArt.HandleCentre;

        var edge = AddArt(weapon);

        var sparks = HitSparksPrefab.Build(weapon, "Knife");
        HitBoxes.Add(weapon, sparks, fighterRoot, HitBox(BladeDamage));
        var (effector, area) = RepelField.Build(weapon, KnifeArt.BladeCentre, seatOne);

        var k = weapon.AddComponent<Knife>();
        k.isPlayerTwo = !seatOne;
        k.sideColour = seatOne;
        k.steerForce = SteerForce;
        k.indicatorSprite = edge;
        k.actionClip = KnifeSounds.Dash;
        k.repelEffector = effector;
        k.repelCollider = area;
        k.fighterRoot = fighterRoot;
        k.mainBody = mainBody;
        k.dashEffect = BuildDashBurst(weapon);
        // The knife has no list of objects to detach at start: its sparks live in the world from the first.
        sparks.SetParent(null);
        return k;
    }

    /// <summary>The knife's row builder: built into the fighter's weapon object, gripped in the front hand, linked to the sticks and the fighter's controls.</summary>
    public static void Equip(IReadOnlyList<SceneObject> pieces, FighterBuild fighter, bool seatOne, TouchSticks sticks)
    {
        var k = Build(pieces[0], seatOne, fighter.Root, fighter.Health.mainBody);
        WeaponGrip.Pin(k.SceneObject, GripPoint, WeaponGrip.FrontHand(fighter), WeaponGrip.FrontHandPoint);
        WeaponGrip.LinkSeat(fighter, k, ref k.input, sticks);
    }

    /// <summary>The knife's picture for the menu: the knife as it is drawn in play.</summary>
    public static void Art(SceneObject weapon) => AddArt(WeaponSprites.PictureRoot(weapon));

    static SpriteRenderer AddArt(SceneObject weapon)
    {
        WeaponSprites.AddOutlined(weapon, "Handle", KnifeArt.Handle, KnifeArt.HandleColour, KnifeArt.HandleCentre, 0.04f);
        WeaponSprites.AddOutlined(weapon, "Pommel", KnifeArt.Pommel, KnifeArt.GuardColour, new Vector2(0f, -KnifeArt.HandleLength), 0.05f);
        WeaponSprites.AddOutlined(weapon, "Blade", KnifeArt.Blade, KnifeArt.BladeColour, KnifeArt.BladeCentre, 0.03f);
        WeaponSprites.Add(weapon, "Blade Back", KnifeArt.Back, KnifeArt.BackColour, KnifeArt.BladeCentre, 0.02f);
        var edge = WeaponSprites.Add(weapon, "Edge", KnifeArt.Edge, IndicatorColours.white, KnifeArt.BladeCentre, 0.01f);
        WeaponSprites.AddOutlined(weapon, "Guard", KnifeArt.Guard, KnifeArt.GuardColour, Vector2.Zero, 0f);
        return edge;
    }

    static HitBoxTuning HitBox(float damage) => new(damage, ClashForce, HeadForce, BodyForce, LimbForce, sounds.Value);

    // Wind streaks bursting from the blade at each dash.
    static SceneObject BuildDashBurst(SceneObject weapon)
    {
        var o = new SceneObject("Knife Dash", weapon);
        o.Transform.LocalPosition = new Vector3(KnifeArt.BladeCentre, 0.05f);
        var p = EffectBursts.OneShot(o, ParticleLook.Streak, 0.05f, 18);
        p.StartColor = new Color(0.85f, 0.95f, 1f, 0.85f);
        p.ColorOverLifetime = new ColorGradient(Color.white, Color.white.WithAlpha(0f));
        p.StartSpeed = new ValueRange(2f, 6f);
        p.StartSize = new ValueRange(0.05f, 0.12f);
        p.StartLifetime = new ValueRange(0.15f, 0.35f);
        p.Radius = 0.5f;
        o.AddComponent<HideWhenBurstEnds>();
        o.SetActive(false);
        return o;
    }
}
