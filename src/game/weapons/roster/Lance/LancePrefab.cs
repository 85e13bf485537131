using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the telescopic lance into a seat's weapon object: the shaft body pointing along its local down axis with
/// its point's hit box, the hinge to the hand whose anchor slides along the shaft, and every tuning value.
/// </summary>
public static class LancePrefab
{
    const float Mass = 0.5f;
    const float AngularDrag = 2f;
    const float Speed = 1200f;
    const float Depth = -0.3f;

    public const float PointDamage = 0.09f;
    const float ClashForce = 6f, HeadForce = 3f, BodyForce = 3f, LimbForce = 2f;

    static readonly Lazy<ArmeObject> sounds = new(() => new ArmeObject
    {
        soundClash = new List<SoundClip>(BladeSounds.Clash),
        soundHit = new List<SoundClip>(BladeSounds.Hit),
    });

    /// <summary>Fills a seat's (switched-off) lance object and returns its behaviour.</summary>
    public static Lance Build(SceneObject weapon, bool seatOne, SceneObject? ownerFighter)
    {
        var body = WeaponBody.Make(weapon, seatOne, Mass, AngularDrag, Depth);
        var shaft = weapon.AddComponent<BoxCollider>();
        float top = LanceArt.ButtLength, bottom = LanceArt.PointY;
        shaft.Size = new Vector2(LanceArt.ShaftWidth, top - bottom);
        shaft.Offset = new Vector2(0f, (top + bottom) * 0.5f);
        weapon.AddComponent<PolygonCollider>().Points = LanceArt.PointPoints(0f);

        var edge = AddArt(weapon);

        var sparks = HitSparksPrefab.Build(weapon, "Lance");
        HitBoxes.Add(weapon, sparks, ownerFighter, new HitBoxTuning(PointDamage, ClashForce, HeadForce, BodyForce, LimbForce, sounds.Value));

        var l = weapon.AddComponent<Lance>();
        l.isPlayerTwo = !seatOne;
        l.sideColour = seatOne;
        l.speed = Speed;
        l.body = body;
        l.indicatorSprite = edge;
        l.actionClip = LanceSounds.Stab;
        return l;
    }

    /// <summary>The lance's picture for the menu, point up (in play it is built point down and turned in the hand).</summary>
    public static void Art(SceneObject weapon) => AddArt(WeaponArtTurn.Upright(weapon));

    static SpriteRenderer AddArt(SceneObject weapon)
    {
        WeaponSprites.Add(weapon, "Lance Butt", LanceArt.Butt, LanceArt.ButtColour, new Vector2(0f, LanceArt.ButtLength * 0.5f), 0.03f);
        WeaponStroke.AddWithOutline(weapon, "Lance Shaft", LanceArt.Shaft, LanceArt.ShaftOutline, LanceArt.TubeColour, Vector2.Zero, 0.02f);
        for (int i = 1; i <= 2; i++)
            WeaponSprites.Add(weapon, "Lance Ring", LanceArt.Ring, LanceArt.TubeRingColour, new Vector2(0f, -LanceArt.ShaftLength * 0.33f * i), 0.01f);
        WeaponStroke.AddWithOutline(weapon, "Lance Point", LanceArt.Point, LanceArt.PointOutline, LanceArt.PointColour, Vector2.Zero, 0.01f);
        var edge = WeaponSprites.Add(weapon, "Lance Edge", LanceArt.Edge, IndicatorColours.white, Vector2.Zero, 0f);
        WeaponStroke.AddWithOutline(weapon, "Lance Guard", LanceArt.Guard, LanceArt.GuardOutline, LanceArt.GuardColour, Vector2.Zero, -0.01f);
        return edge;
    }

    /// <summary>
    /// The lance's row builder: hinged to the front hand at its rest anchor, the point turned up, the chest and pelvis
    /// as the bodies it brakes, linked to the sticks and the controls.
    /// </summary>
    public static void Equip(IReadOnlyList<SceneObject> pieces, FighterBuild fighter, bool seatOne, TouchSticks sticks)
    {
        var l = Build(pieces[0], seatOne, fighter.Root);
        var hand = WeaponGrip.FrontHand(fighter);
        l.lanceJoint = WeaponGrip.Pin(pieces[0], Lance.RestAnchor, hand, WeaponGrip.FrontHandPoint);
        WeaponGrip.TurnAbout(pieces[0].Transform, Lance.RestAnchor, 180f);
        l.holder = hand.Transform;
        l.liftBodyA = fighter.Parts[FighterPrefab.Chest];
        l.liftBodyB = fighter.Parts[FighterPrefab.Pelvis];
        l.leftStick = sticks.Left;
        l.rightStick = sticks.Right;
        WeaponGrip.AddToControls(fighter, l);
    }
}
