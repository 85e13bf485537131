using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using AContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace RagBrawl.Platform;

// Contacts: Aether reports begin and end while it steps (when nothing may change); they are recorded here and the
// calls are made after the step. A pair of colliders enters when its first Aether contact begins and exits when its
// last one ends; if either collider is a trigger, both sides get trigger calls instead of contact calls. Each call
// goes to every component on the collider's object and, when different, on its body's object, switched-off
// behaviours included; inactive objects get nothing. Calls go out in the order they happened, then a stay call for
// every pair that was already touching before this step. Handlers may change anything: exits they cause are sent in
// the same round.
public sealed partial class PhysicsWorld
{
    internal long stepIndex;
    readonly List<ContactEvent> events = new(64);
    readonly List<ContactPair> activePairs = new(64);
    readonly List<ContactPair> pairPool = new(64);
    readonly List<ContactPair> stayScratch = new(64);
    readonly Collision collisionA = new(), collisionB = new();
    bool dispatching;

    static readonly Action<Component, Collision> ContactEnter = static (c, x) => c.OnContactEnter(x);
    static readonly Action<Component, Collision> ContactStay = static (c, x) => c.OnContactStay(x);
    static readonly Action<Component, Collision> ContactExit = static (c, x) => c.OnContactExit(x);
    static readonly Action<Component, Collider> TriggerEnter = static (c, x) => c.OnTriggerEnter(x);
    static readonly Action<Component, Collider> TriggerStay = static (c, x) => c.OnTriggerStay(x);
    static readonly Action<Component, Collider> TriggerExit = static (c, x) => c.OnTriggerExit(x);

    enum Call { Enter, Stay, Exit }

    /// <summary>Pairs of colliders touching now (for tools and tests).</summary>
    public int TouchingPairCount
    {
        get { int n = 0; for (int i = 0; i < activePairs.Count; i++) if (activePairs[i].Count > 0) n++; return n; }
    }

    bool OnBeginContact(AContact contact)
    {
        if (contact.FixtureA.Tag is not Collider a || contact.FixtureB.Tag is not Collider b) return true;
        bool trigger = a.IsTrigger || b.IsTrigger;
        var pair = FindPair(a, b);
        if (pair == null)
        {
            pair = RentPair(a, b);
            pair.Trigger = trigger;
        }
        if (++pair.Count != 1) return true;
        if (pair.Suspended)
        {
            // The same two colliders meet again after a shape rebuild: nothing to report unless the kind changed.
            pair.Suspended = false;
            if (pair.Trigger == trigger) return true;
            Record(exit: true, pair.Trigger, pair.A, pair.B, null);
            pair.Trigger = trigger;
        }
        pair.EnterStep = stepIndex;
        Record(exit: false, trigger, a, b, contact);
        return true;
    }

    /// <summary>A trigger's contact is found like any other and then kept from pushing anything.</summary>
    static void OnPreSolve(AContact contact, ref Manifold oldManifold)
    {
        if (contact.FixtureA.Tag is Collider { IsTrigger: true } || contact.FixtureB.Tag is Collider { IsTrigger: true })
            contact.Enabled = false;
    }

    void OnEndContact(AContact contact)
    {
        if (contact.FixtureA.Tag is not Collider a || contact.FixtureB.Tag is not Collider b) return;
        var pair = FindPair(a, b);
        if (pair == null || pair.Count <= 0) return;
        if (--pair.Count > 0) return;
        if (a.rebuilding || b.rebuilding)
        {
            pair.Suspended = true;
            return;
        }
        Record(exit: true, pair.Trigger, pair.A, pair.B, null);
        ReleasePair(pair);
    }

    void Record(bool exit, bool trigger, Collider a, Collider b, AContact? contact)
    {
        var e = new ContactEvent
        {
            Exit = exit,
            Trigger = trigger,
            A = a,
            B = b,
            BodyA = a.body,
            BodyB = b.body,
            VelocityA = Velocity(a),
            VelocityB = Velocity(b),
            OrderA = a.enableOrder,
            OrderB = b.enableOrder,
        };
        if (contact != null && !trigger && contact.Manifold.PointCount > 0)
        {
            contact.GetWorldManifold(out AVec normal, out FixedArray2<AVec> points);
            e.Normal = AetherMath.ToN(normal);
            e.PointCount = contact.Manifold.PointCount;
            e.P0 = AetherMath.ToN(points[0]);
            e.P1 = e.PointCount > 1 ? AetherMath.ToN(points[1]) : e.P0;
        }
        events.Add(e);
    }

    static Vector2 Velocity(Collider c) => c.carrier != null ? AetherMath.ToN(c.carrier.LinearVelocity) : Vector2.Zero;

    ContactPair? FindPair(Collider a, Collider b)
    {
        var list = a.pairs.Count <= b.pairs.Count ? a.pairs : b.pairs;
        for (int i = 0; i < list.Count; i++)
            if (list[i].Joins(a, b)) return list[i];
        return null;
    }

    ContactPair RentPair(Collider a, Collider b)
    {
        ContactPair p;
        if (pairPool.Count > 0)
        {
            p = pairPool[^1];
            pairPool.RemoveAt(pairPool.Count - 1);
        }
        else p = new ContactPair();
        p.A = a;
        p.B = b;
        p.Count = 0;
        p.Suspended = false;
        p.Active = true;
        p.Index = activePairs.Count;
        activePairs.Add(p);
        a.pairs.Add(p);
        b.pairs.Add(p);
        return p;
    }

    void ReleasePair(ContactPair p)
    {
        if (!p.Active) return;
        p.Active = false;
        p.A.pairs.Remove(p);
        p.B.pairs.Remove(p);
        int last = activePairs.Count - 1;
        if (p.Index != last)
        {
            var moved = activePairs[last];
            activePairs[p.Index] = moved;
            moved.Index = p.Index;
        }
        activePairs.RemoveAt(last);
        p.A = p.B = null!;
        pairPool.Add(p);
    }

    void DispatchContacts()
    {
        if (dispatching) return;
        dispatching = true;
        try
        {
            DrainEvents();
            // Shapes rebuilt before this step that no longer touch: their pairs end now.
            for (int i = activePairs.Count - 1; i >= 0; i--)
            {
                if (i >= activePairs.Count) continue;
                var p = activePairs[i];
                if (!p.Suspended || p.Count > 0) continue;
                Record(exit: true, p.Trigger, p.A, p.B, null);
                ReleasePair(p);
            }
            DrainEvents();
            stayScratch.Clear();
            for (int i = 0; i < activePairs.Count; i++) stayScratch.Add(activePairs[i]);
            for (int i = 0; i < stayScratch.Count; i++)
            {
                var p = stayScratch[i];
                if (p.Active && p.Count > 0 && p.EnterStep != stepIndex) Stay(p);
            }
            stayScratch.Clear();
            DrainEvents();
        }
        finally { dispatching = false; }
    }

    void DrainEvents()
    {
        // Handlers may add exits while this runs; they are sent in the same loop.
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            var call = e.Exit ? Call.Exit : Call.Enter;
            // A collider switched off and on again since (a pooled shot re-fired from a handler) starts afresh:
            // what happened to its earlier contacts is not its business any more.
            bool toA = e.A.enableOrder == e.OrderA, toB = e.B.enableOrder == e.OrderB;
            if (e.Trigger)
            {
                if (toA) SendTrigger(call, e.A, e.BodyA, e.B);
                if (toB) SendTrigger(call, e.B, e.BodyB, e.A);
            }
            else
            {
                if (toA)
                {
                    collisionA.Set(e.B, e.A, e.BodyB, -e.Normal, e.P0, e.P1, e.PointCount, e.VelocityA - e.VelocityB);
                    SendContact(call, e.A, e.BodyA, collisionA);
                }
                if (toB)
                {
                    collisionB.Set(e.A, e.B, e.BodyA, e.Normal, e.P0, e.P1, e.PointCount, e.VelocityB - e.VelocityA);
                    SendContact(call, e.B, e.BodyB, collisionB);
                }
            }
        }
        events.Clear();
    }

    void Stay(ContactPair p)
    {
        Collider a = p.A, b = p.B;
        // Nothing on either side listens: the stay is not worked out at all.
        var hook = p.Trigger ? ContactHooks.TriggerStay : ContactHooks.ContactStay;
        if (!Listens(a, hook) && !Listens(b, hook)) return;
        if (p.Trigger)
        {
            SendTrigger(Call.Stay, a, a.body, b);
            if (p.Active) SendTrigger(Call.Stay, b, b.body, a);
            return;
        }
        Vector2 normal = Vector2.Zero, p0 = Vector2.Zero, p1 = Vector2.Zero;
        int count = 0;
        var contact = TouchingContact(a, b);
        if (contact != null && contact.Manifold.PointCount > 0)
        {
            contact.GetWorldManifold(out AVec n, out FixedArray2<AVec> points);
            normal = AetherMath.ToN(n);
            if (contact.FixtureA.Tag != a) normal = -normal;
            count = contact.Manifold.PointCount;
            p0 = AetherMath.ToN(points[0]);
            p1 = count > 1 ? AetherMath.ToN(points[1]) : p0;
        }
        Vector2 va = Velocity(a), vb = Velocity(b);
        collisionA.Set(b, a, b.body, -normal, p0, p1, count, va - vb);
        SendContact(Call.Stay, a, a.body, collisionA);
        if (!p.Active) return;
        collisionB.Set(a, b, a.body, normal, p0, p1, count, vb - va);
        SendContact(Call.Stay, b, b.body, collisionB);
    }

    static AContact? TouchingContact(Collider a, Collider b)
    {
        if (a.carrier == null) return null;
        for (var edge = a.carrier.ContactList; edge != null; edge = edge.Next)
        {
            var c = edge.Contact;
            if (!c.IsTouching) continue;
            object ta = c.FixtureA.Tag, tb = c.FixtureB.Tag;
            if ((ta == a && tb == b) || (ta == b && tb == a)) return c;
        }
        return null;
    }

    void SendContact(Call call, Collider self, RigidBody? body, Collision collision)
    {
        var action = call switch { Call.Enter => ContactEnter, Call.Stay => ContactStay, _ => ContactExit };
        string name = call switch { Call.Enter => nameof(Component.OnContactEnter), Call.Stay => nameof(Component.OnContactStay), _ => nameof(Component.OnContactExit) };
        var hook = call switch { Call.Enter => ContactHooks.ContactEnter, Call.Stay => ContactHooks.ContactStay, _ => ContactHooks.ContactExit };
        SendToBoth(self, body, collision.Collider, action, collision, name, hook);
    }

    void SendTrigger(Call call, Collider self, RigidBody? body, Collider other)
    {
        var action = call switch { Call.Enter => TriggerEnter, Call.Stay => TriggerStay, _ => TriggerExit };
        string name = call switch { Call.Enter => nameof(Component.OnTriggerEnter), Call.Stay => nameof(Component.OnTriggerStay), _ => nameof(Component.OnTriggerExit) };
        var hook = call switch { Call.Enter => ContactHooks.TriggerEnter, Call.Stay => ContactHooks.TriggerStay, _ => ContactHooks.TriggerExit };
        SendToBoth(self, body, other, action, other, name, hook);
    }

    /// <summary>Whether a component that would get this call for the collider (on its object or its body's) has the hook.</summary>
    static bool Listens(Collider c, ContactHooks hook)
    {
        if (Has(c.SceneObject, hook)) return true;
        var bo = c.body?.SceneObject;
        return bo != null && bo != c.SceneObject && Has(bo, hook);
    }

    static bool Has(SceneObject o, ContactHooks hook)
    {
        for (int i = 0; i < o.ComponentCount; i++)
            if ((o.GetComponentAt(i).hooks.Contacts & hook) != 0) return true;
        return false;
    }

    /// <summary>
    /// Sends to the collider's object, then to its body's object when that is another one, unless the other
    /// collider now belongs to that same body (a shape re-parented under the body it touched): a body never
    /// touches itself.
    /// </summary>
    void SendToBoth<T>(Collider self, RigidBody? body, Collider other, Action<Component, T> action, T arg, string name, ContactHooks hook)
    {
        var o = self.SceneObject;
        SendAll(o, action, arg, name, hook);
        var bo = body?.SceneObject;
        if (bo != null && bo != o && other.body != body) SendAll(bo, action, arg, name, hook);
    }

    /// <summary>Calls every component of the object that has the hook (the others' hooks are empty).</summary>
    void SendAll<T>(SceneObject o, Action<Component, T> action, T arg, string name, ContactHooks hook)
    {
        for (int i = 0; i < o.ComponentCount; i++)
        {
            if (o.IsDestroyed || !o.ActiveInHierarchy) return;
            var c = o.GetComponentAt(i);
            if (c.IsDestroyed || !c.awoken || (c.hooks.Contacts & hook) == 0) continue;
            Engine.Dispatch(c, action, arg, name);
        }
    }
}
