using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the yoyo into a seat's weapon object: the free yoyo body with its hit box, its string, its trail, the
/// repelling field that pushes the other seat's weapons away, the hold's burst and ring, and every tuning value.
/// </summary>
public static class YoyoPrefab
{
    const float Mass = 0.3f;
    const float Drag = 2.5f;
    const float Speed = 500f;
    const float LaunchForce = 120f;
    const float Depth = -0.3f;
    /// <summary>How far the yoyo gets from the chest: some way past where the string starts to pull (7.75).</summary>
    public const float StringLength = 10f;

    public const float HitDamage = 0.07f;
    const float ClashForce = 6f, HeadForce = 3f, BodyForce = 3f, LimbForce = 2f;

    static readonly Lazy<ArmeObject> sounds = new(() => new ArmeObject
    {
        soundClash = new List<SoundClip>(BladeSounds.Clash),
        soundHit = new List<SoundClip>(BoomerangSounds.Knocks),
    });

    /// <summary>Fills a seat's (switched-off) yoyo object and returns its behaviour.</summary>
    public static Yoyo Build(SceneObject weapon, bool seatOne, SceneObject? ownerFighter)
    {
        var body = WeaponBody.Make(weapon, seatOne, Mass, angularDrag: 1f, Depth);
        body.Drag = Drag;
        weapon.AddComponent<CircleCollider>().Radius = YoyoArt.Radius;

        var groove = AddArt(weapon);

        var sparks = HitSparksPrefab.Build(weapon, "Yoyo");
        HitBoxes.Add(weapon, sparks, ownerFighter, new HitBoxTuning(HitDamage, ClashForce, HeadForce, BodyForce, LimbForce, sounds.Value));

        var y = weapon.AddComponent<Yoyo>();
        y.isPlayerTwo = !seatOne;
        y.sideColour = seatOne;
        y.body = body;
        y.speed = Speed;
        y.launchForce = LaunchForce;
        y.indicatorSprite = groove;
        y.actionClip = YoyoSounds.Hold;
        y.whipLine = BuildString(weapon);
        y.trailObject = BuildTrail(weapon);
        (y.repelEffector, y.repelCollider) = RepelField.Build(weapon, Vector2.Zero, seatOne);
        y.impactEffect = BuildImpact(weapon);
        y.stuckEffect = BuildHoldRing(weapon);
        y.detachOnStart.AddRange([sparks, y.whipLine.SceneObject, y.impactEffect, y.stuckEffect]);
        return y;
    }

    /// <summary>
    /// The yoyo's row builder: the yoyo at the front hand, the string tied to the hand's end, the chest as the body
    /// the string pulls, linked to the sticks and the controls.
    /// </summary>
    public static void Equip(IReadOnlyList<SceneObject> pieces, FighterBuild fighter, bool seatOne, TouchSticks sticks)
    {
        var y = Build(pieces[0], seatOne, fighter.Root);
        var hand = WeaponGrip.FrontHand(fighter);
        var knot = new SceneObject("Yoyo Knot", hand.SceneObject);
        knot.Transform.LocalPosition = new Vector3(WeaponGrip.FrontHandPoint, 0f);
        var at = knot.Transform.Position;
        y.Transform.Position = new Vector3(at.X + 0.4f, at.Y - 0.4f, y.Transform.Position.Z);
        y.handPart = knot;
        y.ownerBody = fighter.Parts[FighterPrefab.Chest];
        // The string's full length: past the distance at which it starts to pull, the yoyo goes no further from the
        // chest, so the pull (which grows with the distance) stays one the fighter's joints can take.
        var rope = y.SceneObject.AddComponent<DistanceJoint>();
        rope.ConnectedBody = y.ownerBody;
        rope.MaxDistanceOnly = true;
        rope.AutoConfigureDistance = false;
        rope.Distance = StringLength;
        y.leftStick = sticks.Left;
        y.rightStick = sticks.Right;
        WeaponGrip.AddToControls(fighter, y);
    }

    /// <summary>The yoyo's picture for the menu: the yoyo with a short length of string above it.</summary>
    public static void Art(SceneObject weapon)
    {
        weapon = WeaponArtTurn.Front(weapon);
        AddArt(weapon);
        WeaponSprites.Add(weapon, "Yoyo String", Sprite.Rectangle(YoyoArt.StringWidth, 0.8f), YoyoArt.StringColour, new Vector2(0f, 0.4f + YoyoArt.Radius), 0.04f);
    }

    static SpriteRenderer AddArt(SceneObject weapon)
    {
        WeaponSprites.Add(weapon, "Yoyo Outline", YoyoArt.Outline, WeaponStroke.Outline, Vector2.Zero, 0.03f);
        WeaponSprites.Add(weapon, "Yoyo Face", YoyoArt.Face, YoyoArt.BodyColour, Vector2.Zero, 0.025f);
        var groove = WeaponSprites.Add(weapon, "Yoyo Groove", YoyoArt.Groove, YoyoArt.GrooveColour, Vector2.Zero, 0.02f);
        WeaponSprites.Add(weapon, "Yoyo Inner", YoyoArt.Inner, YoyoArt.BodyColour, Vector2.Zero, 0.015f);
        WeaponSprites.Add(weapon, "Yoyo Hub", YoyoArt.Hub, YoyoArt.HubColour, Vector2.Zero, 0.01f);
        WeaponSprites.Add(weapon, "Yoyo Axle", YoyoArt.Axle, YoyoArt.AxleColour, Vector2.Zero, 0.005f);
        WeaponSprites.Add(weapon, "Yoyo Glint", YoyoArt.Glint, YoyoArt.HubColour, new Vector2(-0.14f, 0.16f), 0f);
        return groove;
    }

    static LineRenderer BuildString(SceneObject weapon)
    {
        var o = new SceneObject("Yoyo String", weapon) { Layer = weapon.Layer };
        var line = o.AddComponent<LineRenderer>();
        line.PositionCount = 2;
        line.Width = YoyoArt.StringWidth;
        line.StartColor = line.EndColor = YoyoArt.StringColour;
        line.SortingOrder = 3;
        return line;
    }

    static SceneObject BuildTrail(SceneObject weapon)
    {
        var o = new SceneObject("Yoyo Trail", weapon);
        var p = o.AddComponent<ParticleSystem>();
        p.Look = ParticleLook.Circle;
        p.Looping = true;
        p.RateOverTime = 30f;
        p.StartColor = new Color(1f, 1f, 1f, 0.6f);
        p.ColorOverLifetime = IndicatorColours.white;
        p.StartSpeed = new ValueRange(0f, 0.3f);
        p.StartSize = new ValueRange(0.08f, 0.16f);
        p.EndSize = 0.2f;
        p.StartLifetime = new ValueRange(0.15f, 0.3f);
        p.Radius = 0.1f;
        p.SortingOrder = 2;
        return o;
    }

    static SceneObject BuildImpact(SceneObject weapon)
    {
        var o = new SceneObject("Yoyo Impact", weapon);
        var p = EffectBursts.OneShot(o, ParticleLook.Streak, 0.25f, 18);
        p.SortingOrder = HitSparksPrefab.SortingOrder;
        p.StartColor = IndicatorColours.white;
        p.ColorOverLifetime = new ColorGradient(Color.white, Color.white.WithAlpha(0f));
        p.StartSpeed = new ValueRange(4f, 9f);
        p.StartSize = new ValueRange(0.05f, 0.1f);
        p.StartLifetime = new ValueRange(0.1f, 0.25f);
        o.AddComponent<HideWhenBurstEnds>();
        o.SetActive(false);
        return o;
    }

    static SceneObject BuildHoldRing(SceneObject weapon)
    {
        var o = new SceneObject("Yoyo Hold Ring", weapon);
        ScenePieces.Put("Yoyo Hold Glow", YoyoArt.HoldRing, new Color(1f, 1f, 1f, 0.18f), Vector3.Zero, o, order: 2);
        var p = EffectBursts.OneShot(o, ParticleLook.Circle, 0.9f, 24);
        p.StartColor = new Color(1f, 1f, 1f, 0.7f);
        p.ColorOverLifetime = new ColorGradient(Color.white, Color.white.WithAlpha(0f));
        p.StartSpeed = new ValueRange(0.5f, 1.5f);
        p.StartSize = new ValueRange(0.06f, 0.12f);
        p.StartLifetime = new ValueRange(0.5f, 0.9f);
        p.Radius = 0.8f;
        o.AddComponent<HideWhenBurstEnds>();
        o.SetActive(false);
        return o;
    }
}
