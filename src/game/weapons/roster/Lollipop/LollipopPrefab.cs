using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the lollipop into a seat's weapon object: the stick and candy body with its hit box and swatting head, the
/// readiness swirl and shine, the charge and bounce effects and the candy shot, and links it to the fighter's bodies
/// it launches, turns and lifts. Every tuning value of the lollipop is here.
/// </summary>
public static class LollipopPrefab
{
    /// <summary>
    /// A light lollipop, near the forearm's weight, so the grip and elbow hinges can hold it. The swatting head's
    /// throws are capped (whole ragdolls at most <see cref="LollipopHit.ThrowSpeedMax"/>), so two lollipops cannot
    /// throw each other faster at every touch.
    /// </summary>
    const float LollipopMass = 0.5f;
    /// <summary>The candy floats a little, so the arm is not dragged down by its weight.</summary>
    const float LollipopGravity = 0.4f;
    const float LollipopAngularDrag = 2f;
    const float SteerForce = 3500f;
    const float Depth = -0.3f;
    /// <summary>The object's origin is the candy's centre, where a carried fighter's main body is held.</summary>
    static readonly Vector2 CandyCentre = Vector2.Zero;
    /// <summary>The stick's lower end, held by the hand.</summary>
    public static readonly Vector2 GripPoint = new(0f, 0.1f - LollipopArt.CandyCentre);
    static readonly Vector2 StickCentre = new(0f, LollipopArt.StickLength * 0.5f - LollipopArt.CandyCentre);
    const float CandyShotMass = 5f;
    const float CandyShotDamage = 0.06f;
    const float ClashForce = 5f, HeadForce = 3f, BodyForce = 3f, LimbForce = 2f;
    const int EffectOrder = 95;

    static readonly Lazy<ArmeObject> sounds = new(() => new ArmeObject
    {
        soundClash = new List<SoundClip>(LollipopSounds.Clack),
        soundHit = new List<SoundClip>(LollipopSounds.Thwack),
    });

    /// <summary>Fills a seat's (switched-off) lollipop object and returns its behaviour (its fighter links are the builder's).</summary>
    public static Lollipop Build(SceneObject weapon, bool seatOne, SceneObject? ownerFighter, RigidBody? holderMainBody)
    {
        int layer = Layers.WeaponsOf(seatOne);
        var body = WeaponBody.Make(weapon, seatOne, LollipopMass, LollipopAngularDrag, Depth);
        body.GravityScale = LollipopGravity;
        var candy = weapon.AddComponent<CircleCollider>();
        candy.Radius = LollipopArt.CandyDiameter * 0.5f;
        candy.Offset = CandyCentre;
        var stick = weapon.AddComponent<BoxCollider>();
        stick.Size = new Vector2(LollipopArt.StickWidth, LollipopArt.StickLength);
        stick.Offset = StickCentre;
        var swat = weapon.AddComponent<CircleCollider>();
        swat.Radius = LollipopArt.CandyDiameter * 0.6f;
        swat.Offset = candy.Offset;
        swat.IsTrigger = true;

        var (swirl, shine) = AddArt(weapon, seatOne);

        var sparks = HitSparksPrefab.Build(weapon, "Lollipop");
        var hit = HitBoxes.Add(weapon, sparks, ownerFighter, new HitBoxTuning(Lollipop.NormalDamage, ClashForce, HeadForce, BodyForce, LimbForce, sounds.Value));
        var head = weapon.AddComponent<LollipopHit>();
        head.ownBody = body;
        head.mainBody = holderMainBody;
        // The head swats weapons and throws its holder back from its trigger calls alone; it never drags.
        head.Enabled = false;

        var shot = ShotPrefab.BuildBall("Candy Shot", layer, CandyShotDamage, LollipopArt.ShotColour);
        shot.GetComponent<RigidBody>()!.Mass = CandyShotMass;

        var l = weapon.AddComponent<Lollipop>();
        l.isPlayerTwo = !seatOne;
        l.steerForce = SteerForce;
        l.indicatorSprite = [swirl, shine];
        l.ownHitBox = hit;
        l.candyShot = shot.GetComponent<RigidBody>();
        l.dashEffect = BuildTrail(weapon, "Lollipop Charge", new Color(1f, 0.75f, 0.9f, 0.8f));
        l.bounceEffect = BuildStars(weapon);
        l.dashClip = LollipopSounds.Dash;
        l.bounceClip = LollipopSounds.Bounce;
        l.candyShotClip = LollipopSounds.CandyShot;
        l.detachOnStart.Add(sparks);
        return l;
    }

    /// <summary>The weapon's picture for the menu: its sprites as in play.</summary>
    public static void Art(SceneObject weapon) => AddArt(weapon, seatOne: true);

    static (SpriteRenderer swirl, SpriteRenderer shine) AddArt(SceneObject weapon, bool seatOne)
    {
        WeaponSprites.AddOutlined(weapon, "Lollipop Stick", LollipopArt.Stick, LollipopArt.StickColour, StickCentre, 0.01f);
        WeaponSprites.AddOutlined(weapon, "Lollipop Candy", LollipopArt.Candy, LollipopArt.CandyColour, CandyCentre, 0f);
        var swirl = WeaponSprites.Add(weapon, "Lollipop Swirl", LollipopArt.Swirl, seatOne ? Lollipop.SeatOneReady : Lollipop.SeatTwoReady, CandyCentre, -0.01f);
        var shine = WeaponSprites.Add(weapon, "Lollipop Shine", LollipopArt.Shine, IndicatorColours.white, CandyCentre + new Vector2(-0.18f, 0.18f), -0.02f);
        return (swirl, shine);
    }

    /// <summary>
    /// The lollipop's row builder: gripped in the front hand; the charge launches every body of the fighter, turns
    /// the holding arm along the lollipop and throws both upper arms back in a bounce; a carry lifts the chest and
    /// pushes the hand and the lollipop sideways.
    /// </summary>
    public static void Equip(IReadOnlyList<SceneObject> pieces, FighterBuild fighter, bool seatOne, TouchSticks sticks)
    {
        var l = Build(pieces[0], seatOne, fighter.Root, fighter.Health.mainBody);
        var hand = WeaponGrip.FrontHand(fighter);
        WeaponGrip.Pin(l.SceneObject, GripPoint, hand, WeaponGrip.FrontHandPoint);
        l.fighterRoot = fighter.Root;
        l.fighterDirection = fighter.Controller;
        l.holderFeet = [.. fighter.Controller.feet];
        l.holderBalancers = [.. fighter.Controller.balancers];
        l.ownerBody = fighter.Parts[FighterPrefab.Chest];
        l.holder = hand;
        l.anchorBody = fighter.Parts[FighterPrefab.Chest];
        l.bounceBodies = [fighter.Parts[FighterPrefab.Chest], fighter.Parts[FighterPrefab.Pelvis]];
        l.ownerHP = fighter.Health;
        l.leftStick = sticks.Left;
        l.rightStick = sticks.Right;
        WeaponGrip.AddToControls(fighter, l);
    }

    static SceneObject BuildTrail(SceneObject weapon, string name, Color colour)
    {
        var o = new SceneObject(name, weapon);
        o.Transform.LocalPosition = new Vector3(CandyCentre, 0.05f);
        var trail = o.AddComponent<TrailRenderer>();
        trail.Time = 0.3f;
        trail.StartWidth = LollipopArt.CandyDiameter * 0.8f;
        trail.EndWidth = 0f;
        trail.StartColor = colour;
        trail.EndColor = colour.WithAlpha(0f);
        o.SetActive(false);
        return o;
    }

    // Little stars spinning off the candy while it bounces back.
    static SceneObject BuildStars(SceneObject weapon)
    {
        var o = new SceneObject("Lollipop Bounce", weapon);
        o.Transform.LocalPosition = new Vector3(CandyCentre, -0.05f);
        var p = o.AddComponent<ParticleSystem>();
        p.SortingOrder = EffectOrder;
        p.Look = ParticleLook.Square;
        p.Looping = true;
        p.RateOverTime = 30f;
        p.StartColor = Color.FromHex("FFE066");
        p.StartSize = new ValueRange(0.06f, 0.14f);
        p.StartSpeed = new ValueRange(1f, 3f);
        p.StartLifetime = new ValueRange(0.2f, 0.4f);
        p.ColorOverLifetime = new ColorGradient(Color.white, Color.white.WithAlpha(0f));
        o.SetActive(false);
        return o;
    }
}
