using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the chain hammer into a seat's two weapon objects: the handle (the chain's anchor, with the chain line and
/// the grab box) held in the hand, and the head hinged at the chain's end with its hit box, its repelling field and
/// the launch trail; every tuning value of the hammer.
/// </summary>
public static class HammerPrefab
{
    const float HandleMass = 0.3f, HeadMass = 0.5f;
    const float SteerForce = 800f;
    const float SwingPower = 1500f;
    const float Depth = -0.3f;
    /// <summary>The hand holds the handle near its upper end; the chain leaves from the handle's origin at its lower end.</summary>
    public static readonly Vector2 GripPoint = new(0f, HammerArt.HandleLength * 0.6f);
    /// <summary>The grab box lies across the chain, halfway along a full chain.</summary>
    static readonly Vector2 BoxCentre = new(0f, ChainCharge.FullLength * 0.5f);

    public const float HeadDamage = 0.11f;
    const float ClashForce = 8f, HeadForce = 4f, BodyForce = 4f, LimbForce = 3f;

    static readonly Lazy<ArmeObject> sounds = new(() => new ArmeObject
    {
        soundClash = new List<SoundClip>(BladeSounds.Clash),
        soundHit = new List<SoundClip>(BoomerangSounds.Knocks),
    });

    /// <summary>Fills a seat's two (switched-off) hammer objects and returns the behaviour, on the handle.</summary>
    public static Hammer Build(SceneObject handle, SceneObject head, bool seatOne, SceneObject? ownerFighter)
    {
        int layer = Layers.WeaponsOf(seatOne);
        foreach (var o in new[] { handle, head })
        {
            o.Layer = layer;
            o.Tag = Tags.weaponTag;
            o.Transform.LocalPosition = new Vector3(o.Transform.LocalPosition.X, o.Transform.LocalPosition.Y, Depth);
        }
        var sparks = HitSparksPrefab.Build(handle, "Chain Hammer");

        var baseBody = handle.AddComponent<RigidBody>();
        baseBody.Mass = HandleMass;
        baseBody.AngularDrag = 2f;
        var grip = handle.AddComponent<BoxCollider>();
        grip.Size = new Vector2(HammerArt.HandleWidth, HammerArt.HandleLength);
        grip.Offset = new Vector2(0f, HammerArt.HandleLength * 0.5f);
        var grab = handle.AddComponent<BoxCollider>();
        grab.Size = Hammer.RestBox;
        grab.Offset = BoxCentre;
        grab.IsTrigger = true;
        AddHandleArt(handle);
        var line = BuildChainLine(handle);

        var headBody = head.AddComponent<RigidBody>();
        headBody.Mass = HeadMass;
        headBody.AngularDrag = 1f;
        var hc = head.AddComponent<BoxCollider>();
        hc.Size = new Vector2(HammerArt.HeadWidth, HammerArt.HeadHeight);
        hc.Offset = HammerArt.HeadCentre;
        AddHeadArt(head, Vector2.Zero);
        HitBoxes.Add(head, sparks, ownerFighter, new HitBoxTuning(HeadDamage, ClashForce, HeadForce, BodyForce, LimbForce, sounds.Value));
        var end = head.AddComponent<HingeJoint>();
        end.ConnectedBody = baseBody;
        end.Anchor = Vector2.Zero;
        end.ConnectedAnchor = Vector2.Zero;

        var h = handle.AddComponent<Hammer>();
        h.isPlayerTwo = !seatOne;
        h.steerForce = SteerForce;
        h.swingPower = SwingPower;
        h.chainBase = baseBody;
        h.headBody = headBody;
        h.chainEnd = end;
        h.grabBox = grab;
        h.chainLine = line;
        h.actionClip = HammerSounds.Launch;
        (h.repelEffector, h.repelCollider) = RepelField.Build(head, HammerArt.HeadCentre, seatOne);
        h.launchEffect = BuildTrail(head, seatOne);
        h.detachOnStart.Add(sparks);
        return h;
    }

    /// <summary>
    /// The hammer's row builder: the handle hinged in the front hand with the head hanging below, the fighter's chest
    /// (launched), pelvis (braced), legs and controller linked, then the sticks and the controls.
    /// </summary>
    public static void Equip(IReadOnlyList<SceneObject> pieces, FighterBuild fighter, bool seatOne, TouchSticks sticks)
    {
        var h = Build(pieces[0], pieces[1], seatOne, fighter.Root);
        var hand = WeaponGrip.FrontHand(fighter);
        WeaponGrip.Pin(pieces[0], GripPoint, hand, WeaponGrip.FrontHandPoint);
        pieces[1].Transform.Position = new Vector3(pieces[0].Transform.Position2, pieces[1].Transform.Position.Z);
        pieces[1].Transform.Rotation = 0f;
        h.holder = hand;
        h.mainBody = fighter.Parts[FighterPrefab.Chest];
        h.braceBody = fighter.Parts[FighterPrefab.Pelvis];
        h.angleSourceBody = fighter.Parts[FighterPrefab.Chest];
        h.holderDirection = fighter.Controller;
        h.legObjectA = fighter.Parts[FighterPrefab.ThighL].SceneObject;
        h.legObjectB = fighter.Parts[FighterPrefab.ThighR].SceneObject;
        WeaponGrip.LinkSeat(fighter, h, ref h.input, sticks);
    }

    /// <summary>The hammer's picture for the menu: the handle, a short chain and the head hanging below it.</summary>
    public static void Art(SceneObject weapon)
    {
        weapon = WeaponArtTurn.Front(weapon);
        AddHandleArt(weapon);
        const float chain = 1.2f;
        WeaponSprites.Add(weapon, "Chain Hammer Chain", Sprite.Rectangle(HammerArt.ChainWidth, chain), HammerArt.ChainColour, new Vector2(0f, -chain * 0.5f), 0.03f);
        AddHeadArt(weapon, new Vector2(0f, -chain));
    }

    static void AddHandleArt(SceneObject o)
    {
        WeaponSprites.Add(o, "Chain Hammer Handle Outline", HammerArt.HandleOutline, WeaponStroke.Outline, new Vector2(0f, HammerArt.HandleLength * 0.5f), 0.025f);
        WeaponSprites.Add(o, "Chain Hammer Handle", HammerArt.Handle, HammerArt.WoodColour, new Vector2(0f, HammerArt.HandleLength * 0.5f), 0.02f);
        WeaponSprites.Add(o, "Chain Hammer Ring", HammerArt.Ring, HammerArt.IronColour, Vector2.Zero, 0.015f);
        WeaponSprites.Add(o, "Chain Hammer Ring Hole", HammerArt.RingHole, WeaponStroke.Outline, Vector2.Zero, 0.01f);
    }

    static void AddHeadArt(SceneObject o, Vector2 at)
    {
        WeaponSprites.Add(o, "Chain Hammer Head Outline", HammerArt.HeadOutline, WeaponStroke.Outline, at + HammerArt.HeadCentre, 0.02f);
        WeaponSprites.Add(o, "Chain Hammer Head", HammerArt.Head, HammerArt.SteelColour, at + HammerArt.HeadCentre, 0.015f);
        foreach (float x in new[] { -0.2f, 0.2f })
            WeaponSprites.Add(o, "Chain Hammer Band", HammerArt.Band, HammerArt.BandColour, at + HammerArt.HeadCentre + new Vector2(x, 0f), 0.01f);
        WeaponSprites.Add(o, "Chain Hammer Eye", HammerArt.Eye, HammerArt.IronColour, at + new Vector2(0f, -0.04f), 0.005f);
    }

    internal static LineRenderer BuildChainLine(SceneObject parent, float width = HammerArt.ChainWidth)
    {
        var o = new SceneObject(parent.Name + " Line", parent) { Layer = parent.Layer };
        var line = o.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.PositionCount = 2;
        line.Width = width;
        line.StartColor = line.EndColor = HammerArt.ChainColour;
        line.SortingOrder = 3;
        return line;
    }

    static SceneObject BuildTrail(SceneObject head, bool seatOne)
    {
        var o = new SceneObject("Chain Hammer Launch", head);
        o.Transform.LocalPosition = new Vector3(HammerArt.HeadCentre, 0.05f);
        var trail = o.AddComponent<TrailRenderer>();
        trail.Time = 0.3f;
        trail.StartWidth = 0.45f;
        trail.EndWidth = 0f;
        var c = seatOne ? Hammer.SeatOneLaunch : Hammer.SeatTwoLaunch;
        trail.StartColor = c.WithAlpha(0.6f);
        trail.EndColor = c.WithAlpha(0f);
        o.SetActive(false);
        return o;
    }
}
