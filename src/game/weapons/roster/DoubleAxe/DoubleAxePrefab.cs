using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the double axe into a seat's weapon object: the axe body (upper shaft and first head) on a hinge to its
/// grip, the grip on a hinge to the hand, the second head with its electric component, the repelling field, the
/// electric collider, the rage blast, the vortex, and every tuning value of the double axe.
/// </summary>
public static class DoubleAxePrefab
{
    const float AxeMass = 0.55f, GripMass = 0.25f;
    const float AngularDrag = 2f;
    const float SteerForce = 4000f;
    const float Depth = -0.3f;
    /// <summary>Where the hand holds the grip, in the axe's (and the grip's) local space.</summary>
    public static readonly Vector2 GripPoint = new(0f, -DoubleAxeArt.GripLength * 0.7f);
    const float GripSwing = 40f, HeadSwing = 10f;

    const float HeadForce = 3f, BodyForce = 3f, LimbForce = 2f, ClashForce = 7f;
    const float ElectricRadius = 1f, ElectricDamage = 0.05f;
    const float BlastDamage = 0.12f;
    const int BlastLifetime = 8;
    const float VortexRadius = 2.6f;
    /// <summary>The repelling field's force is its magnitude over (distance × this): about 20 at its edge.</summary>
    const float RepelDistanceScale = 50f;

    static readonly Lazy<ArmeObject> sounds = new(() => new ArmeObject
    {
        soundClash = new List<SoundClip>(BladeSounds.Clash),
        soundHit = new List<SoundClip>(BladeSounds.Hit),
    });

    /// <summary>Fills a seat's (switched-off) double axe object, its grip pinned at <paramref name="hand"/>'s point when given.</summary>
    public static DoubleAxe Build(SceneObject weapon, bool seatOne, SceneObject? ownerFighter)
    {
        int layer = Layers.WeaponsOf(seatOne);
        weapon.Layer = layer;
        weapon.Tag = Tags.weaponTag;
        weapon.Transform.LocalPosition = new Vector3(weapon.Transform.LocalPosition.X, weapon.Transform.LocalPosition.Y, Depth);
        var sparks = HitSparksPrefab.Build(weapon, "Double Axe");

        // The grip: under the axe only until start, so the axe can hide while the grip stays in the hand.
        var grip = new SceneObject("Double Axe Grip", weapon) { Layer = layer, Tag = Tags.weaponTag };
        var gripBody = grip.AddComponent<RigidBody>();
        gripBody.Mass = GripMass;
        gripBody.AngularDrag = AngularDrag;
        var gc = grip.AddComponent<BoxCollider>();
        gc.Size = new Vector2(DoubleAxeArt.ShaftWidth, DoubleAxeArt.GripLength);
        gc.Offset = new Vector2(0f, -DoubleAxeArt.GripLength * 0.5f);
        AddGripArt(grip);

        var axe = weapon.AddComponent<RigidBody>();
        axe.Mass = AxeMass;
        axe.AngularDrag = AngularDrag;
        var sc = weapon.AddComponent<BoxCollider>();
        sc.Size = new Vector2(DoubleAxeArt.ShaftWidth, DoubleAxeArt.ShaftLength);
        sc.Offset = new Vector2(0f, DoubleAxeArt.ShaftLength * 0.5f);
        var hc = weapon.AddComponent<PolygonCollider>();
        hc.Points = DoubleAxeArt.HeadPoints(0f);
        hc.Offset = new Vector2(0f, DoubleAxeArt.HeadY);
        var gem = AddAxeArt(weapon);
        HitBoxes.Add(weapon, sparks, ownerFighter, Tuning(DoubleAxe.HeldDamage));
        weapon.AddComponent<teleportable>();

        var headHinge = weapon.AddComponent<HingeJoint>();
        headHinge.ConnectedBody = gripBody;
        headHinge.Anchor = Vector2.Zero;
        headHinge.ConnectedAnchor = Vector2.Zero;
        headHinge.UseLimits = true;
        headHinge.Limits = new JointLimits(-HeadSwing, HeadSwing);

        var twin = AddTwinHead(weapon);
        twin.Tag = Tags.weaponTag;
        twin.AddComponent<PolygonCollider>().Points = DoubleAxeArt.HeadPoints(0f);
        HitBoxes.Add(twin, sparks, ownerFighter, Tuning(DoubleAxe.HeldTwinDamage));
        twin.AddComponent<teleportable>();
        var elecHead = twin.AddComponent<macheElec>();

        var electric = new SceneObject("Double Axe Electric", weapon) { Layer = layer };
        electric.Transform.LocalPosition = new Vector3(0f, DoubleAxeArt.HeadY, 0f);
        var ec = electric.AddComponent<CircleCollider>();
        ec.Radius = ElectricRadius;
        ec.IsTrigger = true;
        ec.Enabled = false;
        var shock = electric.AddComponent<elecBlade>();
        shock.baseDamage = ElectricDamage;
        var sparkle = BuildElectricEffect(weapon);

        var repel = new SceneObject("Double Axe Repel", weapon) { Layer = layer };
        repel.Transform.LocalPosition = new Vector3(0f, DoubleAxeArt.HeadY, 0f);
        var rc = repel.AddComponent<CircleCollider>();
        rc.IsTrigger = true;
        var pe = repel.AddComponent<PointEffector>();
        // The field pushes the other seat's weapons away from the heads. Its magnitude is written at start; falling
        // off with the distance it stays a push that our light weapons and arms can take.
        pe.ColliderMask = 1 << Layers.WeaponsOf(!seatOne);
        pe.ForceMode = EffectorForceMode.InverseLinear;
        pe.DistanceScale = RepelDistanceScale;

        var blast = BlastPrefab.BuildBlast("Double Axe Blast", Layers.Default, 1f, BlastDamage, BlastLifetime);
        blast.SceneObject.SetParent(weapon, false);
        var hurt = blast.GetComponent<ColisionAera>()!;
        hurt.spareSeatOne = seatOne;
        hurt.spareSeatTwo = !seatOne;

        var vortex = BuildVortex(weapon, layer, seatOne);

        var a = weapon.AddComponent<DoubleAxe>();
        a.isPlayerTwo = !seatOne;
        a.steerForce = SteerForce;
        a.axeBody = axe;
        a.gripBody = gripBody;
        a.headHinge = headHinge;
        a.twinHead = twin;
        a.indicatorSprite = gem;
        a.electricCollider = ec;
        a.electricEffect = sparkle;
        a.repelEffector = pe;
        a.repelCollider = rc;
        a.rageBlast = blast.SceneObject;
        a.vortexObject = vortex.SceneObject;
        a.vortexEffector = vortex;
        a.actionClip = DoubleAxeSounds.Throw;
        a.rageClip = DoubleAxeSounds.Rage;
        a.vortexClip = DoubleAxeSounds.Vortex;
        elecHead.axe = a;
        a.detachOnStart.AddRange([grip, sparks, sparkle, blast.SceneObject, vortex.SceneObject]);
        return a;
    }

    /// <summary>The double axe's row builder: the grip hinged in the front hand (the axe above it), sticks and controls linked.</summary>
    public static void Equip(IReadOnlyList<SceneObject> pieces, FighterBuild fighter, bool seatOne, TouchSticks sticks)
    {
        var a = Build(pieces[0], seatOne, fighter.Root);
        var hand = WeaponGrip.FrontHand(fighter);
        var handPoint = hand.Transform.TransformPoint(new Vector3(WeaponGrip.FrontHandPoint, 0f));
        var t = a.Transform;
        t.Rotation = 0f;
        t.Position = new Vector3(handPoint.X - GripPoint.X, handPoint.Y - GripPoint.Y, t.Position.Z);
        var grip = a.gripBody!.SceneObject;
        var hinge = grip.AddComponent<HingeJoint>();
        hinge.ConnectedBody = hand;
        hinge.Anchor = GripPoint;
        hinge.ConnectedAnchor = WeaponGrip.FrontHandPoint;
        hinge.UseLimits = true;
        hinge.Limits = new JointLimits(-GripSwing, GripSwing);
        a.gripHinge = hinge;
        a.holder = hand.SceneObject;
        a.leftStick = sticks.Left;
        a.rightStick = sticks.Right;
        WeaponGrip.AddToControls(fighter, a);
    }

    static HitBoxTuning Tuning(float damage) => new(damage, ClashForce, HeadForce, BodyForce, LimbForce, sounds.Value);

    /// <summary>The double axe's picture for the menu: grip, shaft and both heads, drawn as in play.</summary>
    public static void Art(SceneObject weapon)
    {
        AddGripArt(weapon);
        AddAxeArt(weapon);
        AddTwinHead(weapon);
    }

    static void AddGripArt(SceneObject grip)
    {
        WeaponStroke.AddWithOutline(grip, "Double Axe Grip Wood", DoubleAxeArt.Grip, DoubleAxeArt.GripOutline, DoubleAxeArt.WoodColour, Vector2.Zero, 0.02f);
        for (int i = 0; i < 4; i++)
            WeaponSprites.Add(grip, "Double Axe Wrap", DoubleAxeArt.Wrap, DoubleAxeArt.WrapColour, GripPoint + new Vector2(0f, (i - 1.5f) * 0.09f), 0.015f);
    }

    /// <summary>The shaft and the first head, with the gem that shows the next special.</summary>
    static SpriteRenderer AddAxeArt(SceneObject axe)
    {
        WeaponStroke.AddWithOutline(axe, "Double Axe Shaft", DoubleAxeArt.Shaft, DoubleAxeArt.ShaftOutline, DoubleAxeArt.WoodColour, Vector2.Zero, 0.03f);
        AddHeadArt(axe, new Vector2(0f, DoubleAxeArt.HeadY), 0f);
        return WeaponSprites.Add(axe, "Double Axe Gem", DoubleAxeArt.Gem, IndicatorColours.white, new Vector2(0f, DoubleAxeArt.HeadY), -0.02f);
    }

    /// <summary>The second head, turned to face the other way at the top of the shaft.</summary>
    static SceneObject AddTwinHead(SceneObject axe)
    {
        var twin = new SceneObject("Double Axe Twin Head", axe) { Layer = axe.Layer };
        twin.Transform.LocalPosition = new Vector3(0f, DoubleAxeArt.HeadY, 0f);
        twin.Transform.LocalRotation = 180f;
        AddHeadArt(twin, Vector2.Zero, 0f);
        return twin;
    }

    static void AddHeadArt(SceneObject o, Vector2 at, float z)
    {
        WeaponStroke.AddWithOutline(o, "Double Axe Head", DoubleAxeArt.Head, DoubleAxeArt.HeadOutline, DoubleAxeArt.SteelColour, at, z);
        WeaponSprites.Add(o, "Double Axe Edge", DoubleAxeArt.Edge, DoubleAxeArt.EdgeColour, at, z - 0.005f);
    }

    static SceneObject BuildElectricEffect(SceneObject weapon)
    {
        var o = new SceneObject("Double Axe Shock", weapon);
        var p = EffectBursts.OneShot(o, ParticleLook.Streak, 0.3f, 30);
        p.SortingOrder = HitSparksPrefab.SortingOrder;
        p.StartColor = new Color(0.6f, 0.95f, 1f, 1f);
        p.ColorOverLifetime = new ColorGradient(Color.white, new Color(0.3f, 0.6f, 1f, 0f));
        p.StartSpeed = new ValueRange(6f, 14f);
        p.StartSize = new ValueRange(0.06f, 0.12f);
        p.StartLifetime = new ValueRange(0.15f, 0.35f);
        p.Radius = 0.4f;
        o.AddComponent<HideWhenBurstEnds>();
        o.SetActive(false);
        return o;
    }

    static AreaEffector BuildVortex(SceneObject weapon, int layer, bool seatOne)
    {
        var o = new SceneObject("Double Axe Vortex", weapon) { Layer = layer };
        var c = o.AddComponent<CircleCollider>();
        c.Radius = VortexRadius;
        c.IsTrigger = true;
        var e = o.AddComponent<AreaEffector>();
        e.ForceAngle = 90f;
        e.ColliderMask = (1 << Layers.PartsOf(!seatOne)) | (1 << Layers.WeaponsOf(!seatOne));
        ScenePieces.Put("Double Axe Vortex Glow", Sprite.Circle(VortexRadius * 2f), new Color(0.4f, 1f, 0.5f, 0.16f), Vector3.Zero, o, order: 4);
        var swirl = o.AddComponent<ParticleSystem>();
        swirl.Look = ParticleLook.Streak;
        swirl.RateOverTime = 40f;
        swirl.StartColor = new Color(0.6f, 1f, 0.7f, 0.7f);
        swirl.ColorOverLifetime = new ColorGradient(Color.white, Color.white.WithAlpha(0f));
        swirl.StartSpeed = new ValueRange(1f, 3f);
        swirl.StartSize = new ValueRange(0.06f, 0.14f);
        swirl.StartLifetime = new ValueRange(0.3f, 0.6f);
        swirl.Radius = VortexRadius * 0.8f;
        swirl.SortingOrder = 5;
        o.SetActive(false);
        return e;
    }
}
