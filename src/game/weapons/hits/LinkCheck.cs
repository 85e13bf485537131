using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// A link that an effect counts on but did not find (a fighter's health, a parent, a sound source): the effect skips
/// that contact and says so once, instead of failing on every contact.
/// </summary>
public static class LinkCheck
{
    /// <summary>Writes one warning for this component the first time a link is missing.</summary>
    public static void Missing(ref bool logged, Component component, string what)
    {
        if (logged) return;
        logged = true;
        Log.Warn($"{component.GetType().Name} on '{component.Name}': {what}; the contact is skipped");
    }
}
