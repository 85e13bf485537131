using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the grappling hook into a seat's two weapon objects: the hook head (the behaviour, its body, the folded
/// and the open hook pieces, its hit box and the hinge that holds it in the hand) and the rope. Every tuning value
/// of the hook is here.
/// </summary>
public static class GrappinPrefab
{
    /// <summary>
    /// The one factor that steers the head and moves the holder while anchored. It is negative so that the holder
    /// is drawn toward the hook; the same sign pushes the held head gently away from the stick's direction.
    /// </summary>
    public const float Speed = -8f;
    const float LaunchImpulse = 2.6f;
    const float HeadAngularDrag = 1f;
    const float Depth = -0.3f;
    /// <summary>The head's point held by the hand: the back of the shank.</summary>
    public static readonly Vector2 GripPoint = new(0f, -0.22f * GrappinArt.Scale);

    public const float HookDamage = 0.08f;
    const float ClashForce = 5f, HeadForce = 3f, BodyForce = 2.5f, LimbForce = 2f;

    static readonly Lazy<ArmeObject> sounds = new(() => new ArmeObject
    {
        soundClash = new List<SoundClip>(GrappinSounds.Clank),
        soundHit = new List<SoundClip>(GrappinSounds.Thump),
    });

    /// <summary>Fills a seat's (switched-off) hook head and rope objects and returns the hook's behaviour.</summary>
    public static grappin Build(SceneObject head, SceneObject rope, bool seatOne, SceneObject? ownerFighter)
    {
        int layer = Layers.WeaponsOf(seatOne);
        head.Layer = layer;
        head.Tag = Tags.weaponTag;
        head.Transform.LocalPosition = new Vector3(head.Transform.LocalPosition.X, head.Transform.LocalPosition.Y, Depth);
        var body = head.AddComponent<RigidBody>();
        body.Mass = grappin.HeldMass;
        body.Drag = grappin.HeldDrag;
        body.AngularDrag = HeadAngularDrag;

        var held = Piece(head, "Held Hook", GrappinArt.Held, layer);
        held.AddComponent<BoxCollider>().Size = new Vector2(0.2f, 0.5f) * GrappinArt.Scale;
        var flying = Piece(head, "Flying Hook", GrappinArt.Flying, layer);
        var prongs = flying.AddComponent<CircleCollider>();
        prongs.Radius = 0.28f * GrappinArt.Scale;
        prongs.Offset = new Vector2(0f, 0.06f * GrappinArt.Scale);

        var sparks = HitSparksPrefab.Build(head, "Hook");
        HitBoxes.Add(head, sparks, ownerFighter, new HitBoxTuning(HookDamage, ClashForce, HeadForce, BodyForce, LimbForce, sounds.Value));
        sparks.SetParent(null);

        rope.Layer = layer;
        var line = rope.AddComponent<LineRenderer>();
        line.PositionCount = 2;
        line.Width = GrappinArt.RopeWidth;
        line.StartColor = line.EndColor = GrappinArt.RopeColour;
        line.RoundEnds = true;

        var g = head.AddComponent<grappin>();
        g.isPlayerTwo = !seatOne;
        g.speed = Speed;
        g.launchImpulse = LaunchImpulse;
        g.heldHook = held;
        g.flyingHook = flying;
        g.hookRope = line;
        g.actionClip = GrappinSounds.Launch;
        return g;
    }

    /// <summary>
    /// The hook's row builder: the head held in the front hand by a hinge, the rope running to that hand, the sticks
    /// linked and the hook added to the controls that a stun or knock-out switches off.
    /// </summary>
    public static void Equip(IReadOnlyList<SceneObject> pieces, FighterBuild fighter, bool seatOne, TouchSticks sticks)
    {
        var g = Build(pieces[0], pieces[1], seatOne, fighter.Root);
        var hand = WeaponGrip.FrontHand(fighter);
        g.holdJoint = WeaponGrip.Pin(g.SceneObject, GripPoint, hand, WeaponGrip.FrontHandPoint);
        g.holder = hand.SceneObject;
        WeaponGrip.LinkSeat(fighter, g, ref g.input, sticks);
    }

    /// <summary>The weapon's picture for the menu: its sprites as in play.</summary>
    public static void Art(SceneObject weapon)
    {
        var rope = WeaponStroke.Curve(new Vector2(0f, -0.5f), new Vector2(0.8f, -1.1f), new Vector2(0.2f, -1.6f), 10);
        var widths = new float[rope.Length];
        Array.Fill(widths, GrappinArt.RopeWidth);
        WeaponSprites.Add(weapon, "Hook Rope", WeaponStroke.Named(WeaponStroke.Band(rope, widths), "hook rope"), GrappinArt.RopeColour, Vector2.Zero, 0.02f);
        Piece(weapon, "Flying Hook", GrappinArt.Flying, weapon.Layer);
    }

    static SceneObject Piece(SceneObject head, string name, Sprite sprite, int layer)
    {
        var o = new SceneObject(name, head) { Layer = layer, Tag = Tags.weaponTag };
        var back = new SceneObject(name + " Outline", o) { Layer = layer };
        back.Transform.LocalPosition = new Vector3(0f, 0f, 0.005f);
        var outline = back.AddComponent<SpriteRenderer>();
        outline.Sprite = sprite;
        outline.Color = WeaponSprites.Outline;
        outline.Size = sprite.Size + new Vector2(2f * WeaponSprites.OutlineWidth);
        var look = o.AddComponent<SpriteRenderer>();
        look.Sprite = sprite;
        look.Color = GrappinArt.SteelColour;
        return o;
    }
}
