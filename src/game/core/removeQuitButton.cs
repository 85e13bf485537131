using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A button that switches itself off once the object it watches is no longer shown.</summary>
public sealed class removeQuitButton : Behaviour
{
    public SceneObject watchedObject = null!;

    protected override void Frame()
    {
        if (!watchedObject.ActiveInHierarchy) SceneObject.SetActive(false);
    }
}
