/*
 * Assembles one scythe from colliders, pictures, hit box and behaviour, then the souls and reaping
 * circle that its special uses. Equip is the full path: it calls Build, pins the result to the
 * front hand and fills in the links that need a finished fighter, namely the souls' target and the
 * sticks. Art takes only the drawing step, so the menu picture and the weapon in play share
 * AddArt. Souls and circle are left inactive with their damage components disabled, so they do
 * nothing until switched on.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the scythe into a seat's weapon object: the handle and blade body with the blade's hit box, its souls
/// (each an area hit box that starts harmless, a homing component and a push, all asleep), the reaping circle, and
/// every tuning value of the scythe.
/// </summary>
public static class FauxPrefab
{
    const float Mass = 0.55f;
    const float AngularDrag = 2f;
    const float SteerForce = 2500f;
    const float Depth = -0.3f;
    /// <summary>The hand holds the handle a little above its lower end.</summary>
    public static readonly Vector2 GripPoint = new(0f, -0.3f);

    public const float BladeDamage = 0.1f;
    public const float ReapDamage = 0.08f;
    const float ClashForce = 6f, HeadForce = 3f, BodyForce = 3f, LimbForce = 2f;
    public const int SoulCount = 4;
    /// <summary>The souls' homing speed: they fly 4 × this units a second.</summary>
    const float SoulSpeed = 3f;

    /// <summary>
    /// Created on the first Build and then shared by every scythe, so a change made to this object
    /// through one weapon reaches all of them.
    /// </summary>
    static readonly Lazy<ArmeObject> sounds = new(() => new ArmeObject
    {
        soundClash = new List<SoundClip>(BladeSounds.Clash),
        soundHit = new List<SoundClip>(BladeSounds.Hit),
    });

    /// <summary>Fills a seat's (switched-off) scythe object and returns its behaviour.</summary>
    public static Faux Build(SceneObject weapon, bool seatOne, SceneObject? ownerFighter)
    {
        WeaponBody.Make(weapon, seatOne, Mass, AngularDrag, Depth);
        var handle = weapon.AddComponent<BoxCollider>();
        handle.Size = new Vector2(FauxArt.HandleWidth, FauxArt.HandleAbove + FauxArt.HandleBelow);
        // Centres the box so that it runs from HandleBelow under the origin to HandleAbove over
        // it. With 0.8 above and 0.6 below, the size is 1.4 and the centre 0.1, giving -0.6 to
        // 0.8.
        handle.Offset = new Vector2(0f, (FauxArt.HandleAbove - FauxArt.HandleBelow) * 0.5f);
        weapon.AddComponent<PolygonCollider>().Points = FauxArt.BladePoints(0f);

        var edge = AddArt(weapon);

        var sparks = HitSparksPrefab.Build(weapon, "Scythe");
        HitBoxes.Add(weapon, sparks, ownerFighter, new HitBoxTuning(BladeDamage, ClashForce, HeadForce, BodyForce, LimbForce, sounds.Value));

        var f = weapon.AddComponent<Faux>();
        f.isPlayerTwo = !seatOne;
        f.sideColour = seatOne;
        f.steerForce = SteerForce;
        f.indicatorSprite = edge;
        f.actionClip = FauxSounds.Reap;
        // The behaviour must exist before this loop, because each soul keeps a reference to it and
        // calls its StartGhost on arriving.
        for (int i = 0; i < SoulCount; i++) f.souls.Add(BuildSoul(weapon, seatOne, f));
        (f.reapCircle, f.reapArt) = BuildReapCircle(weapon, seatOne);
        f.ghostFighter = ownerFighter;
        f.detachOnStart.AddRange([sparks, f.reapCircle]);
        return f;
    }

    /// <summary>The scythe's picture for the menu.</summary>
    public static void Art(SceneObject weapon) => AddArt(WeaponArtTurn.Front(weapon));

    /// <summary>
    /// Returns the edge renderer because Build uses it as the readiness indicator; the edge starts
    /// white so that a tint shows unaltered.
    /// </summary>
    static SpriteRenderer AddArt(SceneObject weapon)
    {
        WeaponStroke.AddWithOutline(weapon, "Scythe Handle", FauxArt.Handle, FauxArt.HandleOutline, FauxArt.WoodColour, Vector2.Zero, 0.03f);
        WeaponSprites.Add(weapon, "Scythe Peg", FauxArt.Peg, FauxArt.WoodColour, Vector2.Zero, 0.035f);
        WeaponStroke.AddWithOutline(weapon, "Scythe Blade", FauxArt.Blade, FauxArt.BladeOutline, FauxArt.BladeColour, Vector2.Zero, 0.02f);
        var edge = WeaponSprites.Add(weapon, "Scythe Edge", FauxArt.Edge, IndicatorColours.white, Vector2.Zero, 0.015f);
        WeaponSprites.Add(weapon, "Scythe Collar", FauxArt.Collar, FauxArt.IronColour, new Vector2(0f, FauxArt.HandleAbove), 0.01f);
        return edge;
    }

    /// <summary>The scythe's row builder: gripped in the front hand, the souls flying home to the chest, sticks and controls linked.</summary>
    public static void Equip(IReadOnlyList<SceneObject> pieces, FighterBuild fighter, bool seatOne, TouchSticks sticks)
    {
        var f = Build(pieces[0], seatOne, fighter.Root);
        WeaponGrip.Pin(f.SceneObject, GripPoint, WeaponGrip.FrontHand(fighter), WeaponGrip.FrontHandPoint);
        var chest = fighter.Parts[FighterPrefab.Chest].Transform;
        // Build leaves homeTarget null, and Follow does nothing while it is null, so without this
        // link a released soul would hang where it was and never report back.
        for (int i = 0; i < f.souls.Count; i++) f.souls[i].GetComponent<Follow>()!.homeTarget = chest;
        f.leftStick = sticks.Left;
        f.rightStick = sticks.Right;
        WeaponGrip.AddToControls(fighter, f);
    }

    /// <summary>
    /// Leaves the soul in the same resting state that Follow.Arrive restores: object inactive,
    /// damage zero and disabled, homing disabled, push zero. Keep the two in step, or a soul's
    /// first flight will start differently from its later ones.
    /// </summary>
    static SceneObject BuildSoul(SceneObject weapon, bool seatOne, Faux owner)
    {
        var o = new SceneObject("Scythe Soul", weapon) { Layer = Layers.WeaponsOf(seatOne) };
        var body = o.AddComponent<RigidBody>();
        body.BodyType = RigidBodyType.Kinematic;
        var c = o.AddComponent<CircleCollider>();
        c.Radius = FauxArt.SoulRadius;
        c.IsTrigger = true;
        var hurt = o.AddComponent<ColisionAera>();
        hurt.baseDamage = 0f;
        // Exactly one of the two flags is true, the one for the scythe's own seat.
        hurt.spareSeatOne = seatOne;
        hurt.spareSeatTwo = !seatOne;
        hurt.Enabled = false;
        var follow = o.AddComponent<Follow>();
        // Follow multiplies this by 4, so 3 gives 12 units a second, or 0.2 units in a frame of a
        // sixtieth of a second.
        follow.speed = SoulSpeed;
        follow.ownerScythe = owner;
        follow.Enabled = false;
        var push = o.AddComponent<AreaEffector>();
        // The mask is a bit set, so the layer number is shifted into its bit (layer 9 would give
        // 512); only the other seat's body parts are pushed.
        push.ColliderMask = 1 << Layers.PartsOf(!seatOne);
        push.ForceMagnitude = 0f;
        ScenePieces.Put("Scythe Soul Body", FauxArt.Soul, FauxArt.SoulColour, Vector3.Zero, o, order: 6);
        // The eyes sit toward +x, the direction Follow points at the target, so the soul looks
        // where it flies. Order 7 draws them over the body at 6.
        ScenePieces.Put("Scythe Soul Eye", FauxArt.SoulEye, FauxArt.SoulEyeColour, new Vector3(0.12f, 0.1f, -0.01f), o, order: 7);
        ScenePieces.Put("Scythe Soul Eye", FauxArt.SoulEye, FauxArt.SoulEyeColour, new Vector3(0.12f, -0.1f, -0.01f), o, order: 7);
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// Returns the circle object and, separately, the transform of its drawing.
    /// </summary>
    static (SceneObject, Transform) BuildReapCircle(SceneObject weapon, bool seatOne)
    {
        var o = new SceneObject("Scythe Reap", weapon) { Layer = Layers.WeaponsOf(seatOne) };
        var body = o.AddComponent<RigidBody>();
        body.BodyType = RigidBodyType.Kinematic;
        var c = o.AddComponent<CircleCollider>();
        c.Radius = Faux.ReapRadius;
        c.IsTrigger = true;
        var hurt = o.AddComponent<ColisionAera>();
        // Unlike a soul's, this damage is set from the start, so enabling the component is enough
        // to make the circle hurt.
        hurt.baseDamage = ReapDamage;
        hurt.spareSeatOne = seatOne;
        hurt.spareSeatTwo = !seatOne;
        hurt.Enabled = false;
        // The drawing is a child of its own, so it can be turned or scaled without altering the
        // collider on the parent.
        var art = new SceneObject("Scythe Reap Drawing", o);
        ScenePieces.Put("Scythe Reap Fill", FauxArt.ReapFill, FauxArt.ReapFillColour, Vector3.Zero, art, order: 1);
        var ring = art.AddComponent<LineRenderer>();
        ring.UseWorldSpace = false;
        ring.Loop = true;
        ring.Width = 0.12f;
        ring.StartColor = ring.EndColor = FauxArt.ReapRingColour;
        ring.SortingOrder = 2;
        const int n = 48;
        ring.PositionCount = n;
        // Points are 360 / 48 = 7.5 degrees apart and end at 352.5; Loop draws the closing
        // segment. Using ReapRadius here as well as for the collider keeps the ring on the true
        // edge of the reach.
        for (int i = 0; i < n; i++) ring.SetPosition(i, new Vector3(Mathf.FromAngle(360f * i / n) * Faux.ReapRadius, 0f));
        o.SetActive(false);
        return (o, art.Transform);
    }
}
