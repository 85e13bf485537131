/*
 * Assembles an iron hand weapon and holds its tuning numbers. Equip runs Build on the first piece,
 * pins the hand to the fighter, gives the lift a body to push and links the seat's input. Build
 * makes the flash, bolt, jet and fist once and hands them to the IronHand behaviour, which places,
 * shows and reuses them as its powers fire. Art draws the menu picture through the same AddArt
 * that Build uses.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the iron hand into a seat's weapon object: the armoured hand with a punch hit box and the palm repulsor,
/// the barrage flash and bolt, the lift jet, the thrown fist, and every tuning value of the hand.
/// </summary>
public static class IronHandPrefab
{
    const float Mass = 0.7f;
    const float AngularDrag = 3f;
    const float SteerForce = 3000f;
    const float Depth = -0.3f;
    /// <summary>
    /// Works out to y = -0.25 - 0.252 = -0.502, a point inside the cuff just below the gold band.
    /// </summary>
    public static readonly Vector2 GripPoint = new(0f, -IronHandArt.HandLength * 0.5f - IronHandArt.CuffLength * 0.6f);

    public const float PunchDamage = 0.07f;
    public const float BoltDamage = 0.05f;
    public const float FistDamage = 0.12f;
    /// <summary>
    /// Mass also decides speed: the same impulse moves a heavier shot more slowly, so changing this
    /// or the fist's mass calls for a look at the impulses in IronHand.
    /// </summary>
    const float BoltMass = 1f;
    const float FistMass = 3f;
    const int FlashSteps = 20;
    const float ClashForce = 7f, HeadForce = 3f, BodyForce = 3f, LimbForce = 2f;

    static readonly Lazy<ArmeObject> sounds = new(() => new ArmeObject
    {
        soundClash = new List<SoundClip>(BladeSounds.Clash),
        soundHit = new List<SoundClip>(BoomerangSounds.Knocks),
    });

    /// <summary>Fills a seat's (switched-off) iron hand object and returns its behaviour.</summary>
    public static IronHand Build(SceneObject weapon, bool seatOne, SceneObject? ownerFighter)
    {
        int layer = Layers.WeaponsOf(seatOne);
        var body = WeaponBody.Make(weapon, seatOne, Mass, AngularDrag, Depth);
        weapon.AddComponent<BoxCollider>().Size = new Vector2(IronHandArt.HandWidth, IronHandArt.HandLength);
        var palm = AddArt(weapon);

        var sparks = HitSparksPrefab.Build(weapon, "Iron Hand");
        HitBoxes.Add(weapon, sparks, ownerFighter, new HitBoxTuning(PunchDamage, ClashForce, HeadForce, BodyForce, LimbForce, sounds.Value));

        var flash = BuildFlash(weapon, layer);
        // One bolt serves the whole barrage: for each volley IronHand switches it off, puts it
        // back at the hand and kicks it again, so a new volley ends the flight of the last one.
        var bolt = ShotPrefab.BuildBall("Iron Hand Bolt", layer, BoltDamage, IndicatorColours.red).SceneObject;
        var boltBody = bolt.GetComponent<RigidBody>()!;
        boltBody.Mass = BoltMass;
        // The bolt flies straight, while the fist below keeps the gravity that BuildBall gives it.
        boltBody.GravityScale = 0f;
        ShotArt.Piece(bolt, "Bolt Glow", IronHandArt.Bolt, new Color(1f, 0.55f, 0.4f, 0.6f), Vector2.Zero, 0f, 1);
        bolt.SetParent(weapon, false);
        var jet = BuildJet(weapon);
        var fist = ShotPrefab.BuildBall("Iron Hand Fist", layer, FistDamage, IronHandArt.FistColour).SceneObject;
        fist.GetComponent<RigidBody>()!.Mass = FistMass;
        ShotArt.Piece(fist, "Fist Outline", IronHandArt.FistOutline, WeaponStroke.Outline, Vector2.Zero, 0f, 2);
        ShotArt.Piece(fist, "Fist", IronHandArt.Fist, IronHandArt.FistColour, Vector2.Zero, 0f, 3);
        // Knuckles sit at x = -0.15, -0.05, 0.05 and 0.15, near the upper edge of the fist.
        for (int i = 0; i < 4; i++)
            ShotArt.Piece(fist, "Fist Knuckle", IronHandArt.Knuckle, IronHandArt.ArmourColour, new Vector2(-0.15f + i * 0.1f, 0.12f), 0f, 4);
        fist.SetParent(weapon, false);

        var h = weapon.AddComponent<IronHand>();
        h.isPlayerTwo = !seatOne;
        h.body = body;
        h.steerForce = SteerForce;
        // Despite its name this is the repulsor's renderer, not the gold palm shape; IronHand
        // colours it to show the next power.
        h.indicatorSprite = palm;
        h.barrageObject = flash;
        h.barrageShot = bolt;
        h.liftObject = jet;
        h.fistObject = fist;
        h.barrageClip = IronHandSounds.Barrage;
        h.liftClip = IronHandSounds.Lift;
        h.throwClip = IronHandSounds.Throw;
        // The jet is left out on purpose: IronHand places it only once, when the lift starts, so
        // it must stay a child to follow the hand. The listed objects are detached when IronHand
        // starts, so that the hand's later movement does not drag them along.
        h.detachOnStart.AddRange([flash, bolt, fist, sparks]);
        return h;
    }

    /// <summary>The iron hand's row builder: built, pinned to the front hand, the lift pushing its fighter's main body.</summary>
    public static void Equip(IReadOnlyList<SceneObject> pieces, FighterBuild fighter, bool seatOne, TouchSticks sticks)
    {
        var h = Build(pieces[0], seatOne, fighter.Root);
        WeaponGrip.Pin(h.SceneObject, GripPoint, WeaponGrip.FrontHand(fighter), WeaponGrip.FrontHandPoint);
        // Falls back to the chest when the fighter has no main body set. The lift pushes this body
        // with -405 times the aim's y, so aiming straight down (y = -1) gives 405 upwards.
        h.ownerBody = fighter.Health.mainBody ?? fighter.Parts[FighterPrefab.Chest];
        WeaponGrip.LinkSeat(fighter, h, ref h.input, sticks);
    }

    /// <summary>The weapon's picture for the menu: its sprites as in play.</summary>
    public static void Art(SceneObject weapon) => AddArt(weapon).Color = IronHand.PowerColour(IronHand.Barrage);

    /// <summary>
    /// Returns the repulsor's renderer, still white, for the caller to colour. The last arguments
    /// fall from 0.03 for the cuff to 0 for the repulsor, back to front, so the palm at 0.01 covers
    /// the bases of the fingers at 0.015.
    /// </summary>
    static SpriteRenderer AddArt(SceneObject weapon)
    {
        WeaponShapes.Outlined(weapon, "Iron Hand Cuff", IronHandArt.Cuff(), IronHandArt.ArmourColour, 0.03f);
        WeaponShapes.Plain(weapon, "Iron Hand Band", IronHandArt.Band(), IronHandArt.GoldColour, 0.025f);
        WeaponShapes.Outlined(weapon, "Iron Hand Thumb", IronHandArt.Thumb(), IronHandArt.ArmourShadeColour, 0.02f);
        for (int i = 0; i < 4; i++)
            WeaponShapes.Outlined(weapon, "Iron Hand Finger", IronHandArt.Finger(i), i % 2 == 0 ? IronHandArt.ArmourColour : IronHandArt.ArmourShadeColour, 0.015f);
        WeaponShapes.Outlined(weapon, "Iron Hand Palm", IronHandArt.Palm(), IronHandArt.GoldColour, 0.01f);
        // Comes to (0.19, -0.075), just inside the right edge, because the volleys leave along the
        // hand's right side.
        var at = new Vector2(IronHandArt.HandWidth * 0.5f - 0.02f, -IronHandArt.HandLength * 0.15f);
        WeaponSprites.Add(weapon, "Iron Hand Repulsor Rim", IronHandArt.RepulsorRim, WeaponStroke.Outline, at, 0.005f);
        return WeaponSprites.Add(weapon, "Iron Hand Repulsor", IronHandArt.Repulsor, IndicatorColours.white, at, 0f);
    }

    /// <summary>The flash at the palm when a barrage begins.</summary>
    static SceneObject BuildFlash(SceneObject weapon, int layer)
    {
        var o = new SceneObject("Iron Hand Flash", weapon) { Layer = layer };
        // IronHand turns the flash by -90 degrees from the hand when showing it, so this offset of
        // 0.3 upwards ends up 0.3 to the hand's right, in front of the repulsor.
        ShotArt.Piece(o, "Flash", IronHandArt.Flash, new Color(1f, 0.35f, 0.25f, 0.45f), new Vector2(0f, 0.3f), 0f, 80);
        ShotArt.Piece(o, "Flash Core", IronHandArt.Repulsor, new Color(1f, 0.9f, 0.8f, 0.8f), new Vector2(0f, 0.3f), 0f, 81);
        o.AddComponent<DestroyInTime>().lifetime = FlashSteps;
        o.SetActive(false);
        return o;
    }

    /// <summary>The lift's jet: flames and sparks under the hand, shown while the lift runs (it stays on the hand).</summary>
    static SceneObject BuildJet(SceneObject weapon)
    {
        var o = new SceneObject("Iron Hand Jet", weapon);
        // PlaceTurned replaces x and y but keeps Z, so this depth offset survives each showing.
        o.Transform.LocalPosition = new Vector3(0f, 0f, 0.02f);
        // The flame's 90 degrees cancel the -90 that PlaceTurned applies, so its tip points from
        // the hand's centre back towards the wrist.
        ShotArt.Piece(o, "Jet Flame", IronHandArt.Flame, new Color(1f, 0.6f, 0.15f, 0.85f), new Vector2(0f, 0f), 90f, 5);
        var sparks = o.AddComponent<ParticleSystem>();
        // Loops because the jet has no lifetime of its own: IronHand hides it when the cooldown,
        // set to 100 at the start of the lift, comes down to 20.
        sparks.Looping = true;
        sparks.RateOverTime = 60f;
        sparks.StartColor = new Color(1f, 0.8f, 0.3f, 0.9f);
        // Fading to alpha 0 lets each spark vanish smoothly instead of popping out at the end of
        // its life.
        sparks.ColorOverLifetime = new ColorGradient(Color.white, Color.white.WithAlpha(0f));
        sparks.StartSpeed = new ValueRange(1f, 3f);
        sparks.StartSize = new ValueRange(0.05f, 0.12f);
        sparks.StartLifetime = new ValueRange(0.1f, 0.3f);
        sparks.Radius = 0.15f;
        o.SetActive(false);
        return o;
    }
}
