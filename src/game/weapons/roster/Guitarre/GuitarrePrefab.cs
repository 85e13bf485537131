/*
 * Assembles a playable guitar from components and hands back its Guitarre behaviour. Equip is the
 * way in for a fighter: it runs Build on the weapon object, then pins the grip to the front hand
 * and links the controls. Build adds the physics body, colliders, sprites and swing hit box, then
 * gives the behaviour three inactive strum objects and their clips. The strum builders share one
 * pattern: a trigger area, its sprites, the Hurt, Push or Grow helpers as needed, a lifetime, then
 * switching off. Art reuses the same sprite code, so menu and play cannot drift apart.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the guitar into a seat's weapon object: the body and neck with the swing's hit box and the rosette that
/// shows the next strum, and the three strum effects (a fan of sound, a growing ring, a burst) with their area
/// damage, pushes and lifetimes. Every tuning value of the guitar is here.
/// </summary>
public static class GuitarrePrefab
{
    const float GuitarMass = 0.6f;
    const float GuitarAngularDrag = 2f;
    const float SteerForce = 4500f;
    const float Depth = -0.3f;
    /// <summary>The neck's point held by the hand, near the headstock.</summary>
    public static readonly Vector2 GripPoint = new(0f, GuitarreArt.NeckTop - GuitarreArt.NeckLength * 0.8f);

    // The swing.
    public const float SwingDamage = 0.09f;
    const float ClashForce = 6f, HeadForce = 3.5f, BodyForce = 3f, LimbForce = 2f;

    // The strums.
    public const float RedDamage = 0.06f, GreenDamage = 0.05f, MagentaDamage = 0.08f;
    /// <summary>
    /// Counted in steps, at 50 a second: the fan lasts 1.6 s, the ring 0.9 s and the burst 0.5 s.
    /// </summary>
    const int RedLifetime = 80, GreenLifetime = 45, MagentaLifetime = 25;
    /// <summary>
    /// Green has no value here because its ring only hurts and never pushes.
    /// </summary>
    const float RedPush = 90f, MagentaPush = 260f;
    const float GreenStartScale = 0.6f, GreenGrowStep = 0.09f;
    const float MagentaStartScale = 0.8f, MagentaGrowStep = 0.1f;
    /// <summary>
    /// Base draw order of the strum shapes; notes and the ring's inner disc use one more, so they
    /// show on top.
    /// </summary>
    const int EffectOrder = 95;

    /// <summary>
    /// Made on the first Build and then shared by every guitar of both seats, so a change to this
    /// object is heard on all of them.
    /// </summary>
    static readonly Lazy<ArmeObject> sounds = new(() => new ArmeObject
    {
        soundClash = new List<SoundClip>(GuitarreSounds.Jangle),
        soundHit = new List<SoundClip>(GuitarreSounds.Knock),
    });

    /// <summary>Fills a seat's (switched-off) guitar object and returns its behaviour.</summary>
    public static Guitarre Build(SceneObject weapon, bool seatOne, SceneObject? ownerFighter)
    {
        int layer = Layers.WeaponsOf(seatOne);
        var body = WeaponBody.Make(weapon, seatOne, GuitarMass, GuitarAngularDrag, Depth);
        // The two circles follow the drawn bouts, each 0.02 smaller in radius. The outline's bouts
        // sit at 0.22 and -0.28 and are shifted down by 0.02 to centre the body, which gives the
        // 0.2 and -0.3 used here. Change them together with the outline in GuitarreArt.
        var lower = weapon.AddComponent<CircleCollider>();
        lower.Radius = 0.4f;
        lower.Offset = new Vector2(0f, 0.2f);
        var upper = weapon.AddComponent<CircleCollider>();
        upper.Radius = 0.3f;
        upper.Offset = new Vector2(0f, -0.3f);
        // One box covers neck and headstock: 1.33 long, from y -0.45 down to -1.78. Its top end
        // overlaps the upper circle, which reaches down to -0.6, so no gap is left between them.
        var neck = weapon.AddComponent<BoxCollider>();
        neck.Size = new Vector2(GuitarreArt.NeckWidth, GuitarreArt.NeckLength + GuitarreArt.HeadLength);
        neck.Offset = new Vector2(0f, GuitarreArt.NeckTop - (GuitarreArt.NeckLength + GuitarreArt.HeadLength) * 0.5f);

        var rosette = AddArt(weapon);
        var sparks = HitSparksPrefab.Build(weapon, "Guitar");
        // The tuning values are passed by position and the forces are all floats, so a swapped
        // pair would still compile.
        HitBoxes.Add(weapon, sparks, ownerFighter, new HitBoxTuning(SwingDamage, ClashForce, HeadForce, BodyForce, LimbForce, sounds.Value));

        var g = weapon.AddComponent<Guitarre>();
        g.isPlayerTwo = !seatOne;
        g.sideColour = seatOne;
        g.steerForce = SteerForce;
        g.indicatorSprite = rosette;
        // Objects and clips pair up by letter: A is red, B green, C magenta. Reordering one set
        // without the other gives a strum the wrong sound.
        g.strumObjectA = BuildRedStrum(weapon, layer, seatOne);
        g.strumObjectB = BuildGreenStrum(weapon, layer, seatOne);
        g.strumObjectC = BuildMagentaStrum(weapon, layer, seatOne);
        g.strumClipA = GuitarreSounds.RedStrum;
        g.strumClipB = GuitarreSounds.GreenStrum;
        g.strumClipC = GuitarreSounds.MagentaStrum;
        g.detachOnStart.AddRange([g.strumObjectA, g.strumObjectB, g.strumObjectC, sparks]);
        return g;
    }

    /// <summary>The guitar's row builder: built into the fighter's weapon object, gripped by the neck in the front hand, linked to the sticks and the fighter's controls.</summary>
    public static void Equip(IReadOnlyList<SceneObject> pieces, FighterBuild fighter, bool seatOne, TouchSticks sticks)
    {
        // Only the first piece is used, so the list must hold at least one. Build has to come
        // first, since the pin and the link both need the behaviour it returns.
        var g = Build(pieces[0], seatOne, fighter.Root);
        WeaponGrip.Pin(g.SceneObject, GripPoint, WeaponGrip.FrontHand(fighter), WeaponGrip.FrontHandPoint);
        WeaponGrip.LinkSeat(fighter, g, ref g.input, sticks);
    }

    /// <summary>The weapon's picture for the menu: its sprites as in play.</summary>
    public static void Art(SceneObject weapon) => AddArt(weapon);

    /// <summary>
    /// Smaller depth values lie in front, from the pegs at 0.015 to the strings at -0.05. Returns
    /// the rosette's renderer, which Build passes on as the strum indicator and Art ignores.
    /// </summary>
    static SpriteRenderer AddArt(SceneObject weapon)
    {
        float neckCentre = GuitarreArt.NeckTop - GuitarreArt.NeckLength * 0.5f;
        float headCentre = GuitarreArt.NeckTop - GuitarreArt.NeckLength - GuitarreArt.HeadLength * 0.5f;
        WeaponSprites.AddOutlined(weapon, "Guitar Neck", GuitarreArt.Neck, GuitarreArt.NeckColour, new Vector2(0f, neckCentre), 0.01f);
        WeaponSprites.AddOutlined(weapon, "Guitar Head", GuitarreArt.Head, GuitarreArt.NeckColour, new Vector2(0f, headCentre), 0.01f);
        // Frets at y -0.6, -0.82, -1.04 and -1.26, all on the neck, which ends at -1.5.
        for (int i = 0; i < 4; i++)
            WeaponSprites.Add(weapon, "Guitar Fret", GuitarreArt.Fret, GuitarreArt.FretColour, new Vector2(0f, GuitarreArt.NeckTop - 0.15f - i * 0.22f), 0.005f);
        for (int i = 0; i < 3; i++)
            for (int side = -1; side <= 1; side += 2)
                WeaponSprites.Add(weapon, "Guitar Peg", GuitarreArt.Peg, GuitarreArt.FretColour, new Vector2(side * 0.13f, headCentre - 0.08f + i * 0.08f), 0.015f);
        WeaponSprites.AddOutlined(weapon, "Guitar Body", GuitarreArt.Body, GuitarreArt.BodyEdgeColour, Vector2.Zero, -0.01f);
        WeaponSprites.Add(weapon, "Guitar Top", GuitarreArt.Top, GuitarreArt.BodyColour, Vector2.Zero, -0.015f);
        // Starts white and is tinted later. The smaller sound hole in front hides its middle, so
        // only a rim shows the colour.
        var rosette = WeaponSprites.Add(weapon, "Guitar Rosette", GuitarreArt.Rosette, IndicatorColours.white, new Vector2(0f, -0.12f), -0.03f);
        WeaponSprites.Add(weapon, "Guitar Sound Hole", GuitarreArt.Hole, GuitarreArt.HoleColour, new Vector2(0f, -0.12f), -0.035f);
        WeaponSprites.Add(weapon, "Guitar Bridge", GuitarreArt.Bridge, GuitarreArt.NeckColour, new Vector2(0f, 0.3f), -0.04f);
        // Midway between the bridge at 0.3 and the headstock's centre at -1.64, so -0.67. A string
        // is 1.8 long and so runs from 0.23 to -1.57, ending on the headstock.
        float stringCentre = (0.3f + headCentre) * 0.5f;
        for (int i = -1; i <= 1; i++)
            WeaponSprites.Add(weapon, "Guitar String", GuitarreArt.String, GuitarreArt.StringColour, new Vector2(i * 0.035f, stringCentre), -0.05f);
        return rosette;
    }

    // A fan of sound along the effect's up axis: hurts on entry and pushes the other seat away, for the rotation lock's length.
    static SceneObject BuildRedStrum(SceneObject weapon, int layer, bool seatOne)
    {
        var o = new SceneObject("Guitar Power Chord", weapon) { Layer = layer };
        var area = o.AddComponent<BoxCollider>();
        area.Size = new Vector2(GuitarreArt.BeamWidth, GuitarreArt.BeamLength);
        // Moved up by half its length so that the area starts at the origin, as the fan does. It
        // is a full 1.4 by 3.2 rectangle, wider than the fan near its narrow base.
        area.Offset = new Vector2(0f, GuitarreArt.BeamLength * 0.5f);
        area.IsTrigger = true;
        ShotArt.Piece(o, "Fan", GuitarreArt.Beam, GuitarreArt.RedStrumColour, Vector2.Zero, 0f, EffectOrder);
        // The notes climb from left to right: (-0.45, 1.1), (0, 1.8) and (0.45, 2.5), turned -15,
        // 0 and 15 degrees.
        for (int i = 0; i < 3; i++)
            ShotArt.Piece(o, "Note", GuitarreArt.Note, new Color(1f, 0.9f, 0.85f, 0.9f), new Vector2((i - 1) * 0.45f, 1.1f + i * 0.7f), (i - 1) * 15f, EffectOrder + 1);
        Hurt(o, RedDamage, seatOne);
        Push(o, RedPush, seatOne);
        o.AddComponent<DestroyInTime>().lifetime = RedLifetime;
        // Switched off last, once complete, so that the effect waits until it is strummed.
        o.SetActive(false);
        return o;
    }

    // A ring that grows round the guitar for a little under a second.
    static SceneObject BuildGreenStrum(SceneObject weapon, int layer, bool seatOne)
    {
        var o = new SceneObject("Guitar Ring", weapon) { Layer = layer };
        var area = o.AddComponent<CircleCollider>();
        area.Radius = 0.5f;
        area.IsTrigger = true;
        ShotArt.Piece(o, "Ring", GuitarreArt.Disc, GuitarreArt.GreenStrumColour, Vector2.Zero, 0f, EffectOrder);
        ShotArt.Piece(o, "Inner", GuitarreArt.Disc, GuitarreArt.GreenStrumColour.WithAlpha(0.25f), Vector2.Zero, 0f, EffectOrder + 1).Size = new Vector2(0.7f);
        Hurt(o, GreenDamage, seatOne);
        Grow(o, GreenStartScale, GreenGrowStep);
        o.AddComponent<DestroyInTime>().lifetime = GreenLifetime;
        o.SetActive(false);
        return o;
    }

    // A burst left where the guitar was: notes flying out and a hard push.
    static SceneObject BuildMagentaStrum(SceneObject weapon, int layer, bool seatOne)
    {
        var o = new SceneObject("Guitar Boom", weapon) { Layer = layer };
        var area = o.AddComponent<CircleCollider>();
        area.Radius = 0.5f;
        area.IsTrigger = true;
        ShotArt.Piece(o, "Burst", GuitarreArt.Disc, GuitarreArt.MagentaStrumColour, Vector2.Zero, 0f, EffectOrder);
        for (int i = 0; i < 5; i++)
        {
            // Five notes spaced 72 degrees apart, 0.42 from the centre and so inside the 0.5 area.
            // Each is also turned 20 degrees further than the one before.
            float a = i * MathF.PI * 2f / 5f;
            ShotArt.Piece(o, "Note", GuitarreArt.Note, new Color(1f, 0.85f, 1f, 0.95f), new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.42f, i * 20f, EffectOrder + 1).Size *= 0.5f;
        }
        Hurt(o, MagentaDamage, seatOne);
        Push(o, MagentaPush, seatOne);
        Grow(o, MagentaStartScale, MagentaGrowStep);
        o.AddComponent<DestroyInTime>().lifetime = MagentaLifetime;
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// Spares the seat that owns the guitar: for seat one, spareSeatOne is true and spareSeatTwo
    /// false.
    /// </summary>
    static void Hurt(SceneObject o, float damage, bool seatOne)
    {
        var hurt = o.AddComponent<ColisionAera>();
        hurt.baseDamage = damage;
        hurt.spareSeatOne = seatOne;
        hurt.spareSeatTwo = !seatOne;
        hurt.Enabled = false;
    }

    /// <summary>
    /// The mask holds only the other seat's body part layer, so the strum does not shove its own
    /// player. The positive force pushes outward.
    /// </summary>
    static void Push(SceneObject o, float force, bool seatOne)
    {
        var push = o.AddComponent<PointEffector>();
        push.ForceMagnitude = force;
        push.ColliderMask = Physics2D.LayerBit(Layers.PartsOf(!seatOne));
    }

    /// <summary>
    /// Used by the ring and the burst; the red fan keeps its size.
    /// </summary>
    static void Grow(SceneObject o, float startScale, float step)
    {
        var grow = o.AddComponent<explosionHitBox>();
        grow.startScale = startScale;
        grow.growStep = step;
    }
}
