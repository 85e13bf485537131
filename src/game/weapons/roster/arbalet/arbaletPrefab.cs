using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the crossbow into a seat's two weapon objects: the crossbow (stock, prod, drawn string, indicator gem, the
/// bolts and the two special bolts) and its aim marker, with every tuning value of the crossbow.
/// </summary>
public static class arbaletPrefab
{
    const float Mass = 0.5f;
    const float AngularDrag = 2.5f;
    const float SteerForce = 4000f;
    const float Depth = -0.3f;
    /// <summary>Negative: the bolts leave along the aim, where the crossbow points.</summary>
    public const float ShotImpulse = -1.8f;
    /// <summary>Pushed steps per bolt.</summary>
    public const int FireInterval = 35;
    /// <summary>Enough bolts for several in flight and a few stuck in a fighter at once.</summary>
    public const int PoolSize = 6;
    public const float BoltDamage = 0.09f, HeavyBoltDamage = 0.25f;
    const float HeavyBoltMass = 0.05f;
    const float VanishMass = 0.1f, VanishDrag = 1.5f;
    /// <summary>Steps the vanishing bolt floats before it fades out.</summary>
    public const int VanishLifetime = 300;

    public static readonly Vector2 GripPoint = new(0f, arbaletArt.StockBack + 0.15f);

    public static arbalet Build(SceneObject weapon, SceneObject? marker, bool seatOne, SceneObject? ownerFighter)
    {
        int layer = Layers.WeaponsOf(seatOne);
        var body = WeaponBody.Make(weapon, seatOne, Mass, AngularDrag, Depth);
        var size = new Vector2(arbaletArt.StockWidth, arbaletArt.StockFront - arbaletArt.StockBack);
        var centre = new Vector2(0f, (arbaletArt.StockFront + arbaletArt.StockBack) * 0.5f);
        var c = weapon.AddComponent<BoxCollider>();
        c.Size = size;
        c.Offset = centre;
        // A second box on the intangible layer meets only surfaces: while the vanishing bolt switches the crossbow's own
        // box off, the crossbow still cannot sink into a wall and be stuck inside it when its box comes back.
        var guard = new SceneObject("Crossbow Surface Guard", weapon) { Layer = Layers.Intangible };
        var g = guard.AddComponent<BoxCollider>();
        g.Size = size;
        g.Offset = centre;

        var gem = AddArt(weapon);
        var sparks = WeaponBody.ShooterHitBox(weapon, "Crossbow", ownerFighter, 0.03f);

        var a = weapon.AddComponent<arbalet>();
        a.isPlayerTwo = !seatOne;
        a.steerForce = SteerForce;
        a.indicatorSprite = gem;
        a.shotImpulse = ShotImpulse;
        a.fireInterval = FireInterval;
        a.boltClip = arbaletSounds.Bolt;
        a.specialClipA = arbaletSounds.Vanishing;
        a.specialClipB = arbaletSounds.Heavy;
        a.stringPoints = [WeaponShapes.Point(weapon, "String End A", arbaletArt.TipLeft), WeaponShapes.Point(weapon, "String End B", arbaletArt.TipRight),
            WeaponShapes.Point(weapon, "Nock Rest", arbaletArt.NockRest), WeaponShapes.Point(weapon, "Nock Drawn", arbaletArt.NockDrawn)];
        a.stringLine = WeaponShapes.StringLine(weapon, "Crossbow String", 0.035f, Color.black);

        var first = Bolt(layer, weapon);
        a.projectilePool = WeaponPool.FromFirstCopy(first, () => Bolt(layer, weapon), PoolSize);
        var vanish = VanishingBolt(ownerFighter, a, weapon);
        a.specialBoltA = vanish.GetComponent<RigidBody>();
        var heavy = HeavyBolt(layer, weapon);
        a.specialBoltB = heavy.GetComponent<RigidBody>();
        a.detachOnStart.Add(heavy);
        a.detachOnStart.Add(sparks);

        var pointer = marker ?? new SceneObject("Crossbow Aim", weapon);
        pointer.Layer = layer;
        a.aimPointer = pointer;
        a.aimSprite = WeaponSprites.Add(pointer, "Crossbow Aim Chevron", Sprite.Polygon(arbaletArt.Marker()), Color.white.WithAlpha(0f), Vector2.Zero, -0.05f);
        return a;
    }

    public static void Equip(IReadOnlyList<SceneObject> pieces, FighterBuild fighter, bool seatOne, TouchSticks sticks)
    {
        var a = Build(pieces[0], pieces.Count > 1 ? pieces[1] : null, seatOne, fighter.Root);
        WeaponGrip.Pin(a.SceneObject, GripPoint, WeaponGrip.FrontHand(fighter), WeaponGrip.FrontHandPoint);
        WeaponGrip.LinkSeat(fighter, a, ref a.input, sticks);
    }

    /// <summary>The crossbow's picture for the menu, drawn as in play.</summary>
    public static void Art(SceneObject weapon) => AddArt(WeaponSprites.PictureRoot(weapon));

    static SpriteRenderer AddArt(SceneObject weapon)
    {
        WeaponShapes.Outlined(weapon, "Crossbow Butt", arbaletArt.Butt(), arbaletArt.StockShadeColour, 0.02f);
        WeaponShapes.Outlined(weapon, "Crossbow Stock", arbaletArt.Stock(), arbaletArt.StockColour, 0.015f);
        WeaponShapes.Plain(weapon, "Crossbow Rail", arbaletArt.Rail(), arbaletArt.StockShadeColour, 0.01f);
        WeaponShapes.Outlined(weapon, "Crossbow Prod", arbaletArt.Prod(), arbaletArt.ProdColour, 0.005f);
        return WeaponShapes.Outlined(weapon, "Crossbow Gem", arbaletArt.Gem(), IndicatorColours.magenta, -0.01f);
    }

    static SceneObject Bolt(int layer, SceneObject weapon)
    {
        var a = ShotPrefab.BuildArrow("Crossbow Bolt", layer, BoltDamage);
        a.baseScale = arbaletArt.BoltScale;
        Discrete(a);
        a.SceneObject.SetParent(weapon, false);
        return a.SceneObject;
    }

    /// <summary>The heavy bolt: a bigger red-fletched bolt that strikes harder.</summary>
    static SceneObject HeavyBolt(int layer, SceneObject weapon)
    {
        var a = ShotPrefab.BuildArrow("Crossbow Heavy Bolt", layer, HeavyBoltDamage);
        a.baseScale = arbaletArt.BoltScale * 1.35f;
        Discrete(a);
        var o = a.SceneObject;
        o.GetComponent<RigidBody>()!.Mass = HeavyBoltMass;
        for (int i = 0; i < o.ChildCount; i++)
        {
            var child = o.GetChild(i);
            if (child.Name.StartsWith("Fletch", StringComparison.Ordinal)) child.GetComponent<SpriteRenderer>()!.Color = arbaletArt.HeavyBoltColour;
        }
        o.SetParent(weapon, false);
        return o;
    }

    /// <summary>
    /// A bolt moves well under its own length plus a limb's width in a step, so no part can slip between two steps:
    /// the plain pass is enough, and it costs nothing per step (the swept one allocates while the bolt flies).
    /// </summary>
    internal static void Discrete(arrow a) => a.ownBody!.CollisionDetection = CollisionDetectionMode.Discrete;

    /// <summary>
    /// The vanishing bolt: a slow glowing cloud that drifts to a stop and floats a while; its owner walking into it
    /// turns translucent and intangible for half a second.
    /// </summary>
    static SceneObject VanishingBolt(SceneObject? ownerFighter, arbalet crossbow, SceneObject weapon)
    {
        // On the default layer, so that its owner's own parts can reach it.
        var d = OwnerEffectPrefab.BuildVanishCloud("Crossbow Vanishing Bolt", Layers.Default, ownerFighter, crossbow);
        var o = d.SceneObject;
        var body = o.AddComponent<RigidBody>();
        body.Mass = VanishMass;
        body.GravityScale = 0f;
        body.Drag = VanishDrag;
        WeaponShapes.Plain(o, "Core", WeaponShapes.Ellipse(Vector2.Zero, 0.16f, 0.16f, 14), IndicatorColours.magenta.WithAlpha(0.8f), -0.01f);
        o.AddComponent<DestroyInTime>().lifetime = VanishLifetime;
        o.SetParent(weapon, false);
        return o;
    }
}
