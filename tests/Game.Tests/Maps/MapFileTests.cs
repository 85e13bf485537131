/*
 * Drives MapFileIO through real files in a PropRig's data folder. WriteMapFile takes its map from
 * the static SaveData.current, so a test sets that field before each write, while ReadMapFile
 * returns a new map that has to be assigned there before it can be written back. Streams the game
 * did not write are built with NrbfWriter from ForeignMap and TileShape, damaged by Patched or by
 * slicing, and put on disk by Put. A damaged stream must throw NrbfDataException, while a missing
 * file or a wrong root object gives null.
 */
using RagBrawl.Game;
using RagBrawl.Game.Tests.Arenas;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Maps;

/// <summary>Map files through the writer and the strict reader: byte-for-byte round trips, other programs' files, damage.</summary>
public class MapFileTests
{
    /// <summary>
    /// Library name given to the hand-built streams. It differs from the one the game writes, so
    /// its absence after a rewrite shows that the name was not carried over from the file read.
    /// </summary>
    const string Foreign = "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>
    /// Tiles follow a formula, so a test can work out expected values by index: i = 2 gives id 2,
    /// scale (-2, 0.5), position (1, -2) and turn 60. Even tiles get the negative width, odd ones
    /// 3.5. Capacity and version are separate arguments because the round trip has to keep them as
    /// well as the tiles.
    /// </summary>
    static SaveData MapOf(int count, int capacity, int version = 0)
    {
        var map = new SaveData { tiles = new List<TileData>(capacity), listVersion = version };
        for (int i = 0; i < count; i++) map.tiles.Add(new TileData(i % 12, i % 2 == 0 ? -2f : 3.5f, 0.5f, i * 0.5f, -i, (i * 30) % 360));
        return map;
    }

    /// <summary>
    /// Must agree with the path MapFileIO builds, as the tests use it to look at files written by
    /// the game and to plant files for it to read.
    /// </summary>
    static string MapPath(PropRig rig, string name) => Path.Combine(rig.Engine.DataPath, CustomMapList.MapsFolder, name + ".map");

    /// <summary>
    /// Bypasses the writer, so any bytes can stand under a map's name. The folder is created first
    /// because WriteAllBytes fails when the directory is missing; creating one that exists does
    /// nothing.
    /// </summary>
    static void Put(PropRig rig, string name, byte[] bytes)
    {
        Directory.CreateDirectory(Path.Combine(rig.Engine.DataPath, CustomMapList.MapsFolder));
        File.WriteAllBytes(MapPath(rig, name), bytes);
    }

    /// <summary>
    /// The cases cover an empty list without slots, an empty list with spare slots, a partly filled
    /// list and one of several hundred tiles. In each the capacity is at least the count, which
    /// List needs.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 4, 2)]
    [InlineData(3, 4, 5)]
    [InlineData(300, 600, 301)]
    public void A_map_goes_through_write_read_write_byte_for_byte(int count, int capacity, int version)
    {
        using var rig = new PropRig(() => { });
        SaveData.current = MapOf(count, capacity, version);
        MapFileIO.WriteMapFile("07");
        // The first file is kept as the reference: the map read from it is written under a second
        // name, and both must match in every byte. A field that the reader dropped or the writer
        // made up would show here even if no assertion names it.
        var first = File.ReadAllBytes(MapPath(rig, "07"));
        var read = MapFileIO.ReadMapFile("07")!;
        Assert.Equal(count, read.tiles.Count);
        // The spare slots must come back too, since a list trimmed to its count on reading would
        // be written differently the second time.
        Assert.Equal(capacity, read.tiles.Capacity);
        SaveData.current = read;
        MapFileIO.WriteMapFile("08");
        Assert.Equal(Convert.ToHexString(first), Convert.ToHexString(File.ReadAllBytes(MapPath(rig, "08"))));
        // Single values are checked only for the three-tile case, because the tiles at index 1 and
        // 2 do not exist in the empty ones.
        if (count == 3)
        {
            // A tile drawn leftwards keeps its negative scale; position and turn come back as written.
            Assert.Equal(new[] { -2f, 0.5f }, read.tiles[0].scale);
            Assert.Equal(new[] { 1f, -2f }, read.tiles[2].position);
            Assert.Equal(60f, read.tiles[2].rotation);
            Assert.Equal(1, read.tiles[1].id);
        }
    }

    /// <summary>
    /// Builds the object graph by hand, without SaveData or TileData, so the reader is tested
    /// against a stream that owes nothing to the game's own types. Two tiles sit in a list of three
    /// slots by default, which leaves one slot unfilled. Values are set by member name, so they
    /// stay right even when the tile class declares its members in another order.
    /// </summary>
    static NrbfObject ForeignMap(NrbfClass tile, NrbfClass? mapClass = null, int capacity = 3)
    {
        var list = NrbfList.ClassOf(tile);
        var items = new[]
        {
            new NrbfObject(tile).Set("id", 4).Set("scale", new[] { 2f, 1f }).Set("position", new[] { 3f, 1.5f }).Set("rotation", 90f),
            new NrbfObject(tile).Set("id", 8).Set("scale", new[] { 1f, 1f }).Set("position", new[] { -1f, 2f }).Set("rotation", 0f),
        };
        var map = mapClass ?? new NrbfClass("SaveData", tile.Library, NrbfMember.Object("tiles", list));
        return new NrbfObject(map).Set("tiles", NrbfList.Create(list, items, capacity, 9));
    }

    /// <summary>
    /// The defaults describe a tile class the reader accepts. Each argument bends one thing:
    /// another name, or the two arrays declared in swapped order. Both arrays have the same type,
    /// so only their names tell the reader that the order is wrong.
    /// </summary>
    static NrbfClass TileShape(string library = Foreign, string name = "TileData", bool swapArrays = false) =>
        new(name, library, NrbfMember.Int32("id"),
            NrbfMember.SingleArray(swapArrays ? "position" : "scale"), NrbfMember.SingleArray(swapArrays ? "scale" : "position"),
            NrbfMember.Single("rotation"));

    [Fact]
    public void A_file_of_another_program_with_the_same_classes_reads()
    {
        using var rig = new PropRig(() => { });
        // Only the library name sets this stream apart from what the reader expects, so a
        // successful read shows that classes are matched by name and members and not by the
        // library they came from.
        Put(rig, "01", NrbfWriter.ToBytes(ForeignMap(TileShape())));
        var map = MapFileIO.ReadMapFile("01")!;
        Assert.Equal(new[] { 4, 8 }, map.tiles.Select(t => t.id));
        Assert.Equal(new[] { 3f, 1.5f }, map.tiles[0].position);
        Assert.Equal(90f, map.tiles[0].rotation);
        // Written back, it names the game's own library.
        SaveData.current = map;
        MapFileIO.WriteMapFile("02");
        // Decoding the whole binary file as text is enough here, because the library name is
        // stored as readable characters; the other bytes may decode to nonsense without harm to
        // the search.
        var text = System.Text.Encoding.UTF8.GetString(File.ReadAllBytes(MapPath(rig, "02")));
        Assert.Contains("RagBrawl.Game", text);
        Assert.DoesNotContain("Assembly-CSharp", text);
    }

    /// <summary>
    /// Serialised anew at each use, so one damaged case cannot affect the next.
    /// </summary>
    static byte[] Valid => NrbfWriter.ToBytes(ForeignMap(TileShape()));

    /// <summary>
    /// Each entry pairs a label with a function, so the bytes are built when the test calls it. The
    /// two truncated cases cut half the stream and just its last byte: a file that lacks only its
    /// very end must be refused as well. The patched cases keep the stream's length and change a
    /// value inside it.
    /// </summary>
    public static TheoryData<string, Func<byte[]>> Damaged => new()
    {
        { "truncated", () => Valid[..(Valid.Length / 2)] },
        { "truncated", () => Valid[..^1] },
        { "no stream", () => [] },
        { "text", () => "not a map at all"u8.ToArray() },
        { "tile class of another name", () => NrbfWriter.ToBytes(ForeignMap(TileShape(name: "TileInfo"))) },
        { "members out of order", () => NrbfWriter.ToBytes(ForeignMap(TileShape(swapArrays: true))) },
        { "list count past its slots", () => Patched(Valid, BitConverter.GetBytes(2), BitConverter.GetBytes(7)) },
        { "infinite turn", () => Patched(Valid, BitConverter.GetBytes(90f), BitConverter.GetBytes(float.PositiveInfinity)) },
        { "NaN in an array", () => Patched(Valid, [.. BitConverter.GetBytes(3f), .. BitConverter.GetBytes(1.5f)], [.. BitConverter.GetBytes(float.NaN), .. BitConverter.GetBytes(1.5f)]) },
    };

    /// <summary>
    /// Overwrites the first match of a byte pattern in a copy. Both patterns have to be equally
    /// long, or the bytes after the match would be overwritten or left over. BitConverter supplies
    /// them in the machine's byte order, so a pattern is found only if the stream stores numbers
    /// the same way.
    /// </summary>
    static byte[] Patched(byte[] bytes, byte[] find, byte[] with)
    {
        var copy = (byte[])bytes.Clone();
        int at = copy.AsSpan().IndexOf(find);
        // Without a match there would be no damage to test, so the case stops here with a clear
        // failure.
        Assert.True(at >= 0);
        with.CopyTo(copy, at);
        return copy;
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_is_the_readers_clear_error(string why, Func<byte[]> bytes)
    {
        using var rig = new PropRig(() => { });
        Put(rig, "03", bytes());
        // Assert.Throws wants this exact exception type, so an index or end-of-stream exception
        // escaping from the reader fails the test. The label serves only as the failure text.
        var e = Assert.Throws<NrbfDataException>(() => MapFileIO.ReadMapFile("03"));
        Assert.False(string.IsNullOrEmpty(e.Message), why);
    }

    [Fact]
    public void Missing_files_other_roots_and_names_that_lead_elsewhere_give_nothing_or_are_refused()
    {
        using var rig = new PropRig(() => { });
        // A missing file is an ordinary result: null for the caller, and an error line in the log
        // that carries the known prefix and the file's name.
        Assert.Null(MapFileIO.ReadMapFile("55"));
        Assert.Contains(rig.Engine.RecentLog, l => l.level == LogLevel.Error && l.message.StartsWith(MapFileIO.MissingPrefix, StringComparison.Ordinal) && l.message.Contains("55.map"));
        // A sound stream whose root is some other object.
        var other = new NrbfClass("Settings", Foreign, NrbfMember.Int32("volume"));
        Put(rig, "04", NrbfWriter.ToBytes(new NrbfObject(other).Set("volume", 3)));
        // The stream itself is readable, so this is no damage and must not throw; a root of the
        // wrong class gives null, as a missing file does.
        Assert.Null(MapFileIO.ReadMapFile("04"));
        // The names climb out of the maps folder, point into a subfolder, are empty or mean the
        // parent folder. Reading and writing must both refuse them with an exception, since a null
        // from the reader would look like a missing map.
        foreach (var name in new[] { "../prefs", "a/b", "", ".." })
        {
            Assert.Throws<ArgumentException>(() => MapFileIO.ReadMapFile(name));
            Assert.Throws<ArgumentException>(() => MapFileIO.WriteMapFile(name));
        }
    }

    [Fact]
    public void A_save_replaces_the_old_file_whole_and_a_failed_save_leaves_it_untouched()
    {
        using var rig = new PropRig(() => { });
        // The longer map goes first, so that anything left of its five tiles after the one-tile
        // save would show up in the file.
        SaveData.current = MapOf(5, 8);
        MapFileIO.WriteMapFile("01");
        SaveData.current = MapOf(1, 1);
        MapFileIO.WriteMapFile("01");
        var written = File.ReadAllBytes(MapPath(rig, "01"));
        Assert.Single(MapFileIO.ReadMapFile("01")!.tiles);
        // A map that cannot be written (a turn that is not a number) fails and keeps the file as it was.
        SaveData.current = MapOf(2, 2);
        // The bad value sits in the second tile, behind a valid one, so the check also covers a
        // map that begins well.
        SaveData.current.tiles[1].rotation = float.NaN;
        Assert.Throws<ArgumentException>(() => MapFileIO.WriteMapFile("01"));
        Assert.Equal(written, File.ReadAllBytes(MapPath(rig, "01")));
        // Nothing but the map itself is ever left in the maps folder.
        Assert.Equal(new[] { "01.map" }, Directory.GetFiles(Path.Combine(rig.Engine.DataPath, CustomMapList.MapsFolder)).Select(Path.GetFileName));
    }

    [Fact]
    public void The_folder_is_listed_in_plain_ordinal_order_with_files_of_any_name()
    {
        using var rig = new PropRig(() => new SceneObject("Editor").AddComponent<SaveManager>());
        // One byte is no valid map, which shows that listing goes by file name and does not depend
        // on the content. The names are put in an order unlike the expected one: ordinal
        // comparison places digits before capitals and capitals before small letters, and "10"
        // before "9x" because '1' is less than '9'.
        foreach (var name in new[] { "9x", "10", "01", "Map", "map" }) Put(rig, name, [1]);
        var saveManager = SceneObject.FindObjectOfType<SaveManager>()!;
        saveManager.GetLoadFiles();
        var listed = saveManager.mapFiles.Select(Path.GetFileNameWithoutExtension);
        Assert.Equal(new[] { "01", "10", "9x", "Map", "map" }, listed);
        // The editor's list and the game's list have to agree in names and order, so both are held
        // against the same expectation.
        Assert.Equal(new[] { "01", "10", "9x", "Map", "map" }, CustomMapList.Names(rig.Engine.Files));
    }
}
