/*
 * Assembles the lamp as a weapon a fighter can hold, and its picture for the menu. Equip runs
 * Build on the first piece, pins the result to the front hand and links it to the sticks. Build
 * gives the weapon its body, collider, sprites and bash hit box, then makes the three powers as
 * children and hands them with the tuning values to a Lamp component, which launches them during
 * play. Both Build and Art draw through AddArt, so the menu picture and the lamp in play stay the
 * same.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the lamp into a seat's weapon object: the golden lamp with a bash hit box and its gem, the fireball, the
/// genie's growing cloud and the bouncing charm, and every tuning value of the lamp.
/// </summary>
public static class LampPrefab
{
    const float Mass = 0.7f;
    const float AngularDrag = 3f;
    const float SteerForce = 3000f;
    const float Depth = -0.3f;
    /// <summary>
    /// Lamp divides the second impulse by ShotBDivisor before launching, so 9.6 / 1.2 = 8 and both
    /// shots leave with the same impulse. Change either number with that division in mind.
    /// </summary>
    const float ShotImpulseA = 8f, ShotImpulseB = 9.6f, Volume = 0.6f;
    /// <summary>
    /// The bottom of the foot: -0.36 * 0.5 - 0.14 = -0.32 below the belly's centre.
    /// </summary>
    public static readonly Vector2 GripPoint = new(0f, -LampArt.BellyHeight * 0.5f - LampArt.FootHeight);

    public const float BashDamage = 0.06f;
    public const float FireballDamage = 0.1f;
    public const float CloudDamage = 0.06f;
    public const float CharmDamage = 0.08f;
    const int CloudSteps = 60;
    const float CloudGrowth = 0.06f;
    const float FireballScale = 1.5f, CharmScale = 1.3f;
    const float ClashForce = 6f, HeadForce = 3f, BodyForce = 3f, LimbForce = 2f;

    /// <summary>
    /// Made once and shared by the hit boxes of both seats' lamps. The lists are copies, so editing
    /// them leaves the source sounds alone.
    /// </summary>
    static readonly Lazy<ArmeObject> sounds = new(() => new ArmeObject
    {
        soundClash = new List<SoundClip>(BladeSounds.Clash),
        soundHit = new List<SoundClip>(BoomerangSounds.Knocks),
    });

    /// <summary>Fills a seat's (switched-off) lamp object and returns its behaviour.</summary>
    public static Lamp Build(SceneObject weapon, bool seatOne, SceneObject? ownerFighter)
    {
        int layer = Layers.WeaponsOf(seatOne);
        var body = WeaponBody.Make(weapon, seatOne, Mass, AngularDrag, Depth);
        // Only the belly gets a collider here; spout, handle, foot and lid are just drawn.
        weapon.AddComponent<BoxCollider>().Size = new Vector2(LampArt.BellyWidth, LampArt.BellyHeight);
        var gem = AddArt(weapon);

        var sparks = HitSparksPrefab.Build(weapon, "Lamp");
        HitBoxes.Add(weapon, sparks, ownerFighter, new HitBoxTuning(BashDamage, ClashForce, HeadForce, BodyForce, LimbForce, sounds.Value));

        var fireball = ShotPrefab.BuildBall("Lamp Fireball", layer, FireballDamage, IndicatorColours.orange).SceneObject;
        // Without gravity the fireball keeps a straight line; the charm keeps the gravity
        // BuildBall gave it.
        fireball.GetComponent<RigidBody>()!.GravityScale = 0f;
        fireball.Transform.LocalScale = new Vector3(FireballScale, FireballScale, 1f);
        ShotArt.Piece(fireball, "Fireball Glow", LampArt.Flame, new Color(1f, 0.45f, 0.1f, 0.45f), Vector2.Zero, 0f, -1);
        var cloud = BlastPrefab.BuildGrowingHitBox("Lamp Genie", layer, 1f, CloudGrowth, CloudDamage, CloudSteps).SceneObject;
        // Inactive children are included so that the tint also reaches sprites that are switched
        // off at this point.
        foreach (var r in cloud.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) r.Color = LampArt.SmokeColour;
        var charm = ShotPrefab.BuildBall("Lamp Charm", layer, CharmDamage, IndicatorColours.magenta).SceneObject;
        charm.Transform.LocalScale = new Vector3(CharmScale, CharmScale, 1f);
        foreach (var o in new[] { fireball, cloud, charm }) o.SetParent(weapon, false);

        var l = weapon.AddComponent<Lamp>();
        l.isPlayerTwo = !seatOne;
        l.body = body;
        l.steerForce = SteerForce;
        l.indicatorSprite = gem;
        l.barrageClip = LampSounds.Fire;
        l.liftClip = LampSounds.Genie;
        l.throwClip = LampSounds.Chime;
        l.lampShotA = fireball.GetComponent<RigidBody>();
        l.lampShotB = charm.GetComponent<RigidBody>();
        l.lampEffect = cloud;
        l.shotImpulseA = ShotImpulseA;
        l.shotImpulseB = ShotImpulseB;
        l.volume = Volume;
        // Lamp.Start passes this list to WeaponSkeleton.Detach. A power left out would stay a
        // child of the lamp and be carried along by its movement.
        l.detachOnStart.AddRange([fireball, cloud, charm, sparks]);
        return l;
    }

    /// <summary>The lamp's row builder: built, pinned to the front hand, the sticks and controls linked.</summary>
    public static void Equip(IReadOnlyList<SceneObject> pieces, FighterBuild fighter, bool seatOne, TouchSticks sticks)
    {
        var l = Build(pieces[0], seatOne, fighter.Root);
        WeaponGrip.Pin(l.SceneObject, GripPoint, WeaponGrip.FrontHand(fighter), WeaponGrip.FrontHandPoint);
        WeaponGrip.LinkSeat(fighter, l, ref l.input, sticks);
    }

    /// <summary>The weapon's picture for the menu: its sprites as in play.</summary>
    public static void Art(SceneObject weapon) => AddArt(weapon).Color = IronHand.PowerColour(Lamp.Effect);

    /// <summary>
    /// Returns the gem's renderer, because its colour shows the next power: Build gives it to Lamp,
    /// while Art tints it itself as no Lamp runs there. The last argument of each call is the
    /// depth, falling from 0.03 at the handle to 0 at the gem, which keeps the gem in front of its
    /// rim (0.005) and the belly (0.01).
    /// </summary>
    static SpriteRenderer AddArt(SceneObject weapon)
    {
        WeaponShapes.Outlined(weapon, "Lamp Handle", LampArt.Handle(), LampArt.GoldShadeColour, 0.03f);
        WeaponShapes.Outlined(weapon, "Lamp Spout", LampArt.Spout(), LampArt.GoldShadeColour, 0.025f);
        WeaponShapes.Outlined(weapon, "Lamp Foot", LampArt.Foot(), LampArt.GoldShadeColour, 0.02f);
        WeaponShapes.Outlined(weapon, "Lamp Lid", LampArt.Lid(), LampArt.GoldShadeColour, 0.018f);
        WeaponSprites.Add(weapon, "Lamp Knob", LampArt.Knob, LampArt.GoldColour, new Vector2(-0.02f, LampArt.BellyHeight * 0.5f + 0.1f), 0.017f);
        WeaponShapes.Outlined(weapon, "Lamp Belly", LampArt.Belly(), LampArt.GoldColour, 0.01f);
        WeaponSprites.Add(weapon, "Lamp Gem Rim", LampArt.GemRim, LampArt.GoldShadeColour, new Vector2(0f, -0.02f), 0.005f);
        return WeaponSprites.Add(weapon, "Lamp Gem", LampArt.Gem, IndicatorColours.white, new Vector2(0f, -0.02f), 0f);
    }
}
