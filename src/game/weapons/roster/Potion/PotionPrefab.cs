using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the potion into a seat's weapon object: the bottle and its liquid, the drink's bubbles, the punch's
/// burst and the pool of bomb bottles, with every tuning value of the potion.
/// </summary>
public static class PotionPrefab
{
    const float AngularDrag = 2f;
    const float SteerForce = 2500f;
    const float Depth = -0.3f;
    /// <summary>The bottle is held by the flask's middle.</summary>
    public static readonly Vector2 GripPoint = PotionArt.FlaskCentre;

    public const int PoolSize = 2;
    public const float ShotImpulse = 3f;
    const float BottleMass = 0.25f;
    public const int FuseSteps = 70;
    public const float BottleBlastDamage = 0.13f;
    const int BottleBlastSteps = 7;
    public const float PunchDamage = 0.2f;
    const int PunchBlastSteps = 6;

    /// <summary>Fills a seat's (switched-off) potion object and returns its behaviour.</summary>
    public static Potion Build(SceneObject weapon, bool seatOne, CharHP? owner, RigidBody? anchor, Behaviour?[] feet, Behaviour?[] balancers)
    {
        int layer = Layers.WeaponsOf(seatOne);
        WeaponBody.Make(weapon, seatOne, Potion.RestMass, AngularDrag, Depth);
        var flask = weapon.AddComponent<CircleCollider>();
        flask.Radius = PotionArt.FlaskRadius;
        flask.Offset = PotionArt.FlaskCentre;
        var liquid = AddArt(weapon);

        string side = seatOne ? "P1" : "P2";
        var p = weapon.AddComponent<Potion>();
        p.isPlayerTwo = !seatOne;
        p.steerForce = SteerForce;
        p.shotImpulse = ShotImpulse;
        p.liquidSprite = liquid;
        p.anchorBody = anchor;
        p.ownerHP = owner;
        p.holderFeet = feet;
        p.holderBalancers = balancers;
        p.drinkEffect = ShotPrefab.Burst($"Potion Bubbles {side}", IndicatorColours.magenta).SceneObject;
        p.punchBlast = BlastPrefab.BuildBlast($"Potion Punch {side}", layer, 1f, PunchDamage, PunchBlastSteps).SceneObject;
        p.throwClip = PotionSounds.Toss;
        p.drinkClip = PotionSounds.Drink;
        p.shrinkClip = PotionSounds.Shrink;
        for (int i = 0; i < PoolSize; i++) p.projectilePool.Add(BombBottle($"Potion Bottle {side} {i + 1}", layer, weapon));
        return p;
    }

    /// <summary>
    /// The potion's row builder: builds it into a fighter's weapon object, grips it in the front hand, links the
    /// sticks, the holder's health, feet and balance, and adds it to the controls that a stun or knock-out switches off.
    /// </summary>
    public static void Equip(IReadOnlyList<SceneObject> pieces, FighterBuild fighter, bool seatOne, TouchSticks sticks)
    {
        var hand = WeaponGrip.FrontHand(fighter);
        var c = fighter.Controller;
        var p = Build(pieces[0], seatOne, fighter.Health, hand, [.. c.feet], [.. c.balancers]);
        WeaponGrip.Pin(p.SceneObject, GripPoint, hand, WeaponGrip.FrontHandPoint);
        p.punchArm = [hand, fighter.Parts[FighterPrefab.UpperArmR]];
        WeaponGrip.LinkSeat(fighter, p, ref p.input, sticks);
    }

    /// <summary>The potion's picture for the menu: the bottle and its green liquid as in play.</summary>
    public static void Art(SceneObject weapon) => AddArt(weapon);

    // The bottle is the potion's own sprite; the liquid, tinted by the next kind, is drawn over it.
    static SpriteRenderer AddArt(SceneObject weapon)
    {
        weapon.AddComponent<SpriteRenderer>().Sprite = PotionArt.Bottle;
        return WeaponSprites.Add(weapon, "Potion Liquid", PotionArt.Liquid, IndicatorColours.green, PotionArt.FlaskCentre, -0.01f);
    }

    /// <summary>A green bottle that goes off like a bomb: its own sprite and circle are what its fuse switches.</summary>
    static SceneObject BombBottle(string name, int layer, SceneObject weapon)
    {
        var blast = BlastPrefab.BuildBlast(name + " Blast", layer, 1f, BottleBlastDamage, BottleBlastSteps);
        var o = new SceneObject(name, weapon) { Layer = layer, Tag = Tags.weaponTag };
        var body = o.AddComponent<RigidBody>();
        body.Mass = BottleMass;
        var c = o.AddComponent<CircleCollider>();
        c.Radius = PotionArt.FlaskRadius * PotionArt.ThrownScale;
        c.Offset = PotionArt.FlaskCentre * PotionArt.ThrownScale;
        c.Bounciness = 0.2f;
        var look = o.AddComponent<SpriteRenderer>();
        look.Sprite = PotionArt.ThrownBottle;
        look.Size = PotionArt.ThrownBottle.Size * PotionArt.ThrownScale;
        var fuse = o.AddComponent<BombExplosion>();
        fuse.explosionObject = blast.SceneObject;
        fuse.explosionClip = ShotSounds.Boom;
        fuse.lifetime = FuseSteps;
        o.SetActive(false);
        return o;
    }
}
