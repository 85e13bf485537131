using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace RagBrawl.Platform;

// Position moves of discrete bodies: the engine would carry such a body straight into (or through) a wall in one
// step, so the move is swept first against the shapes that will not give way (fixed shapes and kinematic bodies),
// the way the engine's own continuous pass treats them, and cut short where it first meets one. Other dynamic
// bodies are left to the solver: a thrust pushes them rather than stopping at them.
public sealed partial class PhysicsWorld
{
    readonly TOIInput sweepInput = new();
    readonly List<Fixture> sweepCandidates = new(16);
    QueryReportFixtureDelegate sweepQuery = null!;
    Body? sweepBody;

    /// <summary>
    /// The fraction (0..1) of a move of the body's centre by <paramref name="travel"/>, turning by
    /// <paramref name="turn"/> radians, that it can make before one of its solid shapes meets a fixed or kinematic
    /// shape it collides with.
    /// </summary>
    internal float SweepMove(RigidBody rb, AVec travel, float turn)
    {
        var b = rb.aether!;
        if (travel.LengthSquared() < 1e-12f) return 1f;
        var start = new Sweep { LocalCenter = b.LocalCenter, C0 = b.WorldCenter, A0 = b.Rotation, Alpha0 = 0f };
        start.C = start.C0 + travel;
        start.A = start.A0 + turn;
        start.GetTransform(out ATransform from, 0f);
        start.GetTransform(out ATransform to, 1f);

        bool any = false;
        var box = new AABB();
        for (int i = 0; i < rb.colliders.Count; i++)
        {
            var c = rb.colliders[i];
            if (c.IsTrigger) continue;
            for (int f = 0; f < c.fixtures.Count; f++)
            {
                var shape = c.fixtures[f].Shape;
                shape.ComputeAABB(out AABB a0, ref from, 0);
                shape.ComputeAABB(out AABB a1, ref to, 0);
                a0.Combine(ref a1);
                if (!any) { box = a0; any = true; }
                else box.Combine(ref a0);
            }
        }
        if (!any) return 1f;

        sweepCandidates.Clear();
        sweepBody = b;
        sweepQuery ??= SweepCallback;
        world.QueryAABB(sweepQuery, ref box);
        sweepBody = null;
        if (sweepCandidates.Count == 0) return 1f;

        float reach = 1f;
        var input = sweepInput;
        for (int i = 0; i < rb.colliders.Count; i++)
        {
            var c = rb.colliders[i];
            if (c.IsTrigger) continue;
            for (int f = 0; f < c.fixtures.Count; f++)
            {
                var own = c.fixtures[f];
                for (int k = 0; k < sweepCandidates.Count; k++)
                {
                    var other = sweepCandidates[k];
                    if (!Collides(own, other)) continue;
                    var ob = other.Body;
                    var still = new Sweep { LocalCenter = ob.LocalCenter, C0 = ob.WorldCenter, A0 = ob.Rotation, Alpha0 = 0f };
                    // A kinematic body moves on during the step at its own velocity.
                    still.C = still.C0 + ob.LinearVelocity * stepDelta;
                    still.A = still.A0 + ob.AngularVelocity * stepDelta;
                    input.ProxyA = c.Proxy(f);
                    input.ProxyB = ((Collider)other.Tag).Proxy(other);
                    input.SweepA = start;
                    input.SweepB = still;
                    input.TMax = reach;
                    TimeOfImpact.CalculateTimeOfImpact(out TOIOutput output, ref input);
                    // Shapes already overlapping are left to the solver to push apart, as the engine does.
                    if (output.State == TOIOutputState.Touching && output.T < reach) reach = output.T;
                }
            }
        }
        sweepCandidates.Clear();
        return reach;
    }

    bool SweepCallback(Fixture f)
    {
        var ob = f.Body;
        if (ob == sweepBody || ob.BodyType == BodyType.Dynamic || f.Tag is not Collider { IsTrigger: false }) return true;
        // Bodies joined without collision between them do not stop each other.
        for (var je = sweepBody!.JointList; je != null; je = je.Next)
            if (je.Other == ob && !je.Joint.CollideConnected) return true;
        if (!sweepCandidates.Contains(f)) sweepCandidates.Add(f);
        return true;
    }

    static bool Collides(Fixture a, Fixture b)
        => (a.CollidesWith & b.CollisionCategories) != 0 && (a.CollisionCategories & b.CollidesWith) != 0;
}
