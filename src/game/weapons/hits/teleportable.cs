using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Marks a thrown piece that portals may move and electrocution leaves alone; switched on while thrown.</summary>
public sealed class teleportable : Behaviour
{
    /// <summary>Whether the object carries a switched-on marker.</summary>
    public static bool On(SceneObject o) => o.GetComponent<teleportable>() is { Enabled: true };
}
