using RagBrawl.Platform;

namespace RagBrawl.Platform.Tests;

public class FileStoreTests
{
    [Fact]
    public void Listing_gives_full_paths_of_files_only_in_ordinal_order()
    {
        using var dir = new TempFolder();
        var files = new FileStore(dir.Path);
        Assert.Empty(files.ListFiles("maps"));

        string maps = files.CreateFolder("maps");
        foreach (var name in new[] { "9x", "10", "b", "01", "B", "a.map" }) files.WriteAtomic(Path.Combine("maps", name), "x");
        Directory.CreateDirectory(Path.Combine(maps, "sub"));

        Assert.Equal(new[] { "01", "10", "9x", "B", "a.map", "b" }.Select(n => Path.Combine(maps, n)), files.ListFiles("maps"));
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
        files.WriteAtomic(path, new byte[] { 9 });
        Assert.Equal(new byte[] { 9 }, files.ReadAllBytes(path));
        using (var s = files.OpenRead(files.FullPath(path))) Assert.Equal(9, s.ReadByte());

        Assert.True(files.Delete(path));
        Assert.False(files.Delete(path));
        Assert.False(files.Exists(path));
        Assert.Empty(Directory.GetFiles(files.StagingFolder));
    }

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

        Assert.Throws<IOException>(() => files.WriteAtomic(path, new byte[10_000], staged =>
        {
            // The new contents are complete on disk, outside the listed folder.
            Assert.Equal(10_000, new FileInfo(staged).Length);
            listedDuringWrite = files.ListFiles("maps");
            throw new IOException("the process died here");
        }));

        Assert.Equal(hadOldFile ? [files.FullPath(path)] : [], listedDuringWrite);
        Assert.Equal(hadOldFile, files.Exists(path));
        if (hadOldFile) Assert.Equal("old contents", files.ReadAllText(path));
    }
}
