using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Shows a blast's knock-back object whenever the blast is shown.</summary>
public sealed class explsionActiveKnockBack : Behaviour
{
    public SceneObject? knockBackObject;

    protected override void OnEnable() => knockBackObject?.SetActive(true);
}
