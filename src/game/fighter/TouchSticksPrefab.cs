using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Builds the match's two touch sticks on a screen canvas: a pad per screen half with a ring and a knob.</summary>
public static class TouchSticksPrefab
{
    /// <summary>Pad size in reference units (the canvas is 1920×1080).</summary>
    public const float PadSize = 300f;
    public const float PadMargin = 90f;
    public const float RingSize = 120f;
    public const float KnobSize = 110f;

    static readonly Color PadColor = new(1f, 1f, 1f, 0.16f);
    static readonly Color RingColor = new(1f, 1f, 1f, 0.22f);
    static readonly Color KnobColor = new(1f, 1f, 1f, 0.55f);

    /// <summary>Builds the canvas, both sticks and the touch controller that places their pads.</summary>
    public static TouchSticks Build(bool fixedPads = false, bool showIdle = true)
    {
        var canvasObject = new SceneObject("Stick Canvas");
        canvasObject.AddComponent<Canvas>();
        var left = Pad(canvasObject, "Left Stick", true, fixedPads, out var leftImage);
        var right = Pad(canvasObject, "Right Stick", false, fixedPads, out var rightImage);
        var l = left.AddComponent<LeftJoystick>();
        l.fixedPad = fixedPads;
        var r = right.AddComponent<RightJoystick>();
        r.fixedPad = fixedPads;
        var controller = canvasObject.AddComponent<DualJoystickTouchContoller>();
        controller.leftPadImage = leftImage;
        controller.rightPadImage = rightImage;
        controller.showLeftPadIdle = showIdle;
        controller.showRightPadIdle = showIdle;
        return new TouchSticks(canvasObject, l, r, controller);
    }

    static SceneObject Pad(SceneObject canvas, string name, bool left, bool fixedPad, out Image image)
    {
        var pad = new SceneObject(name, canvas);
        image = pad.AddComponent<Image>();
        image.Shape = SpriteShape.Circle;
        image.Color = PadColor;
        var corner = left ? Vector2.Zero : new Vector2(1f, 0f);
        var offset = left ? new Vector2(PadMargin + PadSize, PadMargin) : new Vector2(-PadMargin, PadMargin);
        image.RectTransform.Place(corner, corner, new Vector2(1f, 0f), offset, new Vector2(PadSize));

        var ring = new SceneObject("Ring", pad).AddComponent<Image>();
        ring.Shape = SpriteShape.Circle;
        ring.Color = RingColor;
        ring.RaycastTarget = false;
        ring.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(RingSize));

        var knob = new SceneObject("Knob", pad).AddComponent<Image>();
        knob.Shape = SpriteShape.Circle;
        knob.Color = KnobColor;
        knob.RaycastTarget = false;
        knob.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(KnobSize));
        return pad;
    }
}
