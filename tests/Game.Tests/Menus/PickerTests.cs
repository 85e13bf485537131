/*
 * Exercises the weapon, skin and colour pickers of both seats, from the press on a cell or figure
 * part to the stored choice and its preview. A choice takes two steps that must come in order:
 * PressPicker remembers what lies under the finger and where it was, and SelectPickerItem accepts
 * the release only if the same thing is there and has hardly moved. Some tests go through real
 * touches, others call the two methods directly to set the travel exactly. The rest follow what a
 * choice leaves behind: labels, previews, cell colours, the shared weapon toggle and stored
 * preferences.
 */
using System.Numerics;
using RagBrawl.Platform;
using Xunit;

namespace RagBrawl.Game.Tests;

/// <summary>The seat pickers through the real touch path: the press-and-release rule, each mode's choice, the figures.</summary>
public sealed class PickerTests
{
    /// <summary>
    /// Worked out from the object's current position, so it has to be called again once the grid
    /// has scrolled.
    /// </summary>
    static Vector2 ScreenOf(SceneObject o) => Camera.Main!.WorldToScreen(o.Transform.Position);

    /// <summary>
    /// Cells are found by names such as "Cell P1 13"; a cell that cannot be found throws here
    /// instead of failing later on a null.
    /// </summary>
    static SceneObject Cell(bool seatOne, int id) => SceneObject.Find($"Cell {(seatOne ? "P1" : "P2")} {id}") ?? throw new InvalidOperationException($"cell {id} is not shown");

    /// <summary>
    /// The caller owns the returned world and has to dispose it.
    /// </summary>
    static MenuWorld OpenPicker(string mode, string pickerTap)
    {
        var w = new MenuWorld();
        w.Setup(mode);
        w.Tap(pickerTap);
        return w;
    }

    [Fact]
    public void A_cell_is_chosen_only_by_a_press_and_release_on_it_with_no_scroll_between()
    {
        using var w = OpenPicker(MenuNames.TapOnePlayer, MenuNames.TapWeaponP1);
        var m = w.Menu;
        var knife = Cell(true, 13);
        // Kept from before the scroll, because the finger stays put while the grid moves beneath
        // it.
        var at = ScreenOf(knife);

        // Pressed, the grid scrolled by the wheel, released where the finger was: nothing is chosen.
        w.Engine.Input.SetFinger(0, at);
        w.World.Frames(2);
        // The wheel turns while the finger is still down, so the pressed cell has travelled by the
        // time of the release.
        w.Engine.Input.TurnWheel(at, -1f);
        w.World.Frames(2);
        w.Engine.Input.LiftFinger(0);
        w.World.Frames(2);
        // Weapon 0 is the random choice the seat began with, so 0 together with an open panel
        // means that nothing was picked.
        Assert.Equal(0, m.weaponP1);
        Assert.True(MenuWorld.Shown(m.seatOnePickerPanel));

        // Pressed on one cell, released on another: nothing.
        w.World.Seconds(0.3f);
        // The cell is looked up anew, since the scroll above moved it on the screen.
        w.Engine.Input.SetFinger(0, ScreenOf(Cell(true, 13)));
        w.World.Frames(2);
        w.Engine.Input.SetFinger(0, ScreenOf(Cell(true, 14)));
        w.World.Frames(2);
        w.Engine.Input.LiftFinger(0);
        w.World.Frames(2);
        Assert.Equal(0, m.weaponP1);

        // A plain tap on an unmoved cell chooses it and closes the picker.
        w.World.Seconds(0.3f);
        w.Tap(Cell(true, 13).Name);
        Assert.Equal(13, m.weaponP1);
        Assert.False(MenuWorld.Shown(m.seatOnePickerPanel));
        Assert.True(MenuWorld.Shown(m.seatOneSide) && MenuWorld.Shown(m.setupBoard));
    }

    [Fact]
    public void Weapon_previews_wait_past_the_menus_first_frames_then_come_one_a_frame_or_all_at_once_for_an_opened_picker()
    {
        // A plain GameWorld is used because MenuWorld runs more than two seconds before handing
        // over, and this test has to look at the first few frames.
        using var world = new GameWorld(1);
        world.Start(GameScenes.MenuIndex);
        world.Frames(5);
        var select = MenuManager.Instance!.menuSelect!;
        // Every id 0..40 has a cell in each seat's grid.
        int Built(bool seatOne)
        {
            int n = 0;
            for (int id = 0; id <= 40; id++)
                if (select.CellOf(seatOne, id)!.GetChild(0).GetComponentsInChildren<SpriteRenderer>(true).Count > 0) n++;
            return n;
        }
        Assert.Equal((0, 0), (Built(true), Built(false)));
        // A picker opened early gets all of its seat's previews at once.
        PickerContent.BuildWeaponPreviews(select, seatOne: true);
        Assert.Equal((41, 0), (Built(true), Built(false)));
        // Seat two alone still needs its 41 previews at one a frame, plus two frames to spare.
        // Cells already filled for seat one must therefore not use up frames of their own.
        world.Frames(MenuSelect.PreviewWarmFrom + 41 + 2);
        Assert.Equal((41, 41), (Built(true), Built(false)));
    }

    /// <summary>
    /// The limit applies to the squared distance: 0.25 is a move of 0.5 and too far, 0.16 is a move
    /// of 0.4 and allowed.
    /// </summary>
    [Theory]
    // (squared travel, chosen): the limit is 0.2.
    [InlineData(0.25f, false)]
    [InlineData(0.16f, true)]
    public void A_cell_that_moved_between_press_and_release_is_not_chosen(float squaredTravel, bool chosen)
    {
        using var w = OpenPicker(MenuNames.TapOnePlayer, MenuNames.TapWeaponP1);
        var select = w.Menu.menuSelect!;
        var cell = Cell(true, 6);
        select.PressPicker(ScreenOf(cell));
        var grid = select.seatOneCatalogue!;
        // Moving the grid carries the cell with it. The release point is then read again, so it
        // still lands on the pressed cell and only the distance decides.
        grid.Transform.Position = grid.Transform.Position + new Vector3(0f, MathF.Sqrt(squaredTravel), 0f);
        select.SelectPickerItem(ScreenOf(cell));
        Assert.Equal(chosen ? 6 : 0, w.Menu.weaponP1);
    }

    /// <summary>
    /// A squared travel of 0.15 lies between the two limits, so the same move paints for seat one
    /// and is refused for seat two.
    /// </summary>
    [Theory]
    // (seat one, squared travel of the pressed part, painted): seat one allows 0.2, seat two 0.1.
    [InlineData(true, 0.15f, true)]
    [InlineData(false, 0.15f, false)]
    [InlineData(false, 0.05f, true)]
    public void A_figure_part_is_painted_with_the_brush_unless_it_moved_beyond_its_seats_limit(bool seatOne, float squaredTravel, bool painted)
    {
        using var w = new MenuWorld();
        w.Setup(MenuNames.TapTwoPlayers);
        var m = w.Menu;
        var select = m.menuSelect!;
        // With the whole-body flag off, a tap on the figure colours just the part under it, using
        // the brush's code.
        if (seatOne) { m.seatOneWholeBody = false; select.seatOneBrush = "7"; }
        else { m.seatTwoWholeBody = false; select.seatTwoBrush = "7"; }
        // Part 4 of the figure matches character 4 of the colour string, and both are checked
        // below.
        var part = (seatOne ? m.previewPartsP1 : m.previewPartsP2)[4].SceneObject;
        string before = (seatOne ? m.partColoursP1 : m.partColoursP2)!;
        select.PressPicker(ScreenOf(part));
        // The pressed part is moved back and forth: its squared travel is what counts.
        var pressed = seatOne ? select.seatOnePressed! : select.seatTwoPressed!;
        Assert.Same(part, pressed);
        // The remembered press position is shifted instead of the part itself. The distance comes
        // out the same, while the part stays where the release will look for it.
        if (seatOne) select.seatOnePressPos -= new Vector3(MathF.Sqrt(squaredTravel), 0f, 0f);
        else select.seatTwoPressPos -= new Vector3(MathF.Sqrt(squaredTravel), 0f, 0f);
        select.SelectPickerItem(ScreenOf(part));
        string after = (seatOne ? m.partColoursP1 : m.partColoursP2)!;
        // Only the character at index 4 changes: "AAAAAAA" would become "AAAA7AA".
        string expected = painted ? before[..4] + "7" + before[5..] : before;
        Assert.Equal(expected, after);
        if (painted) Assert.Equal(ColourCodes.ColourOf('7'), (seatOne ? m.previewPartsP1 : m.previewPartsP2)[4].Color);
    }

    [Fact]
    public void A_figure_part_beyond_a_short_colour_string_is_left_as_it_is()
    {
        using var w = new MenuWorld();
        w.Setup(MenuNames.TapTwoPlayers);
        var m = w.Menu;
        // Four characters cover parts 0 to 3, so part 6 has no character to replace, and the
        // string must neither grow nor change.
        m.partColoursP1 = "AAAA";
        m.seatOneWholeBody = false;
        m.menuSelect!.seatOneBrush = "2";
        var part = m.previewPartsP1[6].SceneObject;
        m.menuSelect.PressPicker(ScreenOf(part));
        m.menuSelect.SelectPickerItem(ScreenOf(part));
        Assert.Equal("AAAA", m.partColoursP1);
    }

    /// <summary>
    /// The last text steers the checks: its first word picks the branch, P1 or P2 the seat, and for
    /// weapons the words between are the label and the final one the kind of preview. The colour
    /// rows pass a character as the id, which becomes its number, but their branches do not read
    /// it.
    /// </summary>
    public static TheoryData<string, string, string, int, string> Choices => new()
    {
        // (set-up, picker button, cell, item id, what must follow)
        { MenuNames.TapOnePlayer, MenuNames.TapWeaponP1, "Cell P1 1", 1, "weapon P1 KATANA art" },
        { MenuNames.TapTwoPlayers, MenuNames.TapWeaponP2, "Cell P2 7", 7, "weapon P2 SNIPER RIFLE art" },
        { MenuNames.TapOnePlayer, MenuNames.TapWeaponP1, "Cell P1 9", 9, "weapon P1 TWIN BLADES pair" },
        { MenuNames.TapOnePlayer, MenuNames.TapWeaponP1, "Cell P1 0", 0, "weapon P1 RANDOM none" },
        { MenuNames.TapOnePlayer, MenuNames.TapSkinP1, "Cell P1 3", 3, "skin P1" },
        { MenuNames.TapTwoPlayers, MenuNames.TapSkinP2, "Cell P2 1", 1, "skin P2" },
        { MenuNames.TapTwoPlayers, MenuNames.TapColourAllP2, "Cell P2 6", '6', "whole P2" },
        { MenuNames.TapOnePlayer, MenuNames.TapColourPartsP1, "Cell P1 2", '2', "brush P1" },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void Each_picker_mode_stores_labels_and_previews_its_choice(string mode, string picker, string cell, int id, string expected)
    {
        using var w = OpenPicker(mode, picker);
        var m = w.Menu;
        var select = m.menuSelect!;
        // Kept so that the colour branches can show that seat one's figure was not repainted.
        string p1Before = m.partColoursP1!;
        w.Tap(cell);
        bool seatOne = expected.Contains("P1");
        var weaponSlot = seatOne ? select.seatOneWeaponSlot! : select.seatTwoWeaponSlot!;
        var skinSlot = seatOne ? select.seatOneSkinSlot! : select.seatTwoSkinSlot!;
        w.World.Frames(1);
        if (expected.StartsWith("weapon"))
        {
            Assert.Equal(id, seatOne ? m.weaponP1 : m.weaponP2);
            // Cuts the label out of the text: "weapon P2 SNIPER RIFLE art" splits into three,
            // leaving "SNIPER RIFLE art", and dropping the last word gives "SNIPER RIFLE".
            string label = expected.Split(' ', 3)[2];
            label = label[..label.LastIndexOf(' ')];
            Assert.Equal(label, (seatOne ? m.weaponLabelP1 : m.weaponLabelP2)!.Text);
            Assert.Equal(label, seatOne ? w.Manager.weaponNameP1 : w.Manager.weaponNameP2);
            var previews = Children(weaponSlot);
            // Random has no weapon to show, so the slot must be empty.
            if (expected.EndsWith("none")) Assert.Empty(previews);
            else if (expected.EndsWith("pair"))
            {
                Assert.Equal(2, previews.Count);
                // The two blades mirror each other about the slot's centre.
                Assert.Equal(-previews[0].Transform.LocalPosition.X, previews[1].Transform.LocalPosition.X, 3);
            }
            else
            {
                var preview = Assert.Single(previews);
                // Tells real art from a card that only carries the weapon's name. The rows ending
                // in "art" require that no card was used.
                bool nameCard = preview.GetChild(0).Name == PickerPreviews.NameCardName;
                Assert.Equal(expected.EndsWith("name"), nameCard);
                if (!nameCard) Assert.NotEmpty(preview.GetComponentsInChildren<SpriteRenderer>());
            }
        }
        else if (expected.StartsWith("skin"))
        {
            Assert.Equal(id, seatOne ? m.skinP1 : m.skinP2);
            var shown = Children(skinSlot);
            if (id == SkinTable.NoSkin) Assert.Empty(shown);
            else
            {
                var displayed = Assert.Single(shown);
                // The item id shows that the copy in the slot came from the chosen cell, and its
                // renderer must be switched on to be seen.
                Assert.Equal(id, displayed.GetComponent<SkinBleu>()!.itemId);
                Assert.NotNull(displayed.GetComponent<skin>());
                Assert.True(displayed.GetComponent<SpriteRenderer>()!.Enabled);
            }
        }
        else if (expected.StartsWith("whole"))
        {
            // Whole-body mode writes the same code for every part, recolours the figure and the
            // icon, and leaves the other seat alone.
            Assert.Equal(new string('6', ColourCodes.PartCount), m.partColoursP2);
            Assert.All(m.previewPartsP2, part => Assert.Equal(ColourCodes.ColourOf('6'), part.Color));
            Assert.Equal(ColourCodes.ColourOf('6'), m.colourIconP2!.Color);
            Assert.Equal(p1Before, m.partColoursP1);
        }
        else
        {
            // A brush is chosen; the figure is painted only where a part is tapped afterwards.
            Assert.Equal("2", select.seatOneBrush);
            Assert.Equal(p1Before, m.partColoursP1);
            Assert.False(m.seatOneWholeBody);
            Assert.Equal(MenuManager.PaintHintSeatOne, m.noticeText!.Text);
        }
        // Whatever the mode, a choice closes the picker of the seat that made it.
        Assert.False(MenuWorld.Shown(seatOne ? m.seatOnePickerPanel : m.seatTwoPickerPanel));
    }

    [Fact]
    public void Cells_show_their_mode_colour_cells_their_code_and_item_cells_light_blue()
    {
        using var w = OpenPicker(MenuNames.TapOnePlayer, MenuNames.TapColourAllP1);
        // Cell ids index this list directly, so cell 3 must show the colour of the fourth code.
        var codes = ColourCodes.All.ToArray();
        // Colour mode: the first cells in their codes, the item-only ones gone and untouchable.
        Assert.Equal(ColourCodes.ColourOf(codes[3]), Cell(true, 3).GetComponent<SpriteRenderer>()!.Color);
        var itemOnly = w.Menu.menuSelect!.CellOf(true, 30)!;
        // The cell object remains but is fully transparent, and its collider is off so that a tap
        // cannot choose a colour that does not exist.
        Assert.Equal(0f, itemOnly.GetComponent<SpriteRenderer>()!.Color.a);
        Assert.False(itemOnly.GetComponent<BoxCollider>()!.Enabled);
        // A cell coded '-' shows light blue.
        var info = Cell(true, 3).GetComponent<ItemInfo>()!;
        info.code = ItemInfo.NoCode;
        info.SetOriginalColor();
        Assert.Equal(new Color(0.4f, 0.7f, 1f, 1f), Cell(true, 3).GetComponent<SpriteRenderer>()!.Color);

        // The same grid serves each mode, so opening it for weapons must give cell 30 its colour
        // and collider back.
        w.Key(Key.Escape);
        w.Tap(MenuNames.TapWeaponP1);
        Assert.Equal(new Color(0.4f, 0.7f, 1f, 1f), Cell(true, 30).GetComponent<SpriteRenderer>()!.Color);
        Assert.True(Cell(true, 30).GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void The_back_key_closes_an_open_picker_and_brings_the_setup_back()
    {
        using var w = OpenPicker(MenuNames.TapTwoPlayers, MenuNames.TapSkinP2);
        var m = w.Menu;
        Assert.False(MenuWorld.Shown(m.setupBoard));
        // One press closes the picker and restores all the set-up parts it had hidden, without a
        // second press.
        w.Key(Key.Escape);
        Assert.False(m.PickerOpen);
        Assert.True(MenuWorld.Shown(m.seatTwoSide) && MenuWorld.Shown(m.setupBoard) && MenuWorld.Shown(m.setupControlsA));
    }

    [Fact]
    public void Choosing_a_weapon_for_either_seat_hides_the_same_random_weapon_toggle_and_random_for_both_shows_it_again()
    {
        using var w = OpenPicker(MenuNames.TapTwoPlayers, MenuNames.TapWeaponP1);
        var m = w.Menu;
        // Switched on first, so that the check after the choice shows the flag being cleared and
        // not merely its button hidden.
        m.sameRandomWeapon = true;
        w.Tap("Cell P1 4");
        Assert.False(MenuWorld.Shown(m.sameWeaponButton));
        Assert.False(m.sameRandomWeapon);
        // Seat two was never given a weapon, so putting seat one back to 0 makes both random and
        // the toggle useful again.
        w.Tap(MenuNames.TapWeaponP1);
        w.Tap("Cell P1 0");
        Assert.True(MenuWorld.Shown(m.sameWeaponButton));
        Assert.Equal(0, m.weaponP1);
    }

    [Fact]
    public void The_menu_rebuilds_the_previews_of_the_stored_choices_and_skips_a_choice_with_no_cell()
    {
        // The choices are stored before the menu starts, because it reads them while it builds its
        // previews.
        using var w = new MenuWorld(before: g =>
        {
            g.Engine.Prefs.SetInt(PrefKeys.WeaponP1Key, 9);
            g.Engine.Prefs.SetInt(PrefKeys.SkinP1Key, 4);
            g.Engine.Prefs.SetInt(PrefKeys.SkinP2Key, 99);
            g.Engine.Prefs.SetInt(PrefKeys.WeaponP2Key, 77);
        });
        var select = w.Menu.menuSelect!;
        // Weapon 9 is worn as a pair, hence two children. Ids 99 and 77 have no cell to copy from,
        // so seat two's slots stay empty and the menu still opens.
        Assert.Equal(2, select.seatOneWeaponSlot!.ChildCount);
        Assert.Equal(4, select.seatOneSkinSlot!.GetChild(0).GetComponent<SkinBleu>()!.itemId);
        Assert.Equal(0, select.seatTwoSkinSlot!.ChildCount);
        Assert.Equal(0, select.seatTwoWeaponSlot!.ChildCount);
    }

    /// <summary>
    /// Lists only the children that are switched on, so an inactive leftover in a slot is not
    /// counted as a preview.
    /// </summary>
    static List<SceneObject> Children(SceneObject o)
    {
        var list = new List<SceneObject>();
        for (int i = 0; i < o.ChildCount; i++) if (o.GetChild(i).ActiveSelf) list.Add(o.GetChild(i));
        return list;
    }
}
