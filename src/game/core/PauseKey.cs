using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The back key (Escape) presses the match's pause button, and while paused its continue button.</summary>
public sealed class PauseKey : Behaviour
{
    public Button? pauseButton, continueButton;

    protected override void Frame()
    {
        if (!Input.GetKeyDown(Key.Escape)) return;
        if (pauseButton != null && pauseButton.SceneObject.ActiveInHierarchy) pauseButton.OnClick.Invoke();
        else if (continueButton != null && continueButton.SceneObject.ActiveInHierarchy) continueButton.OnClick.Invoke();
    }
}
