/*
 * Build makes a canvas, a pad in each lower corner and a controller that receives both pad images,
 * and returns them together as one TouchSticks. Each pad is an Image carrying its own joystick
 * component, with a ring and then a knob as children. Both pads draw the same disc sprite, which
 * is painted pixel by pixel on first use.
 */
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
    static readonly Color RingColor = new(0.06f, 0.08f, 0.12f, 0.5f);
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

    const int PadPixels = 192;
    const float EdgeShare = 0.035f, LightEdgeShare = 0.025f, EdgeAlpha = 0.55f, LightEdgeAlpha = 0.45f;
    /// <summary>
    /// Painted when the first pad asks for it and kept, so building the sticks again does not
    /// repeat the pixel loop.
    /// </summary>
    static readonly Lazy<Sprite> PadSprite = new(MakePadSprite);

    static Sprite MakePadSprite()
    {
        var tex = new Texture(PadPixels, PadPixels);
        float half = PadPixels / 2f;
        var dark = new Color(0.06f, 0.08f, 0.12f, 1f);
        for (int y = 0; y < PadPixels; y++)
            for (int x = 0; x < PadPixels; x++)
            {
                // Distance of the pixel's centre from the disc's centre, 1 being the rim; a corner
                // pixel gives about 1.41 and stays clear. Going inward, the dark edge reaches down
                // to 0.965, the light edge to 0.94, and the face fills the rest. The dark edge
                // fades in over its outer 0.014, just over one pixel, which softens the rim.
                float r = new Vector2((x + 0.5f - half) / half, (y + 0.5f - half) / half).Length();
                Color c;
                if (r > 1f) c = Color.clear;
                else if (r > 1f - EdgeShare) c = dark.WithAlpha(EdgeAlpha * Mathf.Clamp01((1f - r) / (EdgeShare * 0.4f)));
                else if (r > 1f - EdgeShare - LightEdgeShare) c = Color.white.WithAlpha(LightEdgeAlpha);
                else c = PadColor;
                tex.SetPixel(x, y, c);
            }
        tex.Apply();
        return Sprite.FromTexture(tex, PadPixels);
    }

    static SceneObject Pad(SceneObject canvas, string name, bool left, bool fixedPad, out Image image)
    {
        var pad = new SceneObject(name, canvas);
        image = pad.AddComponent<Image>();
        image.Shape = SpriteShape.Circle;
        // A faint face inside a dark and a light edge: the pad shows on pale ground and on dark ground alike.
        image.Sprite = PadSprite.Value;
        image.Color = Color.white;
        var corner = left ? Vector2.Zero : new Vector2(1f, 0f);
        // The offset places the pad's lower right corner, since the pivot is (1, 0) on both sides.
        // The left pad must add its own width: 90 + 300 = 390 makes it span 90 to 390 from the
        // left edge, the mirror of the right pad.
        var offset = left ? new Vector2(PadMargin + PadSize, PadMargin) : new Vector2(-PadMargin, PadMargin);
        image.RectTransform.Place(corner, corner, new Vector2(1f, 0f), offset, new Vector2(PadSize));

        var ring = new SceneObject("Ring", pad).AddComponent<Image>();
        ring.Shape = SpriteShape.Circle;
        ring.Color = RingColor;
        // Ring and knob ignore raycasts, so a press on them lands on the pad's own image.
        ring.RaycastTarget = false;
        ring.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(RingSize));

        var knob = new SceneObject("Knob", pad).AddComponent<Image>();
        knob.Shape = SpriteShape.Circle;
        knob.Color = KnobColor;
        knob.RaycastTarget = false;
        // Centred anchors and pivot make a zero anchored position the knob's rest place, which
        // TouchStickState.Lift relies on.
        knob.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(KnobSize));
        return pad;
    }
}
