using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the chain sword into a seat's two weapon objects: the hilt held in the hand, with the energy blade's line
/// and its striking box and the thrust's glow (the second object stays empty); every tuning value of the sword.
/// </summary>
public static class SwordPrefab
{
    const float Mass = 0.45f;
    const float AngularDrag = 2f;
    /// <summary>The thrust's speed per unit of launch direction (which is at most 0.5 long).</summary>
    const float SwingPower = 10f;
    const float Depth = -0.3f;
    /// <summary>The hand holds the grip's middle.</summary>
    public static readonly Vector2 GripPoint = new(0f, -SwordArt.GripLength * 0.5f);

    public const float BladeDamage = 0.1f;
    const float ClashForce = 6f, HeadForce = 3f, BodyForce = 3f, LimbForce = 2f;

    static readonly Lazy<ArmeObject> sounds = new(() => new ArmeObject
    {
        soundClash = new List<SoundClip>(BladeSounds.Clash),
        soundHit = new List<SoundClip>(BladeSounds.Hit),
    });

    /// <summary>Fills a seat's two (switched-off) sword objects and returns the behaviour, on the hilt.</summary>
    public static Sword Build(SceneObject hilt, SceneObject glowHolder, bool seatOne, SceneObject? ownerFighter)
    {
        int layer = Layers.WeaponsOf(seatOne);
        hilt.Layer = layer;
        hilt.Tag = Tags.weaponTag;
        hilt.Transform.LocalPosition = new Vector3(hilt.Transform.LocalPosition.X, hilt.Transform.LocalPosition.Y, Depth);
        var body = hilt.AddComponent<RigidBody>();
        body.Mass = Mass;
        body.AngularDrag = AngularDrag;
        var grip = hilt.AddComponent<BoxCollider>();
        grip.Size = new Vector2(0.15f, -Sword.BladeStart);
        grip.Offset = new Vector2(0f, Sword.BladeStart * 0.5f);
        var blade = hilt.AddComponent<BoxCollider>();
        blade.Size = new Vector2(SwordArt.BladeWidth, 0.1f);
        blade.Enabled = false;

        var colours = SwordArt.BladeColours(seatOne);
        AddHiltArt(hilt, colours[0]);
        var line = HammerPrefab.BuildChainLine(hilt, SwordArt.BladeWidth);
        line.StartColor = colours[0];
        line.EndColor = colours[1];
        line.RoundEnds = true;
        line.SortingOrder = -1;

        var sparks = HitSparksPrefab.Build(hilt, "Chain Sword");
        HitBoxes.Add(hilt, sparks, ownerFighter, new HitBoxTuning(BladeDamage, ClashForce, HeadForce, BodyForce, LimbForce, sounds.Value));

        // The second object stays empty: the thrust's glow rides on the hilt, along the blade.
        glowHolder.Layer = layer;
        var glow = new SceneObject("Chain Sword Thrust", hilt);
        glow.Transform.LocalPosition = new Vector3(0f, (Sword.BladeStart + ChainCharge.FullLength) * 0.5f, 0f);
        var p = glow.AddComponent<ParticleSystem>();
        p.Look = ParticleLook.Streak;
        p.RateOverTime = 60f;
        p.StartColor = colours[2];
        p.ColorOverLifetime = new ColorGradient(Color.white, Color.white.WithAlpha(0f));
        p.StartSpeed = new ValueRange(0.5f, 2f);
        p.StartSize = new ValueRange(0.05f, 0.12f);
        p.StartLifetime = new ValueRange(0.15f, 0.3f);
        p.Radius = 0.6f;
        glow.SetActive(false);

        var s = hilt.AddComponent<Sword>();
        s.isPlayerTwo = !seatOne;
        s.swingPower = SwingPower;
        s.headBody = body;
        s.chainLine = line;
        s.bladeCollider = blade;
        s.bladeColours = colours;
        s.launchEffect = glow;
        s.actionClip = HammerSounds.Thrust;
        return s;
    }

    /// <summary>The sword's picture for the menu: the hilt with its blade at full length, pointing up.</summary>
    public static void Art(SceneObject weapon)
    {
        weapon = WeaponArtTurn.Upright(weapon);
        var colours = SwordArt.BladeColours(true);
        AddHiltArt(weapon, colours[0]);
        float length = Sword.BladeStart - ChainCharge.FullLength;
        WeaponSprites.Add(weapon, "Sword Blade", Sprite.Capsule(SwordArt.BladeWidth, length), colours[1], new Vector2(0f, (Sword.BladeStart + ChainCharge.FullLength) * 0.5f), 0.03f);
    }

    static void AddHiltArt(SceneObject hilt, Color ring)
    {
        WeaponSprites.Add(hilt, "Sword Grip Outline", SwordArt.GripOutline, WeaponStroke.Outline, GripPoint, 0.025f);
        WeaponSprites.Add(hilt, "Sword Grip", SwordArt.Grip, SwordArt.GripColour, GripPoint, 0.02f);
        for (int i = 0; i < 4; i++)
            WeaponSprites.Add(hilt, "Sword Rib", SwordArt.Rib, SwordArt.RibColour, new Vector2(0f, -0.1f - i * 0.1f), 0.015f);
        WeaponStroke.AddWithOutline(hilt, "Sword Emitter", SwordArt.Emitter, SwordArt.EmitterOutline, SwordArt.ChromeColour, Vector2.Zero, 0.01f);
        WeaponSprites.Add(hilt, "Sword Ring", SwordArt.Ring, ring, new Vector2(0f, Sword.BladeStart + 0.05f), 0.005f);
    }

    /// <summary>The sword's row builder: the hilt hinged in the front hand, the blade pointing up; legs, sticks and controls linked.</summary>
    public static void Equip(IReadOnlyList<SceneObject> pieces, FighterBuild fighter, bool seatOne, TouchSticks sticks)
    {
        var s = Build(pieces[0], pieces[1], seatOne, fighter.Root);
        WeaponGrip.Pin(pieces[0], GripPoint, WeaponGrip.FrontHand(fighter), WeaponGrip.FrontHandPoint);
        WeaponGrip.TurnAbout(pieces[0].Transform, GripPoint, 180f);
        s.legObjectA = fighter.Parts[FighterPrefab.ThighL].SceneObject;
        s.legObjectB = fighter.Parts[FighterPrefab.ThighR].SceneObject;
        WeaponGrip.LinkSeat(fighter, s, ref s.input, sticks);
    }
}
