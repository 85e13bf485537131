using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the saw into a seat's weapon object: the blade body (its circle, the box it enables at the special, its
/// teeth and rim) on a motorised hinge at the end of the motor housing, the housing held in the hand, and every
/// tuning value of the saw.
/// </summary>
public static class SCiPrefab
{
    const float BladeMass = 0.3f, HousingMass = 0.4f;
    const float AngularDrag = 0.5f;
    const float SteerForce = 1200f;
    const float MotorTorque = 60f;
    const float Depth = -0.3f;
    /// <summary>The hand holds the housing at its handle, just below the origin.</summary>
    public static readonly Vector2 GripPoint = new(0f, -0.05f);

    public const float BladeDamage = 0.09f;
    const float ClashForce = 6f, HeadForce = 3f, BodyForce = 3f, LimbForce = 2f;

    static readonly Lazy<ArmeObject> sounds = new(() => new ArmeObject
    {
        soundClash = new List<SoundClip>(BladeSounds.Clash),
        soundHit = new List<SoundClip>(BladeSounds.Hit),
    });

    /// <summary>Fills a seat's (switched-off) saw object (the blade) and returns its behaviour; the housing is its child until start.</summary>
    public static SCi Build(SceneObject weapon, bool seatOne, SceneObject? ownerFighter)
    {
        int layer = Layers.WeaponsOf(seatOne);
        weapon.Layer = layer;
        weapon.Tag = Tags.weaponTag;
        weapon.Transform.LocalPosition = new Vector3(weapon.Transform.LocalPosition.X, weapon.Transform.LocalPosition.Y, Depth);
        var sparks = HitSparksPrefab.Build(weapon, "Saw");

        // The housing, whose far end carries the blade's axle.
        var housing = new SceneObject("Saw Housing", weapon) { Layer = layer, Tag = Tags.weaponTag };
        housing.Transform.LocalPosition = new Vector3(0f, -SCiArt.ArmLength, 0.01f);
        var hb = housing.AddComponent<RigidBody>();
        hb.Mass = HousingMass;
        hb.AngularDrag = 2f;
        var hc = housing.AddComponent<BoxCollider>();
        hc.Size = new Vector2(SCiArt.ArmWidth, SCiArt.ArmLength);
        hc.Offset = new Vector2(0f, SCiArt.ArmLength * 0.5f);
        AddHousingArt(housing, Vector2.Zero);

        var body = weapon.AddComponent<RigidBody>();
        body.Mass = BladeMass;
        body.AngularDrag = AngularDrag;
        weapon.AddComponent<CircleCollider>().Radius = SCi.PlainRadius;
        var box = weapon.AddComponent<BoxCollider>();
        box.Size = new Vector2(2f * SCi.SpecialRadius, 0.25f);
        box.Enabled = false;

        var pieces = new List<Transform>();
        var (rim, band) = AddBladeArt(weapon, pieces);

        HitBoxes.Add(weapon, sparks, ownerFighter, new HitBoxTuning(BladeDamage, ClashForce, HeadForce, BodyForce, LimbForce, sounds.Value));

        var axle = weapon.AddComponent<HingeJoint>();
        axle.ConnectedBody = hb;
        axle.Anchor = Vector2.Zero;
        axle.ConnectedAnchor = new Vector2(0f, SCiArt.ArmLength);
        axle.UseMotor = true;
        axle.Motor = new JointMotor(-SCi.MotorSpeed, MotorTorque);

        var s = weapon.AddComponent<SCi>();
        s.isPlayerTwo = !seatOne;
        s.sideColour = seatOne;
        s.steerForce = SteerForce;
        s.twinHead = hb;
        s.bladePieces = pieces;
        s.rimSprite = rim;
        s.indicatorSprite = band;
        s.actionClip = SCiSounds.Rev;
        s.detachOnStart.AddRange([housing, sparks]);
        return s;
    }

    /// <summary>The saw's picture for the menu: the housing with the blade at its far end.</summary>
    public static void Art(SceneObject weapon)
    {
        weapon = WeaponArtTurn.Front(weapon);
        AddHousingArt(weapon, new Vector2(0f, -SCiArt.ArmLength));
        AddBladeArt(weapon, new List<Transform>());
    }

    static void AddHousingArt(SceneObject o, Vector2 at)
    {
        WeaponSprites.Add(o, "Saw Handle", SCiArt.Handle, SCiArt.HandleColour, at + new Vector2(0f, -0.1f), 0.03f);
        WeaponStroke.AddWithOutline(o, "Saw Housing", SCiArt.Housing, SCiArt.HousingOutline, SCiArt.HousingColour, at, 0.02f);
    }

    /// <summary>The blade: its teeth and, last, the rim pieces, added to <paramref name="pieces"/>; the rim and band indicators come back.</summary>
    static (SpriteRenderer rim, SpriteRenderer band) AddBladeArt(SceneObject weapon, List<Transform> pieces)
    {
        WeaponSprites.Add(weapon, "Saw Outline", SCiArt.Outline, WeaponStroke.Outline, Vector2.Zero, 0.012f);
        for (int i = 0; i < SCiArt.TeethCount; i++)
        {
            float a = 360f * i / SCiArt.TeethCount;
            var t = WeaponSprites.Add(weapon, "Saw Tooth", SCiArt.Tooth, SCiArt.ToothColour, Mathf.FromAngle(a + 90f) * (SCiArt.BladeRadius - 0.02f), 0.011f);
            t.Transform.LocalRotation = a;
            pieces.Add(t.Transform);
        }
        var rimObject = new SceneObject("Saw Rim Pieces", weapon) { Layer = weapon.Layer };
        rimObject.Transform.LocalPosition = new Vector3(0f, 0f, 0f);
        WeaponSprites.Add(rimObject, "Saw Disc", SCiArt.Disc, SCiArt.SteelColour, Vector2.Zero, 0.01f);
        var rim = WeaponSprites.Add(rimObject, "Saw Rim", SCiArt.Rim, IndicatorColours.white, Vector2.Zero, 0.009f);
        WeaponSprites.Add(rimObject, "Saw Face", SCiArt.Face, SCiArt.SteelColour, Vector2.Zero, 0.008f);
        pieces.Add(rimObject.Transform);
        var band = WeaponSprites.Add(weapon, "Saw Band", SCiArt.Band, IndicatorColours.white, Vector2.Zero, 0.007f);
        for (int i = 0; i < 3; i++)
            WeaponSprites.Add(weapon, "Saw Slot", SCiArt.Slot, SCiArt.HubColour, Vector2.Zero, 0.006f).Transform.LocalRotation = 120f * i;
        WeaponSprites.Add(weapon, "Saw Hub", SCiArt.Hub, SCiArt.HubColour, Vector2.Zero, 0.005f);
        return (rim, band);
    }

    /// <summary>
    /// The saw's row builder: the housing's handle hinged in the front hand, the blade above it; the hand, the chest
    /// (launched) and the pelvis (held back) linked, with the fighter's controller for its balance and feet.
    /// </summary>
    public static void Equip(IReadOnlyList<SceneObject> pieces, FighterBuild fighter, bool seatOne, TouchSticks sticks)
    {
        var s = Build(pieces[0], seatOne, fighter.Root);
        var hand = WeaponGrip.FrontHand(fighter);
        var housing = s.twinHead!.SceneObject;
        var grip = hand.Transform.TransformPoint(new Vector3(WeaponGrip.FrontHandPoint, 0f));
        var t = s.Transform;
        t.Rotation = 0f;
        t.Position = new Vector3(grip.X - GripPoint.X, grip.Y - GripPoint.Y + SCiArt.ArmLength, t.Position.Z);
        var hinge = housing.AddComponent<HingeJoint>();
        hinge.ConnectedBody = hand;
        hinge.Anchor = GripPoint;
        hinge.ConnectedAnchor = WeaponGrip.FrontHandPoint;
        s.handPart = hand;
        s.ownerBody = fighter.Parts[FighterPrefab.Chest];
        s.tailBody = fighter.Parts[FighterPrefab.Pelvis];
        s.holderDirection = fighter.Controller;
        WeaponGrip.LinkSeat(fighter, s, ref s.input, sticks);
    }
}
