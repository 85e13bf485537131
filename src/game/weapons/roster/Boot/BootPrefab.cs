using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the kicking boots into a seat's two weapon objects: the kicking boot (with its behaviour, trail, impact
/// burst and repelling field) on the near shin and its pair on the far shin, each a hit box, with every tuning value
/// of the boots.
/// </summary>
public static class BootPrefab
{
    const float BootMass = 0.4f;
    const float BootAngularDrag = 2f;
    /// <summary>The kick's force on the boot; the fighter's body takes half of it backwards.</summary>
    const float KickForce = 300f;
    const float Depth = -0.2f;
    /// <summary>The ankle: where the boot is pinned, on the shin 0.2 above its lower end.</summary>
    public static readonly Vector2 ShinPoint = new(0f, -0.15f);
    const float AnkleFlex = 15f;

    public const float BootDamage = 0.1f;
    const float ClashForce = 5f, HeadForce = 3f, BodyForce = 3f, LimbForce = 2f;

    static readonly Lazy<ArmeObject> sounds = new(() => new ArmeObject
    {
        soundClash = new List<SoundClip>(BootSounds.Clash),
        soundHit = new List<SoundClip>(BootSounds.Hit),
    });

    /// <summary>Fills a seat's (switched-off) boot object: its body, colliders, art and hit box, the toe along +x for seat one.</summary>
    public static SceneObject BuildBoot(SceneObject boot, bool seatOne, SceneObject? ownerFighter, SceneObject sparks)
    {
        float facing = seatOne ? 1f : -1f;
        WeaponBody.Make(boot, seatOne, BootMass, BootAngularDrag, Depth);
        // The colliders stop just above the shin's own end, so the fighter still stands on its feet.
        var shaft = boot.AddComponent<BoxCollider>();
        shaft.Size = new Vector2(BootArt.ShaftSize.X * 0.85f, BootArt.ShaftSize.Y * 0.8f);
        shaft.Offset = BootArt.ShaftCentre;
        var foot = boot.AddComponent<BoxCollider>();
        foot.Size = new Vector2(BootArt.FootSize.X * 0.85f, 0.12f);
        foot.Offset = new Vector2(BootArt.FootCentre.X * facing, -0.05f);
        BootArt.AddBoot(boot, facing);
        HitBoxes.Add(boot, sparks, ownerFighter, HitBox(BootDamage));
        return boot;
    }

    /// <summary>Fills the kicking boot's object with its behaviour and effects and returns the behaviour.</summary>
    public static Boot Build(SceneObject boot, bool seatOne, SceneObject? ownerFighter)
    {
        var sparks = HitSparksPrefab.Build(boot, "Boot");
        BuildBoot(boot, seatOne, ownerFighter, sparks);
        sparks.SetParent(null);
        var (effector, area) = RepelField.Build(boot, BootArt.FootCentre, seatOne);
        var b = boot.AddComponent<Boot>();
        b.isPlayerTwo = !seatOne;
        b.sideColour = seatOne;
        b.kickForce = KickForce;
        b.actionClip = BootSounds.Kick;
        b.impactClip = BootSounds.Impact;
        b.repelEffector = effector;
        b.repelCollider = area;
        b.trailObject = BuildTrail(boot);
        b.impactEffect = BuildImpact();
        return b;
    }

    /// <summary>
    /// The boots' row builder: the kicking boot on the near shin, its pair on the far one, each pinned at the ankle;
    /// the kicking boot is linked to the legs, feet and balancers it makes limp, the sticks and the fighter's controls.
    /// </summary>
    public static void Equip(IReadOnlyList<SceneObject> pieces, FighterBuild fighter, bool seatOne, TouchSticks sticks)
    {
        var b = Build(pieces[0], seatOne, fighter.Root);
        PinToShin(pieces[0], fighter.Parts[FighterPrefab.ShinR]);
        var sparks = b.SceneObject.GetComponent<CollisionWeapon>()!.sparkEffect!;
        PinToShin(BuildBoot(pieces[1], seatOne, fighter.Root, sparks), fighter.Parts[FighterPrefab.ShinL]);

        var controller = fighter.Controller;
        b.recoilBody = fighter.Health.mainBody;
        b.bootLegA = controller.legs.Length > 0 ? controller.legs[0] : null;
        b.bootLegB = controller.legs.Length > 1 ? controller.legs[1] : null;
        b.fighterFeet = controller.feet;
        b.fighterBalancers = controller.balancers;
        b.fighterLegs = controller.legs;
        b.wielderHealth = fighter.Health;
        WeaponGrip.LinkSeat(fighter, b, ref b.input, sticks);
    }

    /// <summary>The boots' picture for the menu: one boot, its toe along +x, as it is drawn in play.</summary>
    public static void Art(SceneObject weapon) => BootArt.AddBoot(WeaponSprites.PictureRoot(weapon), 1f);

    static void PinToShin(SceneObject boot, RigidBody shin)
    {
        var ankle = WeaponGrip.Pin(boot, Vector2.Zero, shin, ShinPoint);
        ankle.Limits = new JointLimits(-AnkleFlex, AnkleFlex);
        ankle.UseLimits = true;
    }

    static HitBoxTuning HitBox(float damage) => new(damage, ClashForce, HeadForce, BodyForce, LimbForce, sounds.Value);

    // Streaks streaming from the sole; their colour over lifetime shows the kick's state.
    static SceneObject BuildTrail(SceneObject boot)
    {
        var o = new SceneObject("Boot Trail", boot);
        o.Transform.LocalPosition = new Vector3(BootArt.SoleCentre, 0.05f);
        var p = o.AddComponent<ParticleSystem>();
        p.Look = ParticleLook.Circle;
        p.Looping = true;
        p.RateOverTime = 35f;
        p.StartColor = new Color(1f, 1f, 1f, 0.7f);
        p.StartSpeed = new ValueRange(0.1f, 0.5f);
        p.StartSize = new ValueRange(0.06f, 0.14f);
        p.StartLifetime = new ValueRange(0.2f, 0.4f);
        p.Radius = 0.12f;
        return o;
    }

    // A white starburst where the kick lands.
    static SceneObject BuildImpact()
    {
        var o = new SceneObject("Boot Impact");
        var p = EffectBursts.OneShot(o, ParticleLook.Streak, 0.05f, 22);
        p.SortingOrder = HitSparksPrefab.SortingOrder;
        p.StartColor = BootArt.ImpactColour;
        p.ColorOverLifetime = new ColorGradient(Color.white, Color.white.WithAlpha(0f));
        p.StartSpeed = new ValueRange(4f, 10f);
        p.StartSize = new ValueRange(0.08f, 0.16f);
        p.StartLifetime = new ValueRange(0.12f, 0.3f);
        o.AddComponent<HideWhenBurstEnds>();
        o.SetActive(false);
        return o;
    }
}
