/*
 * Exercises FileStore on real temporary folders: listing, atomic replacement, deletion, staging
 * and the confinement of paths to the data folder. A write first puts the full contents in a
 * staging file and then renames it over the target. The tests therefore look at both places, the
 * target for old or new contents and the staging folder for leftovers. WriteAtomic also takes a
 * callback that runs between the two steps, which lets a test fail a write at that point.
 */
using RagBrawl.Platform;

namespace RagBrawl.Platform.Tests;

public class FileStoreTests
{
    [Fact]
    public void Listing_gives_full_paths_of_files_only_in_ordinal_order()
    {
        using var dir = new TempFolder();
        var files = new FileStore(dir.Path);
        // A folder that does not exist yet lists as empty and does not throw.
        Assert.Empty(files.ListFiles("maps"));

        string maps = files.CreateFolder("maps");
        foreach (var name in new[] { "9x", "10", "b", "01", "B", "a.map" }) files.WriteAtomic(Path.Combine("maps", name), "x");
        Directory.CreateDirectory(Path.Combine(maps, "sub"));

        // Ordinal order goes by character code: digits, then capitals, then small letters, so "B"
        // comes before "a.map". The subfolder "sub" must not appear.
        Assert.Equal(new[] { "01", "10", "9x", "B", "a.map", "b" }.Select(n => Path.Combine(maps, n)), files.ListFiles("maps"));
        // The folder may be named relative to the store or by its full path.
        Assert.Equal(files.ListFiles("maps"), files.ListFiles(maps));
    }

    [Fact]
    public void Write_read_replace_and_delete()
    {
        using var dir = new TempFolder();
        var files = new FileStore(dir["data"]);
        string path = Path.Combine("maps", "01.map");

        files.WriteAtomic(path, new byte[] { 1, 2, 3, 4, 5 });
        Assert.True(files.Exists(path));
        // The new contents are shorter than the old, so any tail of the first write would show up
        // in the read.
        files.WriteAtomic(path, new byte[] { 9 });
        Assert.Equal(new byte[] { 9 }, files.ReadAllBytes(path));
        // The stream is closed before the delete below, since an open handle can block deletion on
        // Windows.
        using (var s = files.OpenRead(files.FullPath(path))) Assert.Equal(9, s.ReadByte());

        Assert.True(files.Delete(path));
        // Deleting a file that is not there reports false and does not throw.
        Assert.False(files.Delete(path));
        Assert.False(files.Exists(path));
        Assert.Empty(Directory.GetFiles(files.StagingFolder));
    }

    /// <summary>
    /// The second row enters maps, climbs back to the data folder and then one level above it. The
    /// third is rooted, and Path.Combine would drop the data folder in front of it.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("maps/../../outside")]
    [InlineData("/etc/passwd")]
    public void Paths_that_lead_out_of_the_data_folder_are_refused(string path)
    {
        using var dir = new TempFolder();
        var files = new FileStore(dir["data"]);

        Assert.Throws<ArgumentException>(() => files.WriteAtomic(path, "x"));
        Assert.Throws<ArgumentException>(() => files.Exists(path));
        Assert.Throws<ArgumentException>(() => files.Delete(path));
        Assert.False(File.Exists(dir["outside"]));
    }

    // The check was on the path's text alone: a link inside the folder let reads and writes through to outside.
    [Fact]
    public void A_link_inside_the_data_folder_cannot_lead_out_of_it()
    {
        // Creating symbolic links on Windows can need special rights.
        if (OperatingSystem.IsWindows()) return;
        using var dir = new TempFolder();
        var files = new FileStore(dir["data"]);
        files.CreateFolder("maps");
        Directory.CreateDirectory(dir["outside"]);
        File.WriteAllText(dir["outside/secret"], "keep");
        // Two links lead out, one to a folder and one to a file. The third, inner, points at maps
        // within the data folder.
        Directory.CreateSymbolicLink(dir["data/out"], dir["outside"]);
        File.CreateSymbolicLink(dir["data/maps/01"], dir["outside/secret"]);
        Directory.CreateSymbolicLink(dir["data/inner"], dir["data/maps"]);

        Assert.Throws<ArgumentException>(() => files.WriteAtomic("out/new", "x"));
        Assert.Throws<ArgumentException>(() => files.ReadAllText("out/secret"));
        Assert.Throws<ArgumentException>(() => files.ReadAllText("maps/01"));
        Assert.Throws<ArgumentException>(() => files.Delete("maps/01"));
        Assert.Throws<ArgumentException>(() => files.ListFiles("out"));
        Assert.False(File.Exists(dir["outside/new"]));
        Assert.Equal("keep", File.ReadAllText(dir["outside/secret"]));
        // A link that stays inside is followed.
        files.WriteAtomic("inner/02", "in");
        Assert.Equal("in", files.ReadAllText("maps/02"));
    }

    [Fact]
    public void Clearing_the_staging_folder_removes_only_what_interrupted_writes_left()
    {
        using var dir = new TempFolder();
        var files = new FileStore(dir.Path);
        files.WriteAtomic("prefs.json", "{}");
        Directory.CreateDirectory(files.StagingFolder);
        for (int i = 0; i < 3; i++) File.WriteAllText(Path.Combine(files.StagingFolder, $"prefs.json.{i}.tmp"), "torn");
        Assert.Equal(3, files.ClearStaging());
        Assert.Empty(Directory.GetFiles(files.StagingFolder));
        Assert.Equal("{}", files.ReadAllText("prefs.json"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Write_interrupted_before_the_rename_leaves_the_old_file(bool hadOldFile)
    {
        using var dir = new TempFolder();
        var files = new FileStore(dir.Path);
        string path = Path.Combine("maps", "01.map");
        if (hadOldFile) files.WriteAtomic(path, "old contents");
        string[]? listedDuringWrite = null;

        // The callback gets the staged file's path just before the rename, and throwing there
        // stands for a crash at that moment.
        Assert.Throws<IOException>(() => files.WriteAtomic(path, new byte[10_000], staged =>
        {
            // The new contents are complete on disk, outside the listed folder.
            Assert.Equal(10_000, new FileInfo(staged).Length);
            // Listed in mid-write, the folder must show the old file or nothing, never the staged
            // one.
            listedDuringWrite = files.ListFiles("maps");
            throw new IOException("the process died here");
        }));

        Assert.Equal(hadOldFile ? [files.FullPath(path)] : [], listedDuringWrite);
        Assert.Equal(hadOldFile, files.Exists(path));
        if (hadOldFile) Assert.Equal("old contents", files.ReadAllText(path));
    }
}
