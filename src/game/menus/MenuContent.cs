/*
 * Builds the whole menu in code and returns a wired MenuManager. Build creates the controllers
 * first and then runs one builder per screen; the builders share state through that MenuManager,
 * storing the roots, labels, marks and bars they make in its fields. Order counts, because the
 * title root, the clips and menuSelect are read by later steps. Text and buttons are world
 * objects, while sliders sit on screen canvases that Ui lines up with them. The set-up, settings,
 * dialog and overlay roots are switched off once built, which leaves the title showing.
 */
using System.Numerics;
using RagBrawl.Platform;
using static RagBrawl.Game.ScenePieces;
using static RagBrawl.Game.MenuArt;

namespace RagBrawl.Game;

/// <summary>
/// The menu scene's content, in world space: the title screen, the set-up screen with a half per seat, the arena
/// choice, the settings view, the sound panel, the quit dialog and the loading screen, each button named for the
/// menu's tap table; wired into the menu controller and the settings panel.
/// </summary>
public static class MenuContent
{
    // Depths: smaller z is drawn in front.
    const float ScreenZ = 0f, SettingsZ = -2f, DialogZ = -5f, NoticeZ = -5.5f, OverlayZ = -6.5f, LoadingZ = -7f;
    /// <summary>World units per reference unit of the screen interface (the camera shows 10 units over 1080).</summary>
    const float RefPerUnit = 108f;
    /// <summary>
    /// Distance of each seat panel's centre from the middle. A panel is 5 units wide, so it covers
    /// 3.45 to 8.45; the arena arrows end at 2.92 + 0.36 = 3.28, just clear of it. Widening the
    /// middle column or the panels means moving this too.
    /// </summary>
    const float SeatX = 5.95f;
    /// <summary>The seat figure's draw order, and the order of the weapon previews beside it.</summary>
    const int FigureOrder = 8, SlotOrder = 44;
    /// <summary>
    /// Position inside a seat's side, not in the world. Seat gives the same value to the figure and
    /// to the picker, so the two stay lined up when it changes.
    /// </summary>
    static readonly Vector3 FigureAt = new(0f, 0.75f, 0f);
    /// <summary>
    /// World size of an arena thumbnail. The frame's rim and shadow add 0.3 to both measures,
    /// giving 4.9 by 2.9.
    /// </summary>
    static readonly Vector2 PreviewSize = new(4.6f, 2.6f);

    /// <summary>
    /// Both arguments may be null: blockingPanel is only stored, and titleExtra is moved under the
    /// title when there is one.
    /// </summary>
    public static MenuManager Build(SceneObject? blockingPanel, SceneObject? titleExtra = null)
    {
        var menuObj = new SceneObject("Menu Manager");
        var m = menuObj.AddComponent<MenuManager>();
        menuObj.AddComponent<MenuPressFeedback>();
        var select = menuObj.AddComponent<MenuSelect>();
        m.menuSelect = select;
        select.menuManager = m;
        // Both preview callbacks are set before any seat exists. That works because the skin
        // callback reads previewPartsP1 or previewPartsP2 from m when it is called, not here;
        // calling it before BuildSetup has run would hand over parts that Seat has not stored yet.
        select.weaponPreview = (id, _, forCell) => PickerPreviews.Weapon(id, forCell, SlotOrder);
        select.skinPreview = (id, seatOne) => PickerPreviews.SkinSlot(id, seatOne, seatOne ? m.previewPartsP1 : m.previewPartsP2, FigureOrder);
        m.skinManager = menuObj.AddComponent<SkinManager>();
        m.blockingPanel = blockingPanel;
        // The first repaint paints both seat figures.
        m.paintAll = true;
        m.bootObject = Group("Boot", null);
        // Has to come before BuildSettings, which copies m.toggleClip into the settings panel's
        // own field.
        Clips(m, menuObj);

        // Has to come first among the screens: it adds the title root to titleObjects, and the
        // next steps take entry 0 of that list as their parent.
        BuildTitle(m);
        // The consent panel's reopen button belongs to the title screen.
        titleExtra?.SetParent(m.titleObjects[0]);
        TesterContent.Build(m.titleObjects[0]);
        BuildSetup(m);
        BuildSettings(m);
        BuildAudioPanel(m);
        BuildQuitDialog(m);
        BuildOverlays(m);
        return m;
    }

    static void Clips(MenuManager m, SceneObject menuObj)
    {
        // One source on the menu object is stored for the interface sounds. The clips are
        // synthesized once here and kept on the controller, so playing one later costs no
        // synthesis.
        m.uiSoundSource = menuObj.AddComponent<SoundSource>();
        m.clickClip = MenuClips.Click();
        m.toggleClip = MenuClips.Toggle();
        m.pickerOpenClip = MenuClips.PickerOpen();
        m.confirmClip = MenuClips.Confirm();
        m.arrowClip = MenuClips.Arrow();
        m.lockedClip = MenuClips.Locked();
        m.startClip = MenuClips.Start();
        m.paintClip = MenuClips.Paint();
        m.settingClip = MenuClips.Setting();
        m.sfxPreviewClip = MenuClips.SfxPreview();
    }

    // ---- the title screen ----

    static void BuildTitle(MenuManager m)
    {
        var title = Group("Title Screen", null, new Vector3(0f, 0f, ScreenZ));
        m.titleObjects.Add(title);
        // The label's holder object takes the tap name, so the trigger box added next makes the
        // logo itself a tap target. The box is sized by hand and does not follow the text's
        // height.
        var logo = Label("RAGBRAWL", new Vector3(0f, 3.35f, 0f), 1.45f, title, 20, name: MenuNames.TapInertA);
        Target(logo.SceneObject, new Vector2(8f, 1.4f));
        logo.SceneObject.AddComponent<makeview>();
        Label("ragdoll duels with forty weapons", new Vector3(0f, 2.35f, 0f), 0.36f, title, 20, Muted);

        ModeButton(title, MenuNames.TapOnePlayer, "ONE PLAYER", "against the computer", new Vector3(-2.45f, 0.75f, 0f), Blue);
        ModeButton(title, MenuNames.TapTwoPlayers, "TWO PLAYERS", "on one keyboard", new Vector3(2.45f, 0.75f, 0f), Red);
        ModeButton(title, MenuNames.TapSurvival, "SURVIVAL", "waves of enemies", new Vector3(-2.45f, -0.95f, 0f), Green);
        ModeButton(title, MenuNames.TapTournament, "TOURNAMENT", "you choose, they fight", new Vector3(2.45f, -0.95f, 0f), Purple);
        Button(MenuNames.TapMapEditor, "MAP EDITOR", new Vector3(0f, -2.5f, 0f), new Vector2(4.2f, 0.85f), Slate, title, 20, 0.36f);

        var audio = Button(MenuNames.TapAudio, "", new Vector3(-7.9f, 4.3f, 0f), new Vector2(1.1f, 0.9f), Teal, title, 20);
        // The icon hangs on the button's face rather than on its root, because the face is the
        // piece handed to PressedLook. Order 26 puts it above the lip, face and shine, which take
        // 20, 21 and 22.
        Speaker(audio.transformFace(), 0.7f, 26);
        m.audioButton = audio;
        Button(MenuNames.TapQuit, "QUIT", new Vector3(7.75f, 4.3f, 0f), new Vector2(1.5f, 0.8f), Slate, title, 20, 0.34f);

        // Outside pages along the bottom.
        float x = -3.2f;
        // The array's order is the order on screen, from left to right. Adding or lengthening an
        // entry pushes the later ones right; the present six end at x = 8.55, close to the edge of
        // a 16:9 view at about 8.89.
        foreach (var (name, text) in new[] { (MenuNames.TapLinkB, "PRIVACY POLICY"), (MenuNames.TapYoutube, "VIDEOS"), (MenuNames.TapTwitter, "NEWS"),
                     (MenuNames.TapInsta, "PICTURES"), (MenuNames.TapExtraLink, "MORE GAMES"), (MenuNames.TapLinkA, "RATE US") })
        {
            // The width is estimated from the letter count, and x holds the left edge of the next
            // button. PRIVACY POLICY has 14 characters, so w = 0.42 + 14 × 0.17 = 2.8; its centre
            // lands at -3.2 + 1.4 = -1.8, and the next button starts at -3.2 + 2.8 + 0.18 = -0.22.
            float w = 0.42f + text.Length * 0.17f;
            Button(name, text, new Vector3(x + w * 0.5f, -4.4f, 0f), new Vector2(w, 0.6f), Ink.WithAlpha(0.85f), title, 20, 0.26f);
            x += w + 0.18f;
        }

        // The two fighters flanking the title; the set-up screen hides them.
        for (int seat = 0; seat < 2; seat++)
        {
            // The holders are scene roots rather than children of the title, so hiding the title
            // root does not hide them. The controller has to switch them through setupHiddenPair.
            var holder = Group(seat == 0 ? "Title Fighter Blue" : "Title Fighter Red", null, new Vector3(seat == 0 ? -6.6f : 6.6f, -0.6f, ScreenZ));
            var (parts, _) = Figure(holder, Vector3.Zero, 1.25f, seat == 1, 10);
            string colours = seat == 0 ? GameManager.DefaultPartColoursP1 : GameManager.DefaultPartColoursP2;
            // Indexes the default strings directly, so each needs at least PartCount characters or
            // this throws. A character outside the colour table just paints white.
            for (int k = 0; k < ColourCodes.PartCount; k++) parts[k].Color = ColourCodes.ColourOf(colours[k]);
            // The hip cap is the twelfth sprite and has no character of its own, so it copies part
            // 7; without this line it would stay white.
            parts[ColourCodes.PartCount].Color = parts[7].Color;
            m.setupHiddenPair[seat] = holder;
        }
    }

    /// <summary>
    /// Relies on Button adding the lip first and the face second. Putting another child before the
    /// face there would make every icon and label attached through this method land on the wrong
    /// piece.
    /// </summary>
    static SceneObject transformFace(this SceneObject button) => button.Transform.GetChild(1).SceneObject;

    static void ModeButton(SceneObject parent, string name, string text, string sub, Vector3 at, Color colour)
    {
        // The empty text makes Button skip its own label, which leaves room for the title and
        // subtitle. Both are placed on the face at order 24, above the shine at 22.
        var b = Button(name, "", at, new Vector2(4.5f, 1.45f), colour, parent, 20);
        var face = b.transformFace();
        Label(text, new Vector3(0f, 0.18f, -0.002f), 0.5f, face, 24);
        Label(sub, new Vector3(0f, -0.36f, -0.002f), 0.24f, face, 24, Color.white.WithAlpha(0.85f));
    }

    // ---- the set-up screen ----

    static void BuildSetup(MenuManager m)
    {
        // The set-up screen is split over several roots, each stored in its own field, so the
        // controller can show the board, the start row, the arena choice and the options
        // independently.
        var board = Group("Setup Board", null, new Vector3(0f, 0f, ScreenZ));
        m.setupBoard = board;
        var back = Button("Back Button", "BACK", new Vector3(-7.65f, 4.35f, 0f), new Vector2(1.9f, 0.8f), Slate, board, 20, 0.34f);
        // This button has a literal object name rather than a MenuNames tap constant; the tag is
        // what marks it as the way back.
        back.Tag = MenuNames.BackToMenuTag;
        m.modeTitleText = Label("ONE PLAYER", new Vector3(0f, 4.35f, 0f), 0.62f, board, 20);
        // The tap names describe what happens to the set-up screen: this button, which leads to
        // the settings, carries the hide name, and DONE in the settings carries the open one.
        Button(MenuNames.TapHideSetup, "SETTINGS", new Vector3(7.4f, 4.35f, 0f), new Vector2(2.4f, 0.8f), Slate, board, 20, 0.34f);

        var extra = Group("Setup Board Extra", null, new Vector3(0f, 0f, ScreenZ));
        m.setupBoardExtra = extra;
        Button(MenuNames.TapStart, "FIGHT!", new Vector3(0f, -3.45f, 0f), new Vector2(4.6f, 1.15f), Gold, extra, 20, 0.62f);
        m.controlsText = Label("", new Vector3(0f, -4.55f, 0f), 0.27f, extra, 20, Muted);

        // The arena choice.
        var arena = Group("Setup Controls A", null, new Vector3(0f, 0f, ScreenZ));
        m.setupControlsA = arena;
        var frame = Group("Arena Frame", arena, new Vector3(0f, 2.05f, 0f));
        // The rim and shadow are the same size. The shadow shows only because it is shifted by
        // 0.08 and -0.12 and lies behind, at depth 0.02 against 0.01 and order 1 against 2.
        Put("Frame Rim", Sprite.RoundedRectangle(PreviewSize.X + 0.3f, PreviewSize.Y + 0.3f, 0.22f), PanelEdge, new Vector3(0f, 0f, 0.01f), frame, 2);
        Put("Frame Shadow", Sprite.RoundedRectangle(PreviewSize.X + 0.3f, PreviewSize.Y + 0.3f, 0.22f), Ink.WithAlpha(0.5f), new Vector3(0.08f, -0.12f, 0.02f), frame, 1);
        var previews = Group("Arena Previews", frame);
        ArenaThumbnails.Build(previews, PreviewSize, 4);
        for (int side = 0; side < 2; side++)
        {
            bool right = side == 1;
            var arrow = Button(right ? MenuNames.TapNextArena : MenuNames.TapPrevArena, "", new Vector3(right ? 2.92f : -2.92f, 2.05f, 0f),
                new Vector2(0.72f, 1.3f), Teal, arena, 20);
            Put("Arrow", Arrow(0.55f, right), Color.white, new Vector3(0f, 0f, -0.003f), arrow.transformFace(), 26);
            // Index 0 is the left, previous arrow and index 1 the right, next arrow.
            m.arenaArrows[side] = arrow;
        }
        m.arenaNameText = Label("RANDOM ARENA", new Vector3(0f, 0.4f, 0f), 0.34f, arena, 20);
        var mapName = Label("", new Vector3(0f, 2.05f, -0.01f), 0.1f, arena, 30);
        m.mapNameTexts[0] = mapName;
        // Entry 1 is the shadow of entry 0. Child 0 is the shadow because Label creates it before
        // anything else under the holder. Both entries need the same text, or the shadow will not
        // match.
        m.mapNameTexts[1] = mapName.SceneObject.Transform.GetChild(0).SceneObject.GetComponent<TextMesh>();
        // Replaces the 0.1 / 10 = 0.01 that Label worked out from the height, so the letters come
        // out a fifth larger. The shadow's offset is not recomputed and still fits a height of
        // 0.1.
        foreach (var t in m.mapNameTexts) if (t != null) t.CharacterSize = 0.012f;

        // The match options.
        var options = Group("Setup Controls B", null, new Vector3(0f, 0f, ScreenZ));
        // Option returns the checked mark first, but the fields do not share one index order.
        // sameWeaponMarks holds checked at 0 and empty at 1, while leftOptionMarks holds empty at
        // 0 and checked at 1. Keep each pairing when editing the assignments.
        m.setupControlsB = options;
        (m.healthBarButton, m.healthBarsOnMark, m.healthBarsOffMark) = Option(options, MenuNames.TapHealthBarsA, "HEALTH BARS", -0.45f, true);
        (m.sameWeaponButton, m.sameWeaponMarks[0], m.sameWeaponMarks[1]) = Option(options, MenuNames.TapSameWeapon, "SAME RANDOM WEAPON", -1.25f, true);
        (m.leftOptionButton, m.leftOptionMarks[1], m.leftOptionMarks[0]) = Option(options, MenuNames.TapLeftOption, "LEFT-HAND STICK", -2.05f, true);

        // Needs menuSelect to be set on m already, since Seat passes it on to the picker.
        m.seatOneSide = Seat(m, true);
        m.seatTwoSide = Seat(m, false);
        m.survivalSide = SurvivalSide(m);

        // Hidden only after everything is wired. A new set-up root must be added to this list, or
        // it will show over the title from the start.
        foreach (var o in new[] { board, extra, arena, options, m.seatOneSide, m.seatTwoSide, m.survivalSide }) o.SetActive(false);
    }

    /// <summary>A wide toggle with a check box: its first mark shows the checked state, its second the empty box.</summary>
    static (SceneObject button, SceneObject first, SceneObject second) Option(SceneObject parent, string name, string text, float y, bool firstIsChecked)
    {
        var b = Button(name, "", new Vector3(0f, y, 0f), new Vector2(4.6f, 0.68f), Ink.WithAlpha(0.9f), parent, 20);
        var face = b.transformFace();
        Label(text, new Vector3(-1.5f, 0f, -0.002f), 0.27f, face, 24, anchor: TextAnchor.MiddleLeft);
        var box = Put("Box", Sprite.RoundedRectangle(0.46f, 0.46f, 0.1f), Color.white.WithAlpha(0.9f), new Vector3(-1.95f, 0f, -0.002f), face, 23).SceneObject;
        // Both marks share the box's place and are returned active. Whoever stores them must
        // switch one off, or the checked and empty looks are drawn over each other.
        var on = Group("Checked", box, new Vector3(0f, 0f, -0.001f));
        Put("Fill", Sprite.RoundedRectangle(0.46f, 0.46f, 0.1f), Green, Vector3.Zero, on, 24);
        Check(on, 0.38f, Color.white, 25);
        var off = Group("Unchecked", box);
        Put("Hole", Sprite.RoundedRectangle(0.34f, 0.34f, 0.07f), Ink, new Vector3(0f, 0f, -0.001f), off, 24);
        return (b, on, off);
    }

    static SceneObject Seat(MenuManager m, bool seatOne)
    {
        // The seats mirror each other only in where the whole side stands. Positions inside a side
        // are the same for both, so the weapon button is on the left in each.
        float x = seatOne ? -SeatX : SeatX;
        var colour = seatOne ? Blue : Red;
        // Seat two stands 0.2 nearer the camera because it shares its spot with the survival side,
        // which is 0.1 behind ScreenZ. When both are active, seat two covers it.
        var side = Group(seatOne ? "Seat One Side" : "Seat Two Side", null, new Vector3(x, -0.35f, ScreenZ - (seatOne ? 0f : 0.2f)));
        PanelBox("Seat Panel", new Vector3(0f, 0f, 0.05f), new Vector2(5.0f, 7.9f), side, 2);
        // The header is 1 unit tall at y = 3.45, so its top is at 3.95, level with the top of the
        // 7.9-tall panel. Change the two heights together.
        var header = Put("Header", Sprite.RoundedRectangle(5.0f, 1.0f, 0.35f), colour, new Vector3(0f, 3.45f, 0.01f), side, 4).SceneObject;
        Label(seatOne ? "PLAYER 1" : "PLAYER 2", new Vector3(0f, 0f, -0.002f), 0.46f, header, 6);

        var stage = Put("Stage", Sprite.Circle(3.1f), Color.white.WithAlpha(0.06f), new Vector3(0f, 0.85f, 0.01f), side, 4).SceneObject;
        var figureTarget = Group(MenuNames.TapInertB, side, new Vector3(0f, 0.85f, 0f));
        // One box around the whole figure, apart from the smaller triggers that the paintable
        // parts carry. The figure lies 0.02 nearer the camera than this box.
        Target(figureTarget, new Vector2(2.2f, 3f));
        // Seat two faces left so that the fighters look at each other. The paintable flag gives
        // each of the eleven parts the limb tag, a trigger and its index in the colour string; the
        // hip cap gets none of these.
        var (parts, outline) = Figure(side, FigureAt + new Vector3(0f, 0f, -0.02f), 1.0f, !seatOne, FigureOrder,
            seatOne ? MenuNames.SeatOneFigureName : MenuNames.SeatTwoFigureName, paintable: true);
        // Stored before the picker is built at the end, and read later by the skin preview
        // callback set up in Build.
        if (seatOne) { m.previewPartsP1 = parts; m.seatOneOutline = outline; }
        else { m.previewPartsP2 = parts; m.seatTwoOutline = outline; }
        _ = stage;

        var weaponLabel = Label(MenuManager.RandomWeaponName, new Vector3(0f, -1.02f, 0f), 0.32f, side, 20);
        if (seatOne) m.weaponLabelP1 = weaponLabel;
        else m.weaponLabelP2 = weaponLabel;

        var buttons = seatOne ? m.seatOneButtons : m.seatTwoButtons;
        string suffix = seatOne ? "P1" : "P2";
        // The four buttons form a two by two grid: 2.2 wide at x = ±1.15 leaves a gap of 0.1 in
        // the middle and ends at 2.25, inside the panel's half width of 2.5.
        var weapon = Button(seatOne ? MenuNames.TapWeaponP1 : MenuNames.TapWeaponP2, "WEAPON", new Vector3(-1.15f, -1.85f, 0f), new Vector2(2.2f, 0.72f), colour, side, 20, 0.3f);
        var whole = Button(seatOne ? MenuNames.TapColourAllP1 : MenuNames.TapColourAllP2, "COLOUR", new Vector3(1.15f, -1.85f, 0f), new Vector2(2.2f, 0.72f), colour, side, 20, 0.3f);
        var partsButton = Button(seatOne ? MenuNames.TapColourPartsP1 : MenuNames.TapColourPartsP2, "PAINT", new Vector3(-1.15f, -2.75f, 0f), new Vector2(2.2f, 0.72f), colour, side, 20, 0.3f);
        var skinButton = Button(seatOne ? MenuNames.TapSkinP1 : MenuNames.TapSkinP2, "SKIN", new Vector3(1.15f, -2.75f, 0f), new Vector2(2.2f, 0.72f), colour, side, 20, 0.3f);
        buttons.AddRange(new[] { weapon, whole, partsButton, skinButton });
        if (seatOne) m.seatOneWeaponButton = weapon;
        else m.seatTwoWeaponButton = weapon;
        // The starting colours are codes from ColourCodes: 'A' blue and 'b' navy for seat one, '2'
        // red and '1' dark red for seat two. Codes are case-sensitive, so 'B' in place of 'b'
        // would give violet.
        var icon = Put("Colour Icon " + suffix, Sprite.Circle(0.3f), ColourCodes.ColourOf(seatOne ? 'A' : '2'), new Vector3(-0.82f, 0f, -0.003f), whole.transformFace(), 26);
        var iconB = Put("Colour Icon B " + suffix, Sprite.Circle(0.3f), ColourCodes.ColourOf(seatOne ? 'b' : '1'), new Vector3(-0.82f, 0f, -0.003f), partsButton.transformFace(), 26);
        // Only the icon on the PAINT button joins the part-mode marks; the one on COLOUR does not.
        if (seatOne) { m.colourIconP1 = icon; m.colourIconP1b = iconB; m.partModeMarksP1.Add(iconB); }
        else { m.colourIconP2 = icon; m.colourIconP2b = iconB; m.partModeMarksP2.Add(iconB); }
        Button(seatOne ? MenuNames.TapOutlineP1 : MenuNames.TapOutlineP2, "OUTLINE", new Vector3(1.5f, 2.55f, 0f), new Vector2(1.6f, 0.5f), Ink.WithAlpha(0.85f), side, 20, 0.22f);

        if (!seatOne)
        {
            // The computer's label and level, over seat two's header, in the one-player modes.
            var cpu = Group("Cpu Seat Panel", side, new Vector3(0f, 0f, -0.05f));
            // Covers the seat's own header instead of replacing it, so hiding the cpu group brings
            // PLAYER 2 back. It has the header's exact size and place and lies nearer the camera,
            // with the group at -0.05 against the header's 0.01.
            var cpuHeader = Put("Cpu Header", Sprite.RoundedRectangle(5.0f, 1.0f, 0.35f), Shade(Red, 0.8f), new Vector3(0f, 3.45f, 0f), cpu, 7).SceneObject;
            Label("COMPUTER", new Vector3(0f, 0f, -0.002f), 0.46f, cpuHeader, 9);
            var level = Button(MenuNames.TapCpuLevel, "", new Vector3(-1.45f, 2.55f, 0f), new Vector2(1.8f, 0.55f), Gold, cpu, 20);
            m.cpuLevelTexts[0] = Label(MenuManager.CpuLevelPrefix, new Vector3(0f, 0.01f, -0.002f), 0.27f, level.transformFace(), 24);
            // cpuLevelTexts is a text and its shadow, so both need the same string. cpuExtraTexts
            // below is different: two separate lines, each with a shadow of its own that is not
            // stored.
            m.cpuLevelTexts[1] = ShadowOf(m.cpuLevelTexts[0]);
            m.cpuExtraTexts[0] = Label("", new Vector3(0f, 2.05f, 0f), 0.2f, cpu, 20, Muted);
            m.cpuExtraTexts[1] = Label("", new Vector3(0f, 1.85f, 0f), 0.2f, cpu, 20, Muted);
            m.cpuLevelButton = level;
            m.cpuSeatPanel = cpu;
            cpu.SetActive(false);
        }
        // Built last because it takes the finished figure parts, and the same FigureAt, from the
        // steps above.
        var picker = PickerContent.Build(m, m.menuSelect!, side, seatOne, parts, FigureAt);
        if (seatOne) m.seatOnePickerPanel = picker;
        else m.seatTwoPickerPanel = picker;
        return side;
    }

    static SceneObject SurvivalSide(MenuManager m)
    {
        // Has the same x and y as seat two but lies 0.3 behind it. The LEAVE button's local -0.5
        // brings it to a depth of -0.4, in front of seat two at -0.2, so it stays visible when
        // that side covers the panel.
        var side = Group("Survival Side", null, new Vector3(SeatX, -0.35f, ScreenZ + 0.1f));
        PanelBox("Survival Panel", new Vector3(0f, 0f, 0.05f), new Vector2(5.0f, 7.9f), side, 2);
        var header = Put("Header", Sprite.RoundedRectangle(5.0f, 1.0f, 0.35f), Green, new Vector3(0f, 3.45f, 0.01f), side, 4).SceneObject;
        Label("SURVIVAL RUN", new Vector3(0f, 0f, -0.002f), 0.46f, header, 6);
        Label("Fight your way through", new Vector3(0f, 1.9f, 0f), 0.3f, side, 20, Muted);
        Label("a level full of enemies.", new Vector3(0f, 1.45f, 0f), 0.3f, side, 20, Muted);
        Label("Not available yet", new Vector3(0f, 0.5f, 0f), 0.36f, side, 20, Gold);
        var join = Button(MenuNames.TapCoop, "+ PLAYER 2", new Vector3(0f, -1.9f, 0f), new Vector2(3.6f, 0.9f), Red, side, 20, 0.38f);
        m.coopJoinButton = join;
        // Seat two's side covers this panel while a second player has joined; this button on top lets them leave.
        var leave = Button(MenuNames.TapCoop, "LEAVE", new Vector3(1.5f, 2.55f, -0.5f), new Vector2(1.6f, 0.5f), Shade(Red, 0.7f), side, 40, 0.22f);
        // Carries the same tap name as the join button, so a tap on either one reaches the same
        // menu action. It starts hidden, as no second player has joined yet.
        m.coopLeaveButton = leave;
        leave.SetActive(false);
        return side;
    }

    // ---- the settings view ----

    static void BuildSettings(MenuManager m)
    {
        var view = Group("Settings View", null, new Vector3(0f, 0f, SettingsZ));
        var p = view.AddComponent<ParamManager>();
        // The two controllers refer to each other, so both links are set here, this one and
        // m.paramManager below.
        p.menuManager = m;
        p.audioSource = view.AddComponent<SoundSource>();
        p.toggleClip = m.toggleClip;
        m.paramManager = p;

        PanelBox("Settings Panel", new Vector3(0f, -0.1f, 0.05f), new Vector2(16.2f, 8.9f), view, 2);
        Label("SETTINGS", new Vector3(0f, 3.75f, 0f), 0.7f, view, 20);

        // One height per row, shared by the toggle on the left and the slider on the right so that
        // they line up. Toggle returns ON first; the state arrays hold ON at 0 and OFF at 1,
        // except softHazardsStates, which holds OFF at 0 and ON at 1. The step slider alone passes
        // a step count, 3; the others pass 0.
        float[] rows = { 2.3f, 0.95f, -0.4f, -1.75f };
        (p.gravityLabel, p.gravityStates[0], p.gravityStates[1]) = Toggle(view, MenuNames.GravityToggleName, ParamManager.GravityLabelText, rows[0], true);
        (p.softHazardsLabel, p.softHazardsStates[1], p.softHazardsStates[0]) = Toggle(view, MenuNames.SoftHazardsToggleName, ParamManager.SoftHazardsLabelText, rows[1], true);
        (p.shieldLabel, p.shieldStates[0], p.shieldStates[1]) = Toggle(view, MenuNames.ShieldToggleName, ParamManager.ShieldLabelText, rows[2], true);
        (p.weaponLayerLabel, p.weaponLayerStates[0], p.weaponLayerStates[1]) = Toggle(view, MenuNames.WeaponLayerToggleName, ParamManager.WeaponLayerLabelText, rows[3], true);

        // This canvas is a scene root and not a child of the view, so hiding the view alone would
        // leave the sliders on screen. Both go into settingsViewObjects and have to be switched
        // together.
        var canvasObj = new SceneObject("Settings Sliders");
        var canvas = canvasObj.AddComponent<Canvas>();
        canvas.SortingOrder = 1;
        (p.damageBar, p.damageFill, p.damageTexts[0]) = SliderRow(view, canvasObj, "DAMAGE", rows[0], 0);
        (p.dashStepsBar, p.dashStepsFill, p.dashStepsTexts[0]) = SliderRow(view, canvasObj, "DASH CHARGE", rows[1], 0);
        (p.impulseBar, p.impulseFill, p.impulseTexts[0]) = SliderRow(view, canvasObj, "DASH POWER", rows[2], 0);
        (p.stepBar, p.stepFill, p.stepTexts[0]) = SliderRow(view, canvasObj, "STEP", rows[3], 3);
        // Each value text is stored with its shadow at index 1, so that an update can write the
        // number to both.
        p.damageTexts[1] = ShadowOf(p.damageTexts[0]);
        p.dashStepsTexts[1] = ShadowOf(p.dashStepsTexts[0]);
        p.impulseTexts[1] = ShadowOf(p.impulseTexts[0]);
        p.stepTexts[1] = ShadowOf(p.stepTexts[0]);

        Button(MenuNames.TapResetSettings, "RESET", new Vector3(-2.6f, -3.45f, 0f), new Vector2(3.2f, 0.95f), Slate, view, 20, 0.4f);
        Button(MenuNames.TapOpenSetup, "DONE", new Vector3(2.6f, -3.45f, 0f), new Vector2(3.2f, 0.95f), Green, view, 20, 0.42f);

        m.settingsViewObjects[0] = view;
        m.settingsViewObjects[1] = canvasObj;
        view.SetActive(false);
        canvasObj.SetActive(false);
    }

    /// <summary>
    /// Finds the shadow through the ShadowText that Label puts on the white text's object. The
    /// result is null for a null text or one made without Label.
    /// </summary>
    static TextMesh? ShadowOf(TextMesh? t) => t?.GetComponent<ShadowText>()?.shadow;

    /// <summary>A settings toggle: its label, and a pill whose first state reads ON and second OFF.</summary>
    static (TextMesh label, SceneObject on, SceneObject off) Toggle(SceneObject view, string name, string text, float y, bool _)
    {
        var label = Label(text, new Vector3(-7.3f, y, 0f), 0.34f, view, 20, anchor: TextAnchor.MiddleLeft);
        // The pill's root carries the tap name and the trigger, so the target stays the same
        // whichever state is showing. On and Off are only looks, and both are active on return
        // until the settings panel picks one.
        var pill = Group(name, view, new Vector3(-1.9f, y, 0f));
        Target(pill, new Vector2(2.0f, 0.8f));
        var on = Group("On", pill);
        Put("Track", Sprite.RoundedRectangle(1.8f, 0.7f, 0.35f), Green, Vector3.Zero, on, 20);
        Put("Knob", Sprite.Circle(0.56f), Color.white, new Vector3(0.52f, 0f, -0.001f), on, 21);
        Label("ON", new Vector3(-0.3f, 0f, -0.001f), 0.28f, on, 22);
        var off = Group("Off", pill);
        Put("Track", Sprite.RoundedRectangle(1.8f, 0.7f, 0.35f), Slate, Vector3.Zero, off, 20);
        Put("Knob", Sprite.Circle(0.56f), Color.white, new Vector3(-0.52f, 0f, -0.001f), off, 21);
        Label("OFF", new Vector3(0.28f, 0f, -0.001f), 0.28f, off, 22);
        return (label, on, off);
    }

    /// <summary>A slider row: its world label and value text, and the screen bar with its fill laid over the same place.</summary>
    static (Scrollbar bar, Image fill, TextMesh value) SliderRow(SceneObject view, SceneObject canvas, string text, float y, int steps)
    {
        // The ends of the track in world units. The labels are placed relative to the view and the
        // bars relative to the screen centre; they match only while the view stays at x = 0 and y
        // = 0.
        const float x0 = 1.0f, x1 = 5.7f;
        Label(text, new Vector3(x0, y + 0.42f, 0f), 0.3f, view, 20, anchor: TextAnchor.MiddleLeft);
        var value = Label("", new Vector3(6.85f, y - 0.12f, 0f), 0.4f, view, 20, Gold);
        var track = Ui("Track " + text, canvas, x0, x1, y - 0.12f, 0.3f);
        var trackImage = track.AddComponent<Image>();
        trackImage.Shape = SpriteShape.RoundedRectangle;
        trackImage.Color = Ink;
        // The track and fill are pictures only. With raycasts off, they leave the pointer to the
        // scrollbar laid over them.
        trackImage.RaycastTarget = false;
        var fillObj = Ui("Fill " + text, canvas, x0, x1, y - 0.12f, 0.3f);
        var fill = fillObj.AddComponent<Image>();
        fill.Shape = SpriteShape.RoundedRectangle;
        fill.Color = Teal;
        fill.RaycastTarget = false;
        // The bar reaches 0.25 past both ends of the track and is twice as tall, which makes it
        // easier to grab. Its own background is clear, so the track and fill show through and only
        // the handle is drawn in white.
        var barObj = Ui("Bar " + text, canvas, x0 - 0.25f, x1 + 0.25f, y - 0.12f, 0.6f);
        var bar = barObj.AddComponent<Scrollbar>();
        bar.Color = Color.clear;
        bar.HandleColor = Color.white;
        bar.Size = 0.1f;
        bar.NumberOfSteps = steps;
        return (bar, fill, value);
    }

    /// <summary>A screen element placed over the world rectangle from x0 to x1 at height y (the menu camera's view).</summary>
    static SceneObject Ui(string name, SceneObject canvas, float x0, float x1, float y, float height)
    {
        var o = new SceneObject(name, canvas);
        // Turns world units into reference units measured from the screen centre. The DAMAGE bar
        // runs from 0.75 to 5.95 at y = 2.18, so its centre is (3.35 × 108, 2.18 × 108) = (361.8,
        // 235.4) and its width is 5.2 × 108 = 561.6. This holds only while the camera is centred
        // on the origin and shows 10 units of height.
        RectTransform.Of(o).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f),
            new Vector2((x0 + x1) * 0.5f * RefPerUnit, y * RefPerUnit), new Vector2((x1 - x0) * RefPerUnit, height * RefPerUnit));
        return o;
    }

    // ---- the sound panel and the quit dialog ----

    static void BuildAudioPanel(MenuManager m)
    {
        var panel = Group("Audio Panel", null, new Vector3(0f, 0f, DialogZ));
        Dim(panel);
        PanelBox("Audio Box", new Vector3(0f, 0f, 0.05f), new Vector2(9f, 5.4f), panel, 50);
        Label("SOUND", new Vector3(0f, 1.95f, 0f), 0.6f, panel, 60);
        // Unlike the settings sliders, this canvas is a child of its panel, so switching the panel
        // covers both. Sorting order 2 puts it above the settings canvas at 1.
        var canvasObj = new SceneObject("Audio Bars", panel);
        canvasObj.AddComponent<Canvas>().SortingOrder = 2;
        (m.musicBar, m.musicFill) = AudioRow(panel, canvasObj, "MUSIC", 0.75f);
        (m.sfxBar, m.sfxFill) = AudioRow(panel, canvasObj, "EFFECTS", -0.55f);
        Button(MenuNames.TapAudioClose, "DONE", new Vector3(0f, -1.85f, 0f), new Vector2(3f, 0.9f), Green, panel, 60, 0.4f);
        m.audioPanel = panel;
        panel.SetActive(false);
    }

    /// <summary>
    /// The same layering as SliderRow, without a value text or a step count. The track runs from
    /// -1.2 to 3.8 and the bar again reaches 0.25 past each end.
    /// </summary>
    static (Scrollbar bar, Image fill) AudioRow(SceneObject panel, SceneObject canvas, string text, float y)
    {
        Label(text, new Vector3(-3.9f, y, 0f), 0.34f, panel, 60, anchor: TextAnchor.MiddleLeft);
        var track = Ui("Track " + text, canvas, -1.2f, 3.8f, y, 0.3f).AddComponent<Image>();
        track.Shape = SpriteShape.RoundedRectangle;
        track.Color = Ink;
        track.RaycastTarget = false;
        var fill = Ui("Fill " + text, canvas, -1.2f, 3.8f, y, 0.3f).AddComponent<Image>();
        fill.Shape = SpriteShape.RoundedRectangle;
        fill.Color = Teal;
        fill.RaycastTarget = false;
        var bar = Ui("Bar " + text, canvas, -1.45f, 4.05f, y, 0.6f).AddComponent<Scrollbar>();
        bar.Color = Color.clear;
        bar.HandleColor = Color.white;
        bar.Size = 0.1f;
        return (bar, fill);
    }

    static void BuildQuitDialog(MenuManager m)
    {
        var dialog = Group("Quit Dialog", null, new Vector3(0f, 0f, DialogZ));
        Dim(dialog);
        PanelBox("Quit Box", new Vector3(0f, 0f, 0.05f), new Vector2(8.4f, 4.2f), dialog, 50);
        Label("QUIT RAGBRAWL?", new Vector3(0f, 1.05f, 0f), 0.62f, dialog, 60);
        Label("Your settings and choices are kept.", new Vector3(0f, 0.2f, 0f), 0.3f, dialog, 60, Muted);
        Button(MenuNames.TapQuitYes, "QUIT", new Vector3(-1.9f, -1.1f, 0f), new Vector2(3.1f, 1f), Red, dialog, 60, 0.42f);
        Button(MenuNames.TapQuitNo, "STAY", new Vector3(1.9f, -1.1f, 0f), new Vector2(3.1f, 1f), Green, dialog, 60, 0.42f);
        m.quitDialog = dialog;
        dialog.SetActive(false);
    }

    /// <summary>A dark veil over the whole screen that takes every tap behind a dialog.</summary>
    static void Dim(SceneObject parent)
    {
        // At 40 by 20 it far exceeds the 10 units of height in view, so very wide windows are
        // covered too. Its depth of 0.1 and order of 45 keep it behind the dialog's own box, at
        // 0.05 and 50.
        var veil = Put("Veil", Sprite.Rectangle(40f, 20f), Ink.WithAlpha(0.6f), new Vector3(0f, 0f, 0.1f), parent, 45).SceneObject;
        Target(veil, new Vector2(40f, 20f));
    }

    static void BuildOverlays(MenuManager m)
    {
        // Lies in front of the dialogs, so a message can appear while one is open. Unlike
        // PanelBox, it is given no tap target of its own.
        var notice = Put("Notice", Sprite.RoundedRectangle(6.8f, 0.85f, 0.4f), Ink.WithAlpha(0.94f), new Vector3(0f, 0.4f, NoticeZ), null, 70).SceneObject;
        m.noticeText = Label("", new Vector3(0f, 0f, -0.01f), 0.34f, notice, 72, Gold);
        m.noticePanel = notice;
        notice.SetActive(false);

        // Starts fully clear at alpha 0 and inactive. Its depth places it over the dialogs and the
        // notice but behind the loading screen.
        var overlay = Put("Transition Overlay", Sprite.Rectangle(40f, 20f), Ink.WithAlpha(0f), new Vector3(0f, 0f, OverlayZ), null, 80).SceneObject;
        var fade = overlay.AddComponent<transitionInScene>();
        fade.fadeStep = 0.12f;
        overlay.AddComponent<DestroyInTime>().lifetime = 25;
        m.transitionOverlay = overlay;
        overlay.SetActive(false);

        // The nearest of the depth constants, at -7, with the highest orders, so it hides the
        // menu, the notice and the transition overlay when switched on.
        var loading = Put("Loading Screen", Sprite.Rectangle(40f, 20f), Ink, new Vector3(0f, 0f, LoadingZ), null, 90).SceneObject;
        Label("GET READY!", new Vector3(0f, 0.3f, -0.01f), 0.9f, loading, 92);
        Label("loading the arena", new Vector3(0f, -0.7f, -0.01f), 0.34f, loading, 92, Muted);
        m.loadingScreen = loading;
        loading.SetActive(false);
    }
}
