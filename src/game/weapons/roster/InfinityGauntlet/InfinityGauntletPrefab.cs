/*
 * Assembles a gauntlet weapon from the shared prefab helpers and holds its tuning numbers. Equip
 * is the path into play: it runs Build on the first piece, pins the result to the fighter's front
 * hand and links the seat's input. Build adds the body and collider, then the art, sparks and hit
 * box, then the four power objects, and last the InfinityGauntlet behaviour that receives
 * references to them. Art is the path for the menu; it draws through the same AddArt, so a sprite
 * change shows in both places.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the infinity gauntlet into a seat's weapon object: the glove with a punch hit box, the power gem and its
/// glow, the four power objects (blast, bolt, growing ring, heavy orb), and every tuning value of the gauntlet.
/// </summary>
public static class InfinityGauntletPrefab
{
    const float Mass = 0.7f;
    const float AngularDrag = 3f;
    const float SteerForce = 3000f;
    const float Depth = -0.3f;
    /// <summary>
    /// Works out to y = -0.275 - 0.2 = -0.475, close to the middle of the drawn cuff, which AddArt
    /// centres at -0.445. It follows the art's sizes, so resizing the hand or cuff moves the grip
    /// too.
    /// </summary>
    public static readonly Vector2 GripPoint = new(0f, -InfinityGauntletArt.HandLength * 0.5f - InfinityGauntletArt.CuffLength * 0.5f);

    public const float PunchDamage = 0.07f;
    public const float BlastDamage = 0.12f;
    public const float BoltDamage = 0.08f;
    public const float RingDamage = 0.06f;
    public const float OrbDamage = 0.15f;
    const int BlastSteps = 30, RingSteps = 45;
    const float RingGrowth = 0.12f;
    /// <summary>
    /// The orb's other sizes derive from this diameter: the burning area has radius 0.475, the core
    /// that touches the ground 0.2375, and the glow is 1.5 times as wide as the orb.
    /// </summary>
    const float OrbMass = 8f, OrbDiameter = 0.95f;
    const int OrbSteps = 150;
    const float ClashForce = 7f, HeadForce = 3f, BodyForce = 3f, LimbForce = 2f;

    /// <summary>
    /// Made on first use and then shared by the gauntlets of both seats, so a change to this
    /// object's lists would be heard on both.
    /// </summary>
    static readonly Lazy<ArmeObject> sounds = new(() => new ArmeObject
    {
        soundClash = new List<SoundClip>(BladeSounds.Clash),
        soundHit = new List<SoundClip>(BoomerangSounds.Knocks),
    });

    /// <summary>Fills a seat's (switched-off) gauntlet object and returns its behaviour.</summary>
    public static InfinityGauntlet Build(SceneObject weapon, bool seatOne, SceneObject? ownerFighter)
    {
        int layer = Layers.WeaponsOf(seatOne);
        var body = WeaponBody.Make(weapon, seatOne, Mass, AngularDrag, Depth);
        // The box spans only the hand, 0.5 by 0.55 around the origin; nearly all of the cuff and
        // the upper halves of the knuckles lie outside it.
        weapon.AddComponent<BoxCollider>().Size = new Vector2(InfinityGauntletArt.HandWidth, InfinityGauntletArt.HandLength);
        var (gem, glow) = AddArt(weapon);

        var sparks = HitSparksPrefab.Build(weapon, "Infinity Gauntlet");
        HitBoxes.Add(weapon, sparks, ownerFighter, new HitBoxTuning(PunchDamage, ClashForce, HeadForce, BodyForce, LimbForce, sounds.Value));

        var blast = BlastPrefab.BuildBlast("Gauntlet Blast", layer, 1f, BlastDamage, BlastSteps).SceneObject;
        var bolt = ShotPrefab.BuildBall("Gauntlet Bolt", layer, BoltDamage, IndicatorColours.cyan).SceneObject;
        // Without gravity the bolt keeps to the line it is sent along instead of dropping.
        bolt.GetComponent<RigidBody>()!.GravityScale = 0f;
        var ring = BlastPrefab.BuildGrowingHitBox("Gauntlet Ring", layer, 1f, RingGrowth, RingDamage, RingSteps).SceneObject;
        // Inactive children are included so that a renderer that is switched off at this point
        // still gets the green tint.
        foreach (var r in ring.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) r.Color = IndicatorColours.green.WithAlpha(0.35f);
        var orb = BuildOrb(layer);

        var g = weapon.AddComponent<InfinityGauntlet>();
        g.isPlayerTwo = !seatOne;
        g.body = body;
        g.steerForce = SteerForce;
        g.indicatorSprite = gem;
        g.glowSprite = glow;
        g.actionClip = InfinityGauntletSounds.Snap;
        g.redPowerObject = blast;
        g.cyanPowerObject = bolt;
        g.greenPowerObject = ring;
        g.orangePowerObject = orb;
        // Each power is parented without keeping its world placement, and is also listed for
        // detaching, so that once detached it no longer follows the hand. A new power object needs
        // adding to this array as well as to its own field.
        foreach (var o in new[] { blast, bolt, ring, orb })
        {
            o.SetParent(weapon, false);
            g.detachOnStart.Add(o);
        }
        g.detachOnStart.Add(sparks);
        return g;
    }

    /// <summary>The gauntlet's row builder: built, pinned to the front hand, its fighter's controller spared by the push.</summary>
    public static void Equip(IReadOnlyList<SceneObject> pieces, FighterBuild fighter, bool seatOne, TouchSticks sticks)
    {
        var g = Build(pieces[0], seatOne, fighter.Root);
        WeaponGrip.Pin(g.SceneObject, GripPoint, WeaponGrip.FrontHand(fighter), WeaponGrip.FrontHandPoint);
        g.ownDirection = fighter.Controller;
        WeaponGrip.LinkSeat(fighter, g, ref g.input, sticks);
    }

    /// <summary>The weapon's picture for the menu: its sprites as in play.</summary>
    public static void Art(SceneObject weapon)
    {
        // AddArt leaves the gem white and the glow transparent for the behaviour to drive. The
        // picture has no behaviour, so the gem gets a fixed colour here and the glow stays
        // invisible.
        var (gem, _) = AddArt(weapon);
        gem.Color = IndicatorColours.magenta;
    }

    /// <summary>
    /// The heavy orb: it burns through the fighters it passes (an area hit, not a blow that would tear a ragdoll
    /// apart at its weight and speed) and rolls on the ground on a small core until its lifetime ends.
    /// </summary>
    static SceneObject BuildOrb(int layer)
    {
        var o = new SceneObject("Gauntlet Orb") { Layer = layer, Tag = Tags.weaponTag };
        var body = o.AddComponent<RigidBody>();
        body.Mass = OrbMass;
        body.GravityScale = 0.3f;
        // A trigger overlaps bodies without pushing them, so this full-size circle can only
        // detect; physical contact is left to the smaller core below.
        var area = o.AddComponent<CircleCollider>();
        area.Radius = OrbDiameter * 0.5f;
        area.IsTrigger = true;
        var core = new SceneObject("Gauntlet Orb Core", o) { Layer = Layers.Intangible };
        // With a quarter of the diameter as radius, a resting orb has its centre 0.2375 above the
        // ground, so the lower part of its 0.95 wide picture dips into the floor.
        var coreShape = core.AddComponent<CircleCollider>();
        coreShape.Radius = OrbDiameter * 0.25f;
        coreShape.Bounciness = 0.5f;
        var burn = o.AddComponent<ColisionAera>();
        burn.baseDamage = OrbDamage;
        burn.keepCollider = true;
        burn.Enabled = false;
        ShotArt.Piece(o, "Orb Glow", ShotArt.Disc(OrbDiameter * 1.5f), IndicatorColours.orange.WithAlpha(0.35f), Vector2.Zero, 0f, 40);
        ShotArt.Outlined(o, "Orb", ShotArt.Disc(OrbDiameter), IndicatorColours.orange, Vector2.Zero, 0.04f, 41);
        ShotArt.Piece(o, "Orb Core", ShotArt.Disc(OrbDiameter * 0.45f), new Color(1f, 0.9f, 0.5f, 1f), Vector2.Zero, 0f, 43);
        o.AddComponent<DestroyInTime>().lifetime = OrbSteps;
        o.SetActive(false);
        return o;
    }

    static (SpriteRenderer gem, SpriteRenderer glow) AddArt(SceneObject weapon)
    {
        const float hl = InfinityGauntletArt.HandLength;
        // Gives -0.275 - 0.2 + 0.03 = -0.445. The added 0.03 slides the cuff under the hand's
        // lower edge so that no gap shows between them.
        float cuffY = -hl * 0.5f - InfinityGauntletArt.CuffLength * 0.5f + 0.03f;
        // The last argument sets the layering: larger values lie further back, from 0.05 for this
        // glow to 0 for the gem. Each outline has a larger value than the piece it borders, and
        // new pieces must keep to that.
        var glow = WeaponSprites.Add(weapon, "Gauntlet Glow", InfinityGauntletArt.Glow, IndicatorColours.transparent, Vector2.Zero, 0.05f);
        WeaponSprites.Add(weapon, "Gauntlet Cuff Outline", InfinityGauntletArt.CuffOutline, WeaponStroke.Outline, new Vector2(0f, cuffY), 0.04f);
        WeaponSprites.Add(weapon, "Gauntlet Cuff", InfinityGauntletArt.Cuff, InfinityGauntletArt.GoldShadeColour, new Vector2(0f, cuffY), 0.035f);
        // Thumb and outline use the same sprite, so the dark edge comes only from the offset of
        // (-0.02, -0.01) between them and shows on the left and lower side.
        WeaponSprites.Add(weapon, "Gauntlet Thumb Outline", InfinityGauntletArt.Thumb, WeaponStroke.Outline, new Vector2(-0.27f, 0.02f), 0.033f);
        WeaponSprites.Add(weapon, "Gauntlet Thumb", InfinityGauntletArt.Thumb, InfinityGauntletArt.GoldShadeColour, new Vector2(-0.25f, 0.03f), 0.032f);
        for (int i = 0; i < 4; i++)
        {
            // Centres fall at x = -0.18, -0.06, 0.06 and 0.18 on the hand's top edge. The hand
            // lies in front at 0.02, so it hides the lower halves and only the rounded tops stand
            // out.
            var at = new Vector2(-0.18f + i * 0.12f, hl * 0.5f);
            WeaponSprites.Add(weapon, "Gauntlet Knuckle Outline", InfinityGauntletArt.KnuckleOutline, WeaponStroke.Outline, at, 0.031f);
            WeaponSprites.Add(weapon, "Gauntlet Knuckle", InfinityGauntletArt.Knuckle, InfinityGauntletArt.GoldColour, at, 0.029f);
        }
        WeaponSprites.Add(weapon, "Gauntlet Outline", InfinityGauntletArt.Outline, WeaponStroke.Outline, Vector2.Zero, 0.03f);
        WeaponSprites.Add(weapon, "Gauntlet Hand", InfinityGauntletArt.Hand, InfinityGauntletArt.GoldColour, Vector2.Zero, 0.02f);
        // Five colours give x from -0.2 to 0.2. The loop follows the array's length but the
        // spacing is fixed, so a sixth stone would land at 0.3, outside the hand's half width of
        // 0.25.
        for (int i = 0; i < InfinityGauntletArt.StoneColours.Length; i++)
            WeaponSprites.Add(weapon, "Gauntlet Stone", InfinityGauntletArt.Stone, InfinityGauntletArt.StoneColours[i],
                new Vector2(-0.2f + i * 0.1f, hl * 0.28f), 0.01f);
        WeaponSprites.Add(weapon, "Gauntlet Gem Socket", InfinityGauntletArt.GemSocket, InfinityGauntletArt.SocketColour, new Vector2(0f, -0.05f), 0.005f);
        var gem = WeaponSprites.Add(weapon, "Gauntlet Gem", InfinityGauntletArt.Gem, IndicatorColours.white, new Vector2(0f, -0.05f), 0f);
        return (gem, glow);
    }
}
