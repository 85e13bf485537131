using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the boomerang into a seat's weapon object: its bent wooden body in two halves (the second one the
/// partner whose layer follows), its hit box, the hit spark and every tuning value of the boomerang.
/// </summary>
public static class BoomerangPrefab
{
    const float Mass = 0.35f;
    const float AngularDrag = 0.4f;
    const float GravityScale = 0.5f;
    const float Depth = -0.3f;
    /// <summary>Throw strength: 1.3 × this is the throw's impulse, 5 × it its spin.</summary>
    public const float Speed = 6f;
    public const float ReturnForce = 1f;
    /// <summary>The grip tip of the band, held by the hand.</summary>
    public static readonly Vector2 GripPoint = new(0f, 0.02f);

    const float HeadForce = 3f, BodyForce = 3f, LimbForce = 2f;

    static readonly Lazy<ArmeObject> sounds = new(() => new ArmeObject
    {
        soundClash = new List<SoundClip>(BoomerangSounds.Knocks),
        soundHit = new List<SoundClip>(BoomerangSounds.Knocks),
    });

    /// <summary>Fills a seat's (switched-off) boomerang object and returns its behaviour.</summary>
    public static Boomerang Build(SceneObject weapon, bool seatOne, SceneObject? ownerFighter)
    {
        int layer = Layers.WeaponsOf(seatOne);
        var body = WeaponBody.Make(weapon, seatOne, Mass, AngularDrag, Depth);
        body.GravityScale = GravityScale;
        int half = BoomerangArt.Path.Length / 2;
        weapon.AddComponent<PolygonCollider>().Points = BoomerangArt.ColliderPoints(0, half);
        var partner = new SceneObject("Boomerang Arm", weapon) { Layer = layer, Tag = Tags.weaponTag };
        partner.AddComponent<PolygonCollider>().Points = BoomerangArt.ColliderPoints(half, BoomerangArt.Path.Length - 1);
        AddArt(weapon);

        var sparks = HitSparksPrefab.Build(weapon, "Boomerang");
        sparks.SetParent(null);
        HitBoxes.Add(weapon, sparks, ownerFighter, new HitBoxTuning(Boomerang.HeldDamage, Boomerang.HeldClash, HeadForce, BodyForce, LimbForce, sounds.Value));
        var hitSpark = HitSparksPrefab.Build(weapon, "Boomerang Hit");
        hitSpark.SetParent(null);
        weapon.AddComponent<teleportable>();

        var b = weapon.AddComponent<Boomerang>();
        b.isPlayerTwo = !seatOne;
        b.speed = Speed;
        b.returnForce = ReturnForce;
        b.actionClip = BoomerangSounds.Throw;
        b.sparkObject = hitSpark;
        b.ghostPartner = partner;
        return b;
    }

    /// <summary>The boomerang's row builder: built, hinged to the front hand, linked to the sticks and the controls.</summary>
    public static void Equip(IReadOnlyList<SceneObject> pieces, FighterBuild fighter, bool seatOne, TouchSticks sticks)
    {
        var b = Build(pieces[0], seatOne, fighter.Root);
        var hand = WeaponGrip.FrontHand(fighter);
        b.boomerangHinge = WeaponGrip.Pin(b.SceneObject, GripPoint, hand, WeaponGrip.FrontHandPoint);
        b.holder = hand.SceneObject;
        WeaponGrip.LinkSeat(fighter, b, ref b.input, sticks);
    }

    /// <summary>The weapon's picture for the menu: its sprites as in play.</summary>
    public static void Art(SceneObject weapon) => AddArt(weapon);

    static void AddArt(SceneObject weapon)
    {
        WeaponStroke.AddWithOutline(weapon, "Boomerang Wood", BoomerangArt.Wood, BoomerangArt.WoodOutline, BoomerangArt.WoodColour, Vector2.Zero, 0.01f);
        WeaponSprites.Add(weapon, "Boomerang Grain", BoomerangArt.Grain, BoomerangArt.GrainColour, Vector2.Zero, 0f);
        foreach (var (at, turn) in BoomerangArt.PaintBands())
            ScenePieces.Put("Boomerang Paint", BoomerangArt.Paint, BoomerangArt.PaintColour, new Vector3(at, -0.01f), weapon, rotation: turn).SceneObject.Layer = weapon.Layer;
    }
}
