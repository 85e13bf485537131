using System.Numerics;
using RagBrawl.Game;
using RagBrawl.Platform;

namespace RagBrawl.App.Tools;

/// <summary>
/// Watches the two fighters of a round, step by step, for what a weapon must not do to them and for the hits it lands:
/// the widest a hinge has opened (world distance between its two anchors), steps in which a fighter part moves faster
/// than <see cref="FastSpeed"/> outside a hit, and the longest run of steps with a part's centre inside solid ground.
/// A fighter is inside a hit for <see cref="HitWindowSteps"/> steps after its health fell, one of its parts touched
/// a hazard or moving ground (bumpers, trains, movers and the like throw fighters without hurting them), or it was
/// put somewhere else whole (a weapon's carry or a teleport: every part jumps by the same offset, far beyond what its
/// speed explains, so no joint is strained by it), and from its knock-out on (it is thrown by the blow or the hazard that ended it); each fall of its health is a hit landed and
/// adds to the damage dealt. While a fighter's own weapon launches it on purpose (a dash, see
/// <see cref="IFighterLaunch"/>) the whole fighter moves at the launch's speed: its parts' speeds are then taken
/// against its main body's, so a limb flung off in a dash still counts, the dash itself does not.
/// </summary>
public sealed class RagdollWatch
{
    public const float FastSpeed = 50f;
    public const int HitWindowSteps = 25;
    /// <summary>The solid surface layers (the layer for hooks and cards is solid too).</summary>
    static readonly int GroundMask = Physics2D.LayerBit(Layers.Ground) | Physics2D.LayerBit(Layers.Release) | Physics2D.LayerBit(Layers.Surface);
    /// <summary>Hazards and props sit on the default layer; moving ground on the surface layers.</summary>
    static readonly int ThrowerMask = GroundMask | Physics2D.LayerBit(Layers.Default);
    /// <summary>How far round a part's centre a hazard counts as touching it (half the longest part, and a margin).</summary>
    const float TouchRadius = 0.55f;

    readonly CharHP?[] fighters = new CharHP?[2];
    readonly List<RigidBody>[] parts = [new(16), new(16)];
    readonly List<int>[] insideRuns = [new(16), new(16)];
    readonly List<Vector2>[] lastPositions = [new(16), new(16)];
    readonly List<IFighterLaunch>[] launchers = [new(2), new(2)];
    readonly RigidBody?[] mainBodies = new RigidBody?[2];
    readonly Vector2[] lastMainPositions = new Vector2[2];
    readonly float[] lastHealth = new float[2];
    readonly long[] hitUntil = new long[2];
    readonly List<HingeJoint> hinges = new(64);
    readonly List<Collider> overlaps = new(8);
    long step;

    public long Steps { get; private set; }
    public int Hits { get; private set; }
    public double Damage { get; private set; }
    public float MaxJointOpening { get; private set; }
    public long FastSteps { get; private set; }
    public int LongestInsideRun { get; private set; }

    /// <summary>Finds the round's fighters, their parts and every hinge in play (call at the round's start).</summary>
    public void Attach()
    {
        hinges.Clear();
        hinges.AddRange(SceneObject.FindObjectsOfType<HingeJoint>());
        Array.Clear(fighters);
        foreach (var h in SceneObject.FindObjectsOfType<CharHP>())
        {
            int seat = h.isSeatOne ? 0 : h.isSeatTwo ? 1 : -1;
            if (seat >= 0) fighters[seat] = h;
        }
        for (int s = 0; s < 2; s++)
        {
            parts[s].Clear();
            insideRuns[s].Clear();
            lastPositions[s].Clear();
            launchers[s].Clear();
            mainBodies[s] = null;
            hitUntil[s] = -1;
            var h = fighters[s];
            if (h == null) continue;
            lastHealth[s] = h.health;
            mainBodies[s] = h.mainBody;
            if (h.mainBody != null) lastMainPositions[s] = h.mainBody.Position;
            foreach (var b in h.SceneObject.GetComponentsInChildren<Behaviour>())
                if (b is IFighterLaunch launch) launchers[s].Add(launch);
            foreach (var b in h.SceneObject.GetComponentsInChildren<RigidBody>())
                if (IsFighterPart(b.SceneObject)) { parts[s].Add(b); insideRuns[s].Add(0); lastPositions[s].Add(b.Position); }
        }
    }

    static bool IsFighterPart(SceneObject o) => o.CompareTag(Tags.headTag) || o.CompareTag(Tags.bodyTag) || o.CompareTag(Tags.limbTag);

    /// <summary>Looks at the world after one physics step.</summary>
    public void Sample(float stepSeconds)
    {
        step++;
        Steps++;
        bool fast = false;
        for (int s = 0; s < 2; s++)
        {
            var h = fighters[s];
            if (h == null || h.IsDestroyed) continue;
            float drop = lastHealth[s] - h.health;
            lastHealth[s] = h.health;
            if (drop > 0f)
            {
                Hits++;
                Damage += drop;
                hitUntil[s] = step + HitWindowSteps;
            }
            var list = parts[s];
            if (TouchesThrower(list) || MovedWhole(s, stepSeconds)) hitUntil[s] = Math.Max(hitUntil[s], step + HitWindowSteps);
            bool inHit = step <= hitUntil[s] || h.isDead;
            // In a launch, the step's move of the main body is taken off each part's.
            var frameMove = Vector2.Zero;
            if (mainBodies[s] is { IsDestroyed: false } main)
            {
                var mainAt = main.Position;
                if (Launching(s)) frameMove = mainAt - lastMainPositions[s];
                lastMainPositions[s] = mainAt;
            }
            for (int i = 0; i < list.Count; i++)
            {
                var b = list[i];
                if (b.IsDestroyed || !b.SceneObject.ActiveInHierarchy) continue;
                // The speed it was seen to move at: a part dragged by its controller reports the velocity it
                // gets back after the move, not the move.
                var at = b.Position;
                float moved = (at - lastPositions[s][i] - frameMove).Length();
                lastPositions[s][i] = at;
                if (!inHit && moved > FastSpeed * stepSeconds) fast = true;
                int run = InsideGround(b.Position) ? insideRuns[s][i] + 1 : 0;
                insideRuns[s][i] = run;
                if (run > LongestInsideRun) LongestInsideRun = run;
            }
        }
        if (fast) FastSteps++;
        for (int i = 0; i < hinges.Count; i++)
        {
            float opening = Opening(hinges[i]);
            if (opening > MaxJointOpening) MaxJointOpening = opening;
        }
    }

    bool Launching(int seat)
    {
        var list = launchers[seat];
        for (int i = 0; i < list.Count; i++)
            if (list[i] is Behaviour { IsDestroyed: false, IsActiveAndEnabled: true } && list[i].LaunchingFighter) return true;
        return false;
    }

    /// <summary>The world distance between a connected hinge's two anchors (0 for one that is not in play).</summary>
    public static float Opening(HingeJoint j)
    {
        if (j.IsDestroyed || !j.IsConnected || j.ConnectedBody is not { } other) return 0f;
        var own = j.Transform.TransformPoint(j.Anchor);
        var theirs = other.Transform.TransformPoint(j.ConnectedAnchor);
        return Vector2.Distance(own, theirs);
    }

    /// <summary>
    /// True when every part of the seat's fighter jumped in this step by nearly the same offset (within the fast
    /// limit of each other) and by more than twice the fast limit beyond what its own velocity carried it.
    /// </summary>
    bool MovedWhole(int seat, float stepSeconds)
    {
        var list = parts[seat];
        var last = lastPositions[seat];
        float limit = FastSpeed * stepSeconds;
        Vector2 first = Vector2.Zero;
        int counted = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (b.IsDestroyed || !b.SceneObject.ActiveInHierarchy) continue;
            var jump = b.Position - last[i] - b.Velocity * stepSeconds;
            if (jump.Length() <= 2f * limit) return false;
            if (counted++ == 0) first = jump;
            else if (Vector2.Distance(jump, first) > limit) return false;
        }
        return counted > 1;
    }

    bool TouchesThrower(List<RigidBody> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (b.IsDestroyed || !b.SceneObject.ActiveInHierarchy) continue;
            overlaps.Clear();
            Physics2D.OverlapCircleAll(b.Position, TouchRadius, overlaps, ThrowerMask);
            for (int k = 0; k < overlaps.Count; k++)
            {
                var c = overlaps[k];
                if (c.SceneObject.Layer == Layers.Default) return true;
                if (c.AttachedBody is { BodyType: not RigidBodyType.Static }) return true;
            }
        }
        return false;
    }

    bool InsideGround(Vector2 point)
    {
        overlaps.Clear();
        Physics2D.OverlapPointAll(point, overlaps, GroundMask, hitTriggers: false);
        for (int i = 0; i < overlaps.Count; i++)
            if (Tags.IsGroundTags(overlaps[i].SceneObject.Tag)) return true;
        return false;
    }
}
