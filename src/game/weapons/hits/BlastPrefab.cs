using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the blasts: the growing blast sphere with its area damage and push, the growing circle hit box, the bomb
/// with its fuse, and the knock-back burst of weapon parts. Each comes back switched off and is pooled by its weapon.
/// </summary>
public static class BlastPrefab
{
    const int BlastOrder = 90;
    const float BlastPush = 60f, BlastPushRadius = 2.5f;
    const int PushSteps = 6;
    const float BombMass = 0.35f;

    /// <summary>A blast sphere one unit across at scale 1, growing from its start scale, hurting the fighters it reaches, gone after its lifetime.</summary>
    public static explosion BuildBlast(string name, int layer, float startScale, float damage, int lifetime)
    {
        var o = new SceneObject(name) { Layer = layer };
        var area = o.AddComponent<CircleCollider>();
        area.Radius = 0.5f;
        area.IsTrigger = true;
        ShotArt.Piece(o, "Edge", ShotArt.Disc(1f), ShotArt.BlastEdgeColour, Vector2.Zero, 0f, BlastOrder);
        ShotArt.Piece(o, "Fire", ShotArt.Star(10, 0.46f, 0.36f), ShotArt.BlastColour, Vector2.Zero, 0f, BlastOrder + 1);
        ShotArt.Piece(o, "Core", ShotArt.Disc(0.45f), ShotArt.BlastCoreColour, Vector2.Zero, 0f, BlastOrder + 2);
        var hurt = o.AddComponent<ColisionAera>();
        hurt.baseDamage = damage;
        hurt.keepCollider = true;
        hurt.Enabled = false;
        var blast = o.AddComponent<explosion>();
        blast.startScale = startScale;
        blast.currentScale = startScale;
        o.AddComponent<DestroyInTime>().lifetime = lifetime;
        o.AddComponent<BombEffector>().effectorObject = BuildPush(name + " Push", BlastPush, BlastPushRadius);
        o.AddComponent<soundProj>().shotClip = ShotSounds.Boom;
        o.SetActive(false);
        return blast;
    }

    /// <summary>A circle hit box that grows by a step every physics step, for its lifetime.</summary>
    public static explosionHitBox BuildGrowingHitBox(string name, int layer, float startScale, float growStep, float damage, int lifetime)
    {
        var o = new SceneObject(name) { Layer = layer };
        var area = o.AddComponent<CircleCollider>();
        area.Radius = 0.5f;
        area.IsTrigger = true;
        ShotArt.Piece(o, "Ring", ShotArt.Disc(1f), ShotArt.BlastColour.WithAlpha(0.3f), Vector2.Zero, 0f, BlastOrder);
        var hurt = o.AddComponent<ColisionAera>();
        hurt.baseDamage = damage;
        hurt.Enabled = false;
        var grow = o.AddComponent<explosionHitBox>();
        grow.startScale = startScale;
        grow.growStep = growStep;
        o.AddComponent<DestroyInTime>().lifetime = lifetime;
        o.SetActive(false);
        return grow;
    }

    /// <summary>A round bomb with a burning fuse, going off in the given blast when its fuse has burnt.</summary>
    public static BombExplosion BuildBomb(string name, int layer, int fuseSteps, explosion blast, bool fastFuse = false, bool noImpactSpeedup = false)
    {
        var o = new SceneObject(name) { Layer = layer, Tag = Tags.weaponTag };
        var body = o.AddComponent<RigidBody>();
        body.Mass = BombMass;
        var c = o.AddComponent<CircleCollider>();
        c.Radius = ShotArt.BombDiameter * 0.5f;
        c.Bounciness = 0.3f;
        var look = o.AddComponent<SpriteRenderer>();
        look.Sprite = ShotArt.Disc(ShotArt.BombDiameter);
        look.Color = ShotArt.BombColour;
        look.SortingOrder = BlastOrder - 10;
        ShotArt.Piece(o, "Shine", ShotArt.Disc(0.14f), Color.white.WithAlpha(0.5f), new Vector2(-0.12f, 0.12f), 0f, BlastOrder - 9);
        ShotArt.Piece(o, "Fuse", ShotArt.Fuse, ShotArt.FuseColour, new Vector2(0.08f, ShotArt.BombDiameter * 0.5f + 0.06f), -20f, BlastOrder - 11);
        var fuse = new SceneObject("Fuse Sparks", o);
        fuse.Transform.LocalPosition = new Vector3(0.12f, ShotArt.BombDiameter * 0.5f + 0.16f, 0f);
        var sparks = fuse.AddComponent<ParticleSystem>();
        sparks.Look = ParticleLook.Streak;
        sparks.SortingOrder = BlastOrder - 8;
        sparks.RateOverTime = 40f;
        sparks.StartColor = Color.FromHex("FFD25A");
        sparks.StartSize = new ValueRange(0.03f, 0.07f);
        sparks.StartSpeed = new ValueRange(0.5f, 2f);
        sparks.StartLifetime = new ValueRange(0.1f, 0.25f);
        sparks.ColorOverLifetime = new ColorGradient(Color.white, Color.FromHex("FF6A00").WithAlpha(0f));
        var bomb = o.AddComponent<BombExplosion>();
        bomb.explosionObject = blast.SceneObject;
        bomb.fuseEffect = fuse;
        bomb.explosionClip = ShotSounds.Boom;
        bomb.lifetime = fuseSteps;
        bomb.fastFuse = fastFuse;
        bomb.noImpactSpeedup = noImpactSpeedup;
        o.SetActive(false);
        return bomb;
    }

    /// <summary>
    /// The knock-back burst a weapon part shows where it strikes: a point effector that blows fighters away for a
    /// few steps, and a puff to see it by.
    /// </summary>
    public static SceneObject BuildKnockBackBurst(string name)
        => BuildPush(name, KnockBackWeapon.DefaultKnockForce, 1.2f);

    static SceneObject BuildPush(string name, float force, float radius)
    {
        var o = new SceneObject(name);
        var area = o.AddComponent<CircleCollider>();
        area.Radius = radius;
        area.IsTrigger = true;
        var push = o.AddComponent<PointEffector>();
        push.ForceMagnitude = force;
        var puff = EffectBursts.OneShot(o, ParticleLook.Circle, 0.05f, 14);
        puff.SortingOrder = BlastOrder + 2;
        puff.StartColor = new Color(1f, 1f, 1f, 0.6f);
        puff.StartSize = new ValueRange(0.15f, 0.35f);
        puff.StartSpeed = new ValueRange(2f, 6f);
        puff.StartLifetime = new ValueRange(0.15f, 0.3f);
        puff.ColorOverLifetime = new ColorGradient(Color.white, Color.white.WithAlpha(0f));
        puff.Drag = 5f;
        o.AddComponent<DestroyInTime>().lifetime = PushSteps;
        o.SetActive(false);
        return o;
    }
}
