/*
 * Drives the map editor on a headless host and checks each outcome twice: in the editor's own
 * state (open flag, current name, list, status text) and in the files of the maps folder. Tests
 * that need existing maps write them straight to disk with WriteMaps, then call RefreshMapList so
 * that the list offers them. Choose is the shared way to open a map through the list. Buttons are
 * clicked where the path through the screen matters; elsewhere the editor's methods are called
 * directly and the host is run on afterwards.
 */
using System.Numerics;
using RagBrawl.Game;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Editor;

/// <summary>New, save, load and delete of numbered map files, with the numbering's edge cases.</summary>
public class EditorMapTests
{
    /// <summary>
    /// Five names in a row, so that deleting the middle one leaves a gap in the numbers and a lower
    /// one to open next.
    /// </summary>
    static readonly string[] OneToFive = ["01", "02", "03", "04", "05"];

    /// <summary>
    /// The lowest gap wins, not the highest number plus one. Only two-digit names from 01 up occupy
    /// a number: in the third row just 02 counts, so 01 is free, and in the fourth 01 and 03 count,
    /// so 02 is.
    /// </summary>
    [Theory]
    [InlineData(new[] { "01", "02", "04" }, "03")]
    [InlineData(new[] { "01", "02", "03", "04", "05" }, "06")]
    // Stray names never push a new map onto an existing one.
    [InlineData(new[] { "00", "7", "02" }, "01")]
    [InlineData(new[] { "01", "ab", "1", "03" }, "02")]
    [InlineData(new string[0], "01")]
    public void A_new_map_takes_the_first_free_number_and_its_option(string[] existing, string expected)
    {
        using var rig = new EditorRig();
        rig.WriteMaps(existing);
        rig.Editor.RefreshMapList();
        rig.Draw(0, new(0.1f, 0.1f), new(4.9f, 2.4f));
        rig.Editor.CreateNewMap(keepTiles: true);
        rig.Host.RunSeconds(0.6f);

        var editor = rig.Editor;
        Assert.True(editor.mapOpen);
        Assert.Equal(expected, editor.currentMapName);
        Assert.Contains(expected, rig.MapNames());
        // An overwritten map would leave the count as it was, so one more file shows that the new
        // map got a file of its own.
        Assert.Equal(existing.Length + 1, rig.MapNames().Length);
        Assert.Equal(EditorManag.MapOptionPrefix + expected, editor.mapList!.CaptionText);
        // The map kept the drawn tile.
        var map = MapFileIO.ReadMapFile(expected)!;
        Assert.Single(map.tiles);
    }

    [Fact]
    public void With_all_99_numbers_taken_a_new_map_or_a_first_save_is_refused_and_nothing_is_written()
    {
        using var rig = new EditorRig();
        // The range runs from 1 to 99 inclusive, which uses up every name that MapNumber accepts.
        rig.WriteMaps(Enumerable.Range(1, 99).Select(EditorManag.MapName).ToArray());
        rig.Editor.RefreshMapList();
        rig.Draw(0, new(0.1f, 0.1f), new(4.9f, 2.4f));
        // The seeded 01 and the drawn scene both hold a single tile, so the write time is what
        // tells an untouched file from an overwritten one.
        var before = File.GetLastWriteTimeUtc(Path.Combine(rig.MapsDir, "01.map"));
        rig.Editor.CreateNewMap(keepTiles: true);
        rig.Host.RunSeconds(0.6f);
        // The refused creation left no map open, so this save needs a free number too and meets
        // the same limit.
        rig.Editor.SaveMap();
        rig.Host.RunSeconds(0.6f);

        Assert.False(rig.Editor.mapOpen);
        Assert.Equal(99, rig.MapNames().Length);
        Assert.Equal(before, File.GetLastWriteTimeUtc(Path.Combine(rig.MapsDir, "01.map")));
        Assert.Equal(EditorManag.FullText, rig.Editor.statusText!.Content);
        Assert.Single(MapFileIO.ReadMapFile("01")!.tiles);
    }

    [Fact]
    public void Saving_an_empty_scene_is_refused_and_saving_an_open_map_overwrites_it()
    {
        using var rig = new EditorRig();
        rig.Editor.SaveMap();
        rig.Host.RunSeconds(0.6f);
        Assert.Empty(rig.MapNames());

        rig.Draw(0, new(0.1f, 0.1f), new(4.9f, 2.4f));
        rig.Click("Save Map");
        Assert.Equal(["01"], rig.MapNames());
        // The first save took 01 and left that map open, so the next save has to go back into 01
        // rather than take 02.
        rig.Draw(6, new(10.1f, 0.1f), new(14.9f, 2.4f));
        rig.Click("Save Map");
        Assert.Equal(["01"], rig.MapNames());
        // Sorted, so the order of the tiles in the file does not matter.
        Assert.Equal([0, 6], MapFileIO.ReadMapFile("01")!.tiles.Select(t => t.id).Order());
    }

    [Fact]
    public void Loading_from_the_list_opens_the_chosen_map_and_a_damaged_one_changes_nothing()
    {
        using var rig = new EditorRig();
        rig.WriteMaps("01", "02");
        // The name is valid and only the content is not, so the map is listed as the third option
        // and fails when it is read.
        File.WriteAllText(Path.Combine(rig.MapsDir, "03.map"), "not a map");
        rig.Editor.RefreshMapList();
        var editor = rig.Editor;

        // The first option is the chosen one already: choosing it still opens that map.
        Choose(rig, 0);
        Assert.True(editor.mapOpen);
        Assert.Equal("01", editor.currentMapName);
        var tile = Assert.Single(rig.Tiles());
        // Kept by reference: after the failed load this very object must still be current, not an
        // equal one.
        var current = SaveData.current;

        Choose(rig, 2);
        Assert.Equal("01", editor.currentMapName);
        Assert.Same(current, SaveData.current);
        Assert.Equal([tile], rig.Tiles());
        // The list has to show the option of the map that is still open, 0, not the clicked 2.
        Assert.Equal(0, editor.mapList!.Value);
        Assert.StartsWith("Map 03 cannot be read", editor.statusText!.Content);
        Assert.Equal(0, rig.Test.Exceptions);
    }

    [Fact]
    public void Deleting_removes_the_open_maps_own_file_and_opens_the_first_left()
    {
        using var rig = new EditorRig();
        rig.WriteMaps(OneToFive);
        rig.Editor.RefreshMapList();
        Choose(rig, 2);
        Assert.Equal("03", rig.Editor.currentMapName);

        // This button only brings up the confirmation; the file goes when Delete Yes is clicked.
        rig.Click("Delete Map");
        Assert.True(rig.Editor.deleteConfirmScreen!.ActiveSelf);
        rig.Click("Delete Yes");
        Assert.Equal(["01", "02", "04", "05"], rig.MapNames());
        Assert.Equal("01", rig.Editor.currentMapName);
        Assert.Equal(["MAP 01", "MAP 02", "MAP 04", "MAP 05"], rig.Editor.mapList!.Options);
    }

    [Fact]
    public void A_map_whose_name_is_not_two_digits_is_deleted_by_its_own_name_and_the_last_delete_leaves_no_map()
    {
        using var rig = new EditorRig();
        // MapNumber gives -1 for this name, so a delete that built the file name from the number
        // would miss the file.
        rig.WriteMaps("ab");
        rig.Editor.RefreshMapList();
        Choose(rig, 0);
        Assert.Equal("ab", rig.Editor.currentMapName);
        rig.Editor.DeleteMap();
        rig.Host.RunSeconds(0.6f);
        Assert.Empty(rig.MapNames());
        Assert.False(rig.Editor.mapOpen);
        Assert.Equal(EditorManag.NoMapLabel, rig.Editor.mapNameText!.Content);
        Assert.Empty(rig.Tiles());
    }

    /// <summary>
    /// Zero is no map number, since numbering starts at 01. The sixth row is 12 in Arabic-Indic
    /// digits, which char.IsDigit accepts, so a check built on that alone would let it through.
    /// </summary>
    [Theory]
    [InlineData("07", 7)]
    [InlineData("99", 99)]
    [InlineData("00", -1)]
    [InlineData("7", -1)]
    [InlineData("ab", -1)]
    [InlineData("١٢", -1)]
    [InlineData("123", -1)]
    public void Only_two_ascii_digits_name_a_number(string name, int number) => Assert.Equal(number, EditorManag.MapNumber(name));

    [Fact]
    public void Escape_leaves_the_delete_dialog_and_the_map_list()
    {
        using var rig = new EditorRig();
        rig.WriteMaps("01");
        rig.Editor.RefreshMapList();
        rig.Click("Delete Map");
        rig.Host.Engine.Input.PressKey(Key.Escape);
        rig.Host.RunFrames(2);
        Assert.False(rig.Editor.deleteConfirmScreen!.ActiveSelf);
        rig.Click("Load Map");
        Assert.True(rig.Editor.mapList!.IsExpanded);
        rig.Host.Engine.Input.PressKey(Key.Escape);
        rig.Host.RunFrames(2);
        Assert.False(rig.Editor.mapList.SceneObject.ActiveSelf);
        // Escape backs out of both without acting: the file is still there and no map was opened.
        Assert.Equal(["01"], rig.MapNames());
        Assert.False(rig.Editor.mapOpen);
    }

    /// <summary>Opens the map list with its button and clicks an option.</summary>
    static void Choose(EditorRig rig, int index)
    {
        rig.Click("Load Map");
        var list = rig.Editor.mapList!;
        // With the list closed the tap below would land on the scene, so stop here first.
        Assert.True(list.IsExpanded);
        var box = list.RectTransform.GetScreenRect();
        float item = list.ItemHeight * list.RectTransform.GetScreenRect().Height / 70f;
        // The options hang below the box, so the middle of an option lies index + 0.5 rows under
        // its lower edge: index 2 is tapped 2.5 rows down.
        var at = new Vector2(box.Center.X, box.Y - item * (index + 0.5f));
        rig.Host.Engine.Input.Play(TouchScript.Tap(at, finger: 0));
        rig.Host.RunSeconds(0.7f);
    }
}
