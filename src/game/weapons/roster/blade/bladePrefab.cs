using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the twin blades into a seat's two weapon objects: two blade bodies with their hit boxes and markers, the
/// charge gem, the beam's line and its striking body, and every tuning value of the twin blades.
/// </summary>
public static class bladePrefab
{
    const float BladeMass = 0.3f;
    const float AngularDrag = 0.5f;
    const float Depth = -0.3f;
    /// <summary>Throw strength: 1.3 × this is the throw's impulse, 5 × it its spin.</summary>
    public const float Speed = 6f;
    public const float ReturnForce = 1.05f;
    public static readonly Vector2 GripPoint = new(0f, -bladeArt.GripLength * 0.5f);

    public const float BladeDamage = 0.08f;
    public const float BeamDamage = 0.06f;
    const float ClashForce = 6f, HeadForce = 3f, BodyForce = 3f, LimbForce = 2f;

    static readonly Lazy<ArmeObject> sounds = new(() => new ArmeObject
    {
        soundClash = new List<SoundClip>(BladeSounds.Clash),
        soundHit = new List<SoundClip>(BladeSounds.Hit),
    });

    /// <summary>Fills a seat's two (switched-off) blade objects and returns the behaviour, on the first one.</summary>
    public static blade Build(SceneObject first, SceneObject second, bool seatOne, SceneObject? ownerFighter)
    {
        var sparks = HitSparksPrefab.Build(first, "Twin Blades");
        var a = BuildBlade(first, seatOne, sparks, ownerFighter);
        var b = BuildBlade(second, seatOne, sparks, ownerFighter);
        b.GetComponent<teleportable>()!.Enabled = false;

        var gem = WeaponSprites.Add(first, "Twin Blades Charge", bladeArt.Gem, Color.black, Vector2.Zero, 0.03f);
        gem.Transform.LocalScale = new Vector3(0f, 0f, 1f);

        var w = first.AddComponent<blade>();
        w.isPlayerTwo = !seatOne;
        w.bladeBodyA = a;
        w.bladeBodyB = b;
        w.speed = Speed;
        w.returnForce = ReturnForce;
        w.chargeSprite = gem;
        w.beamLine = BuildBeamLine(first, seatOne);
        w.beamObject = BuildBeamBody(first, seatOne, sparks, ownerFighter);
        w.extraEffect = sparks;
        w.throwClip = bladeSounds.Throw;
        w.beamClip = bladeSounds.Beam;
        return w;
    }

    /// <summary>
    /// The twin blades' row builder: both hinged to the front hand, the first pointing up and the second down, linked
    /// to the sticks and the controls.
    /// </summary>
    public static void Equip(IReadOnlyList<SceneObject> pieces, FighterBuild fighter, bool seatOne, TouchSticks sticks)
    {
        var w = Build(pieces[0], pieces[1], seatOne, fighter.Root);
        var hand = WeaponGrip.FrontHand(fighter);
        w.holder = hand;
        w.bladeHingeA = WeaponGrip.Pin(pieces[0], GripPoint, hand, WeaponGrip.FrontHandPoint);
        w.bladeHingeB = WeaponGrip.Pin(pieces[1], GripPoint, hand, WeaponGrip.FrontHandPoint);
        // The second blade turned about its grip to point down.
        var t = pieces[1].Transform;
        var grip = t.TransformPoint(new Vector3(GripPoint, 0f));
        t.Rotation = 180f;
        var turned = Mathf.Rotate(GripPoint, 180f);
        t.Position = new Vector3(grip.X - turned.X, grip.Y - turned.Y, t.Position.Z);
        WeaponGrip.LinkSeat(fighter, w, ref w.input, sticks);
    }

    static RigidBody BuildBlade(SceneObject o, bool seatOne, SceneObject sparks, SceneObject? ownerFighter)
    {
        o.Layer = Layers.WeaponsOf(seatOne);
        o.Tag = Tags.weaponTag;
        o.Transform.LocalPosition = new Vector3(o.Transform.LocalPosition.X, o.Transform.LocalPosition.Y, Depth);
        var body = o.AddComponent<RigidBody>();
        body.Mass = BladeMass;
        body.AngularDrag = AngularDrag;
        var c = o.AddComponent<BoxCollider>();
        c.Size = new Vector2(bladeArt.BladeWidth, bladeArt.BladeLength);
        c.Offset = new Vector2(0f, bladeArt.BladeLength * 0.5f);
        var grip = o.AddComponent<BoxCollider>();
        grip.Size = new Vector2(0.1f, bladeArt.GripLength);
        grip.Offset = GripPoint;

        AddBladeArt(o);

        HitBoxes.Add(o, sparks, ownerFighter, new HitBoxTuning(BladeDamage, ClashForce, HeadForce, BodyForce, LimbForce, sounds.Value));
        o.AddComponent<teleportable>();
        return body;
    }

    /// <summary>One blade's picture for the menu, drawn as in play (the weapon is worn in pairs, so the menu shows two).</summary>
    public static void Art(SceneObject weapon) => AddBladeArt(weapon);

    static void AddBladeArt(SceneObject o)
    {
        WeaponSprites.Add(o, "Twin Blade Grip", bladeArt.Grip, bladeArt.GripColour, GripPoint, 0.02f);
        WeaponSprites.Add(o, "Twin Blade Pommel", bladeArt.Pommel, bladeArt.PommelColour, new Vector2(0f, -bladeArt.GripLength), 0.015f);
        WeaponStroke.AddWithOutline(o, "Twin Blade Steel", bladeArt.Steel, bladeArt.SteelOutline, bladeArt.SteelColour, Vector2.Zero, 0.01f);
        WeaponSprites.Add(o, "Twin Blade Fuller", bladeArt.Fuller, bladeArt.FullerColour, Vector2.Zero, 0f);
        WeaponSprites.Add(o, "Twin Blade Guard Outline", bladeArt.GuardOutline, WeaponStroke.Outline, Vector2.Zero, -0.005f);
        WeaponSprites.Add(o, "Twin Blade Guard", bladeArt.Guard, bladeArt.GuardColour, Vector2.Zero, -0.01f);
    }

    static LineRenderer BuildBeamLine(SceneObject parent, bool seatOne)
    {
        var o = new SceneObject("Twin Blades Beam Line", parent) { Layer = parent.Layer };
        var line = o.AddComponent<LineRenderer>();
        line.PositionCount = 2;
        line.Width = bladeArt.BeamLineWidth;
        line.StartColor = line.EndColor = bladeArt.BeamColour(seatOne);
        line.RoundEnds = true;
        line.SortingOrder = 5;
        o.SetActive(false);
        return line;
    }

    static SceneObject BuildBeamBody(SceneObject parent, bool seatOne, SceneObject sparks, SceneObject? ownerFighter)
    {
        var o = new SceneObject("Twin Blades Beam", parent) { Layer = Layers.WeaponsOf(seatOne), Tag = Tags.weaponTag };
        var body = o.AddComponent<RigidBody>();
        body.BodyType = RigidBodyType.Kinematic;
        o.AddComponent<BoxCollider>().Size = new Vector2(1f, bladeArt.BeamThickness);
        var core = o.AddComponent<SpriteRenderer>();
        core.Sprite = bladeArt.BeamCore;
        core.Color = bladeArt.BeamCoreColour;
        core.SortingOrder = 6;
        HitBoxes.Add(o, sparks, ownerFighter, new HitBoxTuning(BeamDamage, ClashForce, HeadForce, BodyForce, LimbForce, sounds.Value));
        o.SetActive(false);
        return o;
    }
}
