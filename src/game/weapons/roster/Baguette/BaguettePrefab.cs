using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the magic wand into a seat's weapon object: the rod with its coloured tip, and its three spells, each a
/// small pool of shots: the red fireball, the green sticky curse and the magenta arcane bolt that bounces off walls.
/// Every tuning value of the wand is here.
/// </summary>
public static class BaguettePrefab
{
    const float WandMass = 0.3f;
    const float WandAngularDrag = 2f;
    const float SteerForce = 2500f;
    const float Depth = -0.3f;
    /// <summary>The handle's point in the hand, from the tip (the object's origin).</summary>
    public static readonly Vector2 GripPoint = BaguetteArt.Along * (BaguetteArt.RodLength * 0.85f);

    public const int PoolSize = 2;
    // The spells' masses are chosen so that the wand's impulses (42, 60 and 20 × 1.2 on both axes) send them at
    // a thrown object's speed, 20 to 30 units/s.
    const float FireballMass = 2f, CurseMass = 2.5f, BoltMass = 1.5f;
    static readonly Color BoltCoreColour = Color.FromHex("FFD6FB");
    /// <summary>The arcane bolt bounces off solids until its lifetime ends.</summary>
    const int BoltSteps = 120;
    public const float FireballDamage = 0.12f, CurseDamage = 0.08f, BoltDamage = 0.1f;
    const int CurseStuckSteps = 90;

    /// <summary>Fills a seat's (switched-off) wand object and returns its behaviour.</summary>
    public static Baguette Build(SceneObject weapon, bool seatOne)
    {
        int layer = Layers.WeaponsOf(seatOne);
        var body = WeaponBody.Make(weapon, seatOne, WandMass, WandAngularDrag, Depth);
        var mid = BaguetteArt.Along * (BaguetteArt.RodLength * 0.5f);
        // The rod lies on a diagonal: its shape is two small circles, at the star and halfway along.
        weapon.AddComponent<CircleCollider>().Radius = 0.12f;
        var rodShape = weapon.AddComponent<CircleCollider>();
        rodShape.Radius = 0.06f;
        rodShape.Offset = mid;
        var tip = AddArt(weapon);

        string side = seatOne ? "P1" : "P2";
        var w = weapon.AddComponent<Baguette>();
        w.isPlayerTwo = !seatOne;
        w.steerForce = SteerForce;
        w.spriteMode = true;
        w.variantSprite = tip;
        w.spellClipA = BaguetteSounds.Fireball;
        w.spellClipB = BaguetteSounds.Curse;
        w.spellClipC = BaguetteSounds.Bolt;
        for (int i = 0; i < PoolSize; i++)
        {
            w.spellPoolA.Add(Fireball($"Fireball {side} {i + 1}", layer));
            w.spellPoolB.Add(Curse($"Curse {side} {i + 1}", layer));
            w.spellPoolC.Add(Bolt($"Arcane Bolt {side} {i + 1}", layer));
        }
        return w;
    }

    /// <summary>
    /// The wand's row builder: builds it into a fighter's weapon object,
    /// grips it in the front hand, links the sticks and adds it to the controls that a stun or knock-out switches off.
    /// </summary>
    public static void Equip(IReadOnlyList<SceneObject> pieces, FighterBuild fighter, bool seatOne, TouchSticks sticks)
    {
        var w = Build(pieces[0], seatOne);
        WeaponGrip.Pin(w.SceneObject, GripPoint, WeaponGrip.FrontHand(fighter), WeaponGrip.FrontHandPoint);
        WeaponGrip.LinkSeat(fighter, w, ref w.input, sticks);
    }

    /// <summary>The wand's picture for the menu: the rod and its red star, as in play.</summary>
    public static void Art(SceneObject weapon) => AddArt(weapon);

    // The tip is the object's origin; the star there takes the next spell's colour.
    static SpriteRenderer AddArt(SceneObject weapon)
    {
        var mid = BaguetteArt.Along * (BaguetteArt.RodLength * 0.5f);
        var rodEdge = WeaponSprites.Add(weapon, "Wand Rod Edge", BaguetteArt.RodEdge, BaguetteArt.Outline, mid, 0.02f);
        var rod = WeaponSprites.Add(weapon, "Wand Rod", BaguetteArt.Rod, BaguetteArt.Wood, mid, 0.01f);
        var bandAt = BaguetteArt.Along * (BaguetteArt.RodLength * 0.7f);
        var band = WeaponSprites.Add(weapon, "Wand Band", BaguetteArt.BandSprite, BaguetteArt.Band, bandAt, 0f);
        foreach (var r in new[] { rodEdge, rod, band }) r.Transform.LocalRotation = -45f;
        WeaponSprites.Add(weapon, "Wand Star Edge", BaguetteArt.StarEdge, BaguetteArt.Outline, Vector2.Zero, -0.01f);
        return WeaponSprites.Add(weapon, "Wand Star", BaguetteArt.Star, IndicatorColours.red, Vector2.Zero, -0.02f);
    }

    static SceneObject Fireball(string name, int layer)
    {
        var b = ShotPrefab.BuildBall(name, layer, FireballDamage, Color.FromHex("FF5A1F"));
        var body = b.GetComponent<RigidBody>()!;
        body.Mass = FireballMass;
        body.GravityScale = 0.3f;
        return b.SceneObject;
    }

    static SceneObject Curse(string name, int layer)
    {
        var burst = ShotPrefab.Burst(name + " Burst", ShotArt.PlasmaColour).SceneObject;
        var p = ShotPrefab.BuildPlasmaBall(name, layer, CurseDamage, CurseStuckSteps, burst);
        p.GetComponent<RigidBody>()!.Mass = CurseMass;
        return p.SceneObject;
    }

    static SceneObject Bolt(string name, int layer)
    {
        var l = ShotPrefab.BuildLaser(name, layer, BoltDamage);
        l.GetComponent<RigidBody>()!.Mass = BoltMass;
        foreach (var r in l.SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            r.Color = r.SceneObject.Name == "Core" ? BoltCoreColour : IndicatorColours.magenta;
        l.SceneObject.AddComponent<DestroyInTime>().lifetime = BoltSteps;
        return l.SceneObject;
    }
}
