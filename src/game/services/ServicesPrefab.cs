/*
 * Assembles the menu's service objects in code, with BuildMenuServices as the entry point. It
 * creates each component, then wires the references between them: the remove-ads button to its
 * switch, the canvas to the title screen, and the popup to the update check. BuildUpdatePopup
 * composes the popup from the Shape, Label and Button helpers, which share one placement scheme:
 * an anchor in the parent, a centred pivot, and an offset from the anchor to the element's centre.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the menu's service objects: the ads manager, the review prompt, the ads-removed switch with its button,
/// and the update check with its popup (hidden until a newer version is found).
/// </summary>
public static class ServicesPrefab
{
    /// <summary>
    /// Given to the popup's canvas only; the services canvas keeps its default order.
    /// </summary>
    const int PopupSortingOrder = 50;
    static readonly Color Panel = new(0.1f, 0.12f, 0.18f, 0.97f);
    static readonly Color Edge = new(0.31f, 0.55f, 0.95f, 1f);
    static readonly Color Go = new(0.25f, 0.72f, 0.42f, 1f);
    static readonly Color Neutral = new(0.38f, 0.43f, 0.57f, 1f);
    static readonly Color Muted = new(0.79f, 0.82f, 0.9f, 1f);
    static readonly Color Dim = new(0f, 0f, 0f, 0.6f);

    /// <param name="titleScreen">the menu's title screen, which the remove-ads button is shown with</param>
    public static void BuildMenuServices(SceneObject? titleScreen)
    {
        new SceneObject(ObjectNames.AdsManagerObjectName).AddComponent<AdsManager>();
        new SceneObject(ObjectNames.ReviewObjectName).AddComponent<Review>();
        // A static class has no Engine property of its own as a Behaviour does, so the running
        // engine is asked for.
        var settings = ServicesApp.For(Engine.Require).Settings;

        var canvas = new SceneObject("Services Canvas");
        canvas.AddComponent<Canvas>();
        // The switch is created before its button because the button's click handler is a method
        // of this instance.
        var remove = new SceneObject(ObjectNames.RemoveAdsObjectName).AddComponent<RemoveAds>();
        // At the top, beside the quit button, clear of the menu's links along the bottom.
        var button = Button(canvas, ObjectNames.RemoveAdsButtonName, new Vector2(1f, 1f), new Vector2(-340f, -80f), new Vector2(230f, 96f), Neutral, "NO ADS", 40f, remove.OnRemoveAds);
        // RemoveAds hides the button itself, while the follower below switches the whole canvas.
        // Keeping the two apart means that showing the title screen again does not bring back a
        // button hidden by a purchase entry.
        remove.removeAdsButton = button;
        // The follower lives on its own object rather than on the canvas, so switching the canvas
        // off does not switch off the component that has to turn it on again. With a null
        // titleScreen the canvas is kept hidden.
        var follow = new SceneObject("Services Canvas Follower").AddComponent<ShownWith>();
        follow.target = titleScreen;
        follow.shown = canvas;

        var check = new SceneObject(ObjectNames.UpdateCheckObjectName).AddComponent<CheckUpdate>();
        check.versionUrl = settings.GetString(ServicesSettings.UpdateCheckUrlKey);
        check.localVersion = typeof(CheckUpdate).Assembly.GetName().Version?.ToString(3) ?? "";
        check.updatePopup = BuildUpdatePopup(check, settings.GetString(ServicesSettings.StorePageUrlKey));
    }

    /// <summary>
    /// Both the check and the popup are captured by the button handlers, and the store page is the
    /// value read at build time.
    /// </summary>
    static SceneObject BuildUpdatePopup(CheckUpdate check, string storePage)
    {
        var popup = new SceneObject(ObjectNames.UpdatePopupName);
        popup.AddComponent<Canvas>().SortingOrder = PopupSortingOrder;
        popup.AddComponent<ModalPanel>();
        // Stretched over the whole popup and created before the frame, so it lies behind the frame
        // and darkens what is beneath.
        var dim = new SceneObject("Update Dim", popup);
        RectTransform.Of(dim).Stretch();
        dim.AddComponent<Image>().Color = Dim;
        // The frame is 12 units larger than the panel in both directions, which leaves a 6-unit
        // border showing on each side.
        var frame = Shape(popup, "Update Frame", new Vector2(0.5f), Vector2.Zero, new Vector2(912f, 532f), Edge, 48f);
        var panel = Shape(frame, "Update Panel", new Vector2(0.5f), Vector2.Zero, new Vector2(900f, 520f), Panel, 44f);
        // A corner radius of 58 is half of the 116-unit side, which makes the badge a circle. Its
        // centre is 92 below the panel's top edge, so its top is 34 below it.
        var badge = Shape(panel, "Update Badge", new Vector2(0.5f, 1f), new Vector2(0f, -92f), new Vector2(116f, 116f), Go, 58f);
        var arrow = Shape(badge, "Update Arrow", new Vector2(0.5f), Vector2.Zero, new Vector2(60f, 66f), Color.white, 0f).GetComponent<Image>()!;
        // Points run from the tip around the outline: a head as wide as the sprite down to 0.05,
        // then a stem from -0.36 to 0.36 down to the bottom, forming an upward arrow.
        arrow.Sprite = Sprite.Polygon(new(0f, 1f), new(1f, 0.05f), new(0.36f, 0.05f), new(0.36f, -1f), new(-0.36f, -1f), new(-0.36f, 0.05f), new(-1f, 0.05f));
        Label(panel, "Update Title", "A new version is out", 62f, new Vector2(0f, 70f), 840f, Color.white);
        Label(panel, "Update Line", "Get the latest RagBrawl from the store.", 38f, new Vector2(0f, -10f), 840f, Muted);
        // With centres at -200 and 200 and a width of 330, the two buttons leave a gap of 70
        // between them.
        Button(panel, "Update Later", new Vector2(0.5f), new Vector2(-200f, -150f), new Vector2(330f, 110f), Neutral, "LATER", 46f, () => check.ClosePopUp(popup));
        Button(panel, "Update Get", new Vector2(0.5f), new Vector2(200f, -150f), new Vector2(330f, 110f), Go, "GET IT", 50f, () => check.OpenURL(storePage));
        // Hidden only once it is fully built; the caller stores the returned object in
        // check.updatePopup.
        popup.SetActive(false);
        return popup;
    }

    static SceneObject Shape(SceneObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size, Color colour, float radius)
    {
        var o = new SceneObject(name, parent);
        RectTransform.Of(o).Place(anchor, anchor, new Vector2(0.5f), at, size);
        var image = o.AddComponent<Image>();
        image.Shape = SpriteShape.RoundedRectangle;
        image.CornerRadius = radius;
        image.Color = colour;
        // Shapes are decoration, so they are kept from taking pointer hits.
        image.RaycastTarget = false;
        return o;
    }

    static void Label(SceneObject parent, string name, string content, float size, Vector2 at, float width, Color colour)
    {
        var o = new SceneObject(name, parent);
        // The box height follows the font size: 62 gives 86.8, so the title at 70 ends just above
        // the line of text at -10.
        RectTransform.Of(o).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), at, new Vector2(width, size * 1.4f));
        var text = o.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Color = colour;
    }

    static SceneObject Button(SceneObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size, Color colour, string label, float textSize, Action onClick)
    {
        var o = new SceneObject(name, parent);
        RectTransform.Of(o).Place(anchor, anchor, new Vector2(0.5f), at, size);
        var b = o.AddComponent<Button>();
        b.Color = colour;
        b.Shape = SpriteShape.RoundedRectangle;
        // The rounding scales with the height, so a button 110 high gets a radius of 33.
        b.CornerRadius = size.Y * 0.3f;
        b.OnClick.AddListener(onClick);
        // The caption is a child stretched over the button, so it follows the button's size and is
        // hidden together with it.
        var t = new SceneObject(name + " Text", o);
        RectTransform.Of(t).Stretch();
        var text = t.AddComponent<Text>();
        text.Content = label;
        text.FontSize = textSize;
        return o;
    }
}
