using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Shows the pressed state of the menu button under a held finger, and lets it go when the finger leaves or lifts.</summary>
public sealed class MenuPressFeedback : Behaviour
{
    PressedLook? held;

    protected override void Frame()
    {
        PressedLook? now = null;
        var camera = Camera.Main;
        var touches = Input.touches;
        for (int i = 0; i < touches.Length && camera != null; i++)
        {
            var phase = touches[i].Phase;
            if (phase is not (TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary)) continue;
            now = Physics2D.OverlapPoint(camera.ScreenToWorld(touches[i].Position))?.SceneObject.GetComponent<PressedLook>();
            if (now != null) break;
        }
        if (now == held) return;
        held?.SetPressed(false);
        now?.SetPressed(true);
        held = now;
    }
}
