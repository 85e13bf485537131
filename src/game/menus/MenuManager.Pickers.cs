using RagBrawl.Platform;

namespace RagBrawl.Game;

// The seat pickers: each seat's grid of colour, weapon and skin cells, opened from the seat's buttons; the weapon
// label and the skin choice.
public sealed partial class MenuManager
{
    public const string RandomWeaponName = "RANDOM";
    /// <summary>The label of a weapon id outside the roster, which leaves the fighter without a weapon.</summary>
    public const string NoWeaponName = "NO WEAPON";
    public const string PaintHintSeatOne = "Click a part of player 1 to paint it";
    public const string PaintHintSeatTwo = "Click a part of player 2 to paint it";
    public const string LockedSkinText = "That skin is locked: choose another one";
    /// <summary>A cached cell group is looked up again while it holds fewer objects than this.</summary>
    const int CellGroupMinimum = 30;
    const float MarkDimmed = 0.5f;
    /// <summary>The label size the weapon label's font sizes are counted against.</summary>
    const float LabelSizeUnit = 29f;

    /// <summary>The seat is painted as a whole (else part by part).</summary>
    public bool seatOneWholeBody, seatTwoWholeBody;
    /// <summary>Per seat, the area by which its weapon list scrolls.</summary>
    public SceneObject?[] weaponScrollAreas = new SceneObject?[2];
    /// <summary>The marks of the per-part painting buttons, dimmed while the seat is painted as a whole.</summary>
    public List<SpriteRenderer> partModeMarksP1 = new(), partModeMarksP2 = new();
    /// <summary>The picker's title per seat, which names the open mode.</summary>
    public TextMesh? pickerTitleP1, pickerTitleP2;
    readonly List<SceneObject> weaponCellsP1 = new(), weaponCellsP2 = new(), skinCellsP1 = new(), skinCellsP2 = new();

    /// <summary>True while a seat's picker is open.</summary>
    public bool PickerOpen => Shown(seatOnePickerPanel) || Shown(seatTwoPickerPanel);

    public void OpenSeatOnePicker(int mode) => OpenPicker(true, mode);
    public void OpenSeatTwoPicker(int mode) => OpenPicker(false, mode);

    public void OpenSeatOneWeaponPicker() => OpenWeaponPicker(true);
    public void OpenSeatTwoWeaponPicker() => OpenWeaponPicker(false);
    public void OpenSeatOneSkinPicker() { OpenSeatOnePicker(MenuSelect.SkinMode); ShowSeatOneSkinCells(true); }
    public void OpenSeatTwoSkinPicker() { OpenSeatTwoPicker(MenuSelect.SkinMode); ShowSeatTwoSkinCells(true); }
    public void OpenSeatOneWholeColourPicker() => OpenWholeColourPicker(true);
    public void OpenSeatTwoWholeColourPicker() => OpenWholeColourPicker(false);
    public void OpenSeatOnePartColourPicker() => OpenPartColourPicker(true);
    public void OpenSeatTwoPartColourPicker() => OpenPartColourPicker(false);

    public void ShowSeatOneWeaponCells(bool on) => ShowCells(weaponCellsP1, MenuNames.WeaponCellsP1Tag, on);
    public void ShowSeatTwoWeaponCells(bool on) => ShowCells(weaponCellsP2, MenuNames.WeaponCellsP2Tag, on);
    public void ShowSeatOneSkinCells(bool on) { ShowCells(skinCellsP1, MenuNames.SkinCellsP1Tag, on); LayoutGrid(true); }
    public void ShowSeatTwoSkinCells(bool on) { ShowCells(skinCellsP2, MenuNames.SkinCellsP2Tag, on); LayoutGrid(false); }

    /// <summary>Closes both seats' pickers (the back key) and brings the set-up back.</summary>
    public void ClosePickers()
    {
        foreach (bool seatOne in new[] { true, false })
        {
            if (!Shown(seatOne ? seatOnePickerPanel : seatTwoPickerPanel)) continue;
            Hide(seatOne ? seatOnePickerPanel : seatTwoPickerPanel);
            Show(seatOne ? seatOneSide : seatTwoSide);
            Show(seatOne ? seatOneButtons : seatTwoButtons);
        }
        RestoreSetup();
    }

    /// <summary>Seat one's per-part marks: dimmed while painted as a whole; its outline takes taps only then.</summary>
    public void SetAllColor1() => SetPartMarks(true);

    /// <summary>Seat two's per-part marks: dimmed while painted as a whole; its outline takes taps only then.</summary>
    public void SetAllColor2() => SetPartMarks(false);

    /// <summary>With neither picker open, the set-up's boards and controls come back.</summary>
    public void RestoreSetup()
    {
        if (PickerOpen) return;
        Show(setupBoard);
        Show(setupBoardExtra);
        Show(setupControlsA);
        Show(setupControlsB);
        if (survivalRun) Show(survivalSide);
    }

    /// <summary>The seat's weapon: its label, its id and the display name on the game manager; the same-weapon option only while both are random.</summary>
    public void SetWeapon(bool seatOne, int id)
    {
        string name = WeaponDisplayName(id);
        var label = seatOne ? weaponLabelP1 : weaponLabelP2;
        if (label != null)
        {
            label.Text = name;
            label.Color = Color.white;
            float size = 10f * WeaponLabelFontSize(id) / LabelSizeUnit;
            label.FontSize = size;
            if (label.GetComponent<ShadowText>()?.shadow is TextMesh shadow) { shadow.Text = name; shadow.FontSize = size; }
        }
        if (seatOne) weaponP1 = id;
        else weaponP2 = id;
        if (gameManager != null)
        {
            if (seatOne) gameManager.weaponNameP1 = name;
            else gameManager.weaponNameP2 = name;
        }
        if (weaponP1 != WeaponTable.RandomId || weaponP2 != WeaponTable.RandomId)
        {
            Hide(sameWeaponButton);
            sameRandomWeapon = false;
            SetRandomSameWeapon(false);
        }
        else
        {
            Show(sameWeaponButton);
            SetRandomSameWeapon(sameRandomWeapon);
        }
    }

    /// <summary>The seat's skin id; refreshes the lock display.</summary>
    public void SetSkin(bool seatOne, int id)
    {
        if (seatOne) skinP1 = id;
        else skinP2 = id;
        skinManager?.activeSkin();
    }

    /// <summary>The weapon's label: "RANDOM" for id 0, the weapon's name, or "NO WEAPON" for an id outside the roster.</summary>
    public static string WeaponDisplayName(int id) =>
        id == WeaponTable.RandomId ? RandomWeaponName : WeaponTable.IsWeapon(id) ? WeaponTable.NameOf(id).ToUpperInvariant() : NoWeaponName;

    /// <summary>The weapon label's font size, smaller for the long names.</summary>
    public static int WeaponLabelFontSize(int id) => id switch
    {
        8 or 16 => 23,
        9 => 17,
        10 or 31 or 36 => 24,
        18 or 25 => 20,
        23 => 28,
        29 or 30 => 25,
        32 => 21,
        _ => 29,
    };

    /// <summary>Plays an interface sound on the menu's source.</summary>
    public void PlayClip(SoundClip? clip) => Play(clip);

    // ---- helpers ----

    void OpenPicker(bool seatOne, int mode)
    {
        if (menuSelect != null)
        {
            if (seatOne) menuSelect.seatOnePickerMode = mode;
            else menuSelect.seatTwoPickerMode = mode;
            if (mode == MenuSelect.WeaponMode) PickerContent.BuildWeaponPreviews(menuSelect, seatOne);
        }
        var title = seatOne ? pickerTitleP1 : pickerTitleP2;
        if (title != null)
        {
            title.Text = mode switch { MenuSelect.WeaponMode => "WEAPON", MenuSelect.SkinMode => "SKIN", _ => "COLOUR" };
            if (title.GetComponent<ShadowText>()?.shadow is TextMesh shadow) shadow.Text = title.Text;
        }
        Show(seatOne ? seatOnePickerPanel : seatTwoPickerPanel);
        Hide(seatOne ? seatOneSide : seatTwoSide);
        Hide(seatOne ? seatOneButtons : seatTwoButtons);
        Hide(setupBoard);
        Hide(setupBoardExtra);
        if (seatOne) { ShowSeatOneWeaponCells(false); ShowSeatOneSkinCells(false); }
        else { ShowSeatTwoWeaponCells(false); ShowSeatTwoSkinCells(false); }
        Hide(setupControlsA);
        Hide(setupControlsB);
        Hide(weaponScrollAreas[seatOne ? 0 : 1]);
        Play(pickerOpenClip);
        if (survivalRun) Hide(survivalSide);
        LayoutGrid(seatOne);
    }

    void OpenWeaponPicker(bool seatOne)
    {
        OpenPicker(seatOne, MenuSelect.WeaponMode);
        if (seatOne) ShowSeatOneWeaponCells(true);
        else ShowSeatTwoWeaponCells(true);
        Show(weaponScrollAreas[seatOne ? 0 : 1]);
        LayoutGrid(seatOne);
    }

    void OpenWholeColourPicker(bool seatOne)
    {
        OpenPicker(seatOne, MenuSelect.ColourMode);
        var outline = (seatOne ? seatOneOutline : seatTwoOutline)?.GetComponent<BoxCollider>();
        if (outline != null) outline.Enabled = seatOne ? seatOneWholeBody : seatTwoWholeBody;
        if (seatOne) seatOneWholeBody = true;
        else seatTwoWholeBody = true;
        foreach (var mark in seatOne ? partModeMarksP1 : partModeMarksP2) mark.Color = mark.Color.WithAlpha(MarkDimmed);
    }

    void OpenPartColourPicker(bool seatOne)
    {
        OpenPicker(seatOne, MenuSelect.ColourMode);
        if (seatOne) { seatOneWholeBody = false; SetAllColor1(); }
        else { seatTwoWholeBody = false; SetAllColor2(); }
    }

    void SetPartMarks(bool seatOne)
    {
        bool whole = seatOne ? seatOneWholeBody : seatTwoWholeBody;
        foreach (var mark in seatOne ? partModeMarksP1 : partModeMarksP2) mark.Color = mark.Color.WithAlpha(whole ? MarkDimmed : 1f);
        var outline = (seatOne ? seatOneOutline : seatTwoOutline)?.GetComponent<BoxCollider>();
        if (outline != null) outline.Enabled = whole;
    }

    static void ShowCells(List<SceneObject> cache, string tag, bool on)
    {
        if (cache.Count < CellGroupMinimum)
        {
            cache.Clear();
            SceneObject.FindAllWithTag(tag, cache);
        }
        foreach (var o in cache) o.SetActive(on);
    }

    /// <summary>Lays the seat's offered cells out in rows from the top, so each mode's grid has no holes.</summary>
    void LayoutGrid(bool seatOne) => PickerContent.Layout(this, seatOne);
}
