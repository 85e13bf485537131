using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the shuriken into a seat's weapon object: the star in hand, the vanish marker and trail, and the pool of
/// throwing stars (the shuriken's special shots), with every tuning value of the weapon.
/// </summary>
public static class ShurikenPrefab
{
    const float HeldMass = 0.6f;
    const float HeldAngularDrag = 3f;
    const float Depth = -0.3f;
    /// <summary>The held star's point in the hand: just below its hub.</summary>
    public static readonly Vector2 GripPoint = new(0f, -0.12f);

    /// <summary>Stars in the pool, the template's own (never thrown) included.</summary>
    public const int PoolSize = 4;
    /// <summary>A thrown star's mass: the throw impulse of 28 sends it off at about 28 units/s.</summary>
    const float StarMass = 1f;
    const float StarAngularDrag = 1f;
    /// <summary>A star that meets nothing hides after this many steps, back to the pool.</summary>
    public const int StarLifetime = 150;

    /// <summary>Fills a seat's (switched-off) shuriken object and returns its behaviour.</summary>
    public static Shuriken Build(SceneObject weapon, bool seatOne, SceneObject? fighterRoot, RigidBody? dashBody)
    {
        int layer = Layers.WeaponsOf(seatOne);
        WeaponBody.Make(weapon, seatOne, HeldMass, HeldAngularDrag, Depth);
        var own = weapon.AddComponent<CircleCollider>();
        own.Radius = ShurikenArt.Outer * 0.7f;

        var (outline, steel) = AddArt(weapon);

        var marker = new SceneObject("Shuriken Vanish Marker", weapon) { Layer = layer };
        marker.Transform.LocalPosition = new Vector3(0f, 0f, 0.02f);
        var ring = marker.AddComponent<SpriteRenderer>();
        ring.Sprite = ShurikenArt.Ring;
        ring.Color = ShurikenArt.Smoke;
        marker.SetActive(false);

        var s = weapon.AddComponent<Shuriken>();
        s.isPlayerTwo = !seatOne;
        s.steerForce = Shuriken.SteerAfterVanish;
        s.indicatorSprite = outline;
        s.heldStarSprite = steel;
        s.vanishMarker = marker;
        s.dashEffect = BuildVanishTrail(weapon);
        s.fighterRoot = fighterRoot;
        s.dashBody = dashBody;
        s.ownCollider = own;
        s.actionClip = ShurikenSounds.Throw;
        s.vanishClip = ShurikenSounds.Vanish;
        string name = seatOne ? "Star P1" : "Star P2";
        s.starTemplate = Star(name, layer, s);
        s.makeStar = () => Star(name, layer, s);
        s.starPoolSize = PoolSize;
        return s;
    }

    /// <summary>
    /// The shuriken's row builder: builds it into a fighter's weapon object, grips it in the front hand, links the
    /// sticks and adds it to the controls that a stun or knock-out switches off.
    /// </summary>
    public static void Equip(IReadOnlyList<SceneObject> pieces, FighterBuild fighter, bool seatOne, TouchSticks sticks)
    {
        var s = Build(pieces[0], seatOne, fighter.Root, fighter.Parts[FighterPrefab.Chest]);
        WeaponGrip.Pin(s.SceneObject, GripPoint, WeaponGrip.FrontHand(fighter), WeaponGrip.FrontHandPoint);
        s.carriedArm = [WeaponGrip.FrontHand(fighter), fighter.Parts[FighterPrefab.UpperArmR]];
        WeaponGrip.LinkSeat(fighter, s, ref s.input, sticks);
    }

    /// <summary>The shuriken's picture for the menu: the star in hand as in play.</summary>
    public static void Art(SceneObject weapon) => AddArt(weapon);

    static (SpriteRenderer outline, SpriteRenderer steel) AddArt(SceneObject weapon)
    {
        var outline = WeaponSprites.Add(weapon, "Shuriken Star", ShurikenArt.Outline, ShurikenArt.Dark, Vector2.Zero, 0.01f);
        var steel = WeaponSprites.Add(weapon, "Shuriken Steel", ShurikenArt.SteelStar, ShurikenArt.Steel, Vector2.Zero, 0f);
        steel.Transform.LocalScale = new Vector3(Shuriken.StartPower / 1.5f);
        WeaponSprites.Add(steel.SceneObject, "Shuriken Hub", ShotArt.Disc(0.07f), ShurikenArt.Hub, Vector2.Zero, -0.01f);
        return (outline, steel);
    }

    static SceneObject Star(string name, int layer, Shuriken owner)
    {
        var shot = ShotPrefab.BuildShurikenShot(name, layer, owner);
        var body = shot.GetComponent<RigidBody>()!;
        body.Mass = StarMass;
        body.AngularDrag = StarAngularDrag;
        shot.SceneObject.AddComponent<DestroyInTime>().lifetime = StarLifetime;
        return shot.SceneObject;
    }

    static SceneObject BuildVanishTrail(SceneObject weapon)
    {
        var o = new SceneObject("Shuriken Vanish", weapon);
        var smoke = o.AddComponent<ParticleSystem>();
        smoke.Look = ParticleLook.Circle;
        smoke.Looping = true;
        smoke.RateOverTime = 60f;
        smoke.StartColor = ShurikenArt.Smoke;
        smoke.ColorOverLifetime = new ColorGradient(Color.white, Color.white.WithAlpha(0f));
        smoke.StartSpeed = new ValueRange(0.3f, 1.5f);
        smoke.StartSize = new ValueRange(0.15f, 0.4f);
        smoke.StartLifetime = new ValueRange(0.2f, 0.5f);
        smoke.Radius = 0.6f;
        var trail = o.AddComponent<TrailRenderer>();
        trail.Time = 0.3f;
        trail.StartWidth = 0.5f;
        trail.EndWidth = 0f;
        trail.StartColor = new Color(0.6f, 0.35f, 0.9f, 0.5f);
        trail.EndColor = new Color(0.3f, 0.1f, 0.5f, 0f);
        o.SetActive(false);
        return o;
    }
}
