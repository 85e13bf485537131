/*
 * Build calls the panel builders in turn and leaves each finished panel hidden in a field of the
 * manager or the set-up, so whoever holds that field decides when it appears. Buttons get their
 * listeners as they are made, and these call the manager's methods directly. Panels and buttons
 * are placed through Element, and their captions come from Label. No state is kept here between
 * calls: a second Build would make a second set of objects and overwrite the fields.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the match's screen interface in 1920×1080 reference units and links it to the match manager and the set-up:
/// score panels, the pause button and panel, the round-end panel with the next round's weapon buttons, the rating,
/// streak and weapon-offer panels and the curtain. The touch sticks have a canvas of their own, made before this one.
/// </summary>
public static class MatchInterface
{
    /// <summary>The weapons the in-match buttons offer: three for seat one, then three for seat two.</summary>
    public static readonly int[] WeaponButtonIds = [1, 5, 12, 6, 4, 29];
    /// <summary>The two weapons of the weapon offer.</summary>
    public const int OfferWeaponA = 36, OfferWeaponB = 21;

    /// <summary>
    /// The pause button and the streak panel repeat this tint with alphas of 0.72 and 0.85 where
    /// they are made, so a new tint here does not reach them.
    /// </summary>
    static readonly Color Panel = new(0.1f, 0.12f, 0.18f, 0.95f);
    static readonly Color Go = new(0.24f, 0.74f, 0.36f, 1f);
    static readonly Color Neutral = new(0.36f, 0.42f, 0.56f, 1f);
    // Opaque, so no level piece shows through the score badges.
    static readonly Color SeatOne = new(0.2f, 0.5f, 0.96f, 1f);
    static readonly Color SeatTwo = new(0.92f, 0.3f, 0.3f, 1f);
    static readonly Color Gold = new(0.98f, 0.76f, 0.22f, 1f);
    static readonly Color Amber = new(0.86f, 0.46f, 0.1f, 1f);
    static readonly Color Dim = new(0f, 0f, 0f, 0.55f);
    static readonly Color WeaponButtonIdle = new(0f, 0f, 0f, 1f);
    const float TitleSize = 92f, ButtonTextSize = 60f, LabelSize = 42f;

    public static void Build(inGameManag manager, GameBegin setUp)
    {
        var canvasObject = new SceneObject("Match Interface");
        canvasObject.AddComponent<Canvas>();
        var ui = canvasObject;

        BuildScores(ui, setUp);

        var pauseButton = Button(ui, "Pause Button", new(0.5f, 1f), new(0f, -30f), new(120f, 120f), new Color(0.1f, 0.12f, 0.18f, 0.72f), manager.PauseG);
        // Button places by its centre, which would put the top half of this 120-unit square at 30
        // above the screen edge. With the pivot on the top edge, the button spans 30 to 150 units
        // below it.
        RectTransform.Of(pauseButton).Pivot = new(0.5f, 1f);
        // Half the side of 120, which rounds the square into a circle.
        pauseButton.GetComponent<Button>()!.CornerRadius = 60f;
        Bar(pauseButton, new(-17f, 0f), new(20f, 56f));
        Bar(pauseButton, new(17f, 0f), new(20f, 56f));
        manager.pauseButton = pauseButton;

        manager.streakPanel = BuildStreak(ui, manager);
        // The overlay is a sibling of the pause panel, not its parent, so each has to be shown and
        // hidden on its own.
        manager.pauseOverlay = Hidden(Overlay(ui, "Pause Overlay", Dim));
        manager.pausePanel = Hidden(BuildPause(ui, manager));
        var pauseKey = ui.AddComponent<PauseKey>();
        pauseKey.pauseButton = pauseButton.GetComponent<Button>();
        // The pause panel is already inactive here, so the search has to include inactive
        // children. The name must match the one given in BuildPause, because First throws when no
        // button carries it.
        pauseKey.continueButton = manager.pausePanel.GetComponentsInChildren<Button>(true).First(b => b.Name == "Continue Button");
        manager.roundEndPanel = Hidden(BuildRoundEnd(ui, manager));
        manager.ratePanel = Hidden(BuildRating(ui, manager));
        manager.weaponOfferPanel = Hidden(BuildOffer(ui, manager));

        // A separate canvas gives the curtain its own sorting order, independent of the interface
        // canvas, and hiding the pause or round-end panels does not touch it.
        var curtainCanvas = new SceneObject("Curtain Canvas");
        curtainCanvas.AddComponent<Canvas>().SortingOrder = 20;
        manager.curtain = Hidden(Overlay(curtainCanvas, "Curtain", Color.black));
    }

    // ---- parts ----

    static void BuildScores(SceneObject ui, GameBegin setUp)
    {
        // Hidden until the set-up shows them: a survival run has no scores.
        setUp.scorePanelOne = Hidden(ScorePanel(ui, "Score Panel One", new(0f, 1f), new(36f, -36f), SeatOne, out setUp.scoreTextOne));
        setUp.scorePanelTwo = Hidden(ScorePanel(ui, "Score Panel Two", new(1f, 1f), new(-36f, -36f), SeatTwo, out setUp.scoreTextTwo));
    }

    static SceneObject ScorePanel(SceneObject ui, string name, Vector2 corner, Vector2 at, Color colour, out Text score)
    {
        // The corner serves as both anchor and pivot, so the badge grows inward from its screen
        // corner: with (1, 1) and an offset of -36, its right and top edges sit 36 units inside
        // the screen.
        var panel = Element(ui, name, corner, at, new(220f, 124f), corner);
        var image = panel.AddComponent<Image>();
        image.Shape = SpriteShape.RoundedRectangle;
        image.CornerRadius = 30f;
        image.Color = colour;
        image.RaycastTarget = false;
        score = Label(panel, name + " Text", "0", 86f);
        return panel;
    }

    static SceneObject BuildStreak(SceneObject ui, inGameManag manager)
    {
        // Hangs from its top edge 175 units down, which leaves 25 units below the pause button's
        // lower edge at 150.
        var panel = PanelAt(ui, "Streak Panel", new(0.5f, 1f), new(0f, -175f), new(600f, 180f), new Color(0.1f, 0.12f, 0.18f, 0.85f), new(0.5f, 1f));
        // Anchors at a quarter and three quarters of the 600-unit width centre the columns at 150
        // and 450. At 280 wide they span 10 to 290 and 310 to 590, so they do not overlap.
        var left = Element(panel, "Streak", new(0.25f, 0.5f), Vector2.Zero, new(280f, 170f));
        Label(left, "Streak Label", "Win streak", 36f, new(0f, 50f)).Color = Gold;
        manager.streakText = Label(left, "Streak Text", "0", 84f, new(0f, -20f));
        var right = Element(panel, "Best", new(0.75f, 0.5f), Vector2.Zero, new(280f, 170f));
        Label(right, "Best Label", "Best", 36f, new(0f, 50f)).Color = Gold;
        manager.bestStreakText = Label(right, "Best Streak Text", "0", 84f, new(0f, -20f));
        return Hidden(panel);
    }

    static SceneObject BuildPause(SceneObject ui, inGameManag manager)
    {
        var panel = PanelAt(ui, "Pause Panel", new(0.5f, 0.5f), Vector2.Zero, new(760f, 580f), Panel);
        Label(panel, "Title", "Paused", TitleSize, new(0f, 185f));
        Button(panel, "Continue Button", new(0.5f, 0.5f), new(0f, 10f), new(520f, 130f), Go, manager.Continue, "Continue");
        Button(panel, "Home Button", new(0.5f, 0.5f), new(0f, -170f), new(520f, 130f), Neutral, manager.HomeG, "Home");
        return panel;
    }

    static SceneObject BuildRoundEnd(SceneObject ui, inGameManag manager)
    {
        var panel = PanelAt(ui, "Round End Panel", new(0.5f, 0.5f), new(0f, -40f), new(1280f, 780f), Panel);
        Label(panel, "Title", "Round over", TitleSize, new(0f, 290f));
        Label(panel, "Weapons Label", "Next round's weapon", LabelSize, new(0f, 185f)).Color = Gold;
        // A clone, so that writing to the manager's array cannot alter the shared table. The
        // captions below read the table once, so a later change to the manager's ids does not
        // rename a button.
        manager.weaponButtonIds = (int[])WeaponButtonIds.Clone();
        manager.weaponButtonImages = new Image?[WeaponButtonIds.Length];
        for (int seat = 0; seat < 2; seat++)
        {
            float y = seat == 0 ? 70f : -70f;
            // The explicit width keeps the tag in a box from -600 to -400, left of the first
            // weapon button, whose edge is at -300.
            var tag = Label(panel, seat == 0 ? "Blue Label" : "Red Label", seat == 0 ? "Blue" : "Red", LabelSize, new(-500f, y), 200f);
            tag.Color = seat == 0 ? SeatOne.WithAlpha(1f) : SeatTwo.WithAlpha(1f);
            for (int i = 0; i < inGameManag.ButtonsPerSeat; i++)
            {
                // Numbers run through seat one's buttons, then seat two's: with three per seat,
                // seat 1 and i 2 give 5, the last index of the six ids. Declared inside the loop
                // so that each click listener captures its own number; capturing i would give them
                // all its final value.
                int button = seat * inGameManag.ButtonsPerSeat + i;
                var b = Button(panel, $"Weapon Button {button}", new(0.5f, 0.5f), new(-180f + 260f * i, y), new(240f, 110f), WeaponButtonIdle,
                    () => manager.ChangeWeapon(button), WeaponTable.NameOf(WeaponButtonIds[button]), 40f);
                // The slot index equals the number the click passes to ChangeWeapon. The Button
                // component itself is stored, as it is usable as an Image.
                manager.weaponButtonImages[button] = b.GetComponent<Button>();
            }
        }
        Button(panel, "Replay Button", new(0.5f, 0.5f), new(-270f, -280f), new(480f, 140f), Go, manager.Replay, "Replay");
        Button(panel, "Home Button", new(0.5f, 0.5f), new(270f, -280f), new(480f, 140f), Neutral, manager.HomeG, "Home");
        return panel;
    }

    static SceneObject BuildRating(SceneObject ui, inGameManag manager)
    {
        var panel = PanelAt(ui, "Rate Panel", new(0.5f, 0.5f), Vector2.Zero, new(1120f, 620f), Panel);
        Label(panel, "Title", "Enjoying RagBrawl?", TitleSize, new(0f, 200f));
        Label(panel, "Ask", "A rating helps a lot.", 50f, new(0f, 70f));
        Button(panel, "Rate Button", new(0.5f, 0.5f), new(-250f, -170f), new(460f, 140f), Go, () => manager.Rate(true), "Rate");
        Button(panel, "Later Button", new(0.5f, 0.5f), new(250f, -170f), new(460f, 140f), Neutral, () => manager.Rate(false), "Not now");
        return panel;
    }

    static SceneObject BuildOffer(SceneObject ui, inGameManag manager)
    {
        // The buttons pass only a flag, true for A and false for B, so the manager needs the ids
        // as well. Ids and captions come from the same constants and stay in step.
        manager.offerWeaponA = OfferWeaponA;
        manager.offerWeaponB = OfferWeaponB;
        var panel = PanelAt(ui, "Weapon Offer Panel", new(0.5f, 0.5f), Vector2.Zero, new(1100f, 540f), Panel);
        Label(panel, "Title", "Try a new weapon", TitleSize, new(0f, 170f));
        Button(panel, "Offer A", new(0.5f, 0.5f), new(-250f, -60f), new(470f, 170f), Amber, () => manager.ChangeMap(true), WeaponTable.NameOf(OfferWeaponA), 46f);
        Button(panel, "Offer B", new(0.5f, 0.5f), new(250f, -60f), new(470f, 170f), Amber, () => manager.ChangeMap(false), WeaponTable.NameOf(OfferWeaponB), 46f);
        return panel;
    }

    // ---- building blocks ----

    static SceneObject Element(SceneObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size, Vector2? pivot = null)
    {
        var o = new SceneObject(name, parent);
        // Both anchors are the same point, so the size is absolute and does not follow the
        // parent's. The offset runs from that point to the pivot, the centre unless given.
        RectTransform.Of(o).Place(anchor, anchor, pivot ?? new Vector2(0.5f), at, size);
        return o;
    }

    static SceneObject PanelAt(SceneObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size, Color colour, Vector2? pivot = null)
    {
        var o = Element(parent, name, anchor, at, size, pivot);
        var image = o.AddComponent<Image>();
        image.Shape = SpriteShape.RoundedRectangle;
        image.CornerRadius = 44f;
        image.Color = colour;
        return o;
    }

    static SceneObject Overlay(SceneObject parent, string name, Color colour)
    {
        var o = new SceneObject(name, parent);
        RectTransform.Of(o).Stretch();
        // Takes the touches under it, so nothing behind reacts while it is shown.
        o.AddComponent<Image>().Color = colour;
        return o;
    }

    static SceneObject Button(SceneObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size, Color colour, Action onClick,
        string? text = null, float textSize = ButtonTextSize)
    {
        var o = Element(parent, name, anchor, at, size);
        var b = o.AddComponent<Button>();
        b.Color = colour;
        b.OnClick.AddListener(onClick);
        // Without a position the caption fills the button. A null text adds none, as for the pause
        // button, which draws bars instead.
        if (text != null) Label(o, name + " Text", text, textSize);
        return o;
    }

    static void Bar(SceneObject parent, Vector2 at, Vector2 size)
    {
        var o = Element(parent, "Bar", new(0.5f, 0.5f), at, size);
        var image = o.AddComponent<Image>();
        image.Shape = SpriteShape.RoundedRectangle;
        image.CornerRadius = 6f;
        // Lets a touch on a bar reach the button beneath it.
        image.RaycastTarget = false;
    }

    /// <summary>A line of text: filling its parent, or at a point across the parent's width (or a width of its own).</summary>
    static Text Label(SceneObject parent, string name, string content, float size, Vector2? at = null, float width = 0f)
    {
        var o = new SceneObject(name, parent);
        var rt = RectTransform.Of(o);
        // Only a missing position stretches the text; a given (0, 0) still places it. The width
        // counts only with a position.
        if (at is Vector2 p)
        {
            // The line box is 1.4 times the font size, so size 50 gives a height of 70. Without a
            // width, the anchors span the parent from side to side and the 0 adds nothing to that
            // span.
            if (width > 0f) rt.Place(new(0.5f), new(0.5f), new(0.5f), p, new(width, size * 1.4f));
            else rt.Place(new(0f, 0.5f), new(1f, 0.5f), new(0.5f), p, new(0f, size * 1.4f));
        }
        else rt.Stretch();
        var t = o.AddComponent<Text>();
        t.Content = content;
        t.FontSize = size;
        t.Color = Color.white;
        return t;
    }

    static SceneObject Hidden(SceneObject o)
    {
        // Returns the same object so that calls can wrap a builder inside an assignment.
        o.SetActive(false);
        return o;
    }
}
