using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the staff into a seat's weapon object: the pole, stretched along x to its rest scale, with its hit box and
/// readiness grip, held at its middle by the hinge its special slides. Every tuning value of the staff is here.
/// </summary>
public static class BatonPrefab
{
    const float PoleMass = 0.4f;
    const float PoleAngularDrag = 2f;
    /// <summary>Force on the pole along the aim (applied without the step length).</summary>
    const float Speed = 40f;
    /// <summary>Force along the aim on the pole, and against it on the holding forearm, so the staff levers round the hand.</summary>
    const float SteerForce = 10f;
    /// <summary>
    /// The fighter's move while the growing staff presses a surface, in units per second. The move is written as
    /// "− the unit vector from the contact to the staff": a negative speed vaults the fighter away from the surface.
    /// </summary>
    const float SurfacePushSpeed = -7f;
    const float Depth = -0.3f;

    public const float PoleDamage = 0.1f;
    const float ClashForce = 5f, HeadForce = 3f, BodyForce = 3f, LimbForce = 2f;

    static readonly Lazy<ArmeObject> sounds = new(() => new ArmeObject
    {
        soundClash = new List<SoundClip>(BatonSounds.Clash),
        soundHit = new List<SoundClip>(BatonSounds.Hit),
    });

    /// <summary>Fills a seat's (switched-off) staff object and returns its behaviour.</summary>
    public static baton Build(SceneObject weapon, bool seatOne, SceneObject? ownerFighter)
    {
        int layer = Layers.WeaponsOf(seatOne);
        weapon.Layer = layer;
        weapon.Tag = Tags.weaponTag;
        var t = weapon.Transform;
        t.LocalPosition = new Vector3(t.LocalPosition.X, t.LocalPosition.Y, Depth);
        t.LocalScale = new Vector3(baton.RestScaleX, 1f, 1f);

        var body = weapon.AddComponent<RigidBody>();
        body.Mass = PoleMass;
        body.AngularDrag = PoleAngularDrag;
        weapon.AddComponent<BoxCollider>().Size = new Vector2(BatonArt.PoleLength, BatonArt.PoleWidth);

        var grip = AddArt(weapon);

        var sparks = HitSparksPrefab.Build(weapon, "Staff");
        var hit = HitBoxes.Add(weapon, sparks, ownerFighter, new HitBoxTuning(PoleDamage, ClashForce, HeadForce, BodyForce, LimbForce, sounds.Value));
        sparks.SetParent(null);

        var b = weapon.AddComponent<baton>();
        b.isPlayerTwo = !seatOne;
        b.sideColour = seatOne;
        b.speed = Speed;
        b.steerForce = SteerForce;
        b.leadBody = body;
        b.surfacePushSpeed = SurfacePushSpeed;
        b.hitBox = hit;
        b.indicatorSprite = grip;
        b.actionClip = BatonSounds.Grow;
        b.surfaceClips = BatonSounds.Thock;
        return b;
    }

    /// <summary>The weapon's picture for the menu: its sprites as in play.</summary>
    public static void Art(SceneObject weapon)
    {
        // Thickened a little, so that it reads at a cell's size.
        weapon.Transform.LocalScale = new Vector3(baton.RestScaleX, 2f, 1f);
        AddArt(weapon);
    }

    // The pole's parts, drawn in the pole's own units (the object is stretched along x).
    static SpriteRenderer AddArt(SceneObject weapon)
    {
        WeaponSprites.Add(weapon, "Staff Outline", BatonArt.Outline, WeaponSprites.Outline, Vector2.Zero, 0.01f);
        WeaponSprites.Add(weapon, "Staff Pole", BatonArt.Pole, BatonArt.PoleColour, Vector2.Zero, 0f);
        WeaponSprites.Add(weapon, "Staff Grain", BatonArt.Grain, BatonArt.GrainColour, new Vector2(0f, -BatonArt.PoleWidth * 0.15f), -0.01f);
        for (int side = -1; side <= 1; side += 2)
            WeaponSprites.Add(weapon, "Staff Ferrule", BatonArt.Ferrule, BatonArt.FerruleColour, new Vector2(side * (BatonArt.PoleLength * 0.5f - 0.0175f), 0f), -0.02f);
        return WeaponSprites.Add(weapon, "Staff Grip", BatonArt.Grip, IndicatorColours.white, Vector2.Zero, -0.02f);
    }

    /// <summary>
    /// The staff's row builder: built into the fighter's weapon object, held at its middle in the front hand (the
    /// hinge its special slides), levered against that forearm, vaulting the chest, pelvis and head, linked to the
    /// sticks and the fighter's controls.
    /// </summary>
    public static void Equip(IReadOnlyList<SceneObject> pieces, FighterBuild fighter, bool seatOne, TouchSticks sticks)
    {
        var b = Build(pieces[0], seatOne, fighter.Root);
        var hand = WeaponGrip.FrontHand(fighter);
        b.staffJoint = WeaponGrip.Pin(b.SceneObject, Vector2.Zero, hand, WeaponGrip.FrontHandPoint);
        b.trailBody = hand;
        b.liftBodyA = fighter.Parts[FighterPrefab.Chest];
        b.liftBodyB = fighter.Parts[FighterPrefab.Pelvis];
        b.liftBodyC = fighter.Parts[FighterPrefab.Head];
        WeaponGrip.LinkSeat(fighter, b, ref b.input, sticks);
    }
}
