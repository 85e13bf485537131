using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the sniper rifle into a seat's weapon object: the rifle body with its scope lens as the indicator, the
/// laser sight, and its one bullet with the impact effect, with every tuning value of the rifle.
/// </summary>
public static class SniperPrefab
{
    const float Mass = 0.6f;
    const float AngularDrag = 2.5f;
    const float SteerForce = 4200f;
    const float Depth = -0.3f;
    /// <summary>Negative: the bullet leaves along the aim, where the barrel and the sight point.</summary>
    public const float ShotImpulse = -2.4f;
    /// <summary>Negative: the rifle is moved back, against its bullet.</summary>
    public const float Recoil = -4f;
    public const float BulletDamage = 0.3f;
    /// <summary>Steps the bullet flies before it is hidden, if it has hit nothing.</summary>
    public const int BulletLifetime = 80;
    /// <summary>The bullet flies about 0.9 units a step.</summary>
    const float BulletHitLength = 1.1f;

    public static readonly Vector2 GripPoint = new(-0.22f, SniperArt.ReceiverEnd - 0.05f);

    public static Sniper Build(SceneObject weapon, bool seatOne, SceneObject? ownerFighter)
    {
        int layer = Layers.WeaponsOf(seatOne);
        var body = WeaponBody.Make(weapon, seatOne, Mass, AngularDrag, Depth);
        var barrel = weapon.AddComponent<BoxCollider>();
        barrel.Size = new Vector2(0.12f, SniperArt.BarrelLength);
        barrel.Offset = new Vector2(0f, SniperArt.BarrelLength * 0.5f);
        var stock = weapon.AddComponent<BoxCollider>();
        stock.Size = new Vector2(0.3f, SniperArt.StockEnd - SniperArt.BarrelLength);
        stock.Offset = new Vector2(-0.02f, (SniperArt.StockEnd + SniperArt.BarrelLength) * 0.5f);

        var lens = AddArt(weapon);
        var sparks = WeaponBody.ShooterHitBox(weapon, "Sniper", ownerFighter, 0.03f);

        var s = weapon.AddComponent<Sniper>();
        s.isPlayerTwo = !seatOne;
        s.steerForce = SteerForce;
        s.indicatorSprite = lens;
        s.shotImpulse = ShotImpulse;
        s.speed = Recoil;
        s.rifleClip = SniperSounds.Shot;
        s.readyClip = SniperSounds.Ready;
        s.sightObject = BuildSight(weapon);
        var bullet = BuildBullet(layer, s, seatOne);
        bullet.SetParent(weapon, false);
        s.projectilePool = bullet;
        s.detachOnStart.Add(bullet);
        s.detachOnStart.Add(sparks);
        return s;
    }

    public static void Equip(IReadOnlyList<SceneObject> pieces, FighterBuild fighter, bool seatOne, TouchSticks sticks)
    {
        var s = Build(pieces[0], seatOne, fighter.Root);
        s.gripHinge = WeaponGrip.Pin(s.SceneObject, GripPoint, WeaponGrip.FrontHand(fighter), WeaponGrip.FrontHandPoint);
        // The kick goes to the chest, so the whole fighter rocks back from the shot.
        s.kickBody = fighter.Parts[FighterPrefab.Chest];
        WeaponGrip.LinkSeat(fighter, s, ref s.input, sticks);
    }

    /// <summary>The sniper rifle's picture for the menu, drawn as in play.</summary>
    public static void Art(SceneObject weapon) => AddArt(WeaponSprites.PictureRoot(weapon));

    static SpriteRenderer AddArt(SceneObject weapon)
    {
        WeaponShapes.Outlined(weapon, "Sniper Stock", SniperArt.Stock(), SniperArt.StockColour, 0.03f);
        WeaponShapes.Outlined(weapon, "Sniper Grip", SniperArt.Grip(), SniperArt.StockColour, 0.035f);
        WeaponShapes.Outlined(weapon, "Sniper Barrel", SniperArt.Barrel(), SniperArt.BarrelColour, 0.02f);
        WeaponShapes.Outlined(weapon, "Sniper Brake", SniperArt.MuzzleBrake(), SniperArt.BarrelColour, 0.015f);
        WeaponShapes.Outlined(weapon, "Sniper Receiver", SniperArt.Receiver(), SniperArt.BodyColour, 0.01f);
        WeaponShapes.Outlined(weapon, "Sniper Scope", SniperArt.Scope(), SniperArt.ScopeColour, 0f);
        WeaponShapes.Outlined(weapon, "Sniper Scope Bell", SniperArt.ScopeBell(), SniperArt.ScopeColour, -0.005f);
        return WeaponShapes.Plain(weapon, "Sniper Lens", SniperArt.Lens(), IndicatorColours.cyan, -0.01f);
    }

    /// <summary>The laser sight: a thin line from the muzzle along its object's local x, turned to the aim by the rifle.</summary>
    static SceneObject BuildSight(SceneObject weapon)
    {
        var o = new SceneObject("Sniper Sight", weapon) { Layer = weapon.Layer };
        o.Transform.LocalPosition = new Vector3(0f, 0f, 0.02f);
        var line = o.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.SetPositions([Vector3.Zero, new Vector3(SniperArt.SightLength, 0f, 0f)]);
        line.StartWidth = SniperArt.SightWidth;
        line.EndWidth = SniperArt.SightWidth * 0.5f;
        line.StartColor = SniperArt.SightColour;
        line.EndColor = SniperArt.SightColour.WithAlpha(0f);
        o.SetActive(false);
        return o;
    }

    static SceneObject BuildBullet(int layer, Sniper rifle, bool seatOne)
    {
        var b = ShotPrefab.BuildSniperBullet("Sniper Bullet", layer, BulletDamage, rifle, seatOne ? IndicatorColours.cyan : IndicatorColours.yellow);
        var o = b.SceneObject;
        // The rifle turns its bullet half round from its own rotation, so the bullet flies along its local +y: draw it that way.
        for (int i = 0; i < o.ChildCount; i++)
        {
            var c = o.GetChild(i);
            if (c.GetComponent<SpriteRenderer>() != null) c.Transform.LocalRotation = 90f;
        }
        // The hit shape reaches back along the bullet's trail, longer than a step's flight plus a limb's width, so the
        // plain collision pass never lets a part slip between two steps (the swept pass allocates every step it flies).
        var shape = o.GetComponent<CapsuleCollider>()!;
        shape.Direction = CapsuleDirection.Vertical;
        shape.Size = new Vector2(ShotArt.BulletWidth, BulletHitLength);
        shape.Offset = new Vector2(0f, -(BulletHitLength - ShotArt.BulletLength) * 0.5f);
        o.GetComponent<RigidBody>()!.CollisionDetection = CollisionDetectionMode.Discrete;
        o.AddComponent<DestroyInTime>().lifetime = BulletLifetime;
        return o;
    }
}
