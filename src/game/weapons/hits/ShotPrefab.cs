using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the pooled shots that weapons fire: arrows, the sniper bullet and its impact, the shuriken's special shot,
/// the bouncing laser, the radial burst, balls and the plasma ball. Each comes back switched off; its weapon shows,
/// launches and links it.
/// </summary>
public static class ShotPrefab
{
    const float ArrowMass = 0.08f, BulletMass = 0.03f, ShurikenMass = 0.1f, LaserMass = 0.05f, BallMass = 0.2f, PlasmaMass = 0.15f;
    const float ArrowAngleOffset = 0f;
    const float ShotDepth = -0.35f;
    const int ShotOrder = 40, EffectOrder = 110;
    const float ImpactRadius = 1.6f, ImpactLifetime = 0.35f;
    const float RadialShotDiameter = 0.28f, BallDiameter = 0.4f, PlasmaDiameter = 0.45f;
    const float HitForce = 1f;

    static readonly Lazy<ArmeObject> shotSounds = new(() => new ArmeObject
    {
        soundClash = [ShotSounds.Ricochet],
        soundHit = [ShotSounds.Thunk],
    });

    /// <summary>An arrow or bolt flying along its local x axis, with its hit box and the hinge it sticks by.</summary>
    public static arrow BuildArrow(string name, int layer, float damage, bool quickDespawn = false, float lowestY = MatchLayout.FloorBottom)
    {
        var o = Shot(name, layer, ArrowMass, continuous: true);
        o.GetComponent<RigidBody>()!.GravityScale = 1f;
        var c = o.AddComponent<BoxCollider>();
        c.Size = new Vector2(ShotArt.ArrowLength, ShotArt.ArrowShaft * 2f);
        ShotArt.Outlined(o, "Shaft", ShotArt.Shaft, ShotArt.ShaftColour, Vector2.Zero, 0.02f, ShotOrder);
        ShotArt.Outlined(o, "Head", ShotArt.ArrowHead, ShotArt.ArrowHeadColour, new Vector2(ShotArt.ArrowLength * 0.5f, 0f), 0.02f, ShotOrder + 1);
        ShotArt.Piece(o, "Fletch Top", ShotArt.Fletch, ShotArt.FletchColour, new Vector2(-ShotArt.ArrowLength * 0.4f, 0.02f), 0f, ShotOrder + 1);
        ShotArt.Piece(o, "Fletch Bottom", ShotArt.Fletch, ShotArt.FletchColour, new Vector2(-ShotArt.ArrowLength * 0.4f, -0.02f), 0f, ShotOrder + 1).FlipY = true;
        var hinge = o.AddComponent<HingeJoint>();
        hinge.Anchor = new Vector2(ShotArt.ArrowLength * 0.4f, 0f);
        hinge.Enabled = false;
        HitBox(o, damage);
        var a = o.AddComponent<arrow>();
        a.ownBody = o.GetComponent<RigidBody>();
        a.arrowCollider = c;
        a.angleOffset = ArrowAngleOffset;
        a.quickDespawn = quickDespawn;
        a.hingeJoint = hinge;
        a.lowestY = lowestY;
        return a;
    }

    /// <summary>The sniper bullet, fired by a rifle, with the impact effect it shows where it lands.</summary>
    public static BullSn BuildSniperBullet(string name, int layer, float damage, IRifle? rifle, Color hitColour)
    {
        var o = Shot(name, layer, BulletMass, continuous: true);
        o.AddComponent<CapsuleCollider>().Size = new Vector2(ShotArt.BulletLength, ShotArt.BulletWidth);
        ShotArt.Outlined(o, "Bullet", ShotArt.Bullet, ShotArt.BrassColour, Vector2.Zero, 0.02f, ShotOrder);
        var trail = new SceneObject("Trail", o).AddComponent<TrailRenderer>();
        trail.Time = 0.08f;
        trail.StartWidth = 0.08f;
        trail.EndWidth = 0f;
        trail.StartColor = new Color(1f, 0.95f, 0.8f, 0.8f);
        trail.EndColor = new Color(1f, 0.8f, 0.4f, 0f);
        HitBox(o, damage);
        var b = o.AddComponent<BullSn>();
        b.owner = rifle;
        b.hitColour = hitColour;
        b.surfaceHitClip = ShotSounds.Tick;
        b.headHitClip = ShotSounds.Thunk;
        b.partHitClip = ShotSounds.Thunk;
        b.steepHitClip = ShotSounds.Ricochet;
        b.impactEffect = BuildImpact(name + " Impact");
        return b;
    }

    /// <summary>A burst of sparks with a point effector that pushes away whatever is near, for as long as the sparks live.</summary>
    public static SceneObject BuildImpact(string name)
    {
        var o = new SceneObject(name);
        var area = o.AddComponent<CircleCollider>();
        area.Radius = ImpactRadius;
        area.IsTrigger = true;
        var push = o.AddComponent<PointEffector>();
        push.ForceMagnitude = 0f;
        var p = EffectBursts.OneShot(o, ParticleLook.Streak, 0.05f, 18);
        p.SortingOrder = EffectOrder;
        p.StartSize = new ValueRange(0.06f, 0.14f);
        p.StartSpeed = new ValueRange(5f, 14f);
        p.StartLifetime = new ValueRange(0.15f, ImpactLifetime);
        p.ColorOverLifetime = new ColorGradient(Color.white, Color.white.WithAlpha(0f));
        p.EndSize = 0.3f;
        p.Drag = 4f;
        o.AddComponent<HideWhenBurstEnds>();
        o.SetActive(false);
        return o;
    }

    /// <summary>The shuriken's special shot: a steel star whose strength its weapon's power sets at each throw.</summary>
    public static ColPerfect BuildShurikenShot(string name, int layer, IShurikenPower? owner)
    {
        var o = Shot(name, layer, ShurikenMass);
        o.AddComponent<CircleCollider>().Radius = 0.22f;
        ShotArt.Outlined(o, "Star", ShotArt.Shuriken, ShotArt.SteelColour, Vector2.Zero, 0.03f, ShotOrder);
        ShotArt.Piece(o, "Hub", ShotArt.Disc(0.08f), ShotArt.Outline, Vector2.Zero, 0f, ShotOrder + 1);
        var hit = HitBox(o, 0f);
        var s = o.AddComponent<ColPerfect>();
        s.ownBody = o.GetComponent<RigidBody>();
        s.owner = owner;
        s.hitBox = hit;
        return s;
    }

    /// <summary>A laser bolt that bounces off solids and rings at each bounce.</summary>
    public static rebondLaser BuildLaser(string name, int layer, float damage)
    {
        var o = Shot(name, layer, LaserMass);
        var c = o.AddComponent<CapsuleCollider>();
        c.Size = new Vector2(ShotArt.LaserLength, ShotArt.LaserWidth);
        c.Bounciness = 1f;
        c.Friction = 0f;
        ShotArt.Piece(o, "Glow", ShotArt.Laser, ShotArt.LaserColour, Vector2.Zero, 0f, ShotOrder);
        ShotArt.Piece(o, "Core", ShotArt.LaserCore, ShotArt.LaserCoreColour, Vector2.Zero, 0f, ShotOrder + 1);
        HitBox(o, damage);
        var l = o.AddComponent<rebondLaser>();
        l.bounceClip = ShotSounds.LaserBounce;
        return l;
    }

    /// <summary>One orb of a radial burst.</summary>
    public static SceneObject BuildRadialShot(string name, int layer, float damage)
    {
        var o = Shot(name, layer, BallMass * 0.5f);
        o.AddComponent<CircleCollider>().Radius = RadialShotDiameter * 0.5f;
        ShotArt.Outlined(o, "Orb", ShotArt.Disc(RadialShotDiameter), ShotArt.PlasmaColour, Vector2.Zero, 0.03f, ShotOrder);
        HitBox(o, damage);
        var life = o.AddComponent<DestroyInTime>();
        life.lifetime = 150;
        return o;
    }

    /// <summary>A radial burst of n orbs; its first orb is built with it, the others from the same builder at its first showing.</summary>
    public static projAutour BuildRadialBurst(string name, int layer, int count, float damage = 0.05f)
    {
        var o = new SceneObject(name) { Layer = layer };
        ShotArt.Piece(o, "Core", ShotArt.Disc(0.5f), ShotArt.PlasmaColour.WithAlpha(0.6f), Vector2.Zero, 0f, ShotOrder);
        var burst = o.AddComponent<projAutour>();
        burst.burstClip = ShotSounds.Whoosh;
        var first = BuildRadialShot(name + " Orb", layer, damage);
        first.SetParent(o, false);
        burst.projectiles.Add(first.GetComponent<RigidBody>());
        for (int i = 1; i < count; i++) burst.projectiles.Add(null);
        burst.makeCopy = () => BuildRadialShot(name + " Orb", layer, damage);
        o.SetActive(false);
        return burst;
    }

    /// <summary>A ball that pops a few steps after its first contact in a burst of its colour.</summary>
    public static ball BuildBall(string name, int layer, float damage, Color colour, float lowestY = MatchLayout.FloorBottom)
    {
        var o = Shot(name, layer, BallMass);
        o.GetComponent<RigidBody>()!.GravityScale = 1f;
        var c = o.AddComponent<CircleCollider>();
        c.Radius = BallDiameter * 0.5f;
        c.Bounciness = 0.6f;
        ShotArt.Outlined(o, "Ball", ShotArt.Disc(BallDiameter), colour, Vector2.Zero, 0.03f, ShotOrder);
        ShotArt.Piece(o, "Shine", ShotArt.Disc(BallDiameter * 0.3f), Color.white.WithAlpha(0.7f), new Vector2(-0.06f, 0.06f), 0f, ShotOrder + 1);
        HitBox(o, damage);
        var b = o.AddComponent<ball>();
        b.burstColour = colour;
        b.lowestY = lowestY;
        b.burstEffect = Burst(name + " Pop", colour);
        o.AddComponent<soundProj>().shotClip = ShotSounds.Pop;
        return b;
    }

    /// <summary>A plasma ball: sticks to the first fighter part it meets and bursts when hidden, its lifetime running once stuck.</summary>
    public static plasma BuildPlasmaBall(string name, int layer, float damage, int stuckLifetime, SceneObject burstObject)
    {
        var o = Shot(name, layer, PlasmaMass);
        o.AddComponent<CircleCollider>().Radius = PlasmaDiameter * 0.5f;
        ShotArt.Piece(o, "Glow", ShotArt.Disc(PlasmaDiameter * 1.5f), ShotArt.PlasmaColour.WithAlpha(0.35f), Vector2.Zero, 0f, ShotOrder);
        ShotArt.Outlined(o, "Ball", ShotArt.Disc(PlasmaDiameter), ShotArt.PlasmaColour, Vector2.Zero, 0.03f, ShotOrder + 1);
        HitBox(o, damage);
        var hinge = o.AddComponent<HingeJoint>();
        hinge.Enabled = false;
        var life = o.AddComponent<DestroyInTime>();
        life.lifetime = stuckLifetime;
        life.Enabled = false;
        var p = o.AddComponent<plasma>();
        p.hingeJoint = hinge;
        p.ownBody = o.GetComponent<RigidBody>();
        p.burstObject = burstObject;
        p.disableClip = ShotSounds.Fizz;
        return p;
    }

    /// <summary>A short coloured burst of round particles that hides itself when done.</summary>
    public static ParticleSystem Burst(string name, Color colour)
    {
        var o = new SceneObject(name);
        var p = EffectBursts.OneShot(o, ParticleLook.Circle, 0.05f, 16);
        p.SortingOrder = EffectOrder;
        p.StartColor = colour;
        p.StartSize = new ValueRange(0.08f, 0.2f);
        p.StartSpeed = new ValueRange(2f, 7f);
        p.StartLifetime = new ValueRange(0.2f, 0.45f);
        p.ColorOverLifetime = new ColorGradient(Color.white, Color.white.WithAlpha(0f));
        p.EndSize = 0.2f;
        p.Drag = 3f;
        o.AddComponent<HideWhenBurstEnds>();
        o.SetActive(false);
        return p;
    }

    // Only the fastest shots take the swept pass: it costs every step they fly.
    static SceneObject Shot(string name, int layer, float mass, bool continuous = false)
    {
        var o = new SceneObject(name) { Layer = layer, Tag = Tags.weaponTag };
        o.Transform.LocalPosition = new Vector3(0f, 0f, ShotDepth);
        var body = o.AddComponent<RigidBody>();
        body.Mass = mass;
        body.GravityScale = 0f;
        body.CollisionDetection = continuous ? CollisionDetectionMode.Continuous : CollisionDetectionMode.Discrete;
        o.SetActive(false);
        return o;
    }

    static CollisionWeapon HitBox(SceneObject o, float damage)
        => HitBoxes.Add(o, null, null, new HitBoxTuning(damage, HitForce, HitForce, HitForce, HitForce, shotSounds.Value));
}
