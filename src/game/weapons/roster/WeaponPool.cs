using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Pools of pre-made shots, made from a first copy: every further copy comes from the same builder, never by cloning.</summary>
public static class WeaponPool
{
    /// <summary>
    /// The pool of <paramref name="size"/> shots: <paramref name="first"/>, then copies from <paramref name="copy"/>
    /// placed under the first one's parent, each switched off as the first one is.
    /// </summary>
    public static List<SceneObject> FromFirstCopy(SceneObject first, Func<SceneObject> copy, int size)
    {
        var pool = new List<SceneObject>(Math.Max(size, 1)) { first };
        for (int i = 1; i < size; i++)
        {
            var o = copy();
            if (o.Parent != first.Parent) o.SetParent(first.Parent, false);
            o.SetActive(first.ActiveSelf);
            pool.Add(o);
        }
        return pool;
    }
}
