using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Shows an object only while another one is active: the menu's remove-ads button belongs to its title screen.</summary>
public sealed class ShownWith : Behaviour
{
    public SceneObject? target;
    public SceneObject? shown;

    protected override void LateFrame()
    {
        if (shown == null) return;
        bool on = target != null && target.ActiveInHierarchy;
        if (shown.ActiveSelf != on) shown.SetActive(on);
    }
}
