using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the bow into a seat's two weapon objects: the bow (stave, stabiliser, string, indicator wrap and arrows),
/// held rigidly in the front hand, and the nock the back hand draws; the back forearm and the front upper arm are the
/// string's other pulled pieces.
/// </summary>
public static class ArcPrefab
{
    const float Mass = 0.45f;
    const float AngularDrag = 2f;
    const float SteerForce = 2800f;
    const float Depth = -0.3f;
    /// <summary>Negative: the arrows leave along the aim, where the bow points.</summary>
    public const float ShotImpulse = -1.9f;
    /// <summary>The barrage's recoil moves and pushes.</summary>
    public const float Recoil = 4f;
    /// <summary>Enough arrows for a whole barrage in flight and stuck at once.</summary>
    public const int PoolSize = 8;
    public const float ArrowDamage = 0.09f;
    const float NockMass = 0.05f;

    public static Arc Build(SceneObject weapon, bool seatOne, SceneObject? ownerFighter)
    {
        int layer = Layers.WeaponsOf(seatOne);
        var body = WeaponBody.Make(weapon, seatOne, Mass, AngularDrag, Depth);
        Box(weapon, new Vector2(0.36f, 0.12f), Vector2.Zero);
        Box(weapon, new Vector2(0.06f, ArcArt.RodLength - 0.1f), new Vector2(0f, (ArcArt.RodLength + 0.1f) * 0.5f));
        Box(weapon, new Vector2(ArcArt.WeightSize, ArcArt.WeightSize), new Vector2(0f, ArcArt.RodLength));

        var wrap = AddArt(weapon);
        var sparks = WeaponBody.ShooterHitBox(weapon, "Bow", ownerFighter, 0.03f);

        var a = weapon.AddComponent<Arc>();
        a.isPlayerTwo = !seatOne;
        a.steerForce = SteerForce;
        a.indicatorSprite = wrap;
        a.shotImpulse = ShotImpulse;
        a.recoil = Recoil;
        a.actionClip = ArcSounds.Loose;
        a.bowHingeObject = weapon;
        a.stringAnchorA = WeaponShapes.Point(weapon, "String End A", ArcArt.TipA);
        a.stringAnchorB = WeaponShapes.Point(weapon, "String End B", ArcArt.TipB);
        a.stringLine = WeaponShapes.StringLine(weapon, "Bow String", 0.03f, ArcArt.StringColour);
        var first = Arrow(layer, weapon);
        a.projectilePool = WeaponPool.FromFirstCopy(first, () => Arrow(layer, weapon), PoolSize);
        return a;
    }

    public static void Equip(IReadOnlyList<SceneObject> pieces, FighterBuild fighter, bool seatOne, TouchSticks sticks)
    {
        var a = Build(pieces[0], seatOne, fighter.Root);
        var hand = WeaponGrip.FrontHand(fighter);
        WeaponGrip.Pin(a.SceneObject, Vector2.Zero, hand, WeaponGrip.FrontHandPoint);
        // Held out along the arm, past the hand: the hinge's limits then keep it there.
        a.SceneObject.Transform.Rotation = hand.Transform.Rotation + 180f;
        a.owner = fighter.Controller;
        var back = fighter.Parts[FighterPrefab.ForearmL];
        a.stringPartA = back;
        a.stringPartB = BuildNock(pieces.Count > 1 ? pieces[1] : new SceneObject("Bow Nock", fighter.Root), back);
        a.stringPartC = fighter.Parts[FighterPrefab.UpperArmR];
        WeaponGrip.LinkSeat(fighter, a, ref a.input, sticks);
    }

    static void Box(SceneObject weapon, Vector2 size, Vector2 centre)
    {
        var c = weapon.AddComponent<BoxCollider>();
        c.Size = size;
        c.Offset = centre;
    }

    /// <summary>The bow's picture for the menu, drawn as in play.</summary>
    public static void Art(SceneObject weapon) => AddArt(WeaponSprites.PictureRoot(weapon));

    static SpriteRenderer AddArt(SceneObject weapon)
    {
        WeaponShapes.Outlined(weapon, "Bow Rod", ArcArt.Rod(), ArcArt.RodColour, 0.02f);
        WeaponShapes.Outlined(weapon, "Bow Weight", ArcArt.Weight(), ArcArt.RodColour, 0.015f);
        WeaponShapes.Outlined(weapon, "Bow Stave", ArcArt.Stave(), ArcArt.StaveColour, 0.01f);
        return WeaponShapes.Outlined(weapon, "Bow Wrap", ArcArt.Wrap(), IndicatorColours.white, 0f);
    }

    static SceneObject Arrow(int layer, SceneObject weapon)
    {
        var a = ShotPrefab.BuildArrow("Bow Arrow", layer, ArrowDamage);
        arbaletPrefab.Discrete(a);
        a.SceneObject.SetParent(weapon, false);
        return a.SceneObject;
    }

    /// <summary>The nock: a small body pinned in the back hand, which the string's middle follows while drawn.</summary>
    static RigidBody BuildNock(SceneObject o, RigidBody backHand)
    {
        // On the intangible layer: it touches only surfaces, never a fighter or a weapon.
        o.Layer = Layers.Intangible;
        var grip = backHand.Transform.TransformPoint(new Vector3(WeaponGrip.FrontHandPoint, 0f));
        o.Transform.Position = new Vector3(grip.X, grip.Y, o.Transform.Position.Z);
        var body = o.AddComponent<RigidBody>();
        body.Mass = NockMass;
        var c = o.AddComponent<CircleCollider>();
        c.Radius = 0.05f;
        c.IsTrigger = true;
        var hinge = o.AddComponent<HingeJoint>();
        hinge.ConnectedBody = backHand;
        hinge.Anchor = Vector2.Zero;
        hinge.ConnectedAnchor = WeaponGrip.FrontHandPoint;
        return body;
    }
}
