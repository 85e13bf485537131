/*
 * Assembles the sabre as scene objects and hands the finished parts to its lightsab behaviour.
 * Build gives the weapon object its body, colliders, sprites and hit box, then makes the marks,
 * wave and shard as switched-off children and stores them on the behaviour. Equip runs Build
 * first, then hinges the result to the front hand, moves two marks onto that hand and links the
 * sticks and controls. Art adds the same sprites alone, with no physics. Positions are measured
 * from the emitter, with the blade above zero and the hilt below.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the light sabre into a seat's weapon object: the sabre body (hilt and blade) with its hit box, the three
/// power marks, the slash wave and the shard with their hit boxes, and every tuning value of the sabre.
/// </summary>
public static class lightsabPrefab
{
    const float Mass = 0.4f;
    const float AngularDrag = 2f;
    const float SteerForce = 3000f;
    /// <summary>
    /// Local z of the whole weapon. Lower z draws in front, as the sprite offsets below show.
    /// </summary>
    const float Depth = -0.3f;
    /// <summary>Where the hand holds the hilt, from the emitter at the origin.</summary>
    public static readonly Vector2 GripPoint = new(0f, -lightsabArt.HiltLength * 0.6f);
    /// <summary>Where the slash and shard marks sit, in the hand's local space: just beside the fist.</summary>
    static readonly Vector2 MarkPoint = new(0.24f, -0.32f);

    public const float SabreDamage = 0.09f, WaveDamage = 0.07f, ShardDamage = 0.08f;
    const float ClashForce = 6f, HeadForce = 3f, BodyForce = 3f, LimbForce = 2f;
    const float WaveMass = 0.2f, ShardMass = 1f, ShardGravity = 0.3f;
    const int WaveLifetime = 40, ShardLifetime = 90;

    /// <summary>
    /// One sound set, made at the first Tuning call and shared by the hit boxes of both seats. The
    /// lists are copies, so changing them leaves BladeSounds as it was.
    /// </summary>
    static readonly Lazy<ArmeObject> sounds = new(() => new ArmeObject
    {
        soundClash = new List<SoundClip>(BladeSounds.Clash),
        soundHit = new List<SoundClip>(BladeSounds.Hit),
    });

    /// <summary>Fills a seat's (switched-off) light sabre object and returns its behaviour.</summary>
    public static lightsab Build(SceneObject weapon, bool seatOne, SceneObject? ownerFighter)
    {
        // The layer follows the seat and is passed on to the wave and the shard, so they sit on
        // the same layer as the sabre. Set weapon.Layer before making the marks, which read it
        // from the weapon.
        int layer = Layers.WeaponsOf(seatOne);
        weapon.Layer = layer;
        weapon.Tag = Tags.weaponTag;
        // Only z is replaced; the x and y the object came with are kept.
        weapon.Transform.LocalPosition = new Vector3(weapon.Transform.LocalPosition.X, weapon.Transform.LocalPosition.Y, Depth);

        var body = weapon.AddComponent<RigidBody>();
        body.Mass = Mass;
        body.AngularDrag = AngularDrag;
        // The gravity scale a catch gives it, from the start, so the sabre weighs the same before and after a throw.
        body.GravityScale = lightsab.CatchGravity;
        // The blade box is centred half its length up, so it spans y 0 to 1.8. The hilt box spans
        // 0 to -0.5, and the two meet at the emitter without overlapping.
        var blade = weapon.AddComponent<BoxCollider>();
        blade.Size = new Vector2(lightsabArt.BladeWidth, lightsabArt.BladeLength);
        blade.Offset = new Vector2(0f, lightsabArt.BladeLength * 0.5f);
        var hilt = weapon.AddComponent<BoxCollider>();
        hilt.Size = new Vector2(lightsabArt.HiltWidth, lightsabArt.HiltLength);
        hilt.Offset = new Vector2(0f, -lightsabArt.HiltLength * 0.5f);
        AddArt(weapon, seatOne);

        // The same sparks object serves the hit boxes of the sabre, the wave and the shard, so it
        // is built before them.
        var sparks = HitSparksPrefab.Build(weapon, "Light Sabre");
        HitBoxes.Add(weapon, sparks, ownerFighter, Tuning(SabreDamage));
        weapon.AddComponent<teleportable>();

        var s = weapon.AddComponent<lightsab>();
        s.isPlayerTwo = !seatOne;
        s.steerForce = SteerForce;
        // The behaviour gets the blade's box as its main collider; the hilt's box is not handed
        // over.
        s.mainCollider = blade;
        s.actionClip = lightsabSounds.Swing;
        s.slashClip = lightsabSounds.Slash;
        s.shardClip = lightsabSounds.Shard;
        s.slashPowerMark = Mark(weapon, "Light Sabre Slash Mark", KatanaArt.Slash, lightsabArt.SlashMarkColour, MarkPoint, 0.15f);
        s.shardPowerMark = Mark(weapon, "Light Sabre Shard Mark", lightsabArt.Shard, lightsabArt.ShardMarkColour, MarkPoint, 0.6f);
        s.throwPowerMark = BuildThrowMark(weapon);
        s.slashWave = BuildWave(weapon, layer, seatOne, sparks, ownerFighter);
        s.shardBody = BuildShard(weapon, layer, sparks, ownerFighter);
        // These three go on the behaviour's detach list, while the marks stay off it. The throw
        // mark remains a child of the sabre, and Equip moves the other two to the hand.
        s.detachOnStart.AddRange([sparks, s.slashWave, s.shardBody.SceneObject]);
        return s;
    }

    /// <summary>The light sabre's row builder: hinged in the front hand, its slash and shard marks beside the fist, sticks and controls linked.</summary>
    public static void Equip(IReadOnlyList<SceneObject> pieces, FighterBuild fighter, bool seatOne, TouchSticks sticks)
    {
        // Only the first piece is used, so the list must hold at least one object.
        var s = Build(pieces[0], seatOne, fighter.Root);
        var hand = WeaponGrip.FrontHand(fighter);
        // Joins the sabre's point (0, -0.3), three fifths of the way down the hilt, to the hand's
        // own grip point.
        s.sabreHinge = WeaponGrip.Pin(s.SceneObject, GripPoint, hand, WeaponGrip.FrontHandPoint);
        s.holderBody = hand;
        // Build leaves these marks under the weapon at the same numbers, but MarkPoint is meant in
        // the hand's space, so the position is set again after the change of parent. Their scale
        // is left as Mark set it. The throw mark is not in this loop because it belongs on the
        // pommel.
        foreach (var mark in new[] { s.slashPowerMark!, s.shardPowerMark! })
        {
            mark.SetParent(hand.SceneObject, false);
            mark.Transform.LocalPosition = new Vector3(MarkPoint, -0.05f);
        }
        s.leftStick = sticks.Left;
        s.rightStick = sticks.Right;
        WeaponGrip.AddToControls(fighter, s);
    }

    /// <summary>The sabre's picture for the menu: its sprites as in play, with seat one's blue blade.</summary>
    public static void Art(SceneObject weapon) => AddArt(weapon, true);

    /// <summary>
    /// Layers the sprites by z, from the glow at 0.02 at the back to the emitter at -0.005 in
    /// front. The outline must keep a higher z than the hilt, or the larger dark shape would cover
    /// it.
    /// </summary>
    static void AddArt(SceneObject weapon, bool seatOne)
    {
        WeaponSprites.Add(weapon, "Light Sabre Glow", lightsabArt.Glow, lightsabArt.GlowColour(seatOne), new Vector2(0f, lightsabArt.BladeLength * 0.5f), 0.02f);
        WeaponSprites.Add(weapon, "Light Sabre Core", lightsabArt.Core, lightsabArt.CoreColour, new Vector2(0f, lightsabArt.BladeLength * 0.5f), 0.015f);
        float hiltMid = -lightsabArt.HiltLength * 0.5f;
        WeaponSprites.Add(weapon, "Light Sabre Hilt Outline", lightsabArt.HiltOutline, WeaponStroke.Outline, new Vector2(0f, hiltMid), 0.01f);
        WeaponSprites.Add(weapon, "Light Sabre Hilt", lightsabArt.Hilt, lightsabArt.HiltColour, new Vector2(0f, hiltMid), 0.005f);
        // Four ribs centred on the grip: the offsets are -0.105, -0.035, 0.035 and 0.105, giving y
        // from -0.405 to -0.195, inside the hilt's 0 to -0.5.
        for (int i = 0; i < 4; i++)
            WeaponSprites.Add(weapon, "Light Sabre Rib", lightsabArt.Rib, lightsabArt.RibColour, new Vector2(0f, GripPoint.Y + (i - 1.5f) * 0.07f), 0f);
        WeaponSprites.Add(weapon, "Light Sabre Emitter", lightsabArt.Emitter, lightsabArt.EmitterColour, Vector2.Zero, -0.005f);
    }

    /// <summary>
    /// Sabre, wave and shard differ only in damage here; a change to a force constant reaches all
    /// three.
    /// </summary>
    static HitBoxTuning Tuning(float damage) => new(damage, ClashForce, HeadForce, BodyForce, LimbForce, sounds.Value);

    /// <summary>
    /// The holder carries position and scale, and the sprite sits at its zero point, so Equip can
    /// move the holder alone. The sprite is an object of its own and needs its layer set too. The
    /// mark starts switched off.
    /// </summary>
    static SceneObject Mark(SceneObject weapon, string name, Sprite sprite, Color colour, Vector2 at, float scale)
    {
        var o = new SceneObject(name, weapon) { Layer = weapon.Layer };
        o.Transform.LocalPosition = new Vector3(at, -0.05f);
        o.Transform.LocalScale = new Vector3(scale, scale, 1f);
        ScenePieces.Put(name + " Sprite", sprite, colour, Vector3.Zero, o).SceneObject.Layer = weapon.Layer;
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// Sits at y -0.5, the hilt's lower end. The hole is a smaller disc in the hilt's colour drawn
    /// in front of the ring, so it looks open only against the hilt.
    /// </summary>
    static SceneObject BuildThrowMark(SceneObject weapon)
    {
        var o = new SceneObject("Light Sabre Throw Mark", weapon) { Layer = weapon.Layer };
        o.Transform.LocalPosition = new Vector3(0f, -lightsabArt.HiltLength, -0.04f);
        WeaponSprites.Add(o, "Light Sabre Throw Ring", lightsabArt.Ring, lightsabArt.ThrowMarkColour, Vector2.Zero, 0f);
        WeaponSprites.Add(o, "Light Sabre Throw Ring Hole", lightsabArt.RingHole, lightsabArt.HiltColour, Vector2.Zero, -0.005f);
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// Zero gravity scale keeps the wave from falling. It is returned switched off.
    /// </summary>
    static SceneObject BuildWave(SceneObject weapon, int layer, bool seatOne, SceneObject sparks, SceneObject? ownerFighter)
    {
        var o = new SceneObject("Light Sabre Wave", weapon) { Layer = layer, Tag = Tags.weaponTag };
        var body = o.AddComponent<RigidBody>();
        body.Mass = WaveMass;
        body.GravityScale = 0f;
        body.AngularDrag = 5f;
        // It moves a quarter unit a step, less than its thickness: discrete contacts are enough.
        body.CollisionDetection = CollisionDetectionMode.Discrete;
        // The box is smaller than the picture. Its height is 0.7 of the slash's thickness and its
        // centre lies at 0.4, so it covers 0.05 to 0.75 of that thickness above the object's
        // origin.
        var c = o.AddComponent<BoxCollider>();
        c.Size = new Vector2(KatanaArt.SlashWidth * 0.8f, KatanaArt.SlashThickness * 0.7f);
        c.Offset = new Vector2(0f, KatanaArt.SlashThickness * 0.4f);
        var glow = o.AddComponent<SpriteRenderer>();
        glow.Sprite = KatanaArt.Slash;
        // The blade's glow colour has alpha 0.55; the wave takes the same hue fully opaque.
        glow.Color = lightsabArt.GlowColour(seatOne).WithAlpha(1f);
        var fade = o.AddComponent<DestroyInTime>();
        fade.lifetime = WaveLifetime;
        var wave = o.AddComponent<SabreWave>();
        wave.glow = glow;
        HitBoxes.Add(o, sparks, ownerFighter, Tuning(WaveDamage));
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// Returns the body instead of the object, since the behaviour stores the body; the object is
    /// reached through it.
    /// </summary>
    static RigidBody BuildShard(SceneObject weapon, int layer, SceneObject sparks, SceneObject? ownerFighter)
    {
        var o = new SceneObject("Light Sabre Shard", weapon) { Layer = layer, Tag = Tags.weaponTag };
        var body = o.AddComponent<RigidBody>();
        body.Mass = ShardMass;
        body.GravityScale = ShardGravity;
        // The collider uses the diamond without growth, so the dark outline around the crystal is
        // only drawn and does not hit.
        o.AddComponent<PolygonCollider>().Points = lightsabArt.ShardPoints(0f);
        WeaponStroke.AddWithOutline(o, "Light Sabre Shard Crystal", lightsabArt.Shard, lightsabArt.ShardOutline, lightsabArt.ShardMarkColour, Vector2.Zero, 0f);
        o.AddComponent<DestroyInTime>().lifetime = ShardLifetime;
        HitBoxes.Add(o, sparks, ownerFighter, Tuning(ShardDamage));
        o.SetActive(false);
        return body;
    }
}
