/*
 * Turns the slots of an arena layout into scene objects. Build walks the slots in order and hands
 * each to the builder for its role, which adds colliders, drawn shapes and behaviours under one
 * shared parent. Trains and portals need partners from other slots, so they are collected during
 * the walk, and the station is built after it. A default meteor spawner fills in when no slot
 * placed one, and the fall catcher is added last. The helpers at the end, Solid, Platform, Paint
 * and Light, supply the layer, tag, depth and look that the builders share.
 */
using System.Numerics;
using RagBrawl.Platform;
using static RagBrawl.Game.HazardTuning;

namespace RagBrawl.Game;

/// <summary>
/// Makes the props and hazards of a built-in arena in the places its layout keeps for them, and what every arena
/// has: the meteor spawner, the catcher far below that ends a fall out of the arena, and the parallax on its
/// silhouette layers.
/// </summary>
public static class HazardPrefabs
{
    public const string PropsName = "Props", CatcherName = "Fall Catcher", MeteorSpawnerName = "Meteor Spawner";
    public const string WarningText = "TRAIN!";
    /// <summary>
    /// Smaller z lies in front. The same rule orders the shapes inside a prop: outlines sit at
    /// +0.01, the body at 0 and highlights at -0.01 or less.
    /// </summary>
    const float PropZ = -0.1f, FrontZ = -0.3f;

    /// <summary>Builds the props of an arena under its root.</summary>
    public static void Build(ArenaTemplate t, SceneObject root)
    {
        var props = new SceneObject(PropsName, root);
        var trains = new List<(MovibleObject mover, SceneObject train)>();
        ArenaSlot? portalEnd = null;
        bool meteorPlaced = false;
        foreach (var slot in t.Slots)
        {
            // The child count before the slot is built marks where its own objects begin, so the
            // turn applied below leaves the props of earlier slots alone.
            int before = props.ChildCount;
            // A role without a case here builds nothing and raises no error.
            switch (slot.Role)
            {
                case SlotRole.Lethal: Lethal(slot, t.Lethal, props); break;
                case SlotRole.Bumper: Bumper(slot, props); break;
                case SlotRole.Mine: Mines(slot, props); break;
                case SlotRole.Mover: Mover(slot, t.Palette, props); break;
                case SlotRole.Blinker: Blinker(slot, t.Palette, props); break;
                case SlotRole.Rotator: Rotator(slot, t.Palette, props); break;
                case SlotRole.Crumble: Crumble(slot, t.Palette, props); break;
                case SlotRole.Shrink: Shrink(slot, props); break;
                case SlotRole.BreakFree: BreakFree(slot, props); break;
                case SlotRole.Destructible: Crates(slot, props); break;
                case SlotRole.Repel: Repel(slot, props); break;
                case SlotRole.Bob: Bob(slot, t.Palette, props); break;
                case SlotRole.Faller: Faller(slot, t, props); break;
                case SlotRole.Cage: Cage(slot, t, props); break;
                case SlotRole.Grow: Grow(slot, props); break;
                // The count is read before Add runs, so the first train gets index 0 and the
                // second index 1; the index decides the side it comes from and its wait.
                case SlotRole.Train: trains.Add(Train(slot, trains.Count, props)); break;
                // The slot's width becomes a range of half that width to each side: a slot 20 wide
                // gives 10 left and 10 right. The flag keeps the default spawner from being added
                // as well.
                case SlotRole.Meteor: MeteorSpawner(slot.Centre.X, slot.Size.X / 2, props); meteorPlaced = true; break;
                case SlotRole.Mountain: Mountain(slot, t, props); break;
                case SlotRole.TimeBomb: Bomb(slot, props); break;
                case SlotRole.Portal:
                    // Portal slots pair up in layout order: first with second, third with fourth.
                    // A last slot without a partner stays in portalEnd and builds nothing.
                    if (portalEnd is ArenaSlot first) { Portals(first, slot, props); portalEnd = null; }
                    else portalEnd = slot;
                    break;
            }
            // A prop that takes the place of a turned layout block takes its turn too.
            if (t.ClaimedBlock(slot) is ArenaBlock claimed && claimed.Rotation != 0f)
                for (int i = before; i < props.ChildCount; i++) props.GetChild(i).Transform.LocalRotation = claimed.Rotation;
        }
        if (!meteorPlaced) MeteorSpawner(MatchLayout.CentreX, MeteorDefaultRange, props);
        if (trains.Count > 0) Station(trains, props);
        Catcher(t, props);
        // Runs last, when the tree under the root already holds everything built here.
        ArenaChecks.Divisors(root);
    }

    public const string PortalsName = "Arena Portal";

    /// <summary>A pair of portals at two slots' centres, held in place and open for the whole round.</summary>
    static void Portals(ArenaSlot a, ArenaSlot b, SceneObject parent)
    {
        // The largest int serves as the lifetime, so the pair outlasts any round.
        var (pa, pb) = PortalPrefab.BuildPair(PortalsName, parent, lifetime: int.MaxValue);
        foreach (var (portal, at) in new[] { (pa, a.Centre), (pb, b.Centre) })
        {
            portal.Transform.Position = new Vector3(at, PropZ);
            // Kinematic bodies ignore gravity and pushes, so the portals stay where the slots put
            // them.
            if (portal.GetComponent<RigidBody>() is RigidBody body) body.BodyType = RigidBodyType.Kinematic;
        }
        // Both are switched on only after each has been placed, so neither is active at the
        // position it was built in.
        pa.SceneObject.SetActive(true);
        pb.SceneObject.SetActive(true);
    }

    /// <summary>The height of the catcher's top: below every block of the arena.</summary>
    public static float CatcherTop(ArenaTemplate t)
    {
        // Starting from the floor's bottom makes that the highest value possible; blocks can only
        // lower it. A block centred at y -10 and 4 high reaches -12, and if that is the lowest
        // point the catcher's top lies CatcherDepth below -12.
        float low = MatchLayout.FloorBottom;
        foreach (var b in t.Blocks) low = MathF.Min(low, b.Centre.Y - b.Size.Y / 2);
        // Lethal slots count too, so a hazard lying deeper than the blocks still has the catcher
        // beneath it.
        foreach (var s in t.Slots) if (s.Role == SlotRole.Lethal) low = MathF.Min(low, s.Centre.Y - s.Size.Y / 2);
        return low - CatcherDepth;
    }

    // ---- lethal ----

    /// <summary>A lethal strip in the slot's box, drawn in the given look (arena props, and the survival levels' saws).</summary>
    public static void Lethal(ArenaSlot s, LethalLook look, SceneObject parent)
    {
        // One box covers the slot whatever the look. The shapes painted below have no colliders,
        // so changing a drawing does not change where the strip kills.
        var o = Solid("Lethal " + look, s.Centre, parent, HazardLayer, "");
        o.AddComponent<BoxCollider>().Size = s.Size;
        ArenaHits.AddLethal(o);
        float w = s.Size.X, h = s.Size.Y;
        switch (look)
        {
            case LethalLook.Lava: Pool(o, w, h, Lava, LavaTop, true); break;
            case LethalLook.Acid: Pool(o, w, h, Acid, AcidTop, true); break;
            case LethalLook.Water: Pool(o, w, h, Water, WaterTop, false); break;
            case LethalLook.Saw:
            {
                // Blades are about 1.4 times the strip's height apart, rounded to a whole number
                // that fills the width. A strip 7 wide and 1 high gets 7 / 1.4 = 5 blades. The 0.5
                // floor avoids a division by zero on a flat slot, and a narrow strip still gets
                // one blade.
                int n = Math.Max(1, (int)MathF.Round(w / MathF.Max(h * 1.4f, 0.5f)));
                // A blade is no wider than its share of the strip, so neighbours do not overlap,
                // and no more than 1.6 times the height. In the 7 by 1 strip that is min(1.4, 1.6)
                // = 1.4.
                float d = MathF.Min(w / n, h * 1.6f);
                Paint(o, Sprite.Rectangle(w, h * 0.35f), SawHub, new Vector3(0f, -h * 0.32f, 0.01f));
                for (int i = 0; i < n; i++)
                {
                    // Each blade sits in the middle of its share: with five across 7 units the
                    // centres are -2.8, -1.4, 0, 1.4 and 2.8.
                    float x = -w / 2 + w / n * (i + 0.5f);
                    Paint(o, Sprite.Polygon(Teeth(d / 2, 12)), SawBlade, new Vector3(x, 0f, 0f));
                    Paint(o, Sprite.Circle(d * 0.3f), SawHub, new Vector3(x, 0f, -0.01f));
                }
                break;
            }
            // Any look not named above is drawn as spikes.
            default:
            {
                // The spike count is rounded to a whole number and the width then divided by it,
                // so the spikes stretch or narrow a little to fill the strip from edge to edge.
                int n = Math.Max(1, (int)MathF.Round(w / SpikeWidth));
                float sw = w / n;
                Paint(o, Sprite.Rectangle(w, h * 0.3f), SpikeBase, new Vector3(0f, -h * 0.35f, 0.01f));
                for (int i = 0; i < n; i++)
                {
                    float x = -w / 2 + sw * (i + 0.5f);
                    Paint(o, Sprite.Polygon(new(-sw / 2, -h / 2), new(sw / 2, -h / 2), new(0f, h / 2)), SpikeMetal, new Vector3(x, 0f, 0f));
                    // The white tip follows the spike's edges: from h/6 upward a third of the
                    // height is left, so the half width there is a third of sw/2, which is sw/6.
                    Paint(o, Sprite.Polygon(new(-sw / 6, h / 6), new(sw / 6, h / 6), new(0f, h / 2)), Color.white, new Vector3(x, 0f, -0.01f));
                }
                break;
            }
        }
    }

    static void Pool(SceneObject o, float w, float h, Color body, Color top, bool bubbles)
    {
        Paint(o, Sprite.Rectangle(w, h), body, Vector3.Zero);
        // The surface band is placed so that its upper edge meets the pool's top. At height 1 it
        // is 0.2 thick and centred at 0.4, covering 0.3 to 0.5; below a height of about 0.67 it
        // thins to 30 percent of the depth.
        Paint(o, Sprite.Rectangle(w, MathF.Min(0.2f, h * 0.3f)), top, new Vector3(0f, h / 2 - MathF.Min(0.1f, h * 0.15f), -0.01f));
        if (!bubbles) return;
        var p = new SceneObject("Bubbles", o).AddComponent<ParticleSystem>();
        p.Transform.LocalPosition = new Vector3(0f, h / 2, -0.02f);
        p.Radius = w / 2;
        // The rate grows with the width so that wide pools look as lively as narrow ones: 4 units
        // give 6 bubbles a second. The cap of 20 takes over from about 13.3 units.
        p.RateOverTime = MathF.Min(w * 1.5f, 20f);
        p.StartLifetime = new ValueRange(0.4f, 0.9f);
        p.StartSpeed = new ValueRange(0.5f, 1.5f);
        p.SpreadAngle = 30f;
        p.StartSize = new ValueRange(0.12f, 0.28f);
        p.StartColor = top;
        p.ColorOverLifetime = new ColorGradient(Color.white, top.WithAlpha(0f));
    }

    static Vector2[] Teeth(float r, int n)
    {
        var pts = new Vector2[n * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            // Even points lie on the full radius and odd ones at 0.78 of it, which makes the
            // teeth. Twelve teeth need 24 points, 15 degrees apart.
            float a = MathF.Tau * i / pts.Length, rr = i % 2 == 0 ? r : r * 0.78f;
            pts[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * rr;
        }
        return pts;
    }

    static void Catcher(ArenaTemplate t, SceneObject parent) => Catcher(CatcherTop(t), parent);

    /// <summary>The wide lethal box whose top is at <paramref name="top"/>: any fall out of the arena ends in a knock-out.</summary>
    public static void Catcher(float top, SceneObject parent)
    {
        // The position is the box's centre, so half the height is taken off to leave the upper
        // edge exactly at top.
        var o = Solid(CatcherName, new Vector2(MatchLayout.CentreX, top - CatcherHeight / 2), parent, HazardLayer, "");
        o.AddComponent<BoxCollider>().Size = new Vector2(CatcherWidth, CatcherHeight);
        ArenaHits.AddLethal(o);
    }

    // ---- contact props ----

    static void Bumper(ArenaSlot s, SceneObject parent)
        => Bumper(s.Centre, MathF.Max(BumperMinRadius, MathF.Min(s.Size.X, s.Size.Y) / 2), parent);

    /// <summary>A bumper of radius <paramref name="r"/> at <paramref name="at"/> under the parent (arena props and map tiles).</summary>
    public static SceneObject Bumper(Vector2 at, float r, SceneObject parent)
    {
        var o = Solid("Bumper", at, parent, HazardLayer, Tags.bounceTag);
        var c = o.AddComponent<CircleCollider>();
        c.Radius = r;
        c.Bounciness = BumperBounce;
        // The circles hang under their own child, whose transform is given to the bumper
        // behaviour. Scaling that child changes the drawing only; the collider on the outer object
        // keeps its radius.
        var pulse = new SceneObject("Pulse", o);
        pulse.Transform.LocalScale = new Vector3(1f, 1f, bumper.PulseDepth);
        Paint(pulse, Sprite.Circle(2 * r + 0.16f), Outline, new Vector3(0f, 0f, 0.01f));
        Paint(pulse, Sprite.Circle(2 * r), BumperRim, Vector3.Zero);
        Paint(pulse, Sprite.Circle(1.35f * r), BumperFace, new Vector3(0f, 0f, -0.01f));
        Paint(pulse, Sprite.Circle(0.5f * r), Color.white.WithAlpha(0.6f), new Vector3(-0.25f * r, 0.25f * r, -0.02f));
        var b = o.AddComponent<bumper>();
        b.restScale = 1f;
        b.pulseTransform = pulse.Transform;
        b.bumperSelf = b;
        b.bumpClip = HazardSounds.Bump;
        // Only the behaviour starts disabled. The object and its bouncy collider stay active, so
        // things rebound from it all the same.
        b.Enabled = false;
        return o;
    }

    static void Mines(ArenaSlot s, SceneObject parent)
    {
        // Rounding down keeps two or more mines at least MineSpacing apart. With a spacing of 2, a
        // slot 5 wide gets two mines, 1.25 and 3.75 from its left edge; a slot narrower than the
        // spacing gets one in its middle.
        int n = Math.Max(1, (int)(s.Size.X / MineSpacing));
        for (int i = 0; i < n; i++)
        {
            float x = s.Centre.X - s.Size.X / 2 + s.Size.X / n * (i + 0.5f);
            var o = Solid("Mine", new Vector2(x, s.Centre.Y), parent, HazardLayer, "");
            o.AddComponent<CircleCollider>().Radius = MineRadius;
            Paint(o, Sprite.Circle(2 * MineRadius + 0.14f), Outline, new Vector3(0f, 0f, 0.01f));
            Paint(o, Sprite.Circle(2 * MineRadius), MineBody, Vector3.Zero);
            Paint(o, Sprite.Rectangle(2 * MineRadius, MineRadius * 0.35f), MineLight, new Vector3(0f, -MineRadius * 0.1f, -0.01f));
            var light = Paint(o, Sprite.Circle(MineRadius * 0.7f), MineLight, new Vector3(0f, MineRadius * 0.6f, -0.02f));
            var trap = o.AddComponent<Trap>();
            // The trap is given the lamp's own object, apart from the rest of the mine's drawing.
            trap.trapSprite = light.SceneObject;
            trap.armedColour = Color.FromHex("FF2A1A");
            trap.actionClip = HazardSounds.Click;
            trap.blastObject = ArenaHits.Blast(parent, MineBlastDamage, MineBlastSteps);
        }
    }

    // ---- standing props ----

    static void Mover(ArenaSlot s, ArenaPalette palette, SceneObject parent)
    {
        // The slot's shape chooses the motion. A slot taller than wide is a shaft: its height is
        // the distance to travel, and the platform starts at its bottom with a fixed size.
        // Otherwise, a square included, the slot gives the platform's own size and starting
        // centre.
        bool vertical = s.Size.Y > s.Size.X;
        var size = vertical ? new Vector2(MoverMinWidth, MoverThickness) : new Vector2(MathF.Max(MoverMinWidth, s.Size.X), MathF.Min(s.Size.Y, MoverThickness * 2));
        var start = vertical ? new Vector2(s.Centre.X, s.Centre.Y - s.Size.Y / 2) : s.Centre;
        var o = Platform("Mover", start, size, palette.Accent, parent, RigidBodyType.Kinematic);
        var m = o.AddComponent<MovibleObject>();
        // The vertical speed is chosen to cover the shaft in one moving phase, counting 0.02 s a
        // step: a height of 4 in 100 steps takes 2 s, so 2 units a second. Sideways the speed is
        // fixed, so the distance depends on the step count.
        var v = vertical ? new Vector2(0f, s.Size.Y / (MoverSteps * 0.02f)) : new Vector2(MoverSpeed, 0f);
        m.velocityA = v;
        m.velocityB = -v;
        // Both phases must have equal steps as well as opposite velocities; otherwise the mover
        // would end each round trip away from its start and drift.
        m.stepsA = MoverSteps;
        m.stepsB = MoverSteps;
        m.waitSteps = MoverWait;
    }

    static void Blinker(ArenaSlot s, ArenaPalette palette, SceneObject parent)
    {
        var o = Solid("Blinker", s.Centre, parent, GroundLayer, Tags.groundTag);
        var c = o.AddComponent<BoxCollider>();
        c.Size = s.Size;
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = Sprite.RoundedRectangle(s.Size.X, s.Size.Y, MathF.Min(0.15f, s.Size.Y / 2));
        r.Color = Light(palette.Accent, 0.2f);
        // The behaviour receives one renderer and one collider, which is why the whole block is
        // drawn by a single sprite on the object itself and not with Paint's child shapes.
        var b = o.AddComponent<blinkBlock>();
        b.blockSprite = r;
        b.mainCollider = c;
    }

    static void Rotator(ArenaSlot s, ArenaPalette palette, SceneObject parent)
    {
        var o = Platform("Rotator", s.Centre, s.Size, palette.Platform, parent, RigidBodyType.Kinematic);
        // The hub is a little larger than the bar is thick, so it shows on both sides: a bar 4 by
        // 0.5 gets a hub 0.65 across.
        Paint(o, Sprite.Circle(MathF.Min(s.Size.X, s.Size.Y) * 0.9f + 0.2f), SawHub, new Vector3(0f, 0f, -0.03f));
        o.AddComponent<rotationCycle>().rotateStep = RotatorStep;
    }

    static void Crumble(ArenaSlot s, ArenaPalette palette, SceneObject parent)
    {
        // A unit block scaled to size: the crumble shrinks its scale.
        var o = Solid("Crumbling Block", s.Centre, parent, GroundLayer, Tags.groundTag);
        // Children inherit this scale, so the sizes and offsets below are fractions of the block
        // and not world units.
        o.Transform.LocalScale = new Vector3(s.Size, 1f);
        var c = o.AddComponent<BoxCollider>();
        c.Size = Vector2.One;
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = Sprite.Rectangle(1f, 1f);
        r.Color = Light(palette.Platform, -0.1f);
        // The light strip spans 0.32 to 0.5 of the block, ending exactly at its upper edge.
        Paint(o, Sprite.Rectangle(1f, 0.18f), Light(palette.Platform, 0.3f), new Vector3(0f, 0.41f, -0.01f));
        for (int i = 0; i < 3; i++)
            Paint(o, Sprite.Polygon(new(-0.02f, 0.3f), new(0.02f, 0.3f), new(0.05f, -0.3f), new(0.01f, -0.3f)), Outline.WithAlpha(0.5f), new Vector3(-0.3f + 0.3f * i, 0f, -0.02f));
        var sm = o.AddComponent<small>();
        sm.crumbler = sm;
        sm.boxCollider = c;
        sm.blockSprite = r;
    }

    static void Shrink(ArenaSlot s, SceneObject parent)
    {
        var o = Solid("Shrinking Block", s.Centre, parent, GroundLayer, Tags.groundTag);
        o.Transform.LocalScale = new Vector3(chutebloc.StartSize);
        // Dividing by the starting scale makes the block begin at the slot's size. If StartSize
        // were 2, a slot 4 wide would get a collider 2 wide, drawn at twice that. Collider and
        // shapes both use this unit, so they shrink together.
        var unit = s.Size / chutebloc.StartSize;
        o.AddComponent<BoxCollider>().Size = unit;
        Paint(o, Sprite.RoundedRectangle(unit.X, unit.Y, unit.Y * 0.3f), Ice, Vector3.Zero);
        Paint(o, Sprite.Rectangle(unit.X * 0.9f, unit.Y * 0.25f), Color.white.WithAlpha(0.8f), new Vector3(0f, unit.Y * 0.3f, -0.01f));
        o.AddComponent<chutebloc>();
    }

    static void BreakFree(ArenaSlot s, SceneObject parent)
    {
        // Rounds to a whole number of planks, at least one, and then shares the width evenly. Each
        // plank is built 0.06 narrower than its share, which leaves a gap so that neighbours do
        // not rub.
        int n = Math.Max(1, (int)MathF.Round(s.Size.X / PlankWidth));
        float w = s.Size.X / n;
        for (int i = 0; i < n; i++)
        {
            var at = new Vector2(s.Centre.X - s.Size.X / 2 + w * (i + 0.5f), s.Centre.Y);
            // Kinematic while it holds: a held dynamic plank takes part of every landing and sinks under it.
            var o = Platform("Plank", at, new Vector2(w - 0.06f, s.Size.Y), Wood, parent, RigidBodyType.Kinematic);
            var body = o.GetComponent<RigidBody>()!;
            // A kinematic body makes no use of its mass; the value matters once the plank is
            // dynamic.
            body.Mass = PlankMass;
            body.Constraints = RigidBodyConstraints.FreezeAll;
            o.AddComponent<breakBlock>().body = body;
        }
    }

    static void Crates(ArenaSlot s, SceneObject parent)
    {
        // Allowing 0.2 beside each crate and rounding down leaves at least that gap. With crates
        // of size 1, a slot 5 wide gives 5 / 1.2, so 4 crates at 1.25 apart with 0.25 between
        // them.
        int n = Math.Max(1, (int)(s.Size.X / (CrateSize + 0.2f)));
        for (int i = 0; i < n; i++)
        {
            var at = new Vector2(s.Centre.X - s.Size.X / 2 + s.Size.X / n * (i + 0.5f), s.Centre.Y);
            var o = Solid("Crate", at, parent, GroundLayer, Tags.groundTag);
            o.AddComponent<BoxCollider>().Size = new Vector2(CrateSize);
            var r = o.AddComponent<SpriteRenderer>();
            r.Sprite = Sprite.Rectangle(CrateSize, CrateSize);
            r.Color = Color.white;
            // The crate's wood is drawn over a white face that the block darkens as it wears.
            Paint(o, Sprite.Rectangle(CrateSize * 0.8f, CrateSize * 0.8f), Wood.WithAlpha(0.85f), new Vector3(0f, 0f, -0.01f));
            var cross = Paint(o, Sprite.Rectangle(CrateSize * 1.05f, 0.16f), WoodDark, new Vector3(0f, 0f, -0.02f));
            cross.Transform.LocalRotation = 45f;
            var d = o.AddComponent<BlockDes>();
            d.shadeSprite = r;
            d.playHitSounds = true;
            // The spread copies the clips into a new array, so replacing one crate's clips does
            // not touch the shared list.
            d.hitClips = [.. HazardSounds.Knocks];
            // The debris is placed beside the crate, not under it: the crate switches its own
            // object off when it breaks, and a child would be hidden with it.
            var debris = Debris(parent);
            var after = o.AddComponent<activeWhenDesactivate>();
            after.linkedObject = debris;
            after.playDisableSound = true;
            // Needs at least one clip in Knocks; indexing an empty list would throw while the
            // arena is being built.
            after.disableClip = HazardSounds.Knocks[0];
        }
    }

    static SceneObject Debris(SceneObject parent)
    {
        var o = new SceneObject("Debris", parent);
        var p = o.AddComponent<ParticleSystem>();
        p.Looping = false;
        p.Duration = 0.4f;
        // With no steady rate, the one burst of 18 squares at time 0 is all that comes out.
        p.RateOverTime = 0f;
        p.Bursts = [new ParticleBurst(0f, 18)];
        p.Look = ParticleLook.Square;
        p.StartColor = Wood;
        p.StartSpeed = new ValueRange(2f, 6f);
        p.StartSize = new ValueRange(0.15f, 0.35f);
        p.StartLifetime = new ValueRange(0.5f, 1f);
        p.GravityModifier = 1f;
        o.AddComponent<HideWhenBurstEnds>();
        o.SetActive(false);
        return o;
    }

    static void Repel(ArenaSlot s, SceneObject parent)
    {
        var o = Solid("Repelling Block", s.Centre, parent, GroundLayer, Tags.groundTag);
        o.AddComponent<BoxCollider>().Size = s.Size;
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = Sprite.RoundedRectangle(s.Size.X, s.Size.Y, 0.12f);
        r.Color = RepelBlock;
        o.AddComponent<blockrepul>();
        // Loose crates beside it for it to throw.
        foreach (float side in new[] { -1f, 1f })
        {
            // Centres each loose crate one CrateSize out from the block's edge. At size 1 the
            // crate is 0.8 wide, so 0.6 stays clear between them. It starts slightly above the
            // level of the block's top and, being dynamic, falls to whatever is below.
            var at = new Vector2(s.Centre.X + side * (s.Size.X / 2 + CrateSize), s.Centre.Y + s.Size.Y / 2 + CrateSize / 2 + 0.05f);
            var c = Platform("Loose Crate", at, new Vector2(CrateSize * 0.8f), Wood, parent, RigidBodyType.Dynamic);
            c.GetComponent<RigidBody>()!.Mass = LooseCrateMass;
        }
    }

    static void Bob(ArenaSlot s, ArenaPalette palette, SceneObject parent)
    {
        // The slot's size is limited so that the platform is at least 2 wide to stand on and at
        // most 0.6 thick.
        var o = Platform("Bobbing Platform", s.Centre, new Vector2(MathF.Max(s.Size.X, 2f), MathF.Min(s.Size.Y, 0.6f)), Light(palette.Accent, -0.1f), parent, RigidBodyType.Kinematic);
        var m = o.AddComponent<moveObj>();
        m.moveMode = moveObj.Bob;
        m.moveLimit = BobLimit;
        m.moveStep = BobStep;
        // Platforms right of the middle start inverted and those at or left of it do not, so a
        // mirrored pair does not share the same setting.
        m.invertStart = s.Centre.X > MatchLayout.CentreX;
    }

    // ---- falling, dropping and growing props ----

    static void Faller(ArenaSlot s, ArenaTemplate t, SceneObject parent)
    {
        var rock = new SceneObject("Faller", parent) { Layer = HazardLayer };
        rock.Transform.LocalPosition = new Vector3(s.Centre, PropZ);
        var c = rock.AddComponent<BoxCollider>();
        c.Size = s.Size;
        // As a trigger the rock is not stopped by the ground; the drop cycle ends each fall by
        // comparing heights.
        c.IsTrigger = true;
        // The accent colour decides the look: a pale blue such as red 0.8, blue 1 gives an icicle,
        // while a deep blue with red 0.2 fails the second test and gives a stone.
        bool icy = t.Palette.Accent.b > 0.8f && t.Palette.Accent.r > 0.7f;
        if (icy) Paint(rock, Sprite.Polygon(new(-s.Size.X / 2, s.Size.Y / 2), new(s.Size.X / 2, s.Size.Y / 2), new(0f, -s.Size.Y / 2)), Ice, Vector3.Zero);
        else
        {
            Paint(rock, Sprite.RoundedRectangle(s.Size.X + 0.12f, s.Size.Y + 0.12f, 0.3f), Outline, new Vector3(0f, 0f, 0.01f));
            Paint(rock, Sprite.RoundedRectangle(s.Size.X, s.Size.Y, 0.25f), Stone, Vector3.Zero);
        }
        var m = rock.AddComponent<moveObj>();
        m.moveMode = moveObj.Fall;
        m.moveStep = FallerStep;
        m.impactObject = Stars(parent);
        var cycle = new SceneObject("Drop Cycle", parent).AddComponent<DropCycle>();
        cycle.faller = rock;
        cycle.dust = Dust(parent);
        // Taken as a world position, because the cycle writes it back to Position and not to
        // LocalPosition. It must be read after the rock has been placed.
        cycle.home = rock.Transform.Position;
        // The cycle compares the rock's centre, so half its height is added to make it break when
        // its underside arrives: ground at 2 and a rock 1 high give 2.5.
        cycle.groundY = GroundBelow(t, s.Centre) + s.Size.Y / 2;
        // Adds 0 to 89 steps depending on x, so that rocks in different places do not fall
        // together: x 10 adds 70 and x -4 adds 28. The absolute value gives rocks at mirrored x
        // the same period.
        cycle.periodSteps = FallerPeriod + (int)MathF.Abs(s.Centre.X * 7f) % 90;
        // Starting half way through the count makes the first drop come after half a period.
        cycle.counter = cycle.periodSteps / 2;
        // It waits at its hanging place for its first drop.
        rock.SetActive(false);
    }

    /// <summary>The top of the highest solid below a point of the arena (the floor far below when none).</summary>
    public static float GroundBelow(ArenaTemplate t, Vector2 at)
    {
        // Only tops at or below the point count, and the highest of those wins: with tops at 1 and
        // 3, a point at y 2 gets 1.
        float best = MatchLayout.FloorBottom;
        foreach (var b in t.Solids())
            if (b.TopAt(at.X, out float top) && top <= at.Y && top > best) best = top;
        return best;
    }

    /// <summary>The underside of the lowest solid above a point of the arena (far up when none).</summary>
    public static float CeilingAbove(ArenaTemplate t, Vector2 at)
    {
        // Infinity means no ceiling, and it drops out when the caller takes the smaller of this
        // and its own height.
        float best = float.PositiveInfinity;
        foreach (var b in t.Solids())
        {
            // Blocks are widened by the seed's radius so that its edge clears them too. An
            // underside must be more than 1 above the point, because Mountain takes 1 off the
            // result and the seed must still start above its place.
            float bottom = b.Centre.Y - b.Size.Y / 2;
            if (MathF.Abs(b.Centre.X - at.X) <= b.Size.X / 2 + MountainSeedRadius && bottom > at.Y + 1f) best = MathF.Min(best, bottom);
        }
        return best;
    }

    static SceneObject Stars(SceneObject parent)
    {
        var o = new SceneObject("Stun Stars", parent);
        var p = o.AddComponent<ParticleSystem>();
        p.Looping = false;
        p.Duration = 0.3f;
        p.RateOverTime = 0f;
        // One burst at time 0 with no steady rate; the object stays switched off until a hit needs
        // it.
        p.Bursts = [new ParticleBurst(0f, 14)];
        p.StartColor = Color.FromHex("FFE066");
        p.StartSpeed = new ValueRange(2f, 4f);
        p.StartSize = new ValueRange(0.2f, 0.35f);
        p.StartLifetime = new ValueRange(0.5f, 0.9f);
        p.Drag = 2f;
        o.AddComponent<HideWhenBurstEnds>();
        o.SetActive(false);
        return o;
    }

    static SceneObject Dust(SceneObject parent)
    {
        var o = new SceneObject("Dust", parent);
        var p = o.AddComponent<ParticleSystem>();
        p.Looping = false;
        p.Duration = 0.3f;
        p.RateOverTime = 0f;
        p.Bursts = [new ParticleBurst(0f, 16)];
        p.StartColor = Color.FromHex("D9CFC1").WithAlpha(0.8f);
        p.ColorOverLifetime = new ColorGradient(Color.white, Color.white.WithAlpha(0f));
        p.StartSpeed = new ValueRange(1f, 3.5f);
        p.SpreadAngle = 160f;
        p.StartSize = new ValueRange(0.3f, 0.6f);
        p.EndSize = 1.8f;
        p.StartLifetime = new ValueRange(0.4f, 0.8f);
        p.Drag = 3f;
        o.AddComponent<HideWhenBurstEnds>();
        o.SetActive(false);
        return o;
    }

    static void Cage(ArenaSlot s, ArenaTemplate t, SceneObject parent)
    {
        float ground = GroundBelow(t, s.Centre);
        var point = new SceneObject("Cage Point", parent) { Layer = HazardLayer };
        // Raised by the radius, so the pad rests on the ground and not half sunk in it. The slot's
        // own height only tells which ground to look for.
        point.Transform.LocalPosition = new Vector3(s.Centre.X, ground + CagePadRadius, PropZ);
        var body = point.AddComponent<RigidBody>();
        point.AddComponent<CircleCollider>().Radius = CagePadRadius;
        var area = point.AddComponent<BoxCollider>();
        area.IsTrigger = true;
        area.Size = new Vector2(CageWidth * 0.6f, CageTriggerHeight);
        // The box is offset by half its height plus the pad's radius and 0.2, so its lower edge
        // lies 0.2 above the pad's top.
        area.Offset = new Vector2(0f, CagePadRadius + 0.2f + CageTriggerHeight / 2);
        Paint(point, Sprite.Circle(2 * CagePadRadius), Warning, Vector3.Zero);
        Paint(point, Sprite.Circle(CagePadRadius), Outline, new Vector3(0f, 0f, -0.01f));

        var cage = new SceneObject("Cage", point) { Layer = Layers.SeatTwoWeapons };
        var cageBody = cage.AddComponent<RigidBody>();
        cageBody.Mass = CageMass;
        // Two sides and a roof, with no floor, so the cage can come down over a fighter. The
        // offsets are inset by half a bar, which keeps the outer edges exactly CageWidth by
        // CageHeight.
        foreach (var (offset, size) in new[]
        {
            (new Vector2(-CageWidth / 2 + CageBar / 2, 0f), new Vector2(CageBar, CageHeight)),
            (new Vector2(CageWidth / 2 - CageBar / 2, 0f), new Vector2(CageBar, CageHeight)),
            (new Vector2(0f, CageHeight / 2 - CageBar / 2), new Vector2(CageWidth, CageBar)),
        })
        {
            var bar = cage.AddComponent<BoxCollider>();
            bar.Offset = offset;
            bar.Size = size;
            Paint(cage, Sprite.Rectangle(size.X, size.Y), SawHub, new Vector3(offset, 0f));
        }
        // These three inner bars are only drawn and have no colliders. They stand at the quarters
        // of the width: for a width of 4, at -1, 0 and 1.
        for (int i = 1; i < 4; i++)
            Paint(cage, Sprite.Rectangle(CageBar * 0.5f, CageHeight - CageBar), SawHub.WithAlpha(0.8f), new Vector3(-CageWidth / 2 + CageWidth / 4 * i, -CageBar / 2, 0.01f));
        // Switched off once it is complete; the prison behaviour below holds its body.
        cage.SetActive(false);
        var prison = point.AddComponent<PrisonPoint>();
        prison.body = body;
        prison.cage = cageBody;
        prison.dropActive = prison;
    }

    static void Grow(ArenaSlot s, SceneObject parent)
    {
        var o = new SceneObject("Grow Pickup", parent) { Layer = HazardLayer };
        o.Transform.LocalPosition = new Vector3(s.Centre, PropZ);
        var c = o.AddComponent<CircleCollider>();
        c.Radius = GrowRadius;
        // The pickup listens for trigger contacts, so a solid circle would never set it off.
        c.IsTrigger = true;
        Paint(o, Sprite.Circle(2.6f * GrowRadius), Pickup.WithAlpha(0.3f), new Vector3(0f, 0f, 0.01f));
        Paint(o, Sprite.Polygon(Star(GrowRadius, 5)), Pickup, Vector3.Zero);
        o.AddComponent<ColideResetJump>();
        var m = o.AddComponent<moveObj>();
        m.moveMode = moveObj.Bob;
        m.moveLimit = 0.5f;
        m.moveStep = 0.02f;
    }

    static Vector2[] Star(float r, int points)
    {
        var pts = new Vector2[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            // Starting at a quarter turn points the first tip straight up. Five tips take ten
            // points, 36 degrees apart, with the inner ones at 0.45 of the radius.
            float a = MathF.PI / 2 + MathF.Tau * i / pts.Length, rr = i % 2 == 0 ? r : r * 0.45f;
            pts[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * rr;
        }
        return pts;
    }

    static void Mountain(ArenaSlot s, ArenaTemplate t, SceneObject parent)
    {
        var mountain = new SceneObject("Mountain", parent) { Layer = GroundLayer, Tag = Tags.groundTag };
        // Starts at no size at all; the outline below is in units of scale, so the final scale is
        // also the mountain's width and height.
        mountain.Transform.LocalScale = Vector3.Zero;
        // A unit peak: its base on the pivot, one unit wide per unit of scale.
        var peak = new[] { new Vector2(-0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.08f, 1f), new Vector2(-0.08f, 1f) };
        mountain.AddComponent<PolygonCollider>().Points = peak;
        Paint(mountain, Sprite.Polygon(peak), Light(t.Palette.Ground, 0.05f), Vector3.Zero);
        // The pale cap has to stay inside the slope: at height 0.6 the peak's half width is 0.5 -
        // 0.42 × 0.6, about 0.25, and the cap uses 0.2.
        Paint(mountain, Sprite.Polygon(new(-0.2f, 0.6f), new(0.2f, 0.6f), new(0.08f, 1f), new(-0.08f, 1f)), Light(t.Palette.Ground, 0.5f), new Vector3(0f, 0f, -0.01f));
        var m = mountain.AddComponent<Montagne>();
        // The step scales with the slot's width against a reference of 8, so a slot 4 wide gets
        // half the step.
        m.settleStep = MountainSettleStep * s.Size.X / 8f;
        m.damping = MountainDamping;
        m.widthDivisor = MountainWidthDivisor;
        m.playRiseSound = true;
        m.actionClip = HazardSounds.Rumble;
        // Off until the seed, which holds it as spawnedObject, brings it up.
        mountain.SetActive(false);

        var seed = new SceneObject("Mountain Seed", parent) { Layer = HazardLayer };
        // It drops from high up, but from under anything solid above its place, so it lands where the mountain belongs.
        float drop = MathF.Min(s.Centre.Y + MountainSeedHeight, CeilingAbove(t, s.Centre) - 1f);
        seed.Transform.LocalPosition = new Vector3(s.Centre.X, drop, PropZ);
        seed.AddComponent<RigidBody>();
        var trigger = seed.AddComponent<CircleCollider>();
        trigger.Radius = MountainSeedRadius;
        trigger.IsTrigger = true;
        Paint(seed, Sprite.Circle(2 * MountainSeedRadius), Lava, Vector3.Zero);
        var app = seed.AddComponent<MontagneApp>();
        app.spawnedObject = mountain;
        app.landingEffect = Dust(parent);
    }

    static void Bomb(ArenaSlot s, SceneObject parent)
    {
        var o = new SceneObject("Time Bomb", parent) { Layer = HazardLayer };
        o.Transform.LocalPosition = new Vector3(s.Centre, PropZ);
        var body = o.AddComponent<RigidBody>();
        body.Mass = BombMass;
        o.AddComponent<CircleCollider>().Radius = BombRadius;
        var look = o.AddComponent<SpriteRenderer>();
        look.Sprite = Sprite.Circle(2 * BombRadius);
        look.Color = BombBody;
        var text = new SceneObject("Count", o);
        text.Transform.LocalPosition = new Vector3(0f, 0f, -0.02f);
        var mesh = text.AddComponent<TextMesh>();
        mesh.FontSize = 10f;
        mesh.CharacterSize = 0.07f;
        mesh.Color = MineLight;
        var tb = o.AddComponent<TimeBomb>();
        // Takes the text's object, not its TextMesh.
        tb.countText = text;
        tb.bombSprite = look;
        tb.explosionObject = ArenaHits.Blast(parent, BombBlastDamage, BombBlastSteps);
    }

    static void MeteorSpawner(float x, float range, SceneObject parent)
    {
        var o = new SceneObject(MeteorSpawnerName, parent);
        // Only x comes from the slot; the height is the spawner's own constant.
        o.Transform.LocalPosition = new Vector3(x, MeteoreApparition.SpawnY, 0f);
        var spawner = o.AddComponent<MeteoreApparition>();
        spawner.rangeMin = -range;
        spawner.rangeMax = range;
        spawner.spawnPeriod = HazardTuning.MeteorPeriod;
        // Made once, outside the factory, so all meteors of this spawner share one star effect and
        // a new meteor does not add another.
        var impact = Stars(parent);
        spawner.spawnTemplate = new Prefab("Meteor", () => Meteor(impact));
    }

    static SceneObject Meteor(SceneObject impact)
    {
        // Has no parent, as the factory makes each copy on its own, outside the props tree.
        var o = new SceneObject("Meteor") { Layer = HazardLayer };
        var c = o.AddComponent<CircleCollider>();
        c.Radius = MeteorRadius;
        c.IsTrigger = true;
        o.AddComponent<meteore>();
        // The glow's radius is 0.25 larger and its centre 0.25 higher, so it meets the rock at the
        // bottom and trails above it as it falls.
        Paint(o, Sprite.Circle(2 * MeteorRadius + 0.5f), Lava.WithAlpha(0.45f), new Vector3(0f, 0.25f, 0.01f));
        Paint(o, Sprite.Circle(2 * MeteorRadius), Color.FromHex("5A3A2A"), Vector3.Zero);
        Paint(o, Sprite.Circle(MeteorRadius * 0.6f), Color.FromHex("8A5A3A"), new Vector3(-0.2f, 0.2f, -0.01f));
        var m = o.AddComponent<moveObj>();
        m.moveMode = moveObj.Fall;
        m.moveStep = MeteorStep;
        m.impactObject = impact;
        // Limits the life of a meteor that strikes nothing.
        o.AddComponent<DestroyInTime>().lifetime = MeteorLifeSteps;
        return o;
    }

    // ---- the station ----

    static (MovibleObject, SceneObject) Train(ArenaSlot s, int index, SceneObject parent)
    {
        // The first train comes from the left, the second from the right, each far out of sight.
        float dir = index == 0 ? 1f : -1f;
        // Only the slot's height and size are used; its x is replaced by a start far out on the
        // side given by dir.
        var start = new Vector2(MatchLayout.CentreX - dir * TrainStartFar, s.Centre.Y);
        var o = Solid("Train", start, parent, HazardLayer, "");
        o.AddComponent<RigidBody>().BodyType = RigidBodyType.Kinematic;
        var box = o.AddComponent<BoxCollider>();
        box.Size = s.Size;
        // It runs through what it strikes: solid, it would carry a fighter into the arena's bound and crush it there.
        box.IsTrigger = true;
        o.AddComponent<LethalPass>().lethal = ArenaHits.AddLethal(o);
        float w = s.Size.X, h = s.Size.Y;
        Paint(o, Sprite.RoundedRectangle(w + 0.16f, h + 0.16f, 0.5f), Outline, new Vector3(0f, 0f, 0.01f));
        Paint(o, Sprite.RoundedRectangle(w, h, 0.45f), TrainBody, Vector3.Zero);
        Paint(o, Sprite.Rectangle(w, 0.3f), TrainStripe, new Vector3(0f, -h * 0.18f, -0.01f));
        // Windows start 1.5 from the rear edge and repeat every 2.2 while their centre is more
        // than 1 from the other edge. A train 10 long gets them at -3.5, -1.3, 0.9 and 3.1.
        for (float x = -w / 2 + 1.5f; x < w / 2 - 1f; x += 2.2f)
            Paint(o, Sprite.RoundedRectangle(1.4f, h * 0.32f, 0.12f), TrainWindow, new Vector3(x, h * 0.17f, -0.01f));
        // The lamp is on the end that leads during the first run.
        Paint(o, Sprite.Circle(0.5f), LavaTop, new Vector3(dir * (w / 2 - 0.4f), -h * 0.3f, -0.02f));
        var m = o.AddComponent<MovibleObject>();
        m.velocityA = new Vector2(dir * TrainSpeed, 0f);
        // Opposite velocity and equal steps bring the train back to its starting place. The
        // separate waits set when each train leaves.
        m.velocityB = -m.velocityA;
        m.stepsA = TrainRunSteps;
        m.stepsB = TrainRunSteps;
        m.waitSteps = index == 0 ? TrainWaitA : TrainWaitB;
        return (m, o);
    }

    static void Station(List<(MovibleObject mover, SceneObject train)> trains, SceneObject parent)
    {
        var gare = new SceneObject("Station", parent).AddComponent<GareManager>();
        // The caller makes sure there is at least one train, so index 0 exists.
        var (a, trainA) = trains[0];
        gare.trainA = a;
        gare.trainObjectA = trainA;
        gare.signalA = Signal(MatchLayout.InnerLeft + 1.2f, parent);
        gare.warningA = WarningSign(MatchLayout.InnerLeft + 6f, ">>>", parent);
        // With a single train the second set of fields stays null, which the manager's null checks
        // skip. Trains after the second run without a signal or a warning.
        if (trains.Count < 2) return;
        var (b, trainB) = trains[1];
        gare.trainB = b;
        gare.trainObjectB = trainB;
        gare.signalB = Signal(MatchLayout.InnerRight - 1.2f, parent);
        gare.warningB = WarningSign(MatchLayout.InnerRight - 6f, "<<<", parent);
    }

    static SceneObject Signal(float x, SceneObject parent)
    {
        var post = new SceneObject("Signal Post", parent);
        post.Transform.LocalPosition = new Vector3(x, 0f, 0.3f);
        Paint(post, Sprite.Rectangle(0.25f, 4.4f), Outline, new Vector3(0f, 2.2f, 0f));
        Paint(post, Sprite.RoundedRectangle(0.9f, 1.3f, 0.2f), Outline, new Vector3(0f, 4.6f, 0f));
        var lamp = Paint(post, Sprite.Circle(0.62f), GareManager.SignalClear, new Vector3(0f, 4.6f, -0.01f));
        Paint(post, Sprite.Circle(0.3f), Color.white.WithAlpha(0.35f), new Vector3(0f, 4.6f, -0.02f));
        // Returns the lamp and not the post, because the manager recolours the SpriteRenderer on
        // the very object it is given.
        return lamp.SceneObject;
    }

    static SceneObject WarningSign(float x, string arrow, SceneObject parent)
    {
        var o = new SceneObject("Train Warning", parent);
        o.Transform.LocalPosition = new Vector3(x, 4.5f, FrontZ);
        Paint(o, Sprite.RoundedRectangle(4.6f, 1.5f, 0.3f), Outline, new Vector3(0f, 0f, 0.01f));
        Paint(o, Sprite.RoundedRectangle(4.4f, 1.3f, 0.25f), Warning, Vector3.Zero);
        var text = new SceneObject("Text", o);
        text.Transform.LocalPosition = new Vector3(0f, 0f, -0.02f);
        var mesh = text.AddComponent<TextMesh>();
        mesh.Text = $"{WarningText} {arrow}";
        mesh.FontSize = 10f;
        mesh.CharacterSize = 0.09f;
        mesh.Color = Outline;
        o.AddComponent<DestroyInTime>().lifetime = WarningSteps;
        // Hidden until the manager shows it as the train's warning comes due.
        o.SetActive(false);
        return o;
    }

    // ---- helpers ----

    static SceneObject Platform(string name, Vector2 at, Vector2 size, Color colour, SceneObject parent, RigidBodyType type)
    {
        var o = Solid(name, at, parent, GroundLayer, Tags.groundTag);
        // Callers fetch this body without a null check, so it must be added here.
        o.AddComponent<RigidBody>().BodyType = type;
        o.AddComponent<BoxCollider>().Size = size;
        // The light edge is 35 percent of the thickness, at most 0.18: a platform 0.4 thick gets
        // 0.14. It is placed so that its top meets the platform's top.
        float e = MathF.Min(0.18f, size.Y * 0.35f);
        Paint(o, Sprite.RoundedRectangle(size.X + 0.12f, size.Y + 0.12f, 0.12f), Outline.WithAlpha(0.8f), new Vector3(0f, 0f, 0.01f));
        Paint(o, Sprite.Rectangle(size.X, size.Y), colour, Vector3.Zero);
        Paint(o, Sprite.Rectangle(size.X, e), Light(colour, 0.35f), new Vector3(0f, size.Y / 2 - e / 2, -0.01f));
        return o;
    }

    static SceneObject Solid(string name, Vector2 at, SceneObject parent, int layer, string tag)
    {
        var o = new SceneObject(name, parent) { Layer = layer, Tag = tag };
        // Adds neither collider nor body; the caller chooses those. The position is relative to
        // the parent.
        o.Transform.LocalPosition = new Vector3(at, PropZ);
        return o;
    }

    static SpriteRenderer Paint(SceneObject parent, Sprite sprite, Color colour, Vector3 at)
    {
        // Each shape is a child of its own, so it follows the prop's movement, turn and scale. The
        // renderer is returned for callers that recolour or turn the shape later.
        var o = new SceneObject("Shape", parent);
        o.Transform.LocalPosition = at;
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Color = colour;
        return r;
    }

    /// <summary>
    /// A positive k moves toward white and a negative one toward black: 0.3 goes 30 percent
    /// lighter, -0.1 goes 10 percent darker. The alpha is put back afterwards, since blending would
    /// change it too.
    /// </summary>
    static Color Light(Color c, float k) => (k >= 0 ? Color.Lerp(c, Color.white, k) : Color.Lerp(c, Color.black, -k)).WithAlpha(c.a);
}
