namespace RagBrawl.Platform;

/// <summary>
/// The components that get one per-tick hook, kept in scene order. Changes made while the list is being
/// walked are held back until the walk ends, so no component is skipped or called twice.
/// </summary>
internal sealed class HookList
{
    readonly List<Component?> items = new(64);
    readonly List<Component> adds = new();
    bool walking, holes;

    public int Count => items.Count;
    public Component? this[int i] => items[i];

    public void Add(Component c)
    {
        if (walking) { adds.Add(c); return; }
        Insert(c);
    }

    public void Remove(Component c)
    {
        int a = adds.IndexOf(c);
        if (a >= 0) { adds.RemoveAt(a); return; }
        int i = items.IndexOf(c);
        if (i < 0) return;
        if (walking) { items[i] = null; holes = true; }
        else items.RemoveAt(i);
    }

    public void BeginWalk() => walking = true;

    public void EndWalk()
    {
        walking = false;
        if (holes)
        {
            items.RemoveAll(static c => c == null);
            holes = false;
        }
        if (adds.Count > 0)
        {
            for (int i = 0; i < adds.Count; i++) Insert(adds[i]);
            adds.Clear();
        }
    }

    /// <summary>Drops every component the predicate picks (used when a scene unloads).</summary>
    public void RemoveWhere(Predicate<Component?> pick)
    {
        items.RemoveAll(pick);
        adds.RemoveAll(c => pick(c));
    }

    void Insert(Component c)
    {
        // Most inserts come last (newest objects); walk back from the end.
        int i = items.Count;
        while (i > 0 && items[i - 1]!.seq > c.seq) i--;
        items.Insert(i, c);
    }
}
