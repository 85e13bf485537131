/*
 * Assembles a playable bazooka from code, with all its shots made in advance. Equip is the way in
 * for a fighter: it calls Build on the first piece, then sets what Build leaves open, namely the
 * grip hinge, the owner's body and the link to the seat's input. Build draws the tube through
 * AddArt, which the menu picture shares, and makes both kinds of rocket through Shot and Flame.
 * Rockets, flames and the launch blast all start switched off, so each has to be activated before
 * it shows.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the bazooka into a seat's weapon object: the tube with its warning band as the indicator, the rockets
/// (each a fused shot that bursts on impact, with its flame and blast), the big rocket and the launch blast.
/// </summary>
public static class BazoukaPrefab
{
    const float Mass = 0.8f;
    const float AngularDrag = 3f;
    const float SteerForce = 5200f;
    const float Depth = -0.3f;
    /// <summary>
    /// Slightly less than the weapon's depth, which draws the shots in front of the tube; Shot
    /// turns the gap into a local offset.
    /// </summary>
    const float ShotDepth = -0.35f;
    public const float RocketSpeed = 3.3f;
    /// <summary>Negative: the special's kick moves the bazooka back, against its big rocket.</summary>
    public const float Recoil = -5f;
    /// <summary>Enough rockets that a rocket a second never runs dry while the others fly and burst.</summary>
    public const int PoolSize = 4;
    /// <summary>
    /// The big rocket is the lighter one: the same impulse would make it 0.15 / 0.04 = 3.75 times
    /// as fast as a small rocket.
    /// </summary>
    const float RocketMass = 0.15f, BigRocketMass = 0.04f;
    const float RocketGravity = 0.1f;
    /// <summary>A rocket flies this many steps at most before it bursts; an impact after its third step bursts it at once.</summary>
    public const int RocketFuse = 90;
    public const int BigRocketFuse = 120;
    const float BlastDamage = 0.08f, BigBlastDamage = 0.2f;
    const int BlastSteps = 5, BigBlastSteps = 8;

    /// <summary>
    /// The tube runs up from the origin, so this point lies 0.18 outside its left edge and 0.9
    /// above its lower end.
    /// </summary>
    public static readonly Vector2 GripPoint = new(-BazoukaArt.TubeWidth * 0.5f - 0.18f, 0.9f);

    public static Bazouka Build(SceneObject weapon, bool seatOne, SceneObject? ownerFighter)
    {
        int layer = Layers.WeaponsOf(seatOne);
        var body = WeaponBody.Make(weapon, seatOne, Mass, AngularDrag, Depth);
        var tube = weapon.AddComponent<BoxCollider>();
        tube.Size = new Vector2(BazoukaArt.TubeWidth, BazoukaArt.TubeLength);
        // A box is centred on its offset, so half the length puts the lower end at the origin,
        // where the grip point and the muzzle position are measured from.
        tube.Offset = new Vector2(0f, BazoukaArt.TubeLength * 0.5f);

        var band = AddArt(weapon);
        // Takes the owner so that the hit box knows which fighter holds the weapon; the returned
        // sparks are detached below together with the shots.
        var sparks = WeaponBody.ShooterHitBox(weapon, "Bazooka", ownerFighter, 0.04f);

        var b = weapon.AddComponent<Bazouka>();
        b.isPlayerTwo = !seatOne;
        b.steerForce = SteerForce;
        b.indicatorSprite = band;
        b.rocketSpeed = RocketSpeed;
        b.speed = Recoil;
        b.actionClip = BazoukaSounds.Rocket;
        b.bigRocketClip = BazoukaSounds.BigRocket;
        // The first rocket and the builder handed to the pool use the same arguments, so a change
        // to one must be made in the other or the pooled rockets will differ.
        var first = BuildRocket("Bazooka Rocket", layer, weapon);
        b.bulletPool = WeaponPool.FromFirstCopy(first, () => BuildRocket("Bazooka Rocket", layer, weapon), PoolSize);
        b.projectilePool = BuildBigRocket("Bazooka Big Rocket", layer, weapon);
        b.blastEffect = BuildLaunchBlast(weapon);
        // The rockets are built as children of the weapon and would be carried along by its
        // movement, so they are listed for detaching. The launch blast is left out because it has
        // to stay at the muzzle.
        b.detachOnStart.AddRange(b.bulletPool);
        b.detachOnStart.Add(b.projectilePool);
        b.detachOnStart.Add(sparks);
        return b;
    }

    public static void Equip(IReadOnlyList<SceneObject> pieces, FighterBuild fighter, bool seatOne, TouchSticks sticks)
    {
        var b = Build(pieces[0], seatOne, fighter.Root);
        // Pinning needs the finished weapon body, so Build has to run first.
        b.gripHinge = WeaponGrip.Pin(b.SceneObject, GripPoint, WeaponGrip.FrontHand(fighter), WeaponGrip.FrontHandPoint);
        b.ownerBody = fighter.Parts[FighterPrefab.Chest];
        WeaponGrip.LinkSeat(fighter, b, ref b.input, sticks);
    }

    /// <summary>The bazooka's picture for the menu, drawn as in play.</summary>
    public static void Art(SceneObject weapon) => AddArt(WeaponSprites.PictureRoot(weapon));

    /// <summary>
    /// Draws from back to front: the last number falls from 0.03 for the grips to −0.01 for the
    /// band. The band's renderer is returned because Build uses it as the indicator sprite.
    /// </summary>
    static SpriteRenderer AddArt(SceneObject weapon)
    {
        WeaponShapes.Outlined(weapon, "Bazooka Grip", BazoukaArt.Grip(), BazoukaArt.MetalColour, 0.03f);
        WeaponShapes.Outlined(weapon, "Bazooka Front Grip", BazoukaArt.FrontGrip(), BazoukaArt.MetalColour, 0.03f);
        WeaponShapes.Outlined(weapon, "Bazooka Sight", BazoukaArt.Sight(), BazoukaArt.MetalColour, 0.025f);
        WeaponShapes.Outlined(weapon, "Bazooka Flare", BazoukaArt.Flare(), BazoukaArt.TubeShadeColour, 0.02f);
        WeaponShapes.Outlined(weapon, "Bazooka Tube", BazoukaArt.Tube(), BazoukaArt.TubeColour, 0.01f);
        WeaponShapes.Plain(weapon, "Bazooka Tube Shade", WeaponShapes.Box(BazoukaArt.TubeWidth * 0.15f, 0.15f, BazoukaArt.TubeWidth * 0.5f, BazoukaArt.TubeLength - 0.2f),
            BazoukaArt.TubeShadeColour, 0.005f);
        WeaponShapes.Outlined(weapon, "Bazooka Muzzle", BazoukaArt.MuzzleRing(), BazoukaArt.MetalColour, 0f);
        return WeaponShapes.Plain(weapon, "Bazooka Band", BazoukaArt.Band(), IndicatorColours.yellow, -0.01f);
    }

    /// <summary>A rocket pointing along its local −y with its flame at the tail; it bursts in a blast on impact or at the end of its fuse.</summary>
    static SceneObject BuildRocket(string name, int layer, SceneObject weapon)
    {
        var o = Shot(name, layer, RocketMass, weapon);
        // The circle is 1.2 rocket widths across and centred on the body, so the nose and tail can
        // reach past it.
        o.AddComponent<CircleCollider>().Radius = BazoukaArt.RocketWidth * 0.6f;
        // The body is the shot's own sprite, which its fuse switches off when it bursts.
        var look = o.AddComponent<SpriteRenderer>();
        look.Sprite = Sprite.Polygon(BazoukaArt.RocketBody());
        look.Color = BazoukaArt.RocketColour;
        var nose = WeaponShapes.Plain(o, "Nose", BazoukaArt.RocketNose(), BazoukaArt.NoseColour, -0.01f);
        var fins = WeaponShapes.Plain(o, "Fins", BazoukaArt.Fins(), BazoukaArt.FinColour, 0.01f);
        // The rocket points along −y, so its tail is half a length up the positive y axis.
        var flame = Flame(o, new Vector2(0f, BazoukaArt.RocketLength * 0.5f), 0.12f);
        // The shot gets neither a spark object nor an owner, unlike the weapon's own hit box.
        HitBoxes.Add(o, null, null, new HitBoxTuning(Bazouka.RocketDamage, 1f, 1f, 1f, 1f, WeaponBody.ShooterSounds));
        var blast = BlastPrefab.BuildBlast(name + " Blast", layer, 0.6f, BlastDamage, BlastSteps);
        // Hanging the blast on the weapon and not on the rocket lets it play on when the rocket is
        // switched off.
        blast.SceneObject.SetParent(weapon, false);
        // BurstHides looks for this component once, in its Awake, so the fuse is added before it.
        var fuse = o.AddComponent<BombExplosion>();
        fuse.explosionObject = blast.SceneObject;
        fuse.fuseEffect = flame;
        fuse.explosionClip = ShotSounds.Boom;
        fuse.lifetime = RocketFuse;
        fuse.fastFuse = true;
        // The nose and fins go with the body when the rocket bursts.
        o.AddComponent<BurstHides>().parts = [nose, fins];
        return o;
    }

    /// <summary>The big rocket: a flaming warhead that reads the same whichever way it turns, trailing fire.</summary>
    static SceneObject BuildBigRocket(string name, int layer, SceneObject weapon)
    {
        var o = Shot(name, layer, BigRocketMass, weapon);
        o.AddComponent<CircleCollider>().Radius = BazoukaArt.BigRocketDiameter * 0.5f;
        var look = o.AddComponent<SpriteRenderer>();
        look.Sprite = Sprite.Circle(BazoukaArt.BigRocketDiameter);
        look.Color = BazoukaArt.BigRocketColour;
        var core = WeaponShapes.Plain(o, "Core", WeaponShapes.Ellipse(Vector2.Zero, BazoukaArt.BigRocketDiameter * 0.28f, BazoukaArt.BigRocketDiameter * 0.28f),
            BazoukaArt.FlameColour, -0.01f);
        var trail = new SceneObject("Fire Trail", o);
        var tr = trail.AddComponent<TrailRenderer>();
        tr.Time = 0.25f;
        tr.StartWidth = BazoukaArt.BigRocketDiameter * 0.8f;
        tr.EndWidth = 0f;
        tr.StartColor = BazoukaArt.FlameColour.WithAlpha(0.9f);
        tr.EndColor = BazoukaArt.BigRocketColour.WithAlpha(0f);
        var flame = Flame(o, Vector2.Zero, BazoukaArt.BigRocketDiameter * 0.4f);
        // A round warhead has no tail, so the flame's 35 degree cone is opened to a full circle
        // around its centre.
        flame.GetComponent<ParticleSystem>()!.SpreadAngle = 360f;
        // A direct hit does the same damage as a small rocket's, with 1.5 in place of 1 for the
        // clash and push forces; the greater harm comes from the blast, 0.2 against 0.08.
        HitBoxes.Add(o, null, null, new HitBoxTuning(Bazouka.RocketDamage, 1.5f, 1.5f, 1.5f, 1.5f, WeaponBody.ShooterSounds));
        var blast = BlastPrefab.BuildBlast(name + " Blast", layer, 1f, BigBlastDamage, BigBlastSteps);
        blast.SceneObject.SetParent(weapon, false);
        var fuse = o.AddComponent<BombExplosion>();
        fuse.explosionObject = blast.SceneObject;
        fuse.fuseEffect = flame;
        fuse.explosionClip = ShotSounds.Boom;
        fuse.lifetime = BigRocketFuse;
        fuse.fastFuse = true;
        // The trail is a renderer too, so it vanishes with the core at the burst and returns when
        // the rocket is enabled again.
        o.AddComponent<BurstHides>().parts = [core, tr];
        return o;
    }

    /// <summary>
    /// Makes the switched-off base of both rockets: layer, weapon tag and a light body that falls
    /// at a tenth of normal gravity. Callers add the collider, look, hit box and fuse.
    /// </summary>
    static SceneObject Shot(string name, int layer, float mass, SceneObject weapon)
    {
        var o = new SceneObject(name, weapon) { Layer = layer, Tag = Tags.weaponTag };
        // The position is local to the weapon, so −0.35 − (−0.3) = −0.05 brings the shot to its
        // own depth.
        o.Transform.LocalPosition = new Vector3(0f, 0f, ShotDepth - Depth);
        var body = o.AddComponent<RigidBody>();
        body.Mass = mass;
        body.GravityScale = RocketGravity;
        body.AngularDrag = 4f;
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// Everything scales with the radius: 0.12 gives streaks of 0.072 to 0.12 from a source of
    /// 0.036. At 60 a second, living 0.2 seconds at most, about 12 are alive at once.
    /// </summary>
    static SceneObject Flame(SceneObject rocket, Vector2 at, float radius)
    {
        var f = new SceneObject("Flame", rocket);
        f.Transform.LocalPosition = new Vector3(at, 0.01f);
        var p = f.AddComponent<ParticleSystem>();
        p.Look = ParticleLook.Streak;
        p.Looping = true;
        p.RateOverTime = 60f;
        p.SpreadAngle = 35f;
        p.Radius = radius * 0.3f;
        p.StartColor = BazoukaArt.FlameColour;
        p.ColorOverLifetime = new ColorGradient(Color.white, Color.FromHex("FF3A00").WithAlpha(0f));
        p.StartSpeed = new ValueRange(2f, 5f);
        p.StartSize = new ValueRange(radius * 0.6f, radius);
        p.StartLifetime = new ValueRange(0.08f, 0.2f);
        p.EndSize = 0.3f;
        // Stays off until it is activated; the rocket's fuse holds it as its fuse effect.
        f.SetActive(false);
        return f;
    }

    static SceneObject BuildLaunchBlast(SceneObject weapon)
    {
        var o = new SceneObject("Bazooka Launch Blast", weapon);
        // The upper end of the tube, in the weapon's space, so the puff follows the aim.
        o.Transform.LocalPosition = new Vector3(0f, BazoukaArt.TubeLength, 0f);
        var p = EffectBursts.OneShot(o, ParticleLook.Circle, 0.05f, 14);
        p.StartColor = new Color(0.85f, 0.85f, 0.85f, 0.7f);
        p.StartSize = new ValueRange(0.15f, 0.35f);
        p.StartSpeed = new ValueRange(1f, 4f);
        p.StartLifetime = new ValueRange(0.3f, 0.6f);
        p.SpreadAngle = 70f;
        p.ColorOverLifetime = new ColorGradient(Color.white, Color.white.WithAlpha(0f));
        p.Drag = 3f;
        // Switches the puff off after its burst, leaving it ready to be activated for the next
        // launch.
        o.AddComponent<HideWhenBurstEnds>();
        o.SetActive(false);
        return o;
    }
}
