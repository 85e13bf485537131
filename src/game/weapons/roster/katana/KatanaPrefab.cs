using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the katana into a seat's weapon object: the blade body with its hit box and readiness edge, the dash
/// trail, the slash shot and the spark burst, with every tuning value of the katana.
/// </summary>
public static class KatanaPrefab
{
    // Blade body. The dash pulls with nine times the steering force, which at this mass adds up to 14 units/s a step
    // (twice that at half the mass, enough to whip the arm apart). The collider is twice as thick as the drawn blade:
    // a thin blade pushed into a block deeper than its thickness is pushed out sideways, into the block and through.
    const float BladeMass = 1f;
    const float BladeColliderWidth = KatanaArt.BladeWidth * 2f;
    const float BladeAngularDrag = 2f;
    const float SteerForce = 4000f;
    const float Depth = -0.3f;
    /// <summary>The grip's point held by the hand, from the object's origin (the guard).</summary>
    public static readonly Vector2 GripPoint = new(0f, -KatanaArt.GripLength * 0.5f);

    // Hit boxes.
    public const float BladeDamage = 0.1f;
    public const float SlashDamage = 0.07f;
    const float ClashForce = 6f;
    const float HeadForce = 3f;
    const float BodyForce = 3f;
    const float LimbForce = 2f;

    // Slash shot.
    const float SlashMass = 0.2f;
    /// <summary>The crescent bulges along its local up axis, so its travel angle is its rotation plus 90°.</summary>
    const float SlashAngleOffset = 90f;

    static readonly Lazy<ArmeObject> sounds = new(() => new ArmeObject
    {
        soundClash = new List<SoundClip>(BladeSounds.Clash),
        soundHit = new List<SoundClip>(BladeSounds.Hit),
    });

    /// <summary>Fills a seat's (switched-off) katana object and returns its behaviour.</summary>
    public static katana Build(SceneObject weapon, bool seatOne, SceneObject? ownerFighter)
    {
        int layer = Layers.WeaponsOf(seatOne);
        var body = WeaponBody.Make(weapon, seatOne, BladeMass, BladeAngularDrag, Depth);
        var blade = weapon.AddComponent<BoxCollider>();
        blade.Size = new Vector2(BladeColliderWidth, KatanaArt.BladeLength);
        blade.Offset = new Vector2(-0.04f, KatanaArt.BladeLength * 0.5f);
        var grip = weapon.AddComponent<BoxCollider>();
        grip.Size = new Vector2(0.1f, KatanaArt.GripLength);
        grip.Offset = GripPoint;

        var edge = AddArt(weapon);

        var sparks = HitSparksPrefab.Build(weapon, "Katana");
        HitBoxes.Add(weapon, sparks, ownerFighter, HitBox(BladeDamage));

        var trail = BuildDashTrail(weapon);
        var slash = BuildSlash(weapon, layer, sparks, ownerFighter);

        var k = weapon.AddComponent<katana>();
        k.isPlayerTwo = !seatOne;
        k.sideColour = seatOne;
        k.steerForce = SteerForce;
        k.indicatorSprite = edge;
        k.actionClip = KatanaSounds.Dash;
        k.dashEffect = trail;
        k.slashObject = slash;
        k.detachOnStart.Add(slash);
        k.detachOnStart.Add(sparks);
        slash.GetComponent<JoystickFollow>()!.owner = k;
        return k;
    }

    /// <summary>
    /// The katana's row builder: builds it into a fighter's weapon object, grips it in the front hand, links the
    /// sticks and adds it to the controls that a stun or knock-out switches off.
    /// </summary>
    public static void Equip(IReadOnlyList<SceneObject> pieces, FighterBuild fighter, bool seatOne, TouchSticks sticks)
    {
        var k = Build(pieces[0], seatOne, fighter.Root);
        WeaponGrip.Pin(k.SceneObject, GripPoint, WeaponGrip.FrontHand(fighter), WeaponGrip.FrontHandPoint);
        WeaponGrip.HoldWithinReach(k.SceneObject, GripPoint, fighter);
        WeaponGrip.LinkSeat(fighter, k, ref k.input, sticks);
    }

    /// <summary>The katana's picture for the menu: its sprites as in play.</summary>
    public static void Art(SceneObject weapon) => AddArt(weapon);

    static SpriteRenderer AddArt(SceneObject weapon)
    {
        WeaponSprites.Add(weapon, "Katana Grip", KatanaArt.Grip, KatanaArt.GripColour, new Vector2(0f, GripPoint.Y), 0.02f);
        for (int i = 0; i < 3; i++)
            WeaponSprites.Add(weapon, "Katana Wrap", KatanaArt.GripWrap, KatanaArt.GripWrapColour, new Vector2(0f, GripPoint.Y + (i - 1) * 0.12f), 0.01f);
        WeaponSprites.Add(weapon, "Katana Blade", KatanaArt.Blade, KatanaArt.BladeColour, Vector2.Zero, 0.01f);
        WeaponSprites.Add(weapon, "Katana Blade Back", KatanaArt.BladeBack, KatanaArt.BladeShadeColour, Vector2.Zero, 0f);
        var edge = WeaponSprites.Add(weapon, "Katana Edge", KatanaArt.Edge, IndicatorColours.white, Vector2.Zero, -0.01f);
        WeaponSprites.Add(weapon, "Katana Guard", KatanaArt.Guard, KatanaArt.GuardColour, Vector2.Zero, -0.02f);
        return edge;
    }

    static HitBoxTuning HitBox(float damage) => new(damage, ClashForce, HeadForce, BodyForce, LimbForce, sounds.Value);

    static SceneObject BuildDashTrail(SceneObject weapon)
    {
        var o = new SceneObject("Katana Dash", weapon);
        o.Transform.LocalPosition = new Vector3(0f, KatanaArt.BladeLength * 0.6f, 0.05f);
        var wind = o.AddComponent<ParticleSystem>();
        wind.Look = ParticleLook.Streak;
        wind.Looping = true;
        wind.RateOverTime = 70f;
        wind.StartColor = new Color(0.8f, 0.95f, 1f, 0.8f);
        wind.ColorOverLifetime = new ColorGradient(Color.white, Color.white.WithAlpha(0f));
        wind.StartSpeed = new ValueRange(0.5f, 2f);
        wind.StartSize = new ValueRange(0.05f, 0.12f);
        wind.StartLifetime = new ValueRange(0.15f, 0.35f);
        wind.Radius = 0.8f;
        var tip = new SceneObject("Katana Dash Trail", o);
        tip.Transform.LocalPosition = new Vector3(0f, KatanaArt.BladeLength * 0.4f, 0f);
        var trail = tip.AddComponent<TrailRenderer>();
        trail.Time = 0.25f;
        trail.StartWidth = 0.35f;
        trail.EndWidth = 0f;
        trail.StartColor = new Color(0.75f, 0.95f, 1f, 0.7f);
        trail.EndColor = new Color(0.4f, 0.8f, 1f, 0f);
        o.SetActive(false);
        return o;
    }

    static SceneObject BuildSlash(SceneObject weapon, int layer, SceneObject sparks, SceneObject? ownerFighter)
    {
        var o = new SceneObject("Katana Slash", weapon) { Layer = layer, Tag = Tags.weaponTag };
        var body = o.AddComponent<RigidBody>();
        body.Mass = SlashMass;
        body.GravityScale = 0f;
        body.AngularDrag = 5f;
        // Discrete is enough: the slash moves under half a unit a step, less than its thickness plus a limb's,
        // so no overlap can fall between two steps (and the swept pass would allocate every step).
        body.CollisionDetection = CollisionDetectionMode.Discrete;
        var c = o.AddComponent<BoxCollider>();
        c.Size = new Vector2(KatanaArt.SlashWidth * 0.8f, KatanaArt.SlashThickness * 0.7f);
        c.Offset = new Vector2(0f, KatanaArt.SlashThickness * 0.4f);
        var sprite = o.AddComponent<SpriteRenderer>();
        sprite.Sprite = KatanaArt.Slash;
        sprite.Color = KatanaArt.SlashColour;
        var follow = o.AddComponent<JoystickFollow>();
        follow.angleOffset = SlashAngleOffset;
        HitBoxes.Add(o, sparks, ownerFighter, HitBox(SlashDamage));
        o.SetActive(false);
        return o;
    }
}
