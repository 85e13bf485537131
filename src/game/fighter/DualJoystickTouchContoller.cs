/*
 * Shows a stick pad when a finger lands on its half of the screen, and returns it to its idle look
 * on a later event of that finger that is not a landing. Start finds each pad's stick and child
 * image. Touches then pass through one shared latch: Frame and Step both feed it, but only Step
 * takes events out and acts on them. Stick values are not computed here.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Places and shows the two stick pads where fingers land on each half of the screen.</summary>
public sealed class DualJoystickTouchContoller : Behaviour
{
    public Image? leftPadImage, rightPadImage;
    /// <summary>
    /// Whether a pad stays visible with no finger on it; applied at Start and again when its
    /// finger's touch is over.
    /// </summary>
    public bool showLeftPadIdle, showRightPadIdle;
    public Image? leftPadChildImage, rightPadChildImage;
    public LeftJoystick? leftStick;
    public RightJoystick? rightStick;
    /// <summary>
    /// The last finger to land on each half. A second finger on the same half replaces the first,
    /// whose later events then no longer change the pad.
    /// </summary>
    public int leftFingerId = -1, rightFingerId = -1;

    readonly TouchLatch latch = new();

    protected override void Start()
    {
        if (leftPadImage != null)
        {
            leftStick = leftPadImage.GetComponent<LeftJoystick>();
            if (leftStick == null) Log.Error("left pad carries no left stick");
            leftPadImage.Enabled = showLeftPadIdle;
            leftPadChildImage = leftStick != null ? StickPadFirstChildImage(leftStick.SceneObject) : null;
            if (leftPadChildImage != null) leftPadChildImage.Enabled = showLeftPadIdle;
        }
        if (rightPadImage != null)
        {
            rightStick = rightPadImage.GetComponent<RightJoystick>();
            if (rightStick == null) Log.Error("right pad carries no right stick");
            rightPadImage.Enabled = showRightPadIdle;
            rightPadChildImage = rightStick != null ? StickPadFirstChildImage(rightStick.SceneObject) : null;
            if (rightPadChildImage != null) rightPadChildImage.Enabled = showRightPadIdle;
        }
    }

    protected override void Step()
    {
        TouchFeed.Latch(latch, Engine);
        var events = latch.Take();
        int width = Engine.ScreenWidth;
        for (int i = 0; i < events.Count; i++)
        {
            var t = events[i];
            if (t.Began)
            {
                int half = StickMath.Half(t.Position.X, width);
                // A half of 0 belongs to neither pad, so that landing is ignored, as is one on a
                // side lacking its image or stick.
                if (half < 0 && leftPadImage != null && leftStick != null)
                {
                    // Stored before Land decides, so a finger that misses a fixed pad is still
                    // remembered.
                    leftFingerId = t.FingerId;
                    Land(leftPadImage, leftPadChildImage, leftStick.fixedPad, t.Position, true);
                }
                else if (half > 0 && rightPadImage != null && rightStick != null)
                {
                    rightFingerId = t.FingerId;
                    Land(rightPadImage, rightPadChildImage, rightStick.fixedPad, t.Position, false);
                }
            }
            else if (t.FingerId == leftFingerId)
            {
                if (leftPadImage != null) leftPadImage.Enabled = showLeftPadIdle;
                if (leftPadChildImage != null) leftPadChildImage.Enabled = showLeftPadIdle;
            }
            else if (t.FingerId == rightFingerId)
            {
                if (rightPadImage != null) rightPadImage.Enabled = showRightPadIdle;
                if (rightPadChildImage != null) rightPadChildImage.Enabled = showRightPadIdle;
            }
        }
    }

    protected override void Frame() => TouchFeed.Latch(latch, Engine);

    /// <summary>A finger landed on a pad's half: a loose pad moves under it, a fixed one shows only when touched.</summary>
    internal static void Land(Image pad, Image? padChild, bool fixedPad, Vector2 finger, bool left)
    {
        // A loose pad accepts a landing anywhere on its half; a fixed pad touched outside its area
        // returns here with its visibility unchanged.
        if (!fixedPad) StickPad.PlaceUnder(pad, finger, left);
        else if (!StickPad.Contains(pad, finger)) return;
        pad.Enabled = true;
        if (padChild != null) padChild.Enabled = true;
    }

    /// <summary>
    /// Null, with an error logged, when there is no child or it has no image; callers then show the
    /// pad alone.
    /// </summary>
    internal static Image? StickPadFirstChildImage(SceneObject stick)
    {
        var img = stick.ChildCount > 0 ? stick.GetChild(0).GetComponent<Image>() : null;
        if (img == null) Log.Error($"stick '{stick.Name}' has no image on its first child");
        return img;
    }
}
