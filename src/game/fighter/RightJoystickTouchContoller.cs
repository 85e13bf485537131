/*
 * Turns latched touches into the placing and showing of the right pad. Frame and Step both feed
 * the latch, which accepts a given frame number once, and Step alone takes the events out and
 * handles them in arrival order. Start looks up the stick and child image that those events need.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Places and shows the right stick's pad where a finger lands on the screen's right half.</summary>
public sealed class RightJoystickTouchContoller : Behaviour
{
    public Image? padImage;
    public bool showPadIdle;
    public Image? padChildImage;
    public RightJoystick? stick;
    /// <summary>
    /// A later finger on the right half replaces this one, so the lift of the earlier finger no
    /// longer returns the pad to its idle look.
    /// </summary>
    public int fingerId = -1;

    readonly TouchLatch latch = new();

    protected override void Start()
    {
        if (padImage == null) return;
        stick = padImage.GetComponent<RightJoystick>();
        if (stick == null) Log.Error("right pad carries no right stick");
        padImage.Enabled = showPadIdle;
        padChildImage = stick != null ? DualJoystickTouchContoller.StickPadFirstChildImage(stick.SceneObject) : null;
        if (padChildImage != null) padChildImage.Enabled = showPadIdle;
    }

    protected override void Step()
    {
        // Latching here as well lets this step act on touches of the current frame even if Frame
        // has not run yet.
        TouchFeed.Latch(latch, Engine);
        var events = latch.Take();
        for (int i = 0; i < events.Count; i++)
        {
            var t = events[i];
            if (t.Began)
            {
                // A touch exactly on the middle line gives 0 and is ignored.
                if (StickMath.Half(t.Position.X, Engine.ScreenWidth) > 0 && padImage != null && stick != null)
                {
                    fingerId = t.FingerId;
                    DualJoystickTouchContoller.Land(padImage, padChildImage, stick.fixedPad, t.Position, false);
                }
            }
            else if (t.FingerId == fingerId)
            {
                if (padImage != null) padImage.Enabled = showPadIdle;
                if (padChildImage != null) padChildImage.Enabled = showPadIdle;
            }
        }
    }

    protected override void Frame() => TouchFeed.Latch(latch, Engine);
}
