/*
 * Keeps every waiting call in one list and runs those that have come due. Adding appends an entry
 * and cancelling only flags it, so both may happen while calls are running. The run copies due
 * entries to a second list, sorts and calls them, and only then moves flagged entries to a pool
 * for reuse. A call added during a run therefore waits for the next one.
 */
namespace RagBrawl.Platform;

/// <summary>
/// Delayed and repeating calls on scaled time. Due calls run once per frame after every Frame, in due-time order.
/// They survive the object being switched off; removing the component or unloading its scene cancels them.
/// </summary>
public sealed class Scheduler
{
    sealed class Entry
    {
        public Component owner = null!;
        public Action action = null!;
        public double due;
        public float period;
        public long order;
        public bool cancelled;
    }

    readonly Engine engine;
    readonly List<Entry> entries = new();
    readonly List<Entry> due = new();
    readonly Stack<Entry> free = new();
    long order;

    internal Scheduler(Engine engine) { this.engine = engine; }

    /// <summary>
    /// Cancelled entries count until the next run compacts the list.
    /// </summary>
    public int PendingCount => entries.Count;

    internal void Add(Component owner, Action action, float delay, float period)
    {
        if (owner.IsDestroyed) return;
        // A NaN or infinite due time would never be reached, leaving the entry in the list.
        if (!float.IsFinite(delay)) { engine.Exceptions.Add($"Invoke refused on '{owner.Name}': delay {delay}", null); return; }
        var e = free.Count > 0 ? free.Pop() : new Entry();
        e.owner = owner; e.action = action; e.period = period; e.cancelled = false;
        e.due = engine.Time.Now + Math.Max(0f, delay);
        e.order = order++;
        entries.Add(e);
    }

    internal void Cancel(Component owner, Action? action)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            // Delegate equality compares target and method, so a newly made delegate for the same
            // method matches; null matches all the owner's calls.
            if (e.owner == owner && (action == null || e.action.Equals(action))) e.cancelled = true;
        }
    }

    internal bool IsPending(Component owner, Action? action)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (!e.cancelled && e.owner == owner && (action == null || e.action.Equals(action))) return true;
        }
        return false;
    }

    internal void CancelAllOf(Component owner) => Cancel(owner, null);

    /// <summary>
    /// List.Sort is unstable, so the running number keeps equal due times in the order added.
    /// </summary>
    static readonly Comparison<Entry> byDue = (a, b) => a.due != b.due ? a.due.CompareTo(b.due) : a.order.CompareTo(b.order);

    internal void RunDue()
    {
        double now = engine.Time.Now;
        due.Clear();
        for (int i = 0; i < entries.Count; i++)
            if (!entries[i].cancelled && entries[i].due <= now + 1e-9) due.Add(entries[i]);
        if (due.Count > 1) due.Sort(byDue);
        for (int i = 0; i < due.Count; i++)
        {
            var e = due[i];
            // An earlier call in this pass may have cancelled this one or destroyed its owner.
            if (e.cancelled || e.owner.IsDestroyed) { e.cancelled = true; continue; }
            // Rescheduling precedes the call so that the action can cancel its own repeat. It
            // steps from the due time, not from now: due 1.0, period 0.5, now 2.2 runs once and
            // leaves 1.5 for the next frame.
            if (e.period > 0f) e.due += e.period;
            else e.cancelled = true;
            try { e.action(); }
            catch (Exception ex) { engine.Exceptions.Add($"Delayed call {e.action.Method.Name} on '{SafeName(e.owner)}' failed", ex); }
        }
        due.Clear();
        Compact();
    }

    void Compact()
    {
        int w = 0;
        for (int r = 0; r < entries.Count; r++)
        {
            var e = entries[r];
            // Dropping the references keeps pooled entries from holding owners alive.
            if (e.cancelled) { e.owner = null!; e.action = null!; free.Push(e); }
            else entries[w++] = e;
        }
        if (w < entries.Count) entries.RemoveRange(w, entries.Count - w);
    }

    static string SafeName(Component c) { try { return c.Name; } catch { return "?"; } }
}
