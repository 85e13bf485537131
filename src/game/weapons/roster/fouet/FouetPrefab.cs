using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the whip into a seat's two weapon objects: the tip (the whip's behaviour, its hit box, repelling field,
/// coloured trail and the rope that ties it to the handle) and the handle held in the front hand, which draws the
/// lash. Every tuning value of the whip is here.
/// </summary>
public static class FouetPrefab
{
    // Tip.
    const float TipMass = 0.15f;
    const float TipDrag = 4f;
    const float TipAngularDrag = 1f;
    /// <summary>Steering force per second along the raw stick vector (at most 0.25 long).</summary>
    const float Speed = 1000f;
    /// <summary>The rope between handle and tip: the tip never gets further from the handle than this.</summary>
    public const float LashLength = 3.2f;
    const float Depth = -0.3f;

    // Handle.
    const float HandleMass = 0.2f;
    const float HandleAngularDrag = 2f;
    /// <summary>The handle's grip point held by the hand, from its origin at the lash end.</summary>
    public static readonly Vector2 GripPoint = new(0f, -FouetArt.HandleLength * 0.7f);

    // The lash's hit box.
    public const float TipDamage = 0.08f;
    const float ClashForce = 4f, HeadForce = 3f, BodyForce = 2.5f, LimbForce = 2f;

    static readonly Lazy<ArmeObject> sounds = new(() => new ArmeObject
    {
        soundClash = new List<SoundClip>(FouetSounds.Slap),
        soundHit = new List<SoundClip>(FouetSounds.Crack),
    });

    /// <summary>Fills a seat's (switched-off) whip objects, the tip and the handle, and returns the whip's behaviour.</summary>
    public static fouet Build(SceneObject tip, SceneObject handle, bool seatOne, SceneObject? ownerFighter)
    {
        int layer = Layers.WeaponsOf(seatOne);
        var band = BuildHandle(handle, layer);

        tip.Layer = layer;
        tip.Tag = Tags.weaponTag;
        tip.Transform.LocalPosition = new Vector3(tip.Transform.LocalPosition.X, tip.Transform.LocalPosition.Y, Depth);
        var body = tip.AddComponent<RigidBody>();
        body.Mass = TipMass;
        body.Drag = TipDrag;
        body.AngularDrag = TipAngularDrag;
        // The tip is the fastest thing the whip moves, yet it is not swept: a swept body shoves what it strikes along
        // its whole sweep, and the arm or the weapon it lashes would be pushed past what their hinges pull back.
        body.CollisionDetection = CollisionDetectionMode.Discrete;
        tip.AddComponent<CircleCollider>().Radius = FouetArt.TipRadius;
        WeaponSprites.AddOutlined(tip, "Whip Popper", FouetArt.Popper, FouetArt.PopperColour, Vector2.Zero, 0f);
        var sparks = HitSparksPrefab.Build(tip, "Whip");
        HitBoxes.Add(tip, sparks, ownerFighter, new HitBoxTuning(TipDamage, ClashForce, HeadForce, BodyForce, LimbForce, sounds.Value));
        var (effector, area) = RepelField.Build(tip, Vector2.Zero, seatOne);
        var rope = tip.AddComponent<DistanceJoint>();
        rope.ConnectedBody = handle.GetComponent<RigidBody>();
        rope.Anchor = Vector2.Zero;
        rope.ConnectedAnchor = Vector2.Zero;
        rope.Distance = LashLength;
        rope.MaxDistanceOnly = true;

        var w = tip.AddComponent<fouet>();
        w.isPlayerTwo = !seatOne;
        w.sideColour = seatOne;
        w.speed = Speed;
        w.indicatorSprite = band;
        w.repelEffector = effector;
        w.repelCollider = area;
        w.handPart = handle;
        // The target is placed in the world every step: it hangs under nothing that moves.
        w.targetMarker = new SceneObject("Whip Target").Transform;
        w.whipLine = BuildLash(handle);
        w.trailObject = BuildTrail(tip);
        // The sparks live in the world from the first.
        sparks.SetParent(null);
        return w;
    }

    /// <summary>
    /// The whip's row builder: the handle gripped in the front hand, the tip hung from it at the lash's length, the
    /// sticks linked and the whip added to the controls that a stun or knock-out switches off.
    /// </summary>
    public static void Equip(IReadOnlyList<SceneObject> pieces, FighterBuild fighter, bool seatOne, TouchSticks sticks)
    {
        var handle = pieces[1];
        handle.Layer = Layers.WeaponsOf(seatOne);
        handle.AddComponent<RigidBody>();
        WeaponGrip.Pin(handle, GripPoint, WeaponGrip.FrontHand(fighter), WeaponGrip.FrontHandPoint);
        var tip = pieces[0];
        var lashEnd = handle.Transform.Position2;
        tip.Transform.Position = new Vector3(lashEnd.X + LashLength * 0.7f, lashEnd.Y, tip.Transform.Position.Z);
        var w = Build(tip, handle, seatOne, fighter.Root);
        WeaponGrip.LinkSeat(fighter, w, ref w.input, sticks);
    }

    /// <summary>The weapon's picture for the menu: its sprites as in play.</summary>
    public static void Art(SceneObject weapon)
    {
        AddHandleArt(weapon);
        // The lash coiled beside the handle, its popper at the end.
        var lash = WeaponStroke.Curve(new Vector2(0f, 0f), new Vector2(0.9f, 0.5f), new Vector2(1.1f, -0.5f), 10);
        var widths = new float[lash.Length];
        for (int i = 0; i < widths.Length; i++) widths[i] = FouetArt.LashWidthAtHandle + (FouetArt.LashWidthAtTip - FouetArt.LashWidthAtHandle) * i / (widths.Length - 1f);
        WeaponSprites.Add(weapon, "Whip Lash", WeaponStroke.Named(WeaponStroke.Band(lash, widths), "whip lash"), FouetArt.LashColour, Vector2.Zero, 0.01f);
        WeaponSprites.AddOutlined(weapon, "Whip Popper", FouetArt.Popper, FouetArt.PopperColour, lash[^1], -0.03f);
    }

    static SpriteRenderer BuildHandle(SceneObject handle, int layer)
    {
        handle.Layer = layer;
        handle.Tag = Tags.weaponTag;
        handle.Transform.LocalPosition = new Vector3(handle.Transform.LocalPosition.X, handle.Transform.LocalPosition.Y, Depth);
        var body = handle.GetComponent<RigidBody>() ?? handle.AddComponent<RigidBody>();
        body.Mass = HandleMass;
        body.AngularDrag = HandleAngularDrag;
        var c = handle.AddComponent<BoxCollider>();
        c.Size = new Vector2(FouetArt.HandleWidth, FouetArt.HandleLength);
        c.Offset = new Vector2(0f, -FouetArt.HandleLength * 0.5f);
        return AddHandleArt(handle);
    }

    static SpriteRenderer AddHandleArt(SceneObject handle)
    {
        var centre = new Vector2(0f, -FouetArt.HandleLength * 0.5f);
        WeaponSprites.AddOutlined(handle, "Whip Handle", FouetArt.Handle, FouetArt.HandleColour, centre, 0f);
        for (int i = 0; i < 4; i++)
            WeaponSprites.Add(handle, "Whip Braid", FouetArt.Braid, FouetArt.BraidColour, new Vector2(0f, -FouetArt.HandleLength * (0.2f + 0.18f * i)), -0.01f);
        WeaponSprites.AddOutlined(handle, "Whip Knob", FouetArt.Knob, FouetArt.KnobColour, new Vector2(0f, -FouetArt.HandleLength), -0.02f);
        return WeaponSprites.Add(handle, "Whip Band", FouetArt.Band, IndicatorColours.white, new Vector2(0f, -0.04f), -0.02f);
    }

    static LineRenderer BuildLash(SceneObject handle)
    {
        var o = new SceneObject("Whip Lash", handle) { Layer = handle.Layer };
        var line = o.AddComponent<LineRenderer>();
        line.PositionCount = 4;
        line.StartWidth = FouetArt.LashWidthAtTip;
        line.EndWidth = FouetArt.LashWidthAtHandle;
        line.StartColor = line.EndColor = FouetArt.LashColour;
        line.RoundEnds = true;
        return line;
    }

    // Fine dust streaming from the tip, in the seat's colour.
    static SceneObject BuildTrail(SceneObject tip)
    {
        var o = new SceneObject("Whip Trail", tip);
        var p = o.AddComponent<ParticleSystem>();
        p.Look = ParticleLook.Circle;
        p.Looping = true;
        p.RateOverTime = 40f;
        p.StartColor = new Color(1f, 1f, 1f, 0.7f);
        p.StartSpeed = new ValueRange(0f, 0.3f);
        p.StartSize = new ValueRange(0.06f, 0.12f);
        p.EndSize = 0f;
        p.StartLifetime = new ValueRange(0.15f, 0.3f);
        return o;
    }
}
