using System.Numerics;
using RagBrawl.Platform;
using static RagBrawl.Game.ScenePieces;
using static RagBrawl.Game.MenuArt;

namespace RagBrawl.Game;

/// <summary>
/// The seat pickers' scene content: per seat a panel over the seat's half with its title, close cell and a grid of
/// 41 cells (one per weapon id 0..40, the first 22 also one per colour code, each holding its weapon's and its
/// skin's preview) scrolled by dragging or the mouse wheel; the slots beside the seat figure where the chosen
/// weapon and skin are shown, and the lock overlay of a locked skin.
/// </summary>
public static class PickerContent
{
    const int Columns = 4;
    const float Pitch = 1.08f, CellSize = 0.98f, GridPad = 0.04f;
    const float PanelZ = -0.5f, CellZ = -0.05f;
    const int CellOrder = 30;
    /// <summary>The grid's view, in the panel's space: its top, its height and its width.</summary>
    const float ViewTop = 2.9f, ViewHeight = 6.6f, ViewWidth = 4.5f;
    /// <summary>World units per reference unit of the screen interface (the camera shows 10 units over 1080).</summary>
    const float RefPerUnit = 108f;
    const float WeaponSlotScale = 0.3f;
    static readonly Vector2 WeaponSlotAt = new(0.05f, 1.55f);

    /// <summary>Builds a seat's picker panel, its slots and its lock overlay; <paramref name="figureAt"/> is the figure's place in the side.</summary>
    public static SceneObject Build(MenuManager m, MenuSelect select, SceneObject side, bool seatOne, SpriteRenderer[] figure, Vector3 figureAt)
    {
        var sidePos = side.Transform.Position;
        var panel = Group(seatOne ? "Seat One Picker" : "Seat Two Picker", null, new Vector3(sidePos.X, sidePos.Y, sidePos.Z + PanelZ));
        var tab = panel.AddComponent<activeTab>();
        tab.menuSelect = select;
        tab.pinListA = seatOne;
        var colour = seatOne ? Blue : Red;
        PanelBox("Picker Panel", new Vector3(0f, 0f, 0.05f), new Vector2(5.0f, 7.9f), panel, 2);
        var header = Put("Header", Sprite.RoundedRectangle(5.0f, 1.0f, 0.35f), colour, new Vector3(0f, 3.45f, 0.01f), panel, 4).SceneObject;
        var title = Label("WEAPON", new Vector3(-0.55f, 0f, -0.002f), 0.46f, header, 6);
        if (seatOne) m.pickerTitleP1 = title; else m.pickerTitleP2 = title;

        // The close cell sits in a fixed strip that shares the grid's name, so it never scrolls away.
        var strip = Group(seatOne ? MenuNames.SeatOneGridName : MenuNames.SeatTwoGridName, panel, new Vector3(0f, 3.45f, -0.02f));
        var close = Button(MenuNames.PickerCloseName + (seatOne ? " P1" : " P2"), "DONE", new Vector3(1.5f, 0f, 0f), new Vector2(1.6f, 0.66f), Shade(colour, 0.72f), strip, 20, 0.28f);
        close.Name = MenuNames.PickerCloseName;
        close.Tag = MenuNames.PickerCellTag;

        var grid = Group(seatOne ? MenuNames.SeatOneGridName : MenuNames.SeatTwoGridName, panel, new Vector3(0f, ViewTop, CellZ));
        new SceneObject("Grid Top", grid);
        var codes = ColourCodes.All.ToArray();
        for (int id = 0; id <= WeaponTable.Count; id++)
            Cell(grid, select, id, id < codes.Length ? codes[id] : ItemInfo.NoCode, id >= codes.Length, seatOne, figure);
        if (seatOne) select.seatOneCatalogue = grid; else select.seatTwoCatalogue = grid;

        var (view, bar) = ScrollArea(panel, seatOne);
        view.WorldContent = grid;
        if (seatOne) select.pickerScrollA = view; else select.pickerScrollB = view;
        m.weaponScrollAreas[seatOne ? 0 : 1] = bar;

        var weaponSlot = Group(seatOne ? "Seat One Weapon Slot" : "Seat Two Weapon Slot", side,
            figureAt + new Vector3(seatOne ? WeaponSlotAt.X : -WeaponSlotAt.X, WeaponSlotAt.Y - 1f, -0.03f));
        weaponSlot.Transform.LocalScale = new Vector3(seatOne ? WeaponSlotScale : -WeaponSlotScale, WeaponSlotScale, 1f);
        var skinSlot = Group(seatOne ? "Seat One Skin Slot" : "Seat Two Skin Slot", side, figureAt + new Vector3(0f, 0f, -0.02f));
        if (seatOne) { select.seatOneWeaponSlot = weaponSlot; select.seatOneSkinSlot = skinSlot; }
        else { select.seatTwoWeaponSlot = weaponSlot; select.seatTwoSkinSlot = skinSlot; }

        var lockOverlay = Group("Skin Lock", side, figureAt + new Vector3(0f, 0.3f, -0.2f));
        Put("Veil", Sprite.Circle(2.6f), Ink.WithAlpha(0.55f), new Vector3(0f, 0f, 0.01f), lockOverlay, 60);
        PickerPreviews.Padlock(lockOverlay, 1.1f, 62);
        Label("LOCKED", new Vector3(0f, -0.85f, -0.01f), 0.36f, lockOverlay, 66, Gold);
        lockOverlay.SetActive(false);
        if (m.skinManager != null)
        {
            if (seatOne) m.skinManager.seatOneLock = lockOverlay; else m.skinManager.seatTwoLock = lockOverlay;
        }

        panel.SetActive(false);
        return panel;
    }

    static void Cell(SceneObject grid, MenuSelect select, int id, char code, bool itemOnly, bool seatOne, SpriteRenderer[] figure)
    {
        var cell = new SceneObject($"Cell {(seatOne ? "P1" : "P2")} {id}", grid) { Tag = MenuNames.PickerCellTag };
        var image = cell.AddComponent<SpriteRenderer>();
        image.Sprite = Sprite.RoundedRectangle(CellSize, CellSize, 0.18f);
        image.Color = ItemInfo.LightBlue;
        image.SortingOrder = CellOrder + 1;
        Target(cell, new Vector2(CellSize, CellSize));
        var info = cell.AddComponent<ItemInfo>();
        info.itemId = id;
        info.code = code;
        info.isItemCell = itemOnly;
        info.isSeatOne = seatOne;
        info.menuSelect = select;

        // The weapon's art comes when the seat's weapon picker first opens (BuildWeaponPreviews): it is much of the
        // menu's build, and nothing shows it before then.
        var weapon = new SceneObject($"Weapon Preview {id}", cell);
        weapon.Transform.LocalPosition = new Vector3(0f, 0f, -0.02f);
        weapon.Tag = seatOne ? MenuNames.WeaponCellsP1Tag : MenuNames.WeaponCellsP2Tag;
        var skin = PickerPreviews.SkinCell(id, seatOne, figure, CellOrder);
        skin.SetParent(cell, false);
        skin.Transform.LocalPosition = new Vector3(0f, 0f, -0.02f);
        skin.Tag = seatOne ? MenuNames.SkinCellsP1Tag : MenuNames.SkinCellsP2Tag;
        // A darker rim under the cell, clear where the cell is.
        Put("Rim", Sprite.RoundedRectangle(CellSize + 0.06f, CellSize + 0.06f, 0.2f), Ink.WithAlpha(0.55f), new Vector3(0.02f, -0.04f, 0.01f), cell, CellOrder);
    }

    /// <summary>Builds the weapon previews of the seat's cells that are not built yet (all of them, the first time).</summary>
    public static void BuildWeaponPreviews(MenuSelect select, bool seatOne)
    {
        while (BuildNextWeaponPreview(select, seatOne)) { }
    }

    /// <summary>
    /// Builds the next of the seat's weapon previews not built yet; false once all are. The menu builds one a frame
    /// while it idles, so a picker opened later has them ready without a pause.
    /// </summary>
    public static bool BuildNextWeaponPreview(MenuSelect select, bool seatOne)
    {
        var grid = seatOne ? select.seatOneCatalogue : select.seatTwoCatalogue;
        if (grid == null || (seatOne ? select.seatOneWeaponsBuilt : select.seatTwoWeaponsBuilt)) return false;
        for (int i = 1; i < grid.ChildCount; i++)
        {
            var cell = grid.GetChild(i);
            var info = cell.GetComponent<ItemInfo>();
            if (info == null || cell.ChildCount == 0 || cell.GetChild(0).ChildCount > 0) continue;
            PickerPreviews.FillWeapon(cell.GetChild(0), info.itemId, true, CellOrder + 4);
            return true;
        }
        if (seatOne) select.seatOneWeaponsBuilt = true; else select.seatTwoWeaponsBuilt = true;
        return false;
    }

    static (ScrollView view, SceneObject bar) ScrollArea(SceneObject panel, bool seatOne)
    {
        var canvasObj = new SceneObject("Picker Scroll", panel);
        canvasObj.AddComponent<Canvas>().SortingOrder = 3;
        var p = panel.Transform.Position;
        float cx = p.X, top = p.Y + ViewTop;
        var viewObj = Ui("Picker View", canvasObj, cx - ViewWidth * 0.5f, cx + ViewWidth * 0.5f, top - ViewHeight * 0.5f, ViewHeight);
        var view = viewObj.AddComponent<ScrollView>();
        view.WheelStep = Pitch;
        float barX = cx + ViewWidth * 0.5f + 0.14f;
        var barObj = Ui("Picker Bar", canvasObj, barX - 0.07f, barX + 0.07f, top - ViewHeight * 0.5f, ViewHeight);
        var bar = barObj.AddComponent<Scrollbar>();
        bar.Direction = ScrollbarDirection.BottomToTop;
        bar.Color = Ink.WithAlpha(0.5f);
        bar.HandleColor = Color.white.WithAlpha(0.85f);
        bar.Size = 0.3f;
        view.VerticalScrollbar = bar;
        return (view, barObj);
    }

    static SceneObject Ui(string name, SceneObject canvas, float x0, float x1, float y, float height)
    {
        var o = new SceneObject(name, canvas);
        RectTransform.Of(o).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f),
            new Vector2((x0 + x1) * 0.5f * RefPerUnit, y * RefPerUnit), new Vector2((x1 - x0) * RefPerUnit, height * RefPerUnit));
        return o;
    }

    /// <summary>
    /// Lays the seat's offered cells out in rows from the top (the others after them, unseen), sizes the scrolled
    /// content to them and shows the scroll bar only when they do not all fit.
    /// </summary>
    public static void Layout(MenuManager m, bool seatOne)
    {
        var select = m.menuSelect;
        var grid = seatOne ? select?.seatOneCatalogue : select?.seatTwoCatalogue;
        if (select == null || grid == null) return;
        int slot = 0;
        var later = new List<SceneObject>();
        for (int i = 1; i < grid.ChildCount; i++)
        {
            var cell = grid.GetChild(i);
            bool offered = cell.GetComponent<ItemInfo>() is { Offered: true };
            // The rim goes with the cell: a cell left out of this mode leaves no trace.
            if (cell.ChildCount > 2) cell.GetChild(2).SetActive(offered);
            if (offered) Place(cell, slot++);
            else later.Add(cell);
        }
        int rows = (slot + Columns - 1) / Columns;
        foreach (var cell in later) Place(cell, slot++);
        var view = seatOne ? select.pickerScrollA : select.pickerScrollB;
        if (view == null) return;
        view.WorldContentHeight = rows * Pitch + 2f * GridPad;
        var bar = m.weaponScrollAreas[seatOne ? 0 : 1];
        bar?.SetActive(view.WorldContentHeight > ViewHeight);
        view.VerticalPosition = 1f;
    }

    static void Place(SceneObject cell, int slot)
    {
        int row = slot / Columns, col = slot % Columns;
        cell.Transform.LocalPosition = new Vector3((col - (Columns - 1) * 0.5f) * Pitch, -GridPad - Pitch * 0.5f - row * Pitch, 0f);
    }
}
