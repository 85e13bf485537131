/*
 * Assembles the complete pickaxe once per seat. Build adds body, colliders, art and hit box to the
 * weapon object, creates the power objects as inactive children, and finally adds the Pioche
 * behaviour and gives it references to them all. Pioche then reuses those objects, moving and
 * reactivating one at each use instead of creating new ones. Equip runs Build for a fighter, then
 * pins the grip to the front hand and links the controls. Art draws the same handle, head and
 * collar for the menu without any of the physics.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the pickaxe into a seat's weapon object: the handle and head with their hit box, the markers of its powers,
/// and the three power objects (thrown pick, crystal spike, boulder), with every tuning value of the pickaxe.
/// </summary>
public static class PiochePrefab
{
    const float PickaxeMass = 0.6f;
    const float PickaxeAngularDrag = 2f;
    /// <summary>
    /// Pioche steers with default options, so this force is scaled by the step. That is why it is
    /// so much larger than the portal gun's 40, which is applied whole.
    /// </summary>
    const float SteerForce = 4200f;
    const float Depth = -0.3f;
    /// <summary>The handle's point held by the hand, near its lower end.</summary>
    public static readonly Vector2 GripPoint = new(0f, -PiocheArt.HandleLength * 0.5f + 0.2f);

    public const float HeadDamage = 0.11f;
    public const float PickDamage = 0.1f;
    public const float SpikeDamage = 0.12f;
    public const float BoulderDamage = 0.12f;
    /// <summary>
    /// Shared by the hit boxes of the head, the thrown pick and the boulder, which differ only in
    /// damage. The crystals hurt through ColisionAera and use none of these.
    /// </summary>
    const float ClashForce = 6f, HeadForce = 3f, BodyForce = 3f, LimbForce = 2f;

    const float PickMass = 0.5f;
    const int PickLifetime = 150;
    const int SpikeLifetime = 60;
    const float BoulderMass = 1.5f;
    const int BoulderLifetime = 160;

    /// <summary>
    /// Built at the first HitBox call and then shared by every hit box made here, for both seats.
    /// The lists are copies, so adding a clip to them leaves BladeSounds as it was.
    /// </summary>
    static readonly Lazy<ArmeObject> sounds = new(() => new ArmeObject
    {
        soundClash = new List<SoundClip>(BladeSounds.Clash),
        soundHit = new List<SoundClip>(BladeSounds.Hit),
    });

    /// <summary>Fills a seat's (switched-off) pickaxe object and returns its behaviour.</summary>
    public static Pioche Build(SceneObject weapon, bool seatOne, SceneObject? ownerFighter)
    {
        int layer = Layers.WeaponsOf(seatOne);
        var body = WeaponBody.Make(weapon, seatOne, PickaxeMass, PickaxeAngularDrag, Depth);
        var handle = weapon.AddComponent<BoxCollider>();
        handle.Size = new Vector2(PiocheArt.HandleWidth, PiocheArt.HandleLength);
        var head = weapon.AddComponent<BoxCollider>();
        // A little smaller than the drawn head, 1.17 by 0.224 against 1.3 by 0.28. The box is
        // straight while the head curves, so the bent tips are only partly covered.
        head.Size = new Vector2(PiocheArt.HeadWidth * 0.9f, PiocheArt.HeadThickness * 0.8f);
        head.Offset = PiocheArt.HeadCentre;

        AddArt(weapon);
        var dull = WeaponSprites.Add(weapon, "Head Dull", PiocheArt.Head, PiocheArt.DullColour, PiocheArt.HeadCentre, 0.025f);
        var readyColour = WeaponSkeleton.ReadyColour(seatOne);
        var ready = WeaponSprites.Add(weapon, "Ready Marker", PiocheArt.ReadyRing, readyColour, PiocheArt.HeadCentre, 0.005f).SceneObject;
        var markerA = WeaponSprites.Add(weapon, "Pick Marker", PiocheArt.PickMarker, PiocheArt.PickMarkerColour, PiocheArt.HeadCentre, -0.01f).SceneObject;
        var markerB = WeaponSprites.Add(weapon, "Crystal Marker", PiocheArt.CrystalMarker, PiocheArt.CrystalColour, PiocheArt.HeadCentre, -0.01f).SceneObject;
        var markerC = WeaponSprites.Add(weapon, "Boulder Marker", PiocheArt.BoulderMarker, PiocheArt.BoulderColour, PiocheArt.HeadCentre, -0.01f).SceneObject;
        // All start hidden because Pioche shows the ring and one drawn marker, and after firing
        // hides only that marker. One left on here could stay lit beside the wrong power.
        foreach (var m in new[] { ready, markerA, markerB, markerC }) m.SetActive(false);

        // One sparks object serves the pickaxe, the pick and the boulder, so it has to exist
        // before their hit boxes are added.
        var sparks = HitSparksPrefab.Build(weapon, "Pickaxe");
        HitBoxes.Add(weapon, sparks, ownerFighter, HitBox(HeadDamage));
        var pick = BuildPick(weapon, layer, sparks, ownerFighter);
        var spike = BuildSpike(weapon, layer, seatOne);
        var (boulder, boulderPart) = BuildBoulder(weapon, layer, sparks, ownerFighter);

        // The fields below must be filled before Start runs, since Start shows a marker and
        // detaches the listed objects. This relies on the weapon being switched off while it is
        // built.
        var w = weapon.AddComponent<Pioche>();
        w.isPlayerTwo = !seatOne;
        w.sideColour = seatOne;
        w.steerForce = SteerForce;
        w.indicatorSprite = dull;
        w.actionClip = PiocheSounds.Power;
        w.readyMarker = ready;
        // The letters follow the power number in Pioche: 0 is A and the pick, 1 is B and the
        // crystals, 2 is C and the boulder. Swapping markers or effects here would announce one
        // power and fire another.
        w.powerMarkerA = markerA;
        w.powerMarkerB = markerB;
        w.powerMarkerC = markerC;
        w.pickShot = pick;
        w.pickEffectB = spike;
        w.pickEffectC = boulder;
        w.pickEffectPart = boulderPart;
        // The boulder's inner part is left out on purpose of its placing: PlaceBoulder resets its
        // local position, which only works while it stays inside the boulder object.
        w.detachOnStart.AddRange([pick, spike, boulder, sparks]);
        return w;
    }

    /// <summary>The pickaxe's row builder: built into the fighter's first weapon object, gripped in the front hand, linked to the sticks and the fighter's controls.</summary>
    public static void Equip(IReadOnlyList<SceneObject> pieces, FighterBuild fighter, bool seatOne, TouchSticks sticks)
    {
        var w = Build(pieces[0], seatOne, fighter.Root);
        // GripPoint is (0, -0.55), 0.2 above the lower end of the handle at -0.75.
        WeaponGrip.Pin(w.SceneObject, GripPoint, WeaponGrip.FrontHand(fighter), WeaponGrip.FrontHandPoint);
        WeaponGrip.LinkSeat(fighter, w, ref w.input, sticks);
    }

    /// <summary>The pickaxe's picture for the menu: handle, head and collar as they are drawn in play.</summary>
    public static void Art(SceneObject weapon) => AddArt(WeaponSprites.PictureRoot(weapon));

    /// <summary>
    /// Depths fall from handle to head to collar, and Build slots the dull head (0.025) between
    /// head and collar, then the ring and markers after them. Keep that order when adding a layer.
    /// </summary>
    static void AddArt(SceneObject weapon)
    {
        WeaponSprites.AddOutlined(weapon, "Handle", PiocheArt.Handle, PiocheArt.HandleColour, Vector2.Zero, 0.05f);
        WeaponSprites.AddOutlined(weapon, "Head", PiocheArt.Head, PiocheArt.HeadColour, PiocheArt.HeadCentre, 0.03f);
        WeaponSprites.AddOutlined(weapon, "Collar", PiocheArt.Collar, PiocheArt.CollarColour, PiocheArt.HeadCentre, 0.015f);
    }

    static HitBoxTuning HitBox(float damage) => new(damage, ClashForce, HeadForce, BodyForce, LimbForce, sounds.Value);

    static SceneObject BuildPick(SceneObject weapon, int layer, SceneObject sparks, SceneObject? ownerFighter)
    {
        var o = new SceneObject("Pickaxe Pick", weapon) { Layer = layer, Tag = Tags.weaponTag };
        var body = o.AddComponent<RigidBody>();
        body.Mass = PickMass;
        body.AngularDrag = 0.5f;
        var c = o.AddComponent<BoxCollider>();
        // Covers the head only, 0.845 by 0.196 around the origin. The stub of handle is drawn but
        // has no collider.
        c.Size = new Vector2(PiocheArt.HeadWidth * 0.65f, PiocheArt.HeadThickness * 0.7f);
        WeaponSprites.AddOutlined(o, "Pick Handle", PiocheArt.Stub, PiocheArt.HandleColour, new Vector2(0f, -0.2f), 0.02f);
        WeaponSprites.AddOutlined(o, "Pick Head", PiocheArt.SmallHead, PiocheArt.HeadColour, Vector2.Zero, 0f);
        HitBoxes.Add(o, sparks, ownerFighter, HitBox(PickDamage));
        o.AddComponent<DestroyInTime>().lifetime = PickLifetime;
        o.AddComponent<teleportable>();
        o.SetActive(false);
        return o;
    }

    // A cluster of crystals bursting up: an area that hurts the other seat's parts.
    static SceneObject BuildSpike(SceneObject weapon, int layer, bool seatOne)
    {
        var o = new SceneObject("Pickaxe Crystals", weapon) { Layer = layer };
        var area = o.AddComponent<BoxCollider>();
        area.Size = new Vector2(0.9f, PiocheArt.SpikeHeight);
        area.IsTrigger = true;
        for (int i = -1; i <= 1; i++)
        {
            var crystal = i == 0 ? PiocheArt.TallCrystal : PiocheArt.ShortCrystal;
            // Lowers the short crystals so that all feet share one base line: (1.17 - 1.8) / 2 =
            // -0.315, and half of 1.17 below that is -0.9, the foot of the tall one and of the
            // trigger area, before the tilt.
            var at = new Vector2(i * 0.28f, (crystal.Size.Y - PiocheArt.SpikeHeight) * 0.5f);
            // The side crystals tilt 14 degrees in opposite directions, and each crystal has its
            // own depth (0.025, 0.02, 0.015) so that overlaps stack in a fixed order.
            WeaponSprites.AddOutlined(o, "Crystal", crystal, PiocheArt.CrystalColour, at, 0.02f - i * 0.005f, -i * 14f);
        }
        var hurt = o.AddComponent<ColisionAera>();
        hurt.baseDamage = SpikeDamage;
        // Spares the seat that owns the pickaxe: for seat one spareSeatOne is true and
        // spareSeatTwo false, and the reverse for seat two.
        hurt.spareSeatOne = seatOne;
        hurt.spareSeatTwo = !seatOne;
        hurt.Enabled = false;
        o.AddComponent<DestroyInTime>().lifetime = SpikeLifetime;
        o.SetActive(false);
        return o;
    }

    // A boulder that drops and rolls; it is a part of its own object, re-placed inside it at each use.
    static (SceneObject boulder, SceneObject part) BuildBoulder(SceneObject weapon, int layer, SceneObject sparks, SceneObject? ownerFighter)
    {
        var o = new SceneObject("Pickaxe Boulder", weapon) { Layer = layer };
        var part = new SceneObject("Boulder", o) { Layer = layer, Tag = Tags.weaponTag };
        // Body, collider, tag and hit box go on the inner part because that is what physics moves.
        // The outer object carries the lifetime and is what Pioche switches on and off.
        var body = part.AddComponent<RigidBody>();
        body.Mass = BoulderMass;
        body.AngularDrag = 0.3f;
        part.AddComponent<CircleCollider>().Radius = PiocheArt.BoulderDiameter * 0.5f;
        WeaponSprites.AddOutlined(part, "Boulder Rock", PiocheArt.Boulder, PiocheArt.BoulderColour, Vector2.Zero, 0.02f);
        // The spots sit off centre and belong to the part, so they turn with it and make the
        // rolling visible.
        WeaponSprites.Add(part, "Boulder Spot", PiocheArt.BoulderSpot, PiocheArt.BoulderSpotColour, new Vector2(0.15f, 0.12f), 0.01f);
        WeaponSprites.Add(part, "Boulder Spot", PiocheArt.BoulderSpot, PiocheArt.BoulderSpotColour, new Vector2(-0.18f, -0.1f), 0.01f);
        HitBoxes.Add(part, sparks, ownerFighter, HitBox(BoulderDamage));
        o.AddComponent<DestroyInTime>().lifetime = BoulderLifetime;
        o.SetActive(false);
        return (o, part);
    }
}
