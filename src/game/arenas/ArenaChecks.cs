using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Checks an arena's props once it is built: a divisor that a scene value gives as zero would blow a prop's scale
/// or colour up to infinity, so it is reported and taken as 1.
/// </summary>
public static class ArenaChecks
{
    /// <summary>Replaces zero divisors on the props under a root; the number replaced.</summary>
    public static int Divisors(SceneObject root)
    {
        int fixes = 0;
        foreach (var m in root.GetComponentsInChildren<Montagne>(true))
        {
            if (m.widthDivisor == 0f) { Warn(m, "width divisor"); m.widthDivisor = 1f; fixes++; }
            if (m.damping == 0f) { Warn(m, "damping"); m.damping = 1f; fixes++; }
        }
        foreach (var p in root.GetComponentsInChildren<ParralaxTree>(true))
            if (p.colourDivisor == 0f) { Warn(p, "colour divisor"); p.colourDivisor = 1f; fixes++; }
        return fixes;
    }

    static void Warn(Component c, string what) => Log.Warn($"arena prop {c.SceneObject.Name}: a {what} of 0; using 1");
}
