using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the gun into a seat's weapon object: the gun body (its own sprite the indicator), its bullets, the three
/// shots of the spread and the reload puff, with every tuning value of the gun.
/// </summary>
public static class GunPrefab
{
    const float Mass = 0.55f;
    const float AngularDrag = 2f;
    const float SteerForce = 4000f;
    const float Depth = -0.3f;
    const float ShotDepth = -0.35f;
    /// <summary>Negative: the shots leave along the aim, where the barrel points (the formulas shoot against it).</summary>
    public const float ShotImpulse = -1.4f;
    /// <summary>Negative: the recoil moves the gun back, against its shots.</summary>
    public const float Recoil = -4f;
    /// <summary>Enough bullets that four magazines' worth can be in flight at once.</summary>
    public const int PoolSize = 5;
    public const float BulletDamage = 0.07f, SpreadDamage = 0.08f;
    const float BulletMass = 0.05f;
    /// <summary>Steps a shot flies before it is hidden (it crosses the widest arena in less).</summary>
    public const int ShotLifetime = 90;
    const float ShotHideDelay = 0.04f;
    /// <summary>Hit lengths of a bullet (28 units/s: 0.56 a step) and of a spread shot (1.7 times as fast).</summary>
    const float BulletHitLength = 0.45f, SpreadHitLength = 0.8f;
    const float PartForce = 1f;

    /// <summary>The grip's centre, held by the hand.</summary>
    public static readonly Vector2 GripPoint = new(-GunArt.SlideWidth * 0.5f - GunArt.GripLength * 0.5f, GunArt.SlideLength - 0.06f);

    public static Gun Build(SceneObject weapon, bool seatOne, SceneObject? ownerFighter)
    {
        int layer = Layers.WeaponsOf(seatOne);
        var body = WeaponBody.Make(weapon, seatOne, Mass, AngularDrag, Depth);
        var slide = weapon.AddComponent<BoxCollider>();
        slide.Size = new Vector2(GunArt.SlideWidth, GunArt.SlideLength);
        slide.Offset = new Vector2(0f, GunArt.SlideLength * 0.5f);
        var grip = weapon.AddComponent<BoxCollider>();
        grip.Size = new Vector2(GunArt.GripLength, GunArt.GripWidth);
        grip.Offset = GripPoint;

        var indicator = AddArt(weapon);
        var sparks = WeaponBody.ShooterHitBox(weapon, "Gun", ownerFighter, 0.03f);

        var g = weapon.AddComponent<Gun>();
        g.isPlayerTwo = !seatOne;
        g.steerForce = SteerForce;
        g.indicatorSprite = indicator;
        g.shotImpulse = ShotImpulse;
        g.speed = Recoil;
        g.actionClip = GunSounds.Shot;
        g.spreadClip = GunSounds.Spread;
        var first = BuildBullet("Gun Bullet", layer, BulletDamage);
        first.SetParent(weapon, false);
        g.bulletPool = WeaponPool.FromFirstCopy(first, () => BuildBullet("Gun Bullet", layer, BulletDamage), PoolSize);
        g.projectilePool = BuildBullet("Gun Spread Main", layer, SpreadDamage, SpreadHitLength);
        g.sideShotA = BuildBullet("Gun Spread A", layer, SpreadDamage, SpreadHitLength);
        g.sideShotB = BuildBullet("Gun Spread B", layer, SpreadDamage, SpreadHitLength);
        g.reloadEffect = BuildReloadPuff(weapon);
        g.detachOnStart.AddRange(g.bulletPool);
        foreach (var s in new[] { g.projectilePool, g.sideShotA, g.sideShotB })
        {
            s.SetParent(weapon, false);
            g.detachOnStart.Add(s);
        }
        g.detachOnStart.Add(sparks);
        return g;
    }

    public static void Equip(IReadOnlyList<SceneObject> pieces, FighterBuild fighter, bool seatOne, TouchSticks sticks)
    {
        var g = Build(pieces[0], seatOne, fighter.Root);
        WeaponGrip.Pin(g.SceneObject, GripPoint, WeaponGrip.FrontHand(fighter), WeaponGrip.FrontHandPoint);
        WeaponGrip.LinkSeat(fighter, g, ref g.input, sticks);
    }

    /// <summary>The gun's picture for the menu, drawn as in play.</summary>
    public static void Art(SceneObject weapon) => AddArt(WeaponSprites.PictureRoot(weapon));

    static SpriteRenderer AddArt(SceneObject weapon)
    {
        WeaponShapes.Outlined(weapon, "Gun Grip", GunArt.Grip(), GunArt.GripColour, 0.02f);
        WeaponShapes.Outlined(weapon, "Gun Guard", GunArt.Guard(), GunArt.MetalColour, 0.025f);
        // The slide is the sprite of the gun's own object: the indicator tints it.
        WeaponSprites.Add(weapon, "Gun Slide Outline", Sprite.Polygon(WeaponShapes.Inflate(GunArt.Slide(), WeaponShapes.OutlineWidth)),
            WeaponShapes.Outline, Vector2.Zero, 0.01f);
        var slide = weapon.AddComponent<SpriteRenderer>();
        slide.Sprite = Sprite.Polygon(GunArt.Slide());
        slide.Color = GunArt.SlideColour;
        WeaponShapes.Plain(weapon, "Gun Rib", WeaponShapes.Box(-GunArt.SlideWidth * 0.5f, 0.12f, -GunArt.SlideWidth * 0.2f, GunArt.SlideLength - 0.05f),
            GunArt.MetalColour.WithAlpha(0.55f), -0.005f);
        WeaponShapes.Plain(weapon, "Gun Bore", GunArt.Bore(), WeaponShapes.Outline, -0.01f);
        return slide;
    }

    /// <summary>A gun bullet flying along its local −y, with a short tracer; hidden soon after it strikes, or at the end of its flight.</summary>
    public static SceneObject BuildBullet(string name, int layer, float damage, float hitLength = BulletHitLength)
    {
        var o = new SceneObject(name) { Layer = layer, Tag = Tags.weaponTag };
        o.Transform.LocalPosition = new Vector3(0f, 0f, ShotDepth);
        var body = o.AddComponent<RigidBody>();
        body.Mass = BulletMass;
        body.GravityScale = 0f;
        body.CollisionDetection = CollisionDetectionMode.Discrete;
        // The hit shape reaches back along the tracer, longer than a step's flight less a limb's width, so the plain
        // pass never lets a part slip between two steps (the swept one would allocate every step a bullet flies).
        var c = o.AddComponent<CapsuleCollider>();
        c.Size = new Vector2(GunArt.BulletWidth, hitLength);
        c.Offset = new Vector2(0f, (hitLength - GunArt.BulletLength) * 0.5f);
        WeaponShapes.Outlined(o, "Bullet", GunArt.Bullet(), GunArt.BrassColour, 0f);
        var trail = new SceneObject("Tracer", o).AddComponent<TrailRenderer>();
        trail.Time = 0.06f;
        trail.StartWidth = 0.07f;
        trail.EndWidth = 0f;
        trail.StartColor = GunArt.TracerColour;
        trail.EndColor = GunArt.TracerColour.WithAlpha(0f);
        HitBoxes.Add(o, null, null, new HitBoxTuning(damage, PartForce, PartForce, PartForce, PartForce, WeaponBody.ShooterSounds));
        o.AddComponent<DestroyOnHit>().hideDelay = ShotHideDelay;
        o.AddComponent<DestroyInTime>().lifetime = ShotLifetime;
        o.SetActive(false);
        return o;
    }

    static SceneObject BuildReloadPuff(SceneObject weapon)
    {
        var o = new SceneObject("Gun Reload", weapon);
        o.Transform.LocalPosition = new Vector3(0f, GunArt.SlideLength * 0.6f, 0f);
        var p = EffectBursts.OneShot(o, ParticleLook.Circle, 0.05f, 6);
        p.StartColor = GunArt.BrassColour;
        p.StartSize = new ValueRange(0.04f, 0.07f);
        p.StartSpeed = new ValueRange(1.5f, 3.5f);
        p.StartLifetime = new ValueRange(0.3f, 0.5f);
        p.GravityModifier = 2f;
        p.ColorOverLifetime = new ColorGradient(Color.white, Color.white.WithAlpha(0f));
        o.AddComponent<HideWhenBurstEnds>();
        o.SetActive(false);
        return o;
    }
}
