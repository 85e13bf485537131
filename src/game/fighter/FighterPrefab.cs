/*
 * Assembles a ragdoll fighter in code and hands back its pieces as a FighterBuild. Build works in
 * a fixed order: it sums segment heights up from the feet, makes the bodies with Part, dresses
 * them with Outline and Companion, joins them with Hinge, and then adds and links the controller,
 * balancers, legs, feet, spin stun and health. The part indices tie it all together, as they key
 * the name, draw order and colour tables as well as the parts, renderers and outlines arrays. The
 * health bar, ability and bot pieces come last because they build on finished parts.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds a ragdoll fighter: a root carrying the controller and the spin stun, and eleven parts as its direct children in
/// colour-string order (head, chest, pelvis, upper arms, forearms, thighs, shins) joined by hinges. The feet are the
/// shins' lower ends, where the two foot components sit.
/// </summary>
public static class FighterPrefab
{
    /// <summary>
    /// This is also the number of companion sprites, so the companion tables need eleven entries
    /// too.
    /// </summary>
    public const int PartCount = 11;

    /// <summary>
    /// Left and right of a pair are neighbours, left first, so UpperArmL + side gives 3 or 4.
    /// Renumbering means reordering the name, draw order and colour tables and the companion tables
    /// that hold part numbers.
    /// </summary>
    public const int Head = 0, Chest = 1, Pelvis = 2, UpperArmL = 3, UpperArmR = 4, ForearmL = 5, ForearmR = 6,
        ThighL = 7, ThighR = 8, ShinL = 9, ShinR = 10;

    static readonly string[] PartNames =
        { "Head", "Chest", "Pelvis", "UpperArmL", "UpperArmR", "ForearmL", "ForearmR", "ThighL", "ThighR", "ShinL", "ShinR" };

    /// <summary>Draw order per part: the far arm and leg behind the body, the near ones in front, the head on top.</summary>
    static readonly int[] PartOrder = { 6, 3, 2, 0, 5, 0, 5, 1, 4, 1, 4 };

    /// <summary>The part whose colour each companion sprite (joint caps, hands, feet) takes.</summary>
    public static readonly int[] CompanionColourPart = { 1, 2, 7, 8, 9, 10, 3, 4, 5, 6, 3 };
    /// <summary>The part each companion sprite sits on.</summary>
    static readonly int[] CompanionHost = { Chest, Pelvis, ThighL, ThighR, ShinL, ShinR, UpperArmL, UpperArmR, ForearmL, ForearmR, Chest };
    /// <summary>Companion spots along the host: −1 its lower end, +1 its upper end.</summary>
    static readonly float[] CompanionEnd = { 1f, -1f, -1f, -1f, -1f, -1f, -1f, -1f, -1f, -1f, 1f };
    /// <summary>
    /// Companion diameters as multiples of limbWidth: at the default 0.25, the 1.25 of the foot
    /// sprites makes them 0.3125 across.
    /// </summary>
    static readonly float[] CompanionScale = { 1f, 1f, 1f, 1f, 1.25f, 1.25f, 1f, 1f, 1.2f, 1.2f, 0.8f };

    static readonly Color Skin = new(1f, 0.6557f, 0.45754f, 1f);
    /// <summary>
    /// One colour per part index. The forearms use Skin like the head, and the hand sprites at
    /// their ends copy it from them.
    /// </summary>
    static readonly Color[] SeatOneColours =
        { Skin, new(0f, 0f, 1f, 1f), new(0.1f, 0.2f, 0.5f, 1f), new(0f, 0f, 1f, 1f), new(0f, 0f, 1f, 1f), Skin, Skin,
          new(0.1f, 0.2f, 0.5f, 1f), new(0.1f, 0.2f, 0.5f, 1f), new(0f, 0f, 1f, 1f), new(0f, 0f, 1f, 1f) };
    static readonly Color[] SeatTwoColours =
        { Skin, new(1f, 0f, 0f, 1f), new(0.7f, 0f, 0f, 1f), new(1f, 0f, 0f, 1f), new(1f, 0f, 0f, 1f), Skin, Skin,
          new(0.7f, 0f, 0f, 1f), new(0.7f, 0f, 0f, 1f), new(1f, 0f, 0f, 1f), new(1f, 0f, 0f, 1f) };
    static readonly Color OutlineColour = new(0.08f, 0.08f, 0.12f, 1f);
    const float OutlineWidth = 0.06f;

    /// <summary>A prefab that builds a fighter for a seat with the given tuning.</summary>
    public static Prefab For(bool seatTwo, FighterTuning? tuning = null)
        => new(seatTwo ? "Fighter P2" : "Fighter P1", () => Build(seatTwo, Vector2.Zero, tuning).Root);

    /// <summary>
    /// Builds a fighter standing with its feet at <paramref name="feet"/>. Seat one's parts go on layer 8, seat two's on
    /// layer 11. A <paramref name="human"/> fighter carries the marker that survival enemies chase. With a
    /// <paramref name="regroupAnchor"/> the chest is pulled back toward it while off screen in a gravity-free or co-op
    /// survival match. Sticks, the opponent brain and colours are linked by the match scene afterwards.
    /// </summary>
    public static FighterBuild Build(bool seatTwo, Vector2 feet, FighterTuning? tuning = null, bool human = true,
        Transform? regroupAnchor = null)
    {
        // Without a tuning the fighter gets fresh defaults. A given one is only read here, so For
        // can use the same object for each fighter it builds.
        var t = tuning ?? new FighterTuning();
        var root = new SceneObject(seatTwo ? "Fighter P2" : "Fighter P1");
        // The root's origin lies at the feet, so the heights below are distances above the ground
        // line and serve directly as the parts' local positions.
        root.Transform.Position = new Vector3(feet, 0f);
        int layer = Layers.PartsOf(seatOne: !seatTwo);

        // Heights are stacked from the feet up, so a changed length moves everything above it.
        // With the default tuning the knee is at 0.7, the hip at 1.4, the waist at 1.675, the neck
        // at 2.475 and the head's centre at 2.805, which puts the top of the head at 3.085.
        float shinY = t.shinLength * 0.5f;
        float kneeY = t.shinLength;
        float thighY = kneeY + t.thighLength * 0.5f;
        float hipY = kneeY + t.thighLength;
        // The pelvis is lowered by 0.3 limb widths so that it overlaps the thigh tops: by default
        // its centre is at 1.5 and its lower end at 1.325, which is 0.075 below the hip.
        float pelvisY = hipY + t.pelvisLength * 0.5f - t.limbWidth * 0.3f;
        float waistY = pelvisY + t.pelvisLength * 0.5f;
        float chestY = waistY + t.chestLength * 0.5f;
        float neckY = waistY + t.chestLength;
        float headY = neckY + t.neckGap + t.headDiameter * 0.5f;
        // The shoulder sits half a limb width under the top of the chest and the arm hangs
        // straight down from it, by default from 2.35 through the elbow at 1.75.
        float shoulderY = neckY - t.limbWidth * 0.5f;
        float upperArmY = shoulderY - t.upperArmLength * 0.5f;
        float elbowY = shoulderY - t.upperArmLength;
        float forearmY = elbowY - t.forearmLength * 0.5f;

        var parts = new RigidBody[PartCount];
        var renderers = new SpriteRenderer[PartCount];
        var outlines = new SpriteRenderer[PartCount];
        var companions = new SpriteRenderer[PartCount];
        parts[Head] = Part(root, Head, Tags.headTag, layer, new Vector2(0f, headY), t.headMass, t, ShapeKind.Circle, t.headDiameter, t.headDiameter, renderers);
        parts[Chest] = Part(root, Chest, Tags.bodyTag, layer, new Vector2(0f, chestY), t.chestMass, t, ShapeKind.Capsule, t.chestWidth, t.chestLength, renderers);
        parts[Pelvis] = Part(root, Pelvis, Tags.bodyTag, layer, new Vector2(0f, pelvisY), t.pelvisMass, t, ShapeKind.Capsule, t.pelvisWidth, t.pelvisLength, renderers);
        // Side 0 is left and side 1 is right. Both limbs of a pair start in the same place; only
        // draw order, colour, knee limits and gait tell them apart.
        for (int side = 0; side < 2; side++)
        {
            parts[UpperArmL + side] = Part(root, UpperArmL + side, Tags.limbTag, layer, new Vector2(0f, upperArmY), t.upperArmMass, t, ShapeKind.Capsule, t.limbWidth, t.upperArmLength, renderers);
            parts[ForearmL + side] = Part(root, ForearmL + side, Tags.limbTag, layer, new Vector2(0f, forearmY), t.forearmMass, t, ShapeKind.Capsule, t.limbWidth, t.forearmLength, renderers);
            parts[ThighL + side] = Part(root, ThighL + side, Tags.limbTag, layer, new Vector2(0f, thighY), t.thighMass, t, ShapeKind.Capsule, t.limbWidth, t.thighLength, renderers);
            parts[ShinL + side] = Part(root, ShinL + side, Tags.limbTag, layer, new Vector2(0f, shinY), t.shinMass, t, ShapeKind.Capsule, t.limbWidth, t.shinLength, renderers);
        }

        var colours = seatTwo ? SeatTwoColours : SeatOneColours;
        // Each depth owns three sorting slots: outline at order × 3, part at + 1, companion at +
        // 2. The chest, with order 3, takes 9, 10 and 11, and the near arm, with order 5, starts
        // at 15, so depths don't interleave.
        for (int i = 0; i < PartCount; i++)
        {
            renderers[i].Color = colours[i];
            renderers[i].SortingOrder = PartOrder[i] * 3 + 1;
            outlines[i] = Outline(renderers[i], PartOrder[i] * 3);
        }
        // This must follow the loop above: a companion copies its colour from a painted renderer
        // and its sorting order from its host.
        for (int k = 0; k < PartCount; k++)
            companions[k] = Companion(renderers[CompanionHost[k]], renderers[CompanionColourPart[k]].Color, k, t);

        // The hinge goes on the first body, the one further from the chest. Each part but the
        // chest thus carries exactly one, which is how Jambe finds the hip on its own thigh and
        // the knee on the shin with GetComponent.
        Hinge(parts[Head], parts[Chest], new Vector2(0f, neckY), -t.neckLimit, t.neckLimit, t);
        // Waist and hips start at the controller's own tight and loose limits, since these three
        // joints are handed to it below.
        var waist = Hinge(parts[Pelvis], parts[Chest], new Vector2(0f, waistY), -PlayerDirection.TightLimit, PlayerDirection.TightLimit, t);
        var hips = new HingeJoint[2];
        for (int side = 0; side < 2; side++)
        {
            var shoulder = Hinge(parts[UpperArmL + side], parts[Chest], new Vector2(0f, shoulderY), 0f, 0f, t);
            // Hinge switches limits on, so they are switched off again to let the arms turn all
            // the way round; the 0 and 0 passed above then don't matter.
            shoulder.UseLimits = false;
            Hinge(parts[ForearmL + side], parts[UpperArmL + side], new Vector2(0f, elbowY), -t.elbowBend, 0f, t);
            hips[side] = Hinge(parts[ThighL + side], parts[Pelvis], new Vector2(0f, hipY), -PlayerDirection.LooseLimit, PlayerDirection.LooseLimit, t);
            // Each knee starts locked the way its leg's gait phase locks it while standing still.
            float kneeLow = side == 0 ? -Jambe.KneeStill : 0f;
            Hinge(parts[ShinL + side], parts[ThighL + side], new Vector2(0f, kneeY), kneeLow, kneeLow + Jambe.KneeStill, t);
        }

        // The controller is added before the feet, which need a reference to it, and on the root,
        // where Jambe looks it up through fighterObject.
        var controller = root.AddComponent<PlayerDirection>();
        if (human) root.AddComponent<Human>();

        var chestBalance = parts[Chest].SceneObject.AddComponent<Equilibre>();
        chestBalance.body = parts[Chest];
        var headBalance = parts[Head].SceneObject.AddComponent<Equilibre>();
        headBalance.body = parts[Head];
        // This balancer isn't in controller.balancers, but health.controls does pick it up,
        // because that list gathers the Equilibre components under the root. It therefore has to
        // exist before the list is made.
        if (t.pelvisBalance) parts[Pelvis].SceneObject.AddComponent<Equilibre>().body = parts[Pelvis];

        var legs = new Jambe[2];
        var feetArr = new Pied[2];
        for (int side = 0; side < 2; side++)
        {
            var leg = parts[ThighL + side].SceneObject.AddComponent<Jambe>();
            leg.body = parts[ThighL + side];
            // ThighR - side is the opposite thigh: 8 for side 0 and 7 for side 1. The object is
            // linked instead of its Jambe because the right leg has none yet on the first pass;
            // Jambe looks it up in Start.
            leg.otherLegObject = parts[ThighR - side].SceneObject;
            leg.fighterObject = root;
            leg.kneeObject = parts[ShinL + side].SceneObject;
            leg.turnSpeed = t.legTurnSpeed;
            // The legs start in opposite phases, left 1 and right 2, with the swing directions
            // Jambe itself gives those phases. Keep them in step with the starting knee limits
            // above.
            leg.phase = side + 1;
            leg.swingDir = side == 0 ? -1f : 1f;
            legs[side] = leg;

            var foot = parts[ShinL + side].SceneObject.AddComponent<Pied>();
            foot.pushBody = parts[Head];
            foot.pushBase = t.pushBase;
            foot.pushVelocity = new Vector2(t.pushSideways, 0f);
            foot.controller = controller;
            feetArr[side] = foot;
        }

        controller.speed = t.speed;
        controller.body = parts[Chest];
        // Not the dragged chest: a dragged body gets its own velocity back after every move, which would hold a dash back.
        controller.coreBody = parts[Pelvis];
        controller.fallBody = parts[Pelvis];
        controller.isPlayerTwo = seatTwo;
        controller.feet = feetArr;
        controller.legs = legs;
        controller.balancers = new[] { chestBalance, headBalance };
        controller.diveBodyA = parts[Chest];
        controller.diveBodyB = parts[Head];
        controller.tightJoint = waist;
        controller.looseJointA = hips[0];
        controller.looseJointB = hips[1];

        if (regroupAnchor != null)
        {
            var regroup = parts[Chest].SceneObject.AddComponent<Regroup>();
            regroup.body = parts[Chest];
            regroup.anchor = regroupAnchor;
        }

        var spin = root.AddComponent<TournateState>();
        spin.spinBodyA = parts[Chest];
        spin.spinBodyB = parts[Head];
        spin.balanceA = chestBalance;
        spin.balanceB = headBalance;
        spin.Enabled = false;

        var health = root.AddComponent<CharHP>();
        health.mainBody = parts[Chest];
        health.controller = controller;
        health.spinState = spin;
        health.isSeatOne = !seatTwo;
        health.isSeatTwo = seatTwo;
        // Steering, balance, gait and foot push: with them off the fighter hangs limp.
        health.controls = [controller, .. root.GetComponentsInChildren<Equilibre>(), .. legs, .. feetArr];
        // The bar takes its starting position from the chest. HealthBarPrefab returns the bar's
        // root while barre sits on the fill below it, hence the search through the children.
        health.healthBar = HealthBarPrefab.Build(parts[Chest].SceneObject, !seatTwo, root).GetComponentInChildren<barre>();

        var build = new FighterBuild(root, controller, parts, renderers, companions, outlines, spin, health);
        AbilityPrefab.Attach(build, seatTwo);
        BotPrefab.Attach(build);
        return build;
    }

    enum ShapeKind { Circle, Capsule }

    /// <summary>
    /// Makes one body as a direct child of the root, returns it and stores its sprite in
    /// renderers[index] on the way. For a circle, width is the diameter and length is ignored.
    /// </summary>
    static RigidBody Part(SceneObject root, int index, string tag, int layer, Vector2 local, float mass, FighterTuning t,
        ShapeKind shape, float width, float length, SpriteRenderer[] renderers)
    {
        var o = new SceneObject(PartNames[index], root) { Tag = tag };
        o.Layer = layer;
        o.Transform.LocalPosition = new Vector3(local, 0f);
        var body = o.AddComponent<RigidBody>();
        body.Mass = mass;
        body.Drag = t.partLinearDrag;
        body.AngularDrag = t.partAngularDrag;
        if (shape == ShapeKind.Circle)
        {
            var c = o.AddComponent<CircleCollider>();
            c.Radius = width * 0.5f;
            c.Friction = t.friction;
            c.Bounciness = t.bounciness;
        }
        else
        {
            var c = o.AddComponent<CapsuleCollider>();
            c.Size = new Vector2(width, length);
            c.Friction = t.friction;
            c.Bounciness = t.bounciness;
        }
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = shape == ShapeKind.Circle ? Sprite.Circle(width) : Sprite.Capsule(width, length);
        renderers[index] = r;
        return body;
    }

    static SpriteRenderer Outline(SpriteRenderer part, int order)
    {
        var o = new SceneObject("Outline", part.SceneObject);
        var r = o.AddComponent<SpriteRenderer>();
        // The width is added on both sides, so the default head of 0.56 gets an outline 0.68
        // across.
        var size = part.Sprite!.Size + new Vector2(OutlineWidth * 2f);
        r.Sprite = part.Sprite.Shape == SpriteShape.Circle ? Sprite.Circle(size.X) : Sprite.Capsule(size.X, size.Y);
        r.Color = OutlineColour;
        r.SortingOrder = order;
        return r;
    }

    static SpriteRenderer Companion(SpriteRenderer host, Color colour, int index, FighterTuning t)
    {
        var o = new SceneObject("Joint " + index, host.SceneObject);
        var size = host.Sprite!.Size;
        // Moves to the centre of the capsule's rounded end, which is half of length minus width
        // from the middle. On a default thigh of 0.25 by 0.7 that is 0.225 down.
        o.Transform.LocalPosition = new Vector3(0f, CompanionEnd[index] * (size.Y - size.X) * 0.5f, 0f);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = Sprite.Circle(t.limbWidth * CompanionScale[index]);
        r.Color = colour;
        r.SortingOrder = host.SortingOrder + 1;
        return r;
    }

    /// <summary>
    /// Despite its name, worldAnchor is measured from the root, like the parts' local positions.
    /// Subtracting those is enough because the parts are unrotated direct children of the root. The
    /// default knee at 0.7 becomes +0.35 on the shin and -0.35 on the thigh.
    /// </summary>
    static HingeJoint Hinge(RigidBody own, RigidBody connected, Vector2 worldAnchor, float lower, float upper, FighterTuning t)
    {
        var j = own.SceneObject.AddComponent<HingeJoint>();
        j.ConnectedBody = connected;
        var ownPos = own.SceneObject.Transform.LocalPosition;
        var conPos = connected.SceneObject.Transform.LocalPosition;
        j.Anchor = worldAnchor - new Vector2(ownPos.X, ownPos.Y);
        j.ConnectedAnchor = worldAnchor - new Vector2(conPos.X, conPos.Y);
        j.Limits = new JointLimits(lower, upper);
        j.UseLimits = true;
        // With zero or negative friction the hinge gets no motor and swings freely within its
        // limits.
        if (t.jointFriction > 0f)
        {
            j.Motor = new JointMotor(0f, t.jointFriction);
            j.UseMotor = true;
        }
        return j;
    }
}
