/*
 * Assembles the paintbrush and everything its special needs before play, so that a throw only has
 * to wake objects that already exist. Equip calls Build, then pins the brush to the front hand and
 * links its input; Art draws the sprites alone. Build makes the bars first, because the blob's
 * Encre receives the finished list together with the tip and the weapon that carries the tether
 * joint. Blob, bars and joint all start switched off, and Pinceau launches the blob when its
 * special fires.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the paintbrush into a seat's weapon object: the brush with a poke hit box, its tip and sparkles, the
/// tether joint it holds, the ink blob with its line and the pool of ink bars, and every tuning value of the brush.
/// </summary>
public static class PinceauPrefab
{
    const float Mass = 0.45f;
    const float AngularDrag = 2f;
    /// <summary>The steering factor, scaled by 0.02 s each step.</summary>
    const float Speed = 3500f;
    const float Depth = -0.3f;
    /// <summary>
    /// Works out at 0.385 below the handle's middle; the handle ends at 0.55 below, so 0.165 of it
    /// sticks out under the hand.
    /// </summary>
    public static readonly Vector2 GripPoint = new(0f, -PinceauArt.HandleLength * 0.35f);

    public const float PokeDamage = 0.05f;
    public const float BarDamage = 0.1f;
    /// <summary>
    /// Tune this together with Pinceau.InkImpulse: an impulse of 140 on a mass of 10 changes the
    /// speed by 14.
    /// </summary>
    const float BlobMass = 10f;
    const float BlobRadius = 0.3f;
    const int BlobLifetime = 150;
    const int BarLifetime = 150;
    const float BarMass = 2f;
    const float BarBounce = 0.7f;
    const int BarPoolSize = 3;
    const float LineWidth = 0.08f;
    const float ClashForce = 5f, HeadForce = 3f, BodyForce = 3f, LimbForce = 2f;

    /// <summary>
    /// One shared set, made on first use, serves the poke hit box and the hit boxes of the bars for
    /// both seats, so a change to it is heard on all of them.
    /// </summary>
    static readonly Lazy<ArmeObject> sounds = new(() => new ArmeObject
    {
        soundClash = new List<SoundClip>(BladeSounds.Clash),
        soundHit = new List<SoundClip>(BoomerangSounds.Knocks),
    });

    /// <summary>Fills a seat's (switched-off) paintbrush object and returns its behaviour.</summary>
    public static Pinceau Build(SceneObject weapon, bool seatOne, SceneObject? ownerFighter, PlayerDirection? holder)
    {
        int layer = Layers.WeaponsOf(seatOne);
        var body = WeaponBody.Make(weapon, seatOne, Mass, AngularDrag, Depth);
        var box = weapon.AddComponent<BoxCollider>();
        // The box covers the whole brush from the handle's lower end to the tip: TipY is 0.55 +
        // 0.22 + 0.38 = 1.15, so the height is 1.7 and the centre lies at 0.3, which spans -0.55
        // to 1.15.
        box.Size = new Vector2(PinceauArt.HandleWidth * 1.5f, PinceauArt.TipY + PinceauArt.HandleLength * 0.5f);
        box.Offset = new Vector2(0f, (PinceauArt.TipY - PinceauArt.HandleLength * 0.5f) * 0.5f);
        var wet = AddArt(weapon);

        var sparks = HitSparksPrefab.Build(weapon, "Paintbrush");
        HitBoxes.Add(weapon, sparks, ownerFighter, new HitBoxTuning(PokeDamage, ClashForce, HeadForce, BodyForce, LimbForce, sounds.Value));

        var tip = new SceneObject("Paintbrush Tip", weapon) { Layer = layer };
        tip.Transform.LocalPosition = new Vector3(0f, PinceauArt.TipY, 0f);
        var glitter = Glitter(tip);

        // The tether starts disabled, so the brush swings freely until the joint is turned on. It
        // is anchored at the bristle tip and limits only the greatest distance, so like a rope it
        // lets the two ends come closer.
        var joint = weapon.AddComponent<DistanceJoint>();
        joint.Anchor = new Vector2(0f, PinceauArt.TipY);
        joint.AutoConfigureDistance = true;
        joint.MaxDistanceOnly = true;
        joint.Enabled = false;

        var bars = new List<SceneObject>(BarPoolSize);
        for (int i = 0; i < BarPoolSize; i++) bars.Add(BuildBar(weapon, sparks, ownerFighter));
        var blob = BuildBlob(weapon, seatOne, tip.Transform, holder, bars);

        var p = weapon.AddComponent<Pinceau>();
        p.isPlayerTwo = !seatOne;
        // The seat is passed in opposite senses: isPlayerTwo is true for seat two, sideColour for
        // seat one.
        p.sideColour = seatOne;
        p.body = body;
        p.speed = Speed;
        p.indicatorSprite = wet;
        p.particles = glitter;
        p.actionClip = PinceauSounds.Flick;
        p.inkObject = blob;
        // The blob, bars and sparks are built as children of the weapon. Pinceau.Start passes this
        // list to WeaponSkeleton.Detach, so a new piece that must not move with the brush has to
        // be added here too.
        p.detachOnStart.Add(blob);
        p.detachOnStart.AddRange(bars);
        p.detachOnStart.Add(sparks);
        return p;
    }

    /// <summary>The paintbrush's row builder: built, pinned to the front hand, its fighter's stick dragging what the ink holds.</summary>
    public static void Equip(IReadOnlyList<SceneObject> pieces, FighterBuild fighter, bool seatOne, TouchSticks sticks)
    {
        // Needs at least one piece, as an empty list throws here. The controller passed as holder
        // ends up in the blob's Encre as fighterDirection.
        var p = Build(pieces[0], seatOne, fighter.Root, fighter.Controller);
        WeaponGrip.Pin(p.SceneObject, GripPoint, WeaponGrip.FrontHand(fighter), WeaponGrip.FrontHandPoint);
        WeaponGrip.LinkSeat(fighter, p, ref p.input, sticks);
    }

    /// <summary>The weapon's picture for the menu: its sprites as in play.</summary>
    public static void Art(SceneObject weapon) => AddArt(weapon).Color = IndicatorColours.cyan;

    /// <summary>
    /// Returns the wet tip because its colour is changed later: Pinceau uses it as the indicator,
    /// and Art tints it cyan. Its depth of 0.015 places it between the tuft at 0.02 and the ferrule
    /// at 0.01, whatever the order of the calls.
    /// </summary>
    static SpriteRenderer AddArt(SceneObject weapon)
    {
        WeaponShapes.Outlined(weapon, "Paintbrush Handle", PinceauArt.Handle(), PinceauArt.HandleColour, 0.03f);
        WeaponShapes.Outlined(weapon, "Paintbrush Tuft", PinceauArt.Tuft(), PinceauArt.BristleColour, 0.02f);
        WeaponShapes.Outlined(weapon, "Paintbrush Ferrule", PinceauArt.Ferrule(), PinceauArt.FerruleColour, 0.01f);
        return WeaponShapes.Plain(weapon, "Paintbrush Wet Tip", PinceauArt.WetTip(), IndicatorColours.white, 0.015f);
    }

    static ParticleSystem Glitter(SceneObject tip)
    {
        var ps = tip.AddComponent<ParticleSystem>();
        ps.Looping = true;
        ps.RateOverTime = 14f;
        // The emitter loops from the start but its particles are transparent; Pinceau.Step gives
        // them the ready colour and Fire makes them transparent again.
        ps.StartColor = IndicatorColours.transparentWhite;
        ps.ColorOverLifetime = new ColorGradient(Color.white, Color.white.WithAlpha(0f));
        ps.StartSpeed = new ValueRange(0.2f, 0.8f);
        ps.StartSize = new ValueRange(0.05f, 0.1f);
        ps.StartLifetime = new ValueRange(0.3f, 0.6f);
        ps.Radius = 0.1f;
        return ps;
    }

    static SceneObject BuildBlob(SceneObject weapon, bool seatOne, Transform tip, PlayerDirection? holder, List<SceneObject> bars)
    {
        var o = new SceneObject("Ink Blob", weapon) { Layer = Layers.Default };
        o.Transform.LocalPosition = new Vector3(0f, 0f, -0.05f);
        var body = o.AddComponent<RigidBody>();
        body.Mass = BlobMass;
        var c = o.AddComponent<CircleCollider>();
        c.Radius = BlobRadius;
        // As a trigger the blob reports what it touches without being pushed back by it.
        c.IsTrigger = true;
        var look = o.AddComponent<SpriteRenderer>();
        look.Sprite = PinceauArt.Blob;
        look.Color = PinceauArt.InkColour;
        ShotArt.Piece(o, "Ink Rim", PinceauArt.BlobRim, (seatOne ? Encre.CyanInk : Encre.YellowInk).WithAlpha(0.6f), Vector2.Zero, 0f, -1);
        var line = o.AddComponent<LineRenderer>();
        line.PositionCount = 2;
        line.Width = LineWidth;
        line.StartColor = line.EndColor = PinceauArt.InkColour;
        line.RoundEnds = true;
        o.AddComponent<DestroyInTime>().lifetime = BlobLifetime;
        var ink = o.AddComponent<Encre>();
        ink.brushTip = tip;
        ink.jointHolder = weapon;
        ink.barPool = bars;
        // Uses the same seat test as the rim above, so the blob's rim and the bars' colour flag
        // agree: cyan for seat one, yellow for seat two.
        ink.cyanBars = seatOne;
        ink.fighterDirection = holder;
        ink.tetherClip = PinceauSounds.Tether;
        ink.splatClip = PinceauSounds.Splat;
        ink.timeoutClip = PinceauSounds.Setting;
        o.SetActive(false);
        return o;
    }

    static SceneObject BuildBar(SceneObject weapon, SceneObject sparks, SceneObject? ownerFighter)
    {
        // A bar carries the ground tag and the Surface layer, not the seat's weapons layer, so
        // code that looks for ground by tag finds it.
        var o = new SceneObject("Ink Bar", weapon) { Layer = Layers.Surface, Tag = Tags.groundTag };
        var body = o.AddComponent<RigidBody>();
        body.Mass = BarMass;
        var box = o.AddComponent<BoxCollider>();
        // A unit box matches the one-by-one bar sprite, so scaling the object resizes collider and
        // picture alike: a scale of 2 by 0.3 gives a bar of 2 by 0.3.
        box.Size = Vector2.One;
        box.Bounciness = BarBounce;
        var room = o.AddComponent<InkBarRoom>();
        room.box = box;
        room.Enabled = false;
        var shape = o.AddComponent<solidEncre>();
        shape.boxCollider = box;
        shape.room = room;
        // BuildBar is not told the seat, so each bar starts yellow; the seat's choice travels in
        // the blob's cyanBars.
        shape.colourBarSprite = ShotArt.Piece(o, "Colour Bar", PinceauArt.Bar, Encre.YellowInk, Vector2.Zero, 0f, 0);
        shape.blackBarSprite = ShotArt.Piece(o, "Black Bar", PinceauArt.Bar, IndicatorColours.black, Vector2.Zero, 0f, 0);
        var hit = HitBoxes.Add(o, sparks, ownerFighter, new HitBoxTuning(BarDamage, ClashForce, HeadForce, BodyForce, LimbForce, sounds.Value));
        // Unlike the brush's own poke hit box, this one starts disabled, so waking a bar does not
        // by itself turn its hits on.
        hit.Enabled = false;
        o.AddComponent<DestroyInTime>().lifetime = BarLifetime;
        o.SetActive(false);
        return o;
    }
}
