using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the bomb thrower into a seat's weapon object: the held bomb (its own sprite is the readiness indicator),
/// the big-bomb marker, and the pool of fused bombs with their blasts, with every tuning value of the weapon.
/// </summary>
public static class BombPrefab
{
    const float HeldMass = 0.4f;
    const float HeldAngularDrag = 2f;
    const float SteerForce = 3000f;
    const float Depth = -0.3f;
    /// <summary>The held bomb's point in the hand: the bottom of the bomb.</summary>
    public static readonly Vector2 GripPoint = new(0f, -0.3f);

    public const int PoolSize = 3;
    /// <summary>Throw impulse; the spin is twice this.</summary>
    public const float ShotImpulse = 4.5f;
    public const int FuseSteps = 90;
    public const float BlastDamage = 0.15f;
    const float BlastStartScale = 1f;
    const int BlastSteps = 8;
    public const float BigBlastDamage = 0.3f;
    const float BigBlastStartScale = 2f;
    const int BigBlastSteps = 12;
    const int BigFuseSteps = 110;

    /// <summary>Fills a seat's (switched-off) bomb thrower object and returns its behaviour.</summary>
    public static bomb Build(SceneObject weapon, bool seatOne)
    {
        int layer = Layers.WeaponsOf(seatOne);
        var body = WeaponBody.Make(weapon, seatOne, HeldMass, HeldAngularDrag, Depth);
        weapon.AddComponent<CircleCollider>().Radius = BombArt.Diameter * 0.5f;
        AddArt(weapon);

        var marker = new SceneObject("Big Bomb Marker", weapon) { Layer = layer };
        var markerSprite = marker.AddComponent<SpriteRenderer>();
        markerSprite.Sprite = BombArt.BigMarker;
        markerSprite.Size = BombArt.BigMarker.Size * BombArt.BigScale;
        marker.Transform.LocalPosition = new Vector3(0f, (BombArt.BigScale - 1f) * BombArt.Diameter * 0.5f, -0.01f);
        marker.SetActive(false);

        string side = seatOne ? "P1" : "P2";
        var b = weapon.AddComponent<bomb>();
        b.isPlayerTwo = !seatOne;
        b.steerForce = SteerForce;
        b.shotImpulse = ShotImpulse;
        b.actionClip = BombSounds.Toss;
        b.bigBombMarker = marker;
        for (int i = 0; i < PoolSize; i++) b.projectilePool.Add(ThrownBomb($"Bomb {side} {i + 1}", layer));
        b.bigBomb = BigBomb($"Big Bomb {side}", layer);
        return b;
    }

    /// <summary>
    /// The bomb thrower's row builder: builds it into a fighter's weapon object, grips it in the front hand, links
    /// the sticks and adds it to the controls that a stun or knock-out switches off.
    /// </summary>
    public static void Equip(IReadOnlyList<SceneObject> pieces, FighterBuild fighter, bool seatOne, TouchSticks sticks)
    {
        var b = Build(pieces[0], seatOne);
        WeaponGrip.Pin(b.SceneObject, GripPoint, WeaponGrip.FrontHand(fighter), WeaponGrip.FrontHandPoint);
        WeaponGrip.LinkSeat(fighter, b, ref b.input, sticks);
    }

    /// <summary>The bomb thrower's picture for the menu: the held bomb as in play.</summary>
    public static void Art(SceneObject weapon) => AddArt(weapon);

    // The held bomb is the weapon's own sprite: its tint is the readiness indicator.
    static SpriteRenderer AddArt(SceneObject weapon)
    {
        var held = weapon.AddComponent<SpriteRenderer>();
        held.Sprite = BombArt.Held;
        held.Color = IndicatorColours.white;
        return held;
    }

    static SceneObject ThrownBomb(string name, int layer)
    {
        var blast = BlastPrefab.BuildBlast(name + " Blast", layer, BlastStartScale, BlastDamage, BlastSteps);
        return BlastPrefab.BuildBomb(name, layer, FuseSteps, blast).SceneObject;
    }

    static SceneObject BigBomb(string name, int layer)
    {
        var blast = BlastPrefab.BuildBlast(name + " Blast", layer, BigBlastStartScale, BigBlastDamage, BigBlastSteps);
        var o = BlastPrefab.BuildBomb(name, layer, BigFuseSteps, blast).SceneObject;
        o.Transform.LocalScale = new Vector3(BombArt.BigScale, BombArt.BigScale, 1f);
        o.GetComponent<RigidBody>()!.Mass *= BombArt.BigScale;
        o.GetComponent<SpriteRenderer>()!.Color = ShotArt.BombColour;
        return o;
    }
}
