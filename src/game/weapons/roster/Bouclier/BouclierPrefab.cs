using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the shield into a seat's weapon object: its round body with a bash hit box and marker, the painted ring
/// that shows the next special, the shot it fires, and every tuning value of the shield.
/// </summary>
public static class BouclierPrefab
{
    /// <summary>The shield is light in the hand (as it is after every catch) and heavy only while thrown.</summary>
    const float Mass = Bouclier.CaughtMass;
    const float AngularDrag = 3f;
    const float SteerForce = 2500f;
    const float Depth = -0.35f;
    /// <summary>The hand holds the shield a little below its centre.</summary>
    public static readonly Vector2 GripPoint = new(0f, -0.1f);

    public const float BashDamage = 0.05f;
    public const float ShotDamage = 0.08f;
    const float ShotMass = 2f;
    const float ShotScale = 2f;
    const float ClashForce = 8f, HeadForce = 3f, BodyForce = 3f, LimbForce = 2f;

    static readonly Lazy<ArmeObject> sounds = new(() => new ArmeObject
    {
        soundClash = new List<SoundClip>(BladeSounds.Clash),
        soundHit = new List<SoundClip>(BoomerangSounds.Knocks),
    });

    /// <summary>Fills a seat's (switched-off) shield object and returns its behaviour.</summary>
    public static Bouclier Build(SceneObject weapon, bool seatOne, SceneObject? ownerFighter)
    {
        int layer = Layers.WeaponsOf(seatOne);
        var body = WeaponBody.Make(weapon, seatOne, Mass, AngularDrag, Depth);
        weapon.AddComponent<CircleCollider>().Radius = BouclierArt.Diameter * 0.5f;
        var ring = AddArt(weapon);

        var sparks = HitSparksPrefab.Build(weapon, "Shield");
        HitBoxes.Add(weapon, sparks, ownerFighter, new HitBoxTuning(BashDamage, ClashForce, HeadForce, BodyForce, LimbForce, sounds.Value));
        weapon.AddComponent<teleportable>();

        var shot = ShotPrefab.BuildRadialShot("Shield Shot", layer, ShotDamage);
        shot.SetParent(weapon, false);
        shot.Transform.LocalScale = new Vector3(ShotScale, ShotScale, 1f);
        shot.GetComponent<RigidBody>()!.Mass = ShotMass;

        var s = weapon.AddComponent<Bouclier>();
        s.isPlayerTwo = !seatOne;
        s.body = body;
        s.steerForce = SteerForce;
        s.indicatorSprite = ring;
        s.actionClip = BouclierSounds.Wall;
        s.shotClip = BouclierSounds.Shot;
        s.throwShieldClip = BouclierSounds.Throw;
        s.shieldShot = shot;
        s.detachOnStart.Add(shot);
        s.detachOnStart.Add(sparks);
        return s;
    }

    /// <summary>The shield's row builder: built, hinged to the front hand, its arm and body linked, the sticks and controls.</summary>
    public static void Equip(IReadOnlyList<SceneObject> pieces, FighterBuild fighter, bool seatOne, TouchSticks sticks)
    {
        var s = Build(pieces[0], seatOne, fighter.Root);
        var hand = WeaponGrip.FrontHand(fighter);
        WeaponGrip.Pin(s.SceneObject, GripPoint, hand, WeaponGrip.FrontHandPoint);
        s.handPart = hand.SceneObject;
        s.armPart = fighter.Parts[FighterPrefab.UpperArmR].SceneObject;
        s.ownerBody = fighter.Health.mainBody?.SceneObject ?? fighter.Parts[FighterPrefab.Chest].SceneObject;
        WeaponGrip.LinkSeat(fighter, s, ref s.input, sticks);
    }

    /// <summary>The weapon's picture for the menu: its sprites as in play.</summary>
    public static void Art(SceneObject weapon) => AddArt(weapon);

    static SpriteRenderer AddArt(SceneObject weapon)
    {
        WeaponSprites.Add(weapon, "Shield Outline", BouclierArt.Outline, WeaponStroke.Outline, Vector2.Zero, 0.03f);
        WeaponSprites.Add(weapon, "Shield Rim", BouclierArt.RimDisc, BouclierArt.RimColour, Vector2.Zero, 0.025f);
        WeaponSprites.Add(weapon, "Shield Face", BouclierArt.Face, BouclierArt.FaceColour, Vector2.Zero, 0.02f);
        for (int i = -1; i <= 1; i += 2)
            WeaponSprites.Add(weapon, "Shield Plank", BouclierArt.Plank, BouclierArt.PlankColour, new Vector2(i * 0.17f, 0f), 0.015f);
        var ring = WeaponSprites.Add(weapon, "Shield Ring", BouclierArt.Ring, IndicatorColours.white, Vector2.Zero, 0.01f);
        WeaponSprites.Add(weapon, "Shield Ring Inside", BouclierArt.RingInner, BouclierArt.FaceColour, Vector2.Zero, 0.005f);
        foreach (var at in BouclierArt.Rivets())
            WeaponSprites.Add(weapon, "Shield Rivet", BouclierArt.Rivet, BouclierArt.BossColour, at, 0.02f - 0.001f);
        WeaponSprites.Add(weapon, "Shield Boss Outline", BouclierArt.BossOutline, WeaponStroke.Outline, Vector2.Zero, 0f);
        WeaponSprites.Add(weapon, "Shield Boss", BouclierArt.Boss, BouclierArt.BossColour, Vector2.Zero, -0.005f);
        return ring;
    }
}
