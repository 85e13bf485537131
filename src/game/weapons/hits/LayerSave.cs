using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Remembers the layers of objects moved to another layer for a while, and puts each back on exactly the layer it
/// had (so a piece on an alternative weapon layer goes back there). Reuses its list: no allocation once warm.
/// </summary>
public sealed class LayerSave
{
    readonly List<(SceneObject obj, int layer)> saved = new(16);

    public bool Holding => saved.Count > 0;
    public int Count => saved.Count;
    /// <summary>The i-th object held and the layer it goes back to.</summary>
    public (SceneObject obj, int layer) this[int i] => saved[i];

    /// <summary>Moves an object to a layer, first noting the layer it is on now (once per object while held).</summary>
    public void MoveTo(SceneObject obj, int layer)
    {
        bool known = false;
        for (int i = 0; i < saved.Count; i++)
            if (ReferenceEquals(saved[i].obj, obj)) { known = true; break; }
        if (!known) saved.Add((obj, obj.Layer));
        obj.Layer = layer;
    }

    /// <summary>Puts the i-th object held back on the layer it had and forgets it (the last one takes its place).</summary>
    public void RestoreAt(int i)
    {
        var (obj, layer) = saved[i];
        if (!obj.IsDestroyed) obj.Layer = layer;
        saved[i] = saved[^1];
        saved.RemoveAt(saved.Count - 1);
    }

    /// <summary>Puts every object back on the layer it had and forgets them.</summary>
    public void RestoreAll()
    {
        for (int i = 0; i < saved.Count; i++)
            if (!saved[i].obj.IsDestroyed) saved[i].obj.Layer = saved[i].layer;
        saved.Clear();
    }
}
