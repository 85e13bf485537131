using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Shows a blast's push effector whenever the blast is shown.</summary>
public sealed class BombEffector : Behaviour
{
    public SceneObject? effectorObject;

    protected override void OnEnable() => effectorObject?.SetActive(true);
}
