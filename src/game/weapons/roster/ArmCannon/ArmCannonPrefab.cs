using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the arm cannon into a seat's weapon object: the cannon over the forearm with its glowing ring as the
/// indicator, its cannon balls, the big shot, the charged shot, the turned wave and their effects.
/// </summary>
public static class ArmCannonPrefab
{
    const float Mass = 0.7f;
    const float AngularDrag = 3f;
    const float SteerForce = 4600f;
    const float Depth = -0.3f;
    const float ShotDepth = -0.35f;
    /// <summary>Negative: the balls leave along the aim, where the barrel points.</summary>
    public const float ShotImpulse = -2.6f;
    /// <summary>Negative: the specials leave along the aim and the recoil pushes the cannon back.</summary>
    public const float Speed = -13f;
    /// <summary>Enough balls that the ones still flying never leave the cannon without one.</summary>
    public const int PoolSize = 3;
    const float BallMass = 0.12f, BigShotMass = 0.5f, ChargedShotMass = 12f, WaveMass = 0.4f;
    public const float BallDamage = 0.08f, BigShotDamage = 0.12f, ChargedShotDamage = 0.3f, WaveDamage = 0.15f;
    /// <summary>Steps a ball or wave flies before it is hidden.</summary>
    public const int ShotLifetime = 100;

    /// <summary>The hand sits inside the cuff.</summary>
    public static readonly Vector2 GripPoint = new(0f, ArmCannonArt.Length * 0.82f);

    public static ArmCannon Build(SceneObject weapon, bool seatOne, SceneObject? ownerFighter)
    {
        int layer = Layers.WeaponsOf(seatOne);
        var body = WeaponBody.Make(weapon, seatOne, Mass, AngularDrag, Depth);
        var c = weapon.AddComponent<BoxCollider>();
        c.Size = new Vector2(ArmCannonArt.Width, ArmCannonArt.Length);
        c.Offset = new Vector2(0f, ArmCannonArt.Length * 0.5f);

        var ring = AddArt(weapon);
        var sparks = WeaponBody.ShooterHitBox(weapon, "Arm Cannon", ownerFighter, 0.04f);

        var a = weapon.AddComponent<ArmCannon>();
        a.isPlayerTwo = !seatOne;
        a.steerForce = SteerForce;
        a.indicatorSprite = ring;
        a.shotImpulse = ShotImpulse;
        a.speed = Speed;
        a.bulletClip = ArmCannonSounds.Bullet;
        a.bigShotClip = ArmCannonSounds.BigShot;
        a.chargeClip = ArmCannonSounds.Charge;
        a.releaseClip = ArmCannonSounds.Release;
        a.turnedShotClip = ArmCannonSounds.Turned;
        var first = Ball("Cannon Ball", layer, weapon, ArmCannonArt.BallDiameter, BallMass, ArmCannonArt.BallColour, BallDamage, hideOnHit: true);
        a.bulletPool = WeaponPool.FromFirstCopy(first,
            () => Ball("Cannon Ball", layer, weapon, ArmCannonArt.BallDiameter, BallMass, ArmCannonArt.BallColour, BallDamage, hideOnHit: true), PoolSize);
        // The big shot rolls on until the cannon hides it near the end of the cooldown.
        a.projectilePool = Ball("Cannon Big Shot", layer, weapon, ArmCannonArt.BigShotDiameter, BigShotMass, ArmCannonArt.EnergyColour, BigShotDamage, hideOnHit: false);
        a.chargedShot = Ball("Cannon Charged Shot", layer, weapon, ArmCannonArt.ChargedShotDiameter, ChargedShotMass, ArmCannonArt.ChargeColour, ChargedShotDamage, hideOnHit: true);
        a.turnedShot = Wave("Cannon Wave", layer, weapon);
        a.muzzleEffect = Burst(weapon, "Cannon Muzzle", ArmCannonArt.EnergyColour, 12);
        a.releaseEffect = Burst(weapon, "Cannon Release", ArmCannonArt.ChargeColour, 24);
        a.chargeEffect = ChargeGlow(weapon);
        a.detachOnStart.AddRange(a.bulletPool);
        a.detachOnStart.Add(a.projectilePool);
        a.detachOnStart.Add(a.chargedShot);
        a.detachOnStart.Add(a.turnedShot);
        a.detachOnStart.Add(sparks);
        return a;
    }

    public static void Equip(IReadOnlyList<SceneObject> pieces, FighterBuild fighter, bool seatOne, TouchSticks sticks)
    {
        var a = Build(pieces[0], seatOne, fighter.Root);
        WeaponGrip.Pin(a.SceneObject, GripPoint, WeaponGrip.FrontHand(fighter), WeaponGrip.FrontHandPoint);
        // The charge holds the fighter's trunk and head back.
        a.braceBodyA = fighter.Parts[FighterPrefab.Chest];
        a.braceBodyB = fighter.Parts[FighterPrefab.Pelvis];
        a.braceBodyC = fighter.Parts[FighterPrefab.Head];
        WeaponGrip.LinkSeat(fighter, a, ref a.input, sticks);
    }

    /// <summary>The arm cannon's picture for the menu, drawn as in play.</summary>
    public static void Art(SceneObject weapon) => AddArt(WeaponSprites.PictureRoot(weapon));

    static SpriteRenderer AddArt(SceneObject weapon)
    {
        WeaponShapes.Outlined(weapon, "Cannon Cuff", ArmCannonArt.Cuff(), ArmCannonArt.CuffColour, 0.02f);
        WeaponShapes.Outlined(weapon, "Cannon Barrel", ArmCannonArt.Barrel(), ArmCannonArt.BodyColour, 0.01f);
        WeaponShapes.Plain(weapon, "Cannon Shade", ArmCannonArt.Shade(), ArmCannonArt.ShadeColour, 0.005f);
        WeaponShapes.Plain(weapon, "Cannon Bore", ArmCannonArt.Bore(), WeaponShapes.Outline, -0.005f);
        return WeaponShapes.Plain(weapon, "Cannon Ring", ArmCannonArt.Ring(), IndicatorColours.green, -0.01f);
    }

    static SceneObject Shot(string name, int layer, float mass, SceneObject weapon, float gravity)
    {
        var o = new SceneObject(name, weapon) { Layer = layer, Tag = Tags.weaponTag };
        o.Transform.LocalPosition = new Vector3(0f, 0f, ShotDepth - Depth);
        var body = o.AddComponent<RigidBody>();
        body.Mass = mass;
        body.GravityScale = gravity;
        o.SetActive(false);
        return o;
    }

    static SceneObject Ball(string name, int layer, SceneObject weapon, float diameter, float mass, Color colour, float damage, bool hideOnHit)
    {
        var o = Shot(name, layer, mass, weapon, hideOnHit ? 0.3f : 0.6f);
        var c = o.AddComponent<CircleCollider>();
        c.Radius = diameter * 0.5f;
        c.Bounciness = 0.4f;
        WeaponShapes.Outlined(o, "Ball", WeaponShapes.Ellipse(Vector2.Zero, diameter * 0.5f, diameter * 0.5f, 18), colour, 0f);
        WeaponShapes.Plain(o, "Shine", WeaponShapes.Ellipse(new Vector2(-diameter * 0.15f, diameter * 0.15f), diameter * 0.14f, diameter * 0.14f, 10),
            Color.white.WithAlpha(0.6f), -0.01f);
        HitBoxes.Add(o, null, null, new HitBoxTuning(damage, 1f, 1f, 1f, 1f, WeaponBody.ShooterSounds));
        if (hideOnHit)
        {
            o.AddComponent<DestroyOnHit>().hideDelay = 0.06f;
            o.AddComponent<DestroyInTime>().lifetime = ShotLifetime;
        }
        return o;
    }

    /// <summary>The turned shot: a wave of energy lying along its local x, across its flight.</summary>
    static SceneObject Wave(string name, int layer, SceneObject weapon)
    {
        var o = Shot(name, layer, WaveMass, weapon, 0f);
        var c = o.AddComponent<CapsuleCollider>();
        c.Direction = CapsuleDirection.Horizontal;
        c.Size = new Vector2(ArmCannonArt.WaveLength, ArmCannonArt.WaveThickness);
        WeaponSprites.Add(o, "Glow", Sprite.Capsule(ArmCannonArt.WaveLength * 1.15f, ArmCannonArt.WaveThickness * 1.8f), ArmCannonArt.WaveColour.WithAlpha(0.35f), Vector2.Zero, 0.01f);
        WeaponSprites.Add(o, "Wave", Sprite.Capsule(ArmCannonArt.WaveLength, ArmCannonArt.WaveThickness), ArmCannonArt.WaveColour, Vector2.Zero, 0f);
        WeaponSprites.Add(o, "Core", Sprite.Capsule(ArmCannonArt.WaveLength * 0.8f, ArmCannonArt.WaveThickness * 0.4f), Color.white, Vector2.Zero, -0.01f);
        HitBoxes.Add(o, null, null, new HitBoxTuning(WaveDamage, 1.5f, 1.5f, 1.5f, 1.5f, WeaponBody.ShooterSounds));
        o.AddComponent<DestroyOnHit>().hideDelay = 0.1f;
        o.AddComponent<DestroyInTime>().lifetime = ShotLifetime;
        return o;
    }

    static SceneObject Burst(SceneObject weapon, string name, Color colour, int count)
    {
        var o = new SceneObject(name, weapon);
        var p = EffectBursts.OneShot(o, ParticleLook.Streak, 0.05f, count);
        p.StartColor = colour;
        p.StartSize = new ValueRange(0.06f, 0.14f);
        p.StartSpeed = new ValueRange(3f, 8f);
        p.StartLifetime = new ValueRange(0.15f, 0.35f);
        p.SpreadAngle = 120f;
        p.Transform.LocalRotation = 180f; // out of the muzzle, along local −y
        p.ColorOverLifetime = new ColorGradient(Color.white, colour.WithAlpha(0f));
        p.Drag = 3f;
        o.AddComponent<HideWhenBurstEnds>();
        o.SetActive(false);
        return o;
    }

    /// <summary>The charge's glow: sparks gathering at the muzzle while it charges, gone when the shot has left.</summary>
    static SceneObject ChargeGlow(SceneObject weapon)
    {
        var o = new SceneObject("Cannon Charge", weapon);
        var p = o.AddComponent<ParticleSystem>();
        p.Looping = true;
        p.RateOverTime = 50f;
        p.Radius = 0.35f;
        p.StartColor = ArmCannonArt.ChargeColour;
        p.StartSize = new ValueRange(0.05f, 0.12f);
        p.StartSpeed = new ValueRange(0.2f, 0.8f);
        p.StartLifetime = new ValueRange(0.15f, 0.3f);
        p.ColorOverLifetime = new ColorGradient(Color.white, ArmCannonArt.ChargeColour.WithAlpha(0f));
        o.AddComponent<DestroyInTime>().lifetime = ArmCannon.Cooldown - ArmCannon.ReleaseAt + 1;
        o.SetActive(false);
        return o;
    }
}
