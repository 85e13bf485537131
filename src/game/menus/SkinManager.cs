using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The menu's skin lock display: shows whether each seat's displayed skin is unlocked.</summary>
public sealed class SkinManager : Behaviour
{
    /// <summary>Seam: refreshes the lock display of the displayed skins; the skins themselves come with their own work.</summary>
    public void activeSkin() { }
}
