using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The pad handling both touch sticks share: linking the images, the drag, the pad follow and the test script.</summary>
public static class StickPad
{
    const double TestPeriod = 6.0, TestHalfPeriod = 3.0;
    const float TestUp = 0.3f;

    /// <summary>
    /// Links the pad image (on the stick's object) and the knob image (on its second child), logging what is missing,
    /// and re-anchors the pad at its bottom-right corner to the screen's bottom-left (left stick) or bottom-right
    /// corner without moving it on screen.
    /// </summary>
    public static void Attach(SceneObject stick, bool left, out Image? pad, out Image? knob)
    {
        var bg = stick.GetComponent<Image>();
        var kn = stick.ChildCount > 1 ? stick.GetChild(1).GetComponent<Image>() : null;
        if (bg == null) Log.Error($"stick '{stick.Name}' has no pad image");
        if (kn == null) Log.Error($"stick '{stick.Name}' has no knob image on its second child");
        pad = null;
        knob = null;
        if (bg == null || kn == null) return;
        pad = bg;
        knob = kn;
        var rt = bg.RectTransform;
        var r = rt.GetScreenRect();
        var corner = new Vector2(r.X + r.Width, r.Y);
        rt.Pivot = new Vector2(1f, 0f);
        rt.AnchorMin = rt.AnchorMax = left ? Vector2.Zero : new Vector2(1f, 0f);
        rt.ScreenPosition = corner;
    }

    /// <summary>A drag (or press) at the event's position: sets the vectors, places the knob and lets a loose pad follow.</summary>
    public static void Drag(Image pad, Image knob, PointerEvent e, int knobTravelDivisor, bool fixedPad, bool left,
        ref Vector3 inputVector, ref Vector3 rawVector)
    {
        var rt = pad.RectTransform;
        if (!rt.ScreenPointToLocal(e.Position, out var local)) return;
        var size = rt.RectSize;
        inputVector = StickMath.InputFromLocal(local, size, out rawVector);
        float div = knobTravelDivisor != 0 ? knobTravelDivisor : 1f;
        knob.RectTransform.AnchoredPosition = new Vector2(inputVector.X * size.X / div, inputVector.Y * size.Y / div);
        if (!fixedPad && rawVector.Length() > inputVector.Length())
        {
            var r = rt.GetScreenRect();
            var moved = rt.ScreenPosition + e.Delta;
            rt.ScreenPosition = StickMath.ClampPad(moved, new Vector2(r.Width, r.Height), pad.Engine.ScreenWidth, pad.Engine.ScreenHeight, left);
        }
    }

    /// <summary>Puts a loose pad's centre under a finger, kept on its half of the screen.</summary>
    public static void PlaceUnder(Image pad, Vector2 finger, bool left)
    {
        var rt = pad.RectTransform;
        var r = rt.GetScreenRect();
        var size = new Vector2(r.Width, r.Height);
        rt.ScreenPosition = StickMath.ClampPad(StickMath.CentredOn(finger, size), size, pad.Engine.ScreenWidth, pad.Engine.ScreenHeight, left);
    }

    /// <summary>True when a screen point lies on the pad.</summary>
    public static bool Contains(Image pad, Vector2 point)
    {
        var r = pad.RectTransform.GetScreenRect();
        return StickMath.OnPad(point, new Vector2(r.X + r.Width, r.Y), new Vector2(r.Width, r.Height));
    }

    /// <summary>The soak tester's scripted stick: full left, then full right, every 3 s of real time, a little up.</summary>
    public static Vector3 TestDirection()
    {
        double t = Engine.Require.Time.RealtimeSinceStartup % TestPeriod;
        return new Vector3(t < TestHalfPeriod ? -1f : 1f, TestUp, 0f);
    }
}
