/*
 * Checks that stored preferences survive restarts and that damaged preference files are handled,
 * working through a whole headless host and real files in a temporary folder. A restart is played
 * out by disposing one host and opening another on the same folder, so values can cross over only
 * through the file. Two kinds of damage are told apart: a file that can't be used as a whole is
 * moved to a numbered prefs.json.bad name, while a single bad entry costs only itself. The folder
 * is declared before the hosts, so it is deleted after they have been disposed.
 */
using System.Text;
using RagBrawl.Platform;

namespace RagBrawl.Platform.Tests;

public class PreferenceStoreTests
{
    /// <summary>
    /// Two hosts given the same folder share nothing but its files, which is what lets a second one
    /// stand for a restart.
    /// </summary>
    static HeadlessHost HostOn(string dir) => new(new EngineOptions { DataDir = dir, Seed = 1 });

    /// <summary>
    /// Picks the edges of each kind: both ends of int, the smallest and largest float magnitudes, a
    /// fraction with no exact binary form, and text that needs escaping. The last row puts the
    /// empty string in the key instead of the value.
    /// </summary>
    public static TheoryData<string, object> Entries => new()
    {
        { "zero", 0 },
        { "min", int.MinValue },
        { "max", int.MaxValue },
        { "half", 0.5f },
        { "tiny", float.Epsilon },
        { "huge", -float.MaxValue },
        { "negative zero", -0f },
        { "third", 1f / 3f },
        { "empty", "" },
        { "text", "Ünïcødé ☃ \"quoted\" back\\slash\nnew line" },
        { "", "an empty key" },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void Value_survives_a_save_and_a_restart(string key, object value)
    {
        using var dir = new TempFolder();
        using (var host = HostOn(dir.Path))
        {
            // A second key shows that writing the tested one, even under an empty name, leaves its
            // neighbours alone.
            Set(host.Engine.Prefs, "other", 7);
            Set(host.Engine.Prefs, key, value);
            host.Engine.Prefs.Save();
        }
        using (var host = HostOn(dir.Path))
        {
            var prefs = host.Engine.Prefs;
            Assert.True(prefs.HasKey(key));
            switch (value)
            {
                // The fallbacks here and below differ from the values in Entries, so a lost value
                // can't pass by reading as its default.
                case int i: Assert.Equal(i, prefs.GetInt(key, 12345)); break;
                // Bits are compared because 0 and -0 are equal as numbers, and a lost sign would
                // go unnoticed.
                case float f: Assert.Equal(BitConverter.SingleToInt32Bits(f), BitConverter.SingleToInt32Bits(prefs.GetFloat(key, 12345f))); break;
                case string s: Assert.Equal(s, prefs.GetString(key, "default")); break;
            }
            Assert.Equal(7, prefs.GetInt("other"));
        }
    }

    static void Set(PreferenceStore prefs, string key, object value)
    {
        switch (value)
        {
            case int i: prefs.SetInt(key, i); break;
            case float f: prefs.SetFloat(key, f); break;
            case string s: prefs.SetString(key, s); break;
        }
    }

    [Fact]
    public void Kinds_replace_each_other_and_deletes_persist()
    {
        using var dir = new TempFolder();
        using (var host = HostOn(dir.Path))
        {
            var p = host.Engine.Prefs;
            p.SetInt("volume", 3);
            // One key holds one kind at a time: this float must push out the int 3, so after the
            // restart GetInt falls back to -1 instead of finding the old number.
            p.SetFloat("volume", 0.25f);
            p.SetString("gone", "soon");
            p.SetInt("kept", 1);
            p.Save();
            // At this point the file still contains "gone", so its absence after the restart
            // proves that disposing the host wrote the later state.
            p.DeleteKey("gone");
            // Not saved by hand: the engine saves on shutdown.
        }
        using (var host = HostOn(dir.Path))
        {
            var p = host.Engine.Prefs;
            Assert.Equal(0.25f, p.GetFloat("volume"));
            Assert.Equal(-1, p.GetInt("volume", -1));
            Assert.False(p.HasKey("gone"));
            Assert.Equal(1, p.GetInt("kept"));
            // Pins the file to readable text: the float appears as 0.25, not in some encoded form.
            Assert.Contains("0.25", File.ReadAllText(p.FilePath));
            // Again without Save, so the empty state reaches the next host only through the
            // dispose.
            p.DeleteAll();
        }
        using (var host = HostOn(dir.Path)) Assert.False(host.Engine.Prefs.HasKey("kept"));
    }

    [Fact]
    public void Engines_on_different_folders_keep_their_own_values()
    {
        using var a = new TempFolder();
        using var b = new TempFolder();
        // Both hosts are alive at once and both values are set before either is saved, so state
        // shared between engines would make one seat overwrite the other.
        using (var hostA = HostOn(a.Path))
        using (var hostB = HostOn(b.Path))
        {
            hostA.Engine.Prefs.SetInt("seat", 1);
            hostB.Engine.Prefs.SetInt("seat", 2);
            hostA.Engine.Prefs.Save();
            hostB.Engine.Prefs.Save();
        }
        using (var hostA = HostOn(a.Path)) Assert.Equal(1, hostA.Engine.Prefs.GetInt("seat"));
        using (var hostB = HostOn(b.Path)) Assert.Equal(2, hostB.Engine.Prefs.GetInt("seat"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("{\"ints\": {\"a\": 1}")]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"ints\": []}")]
    [InlineData("{\"colours\": {}}")]
    [InlineData("\u0000\u00ff\u0001binary")]
    [InlineData("{\"texts\": {\"c\": \"\\ud800\"}, \"ints\": {\"a\": 1}}")]   // a lone surrogate as a value
    [InlineData("{\"ints\": {\"a\": 1, \"\\udc00\": 2}}")]                        // ... and as a key
    public void Malformed_file_gives_defaults_and_is_kept_aside(string contents)
    {
        using var dir = new TempFolder();
        // Written and compared as bytes, so the copy set aside must match exactly, control
        // characters included.
        var bytes = Encoding.UTF8.GetBytes(contents);
        File.WriteAllBytes(dir[PreferenceStore.FileName], bytes);
        using var host = HostOn(dir.Path);
        var prefs = host.Engine.Prefs;

        // Several inputs do contain a readable "a" of 1, yet 5 is expected: a malformed file is
        // dropped whole and nothing is salvaged from it.
        Assert.Equal(5, prefs.GetInt("a", 5));
        Assert.False(prefs.HasKey("b"));
        Assert.Equal(bytes, File.ReadAllBytes(dir["prefs.json.bad.1"]));
        // Together with the check above, this shows the file was moved and not merely copied,
        // which leaves the name free for the next save.
        Assert.False(File.Exists(prefs.FilePath));
        Assert.Contains(host.Engine.RecentLog, l => l.level == LogLevel.Warning && l.message.Contains("prefs.json.bad"));

        prefs.SetInt("a", 6);
        prefs.Save();
        // Opened while the first host is still running, so the 6 can only come from the explicit
        // Save.
        using var again = HostOn(dir.Path);
        Assert.Equal(6, again.Engine.Prefs.GetInt("a"));
    }

    [Fact]
    public void Truncated_file_gives_defaults()
    {
        using var dir = new TempFolder();
        using (var host = HostOn(dir.Path))
        {
            host.Engine.Prefs.SetString("name", "a long enough text to cut in the middle");
            host.Engine.Prefs.Save();
        }
        var full = File.ReadAllBytes(dir[PreferenceStore.FileName]);
        // Half the bytes end inside the document, so the JSON is never closed and the file counts
        // as malformed.
        File.WriteAllBytes(dir[PreferenceStore.FileName], full[..(full.Length / 2)]);

        using (var host = HostOn(dir.Path))
        {
            Assert.Equal("none", host.Engine.Prefs.GetString("name", "none"));
            Assert.True(File.Exists(dir["prefs.json.bad.1"]));
        }
    }

    // Each of these once threw away every stored value.
    [Theory]
    [InlineData("{\"ints\": {\"a\": \"one\"}}")]
    [InlineData("{\"ints\": {\"a\": 1.5}}")]
    [InlineData("{\"ints\": {\"a\": 99999999999}}")]
    [InlineData("{\"ints\": {\"a\": 2147483648}}")]
    [InlineData("{\"ints\": {\"a\": null}}")]
    [InlineData("{\"floats\": {\"a\": \"oops\"}}")]
    [InlineData("{\"texts\": {\"a\": 3}}")]
    public void A_value_of_the_wrong_kind_reads_as_its_default_and_the_others_are_kept(string wrong)
    {
        using var dir = new TempFolder();
        // The wrong entry's section merged with good entries of every kind.
        string good = "{\"ints\": {\"kept\": 7}, \"floats\": {\"volume\": 0.5}, \"texts\": {\"name\": \"blue\"}}";
        var doc = System.Text.Json.Nodes.JsonNode.Parse(good)!.AsObject();
        // Adds the wrong entry beside the good ones: for floats the section becomes volume 0.5
        // plus a "oops". The clone is needed because a JSON node can have only one parent, and a
        // JSON null arrives here as a C# null and is stored as such.
        foreach (var (section, entries) in System.Text.Json.Nodes.JsonNode.Parse(wrong)!.AsObject())
            foreach (var (k, v) in entries!.AsObject()) doc[section]![k] = v?.DeepClone();
        File.WriteAllText(dir[PreferenceStore.FileName], doc.ToJsonString());
        using var host = HostOn(dir.Path);
        var p = host.Engine.Prefs;
        // All three getters are asked, so a bad entry may not surface under another kind either.
        // The integers 2147483648 and 99999999999 belong here because they exceed int.MaxValue,
        // 2147483647.
        Assert.Equal((42, 0.25f, "none"), (p.GetInt("a", 42), p.GetFloat("a", 0.25f), p.GetString("a", "none")));
        Assert.Equal((7, 0.5f, "blue"), (p.GetInt("kept"), p.GetFloat("volume"), p.GetString("name")));
        // Unlike malformed JSON, a wrong entry leaves the file in place; only a warning naming the
        // key is logged.
        Assert.False(File.Exists(dir["prefs.json.bad.1"]));
        Assert.Contains(host.Engine.RecentLog, l => l.level == LogLevel.Warning && l.message.Contains(".a", StringComparison.Ordinal));
    }

    // A NaN damage setting once reached the match and was refused there, over and over.
    [Theory]
    [InlineData("\"NaN\"")]
    [InlineData("\"Infinity\"")]
    [InlineData("\"-Infinity\"")]
    public void A_stored_float_that_is_not_finite_reads_as_its_default(string stored)
    {
        using var dir = new TempFolder();
        // The value is already quoted in the test data, since plain JSON has no number form for
        // NaN or infinity.
        File.WriteAllText(dir[PreferenceStore.FileName], "{\"floats\": {\"damage\": " + stored + ", \"volume\": 0.5}}");
        using var host = HostOn(dir.Path);
        var p = host.Engine.Prefs;
        Assert.Equal(1.5f, p.GetFloat("damage", 1.5f));
        Assert.Equal(0.5f, p.GetFloat("volume"));
        // The rule also holds within a session: a NaN that was just set reads back as the default
        // without any file involved.
        p.SetFloat("set", float.NaN);
        Assert.Equal(2f, p.GetFloat("set", 2f));
    }

    [Fact]
    public void Damaged_files_are_kept_apart_newest_first_and_only_the_last_five()
    {
        using var dir = new TempFolder();
        for (int i = 1; i <= 7; i++)
        {
            File.WriteAllText(dir[PreferenceStore.FileName], "damaged " + i);
            // Disposed at the end of each pass, so every damaged file is met by a new host.
            using var host = HostOn(dir.Path);
            Assert.Equal(0, host.Engine.Prefs.GetInt("a"));
        }
        // Number 1 is the newest. After seven rounds bad.1 holds "damaged 7" and bad.5 holds
        // "damaged 3"; rounds 1 and 2 have dropped off the end.
        for (int n = 1; n <= 5; n++) Assert.Equal("damaged " + (8 - n), File.ReadAllText(dir["prefs.json.bad." + n]));
        Assert.False(File.Exists(dir["prefs.json.bad.6"]));
    }

    // A 50 MB file was loaded whole, a pipe hung the start and a link to /dev/zero ran out of memory.
    [Theory]
    [InlineData("too large")]
    [InlineData("folder")]
    [InlineData("pipe")]
    [InlineData("link to a device")]
    public async Task Only_a_regular_file_of_at_most_one_mebibyte_is_read(string kind)
    {
        using var dir = new TempFolder();
        string path = dir[PreferenceStore.FileName];
        switch (kind)
        {
            case "too large":
                // One byte over the limit, with valid JSON followed by spaces. Only the size can
                // rule it out: if it were read, "a" would be 1 and not 5.
                var big = new byte[1024 * 1024 + 1];
                Array.Fill(big, (byte)' ');
                "{\"ints\": {\"a\": 1}}"u8.CopyTo(big);
                File.WriteAllBytes(path, big);
                break;
            case "folder": Directory.CreateDirectory(path); break;
            case "pipe":
                // Without mkfifo the case ends here and passes with nothing checked, as does the
                // device case where /dev/zero is missing.
                if (OperatingSystem.IsWindows()) return;
                var mk = System.Diagnostics.Process.Start("mkfifo", path);
                // The pipe must exist before the host starts, or the host would simply find no
                // file.
                mk.WaitForExit();
                break;
            case "link to a device":
                if (!File.Exists("/dev/zero")) return;
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
        }
        // Runs on another thread because opening a pipe with no writer can block forever; the
        // 20-second limit turns that into a failed assertion instead of a hung run.
        var read = Task.Run(() =>
        {
            using var host = HostOn(dir.Path);
            return (host.Engine.Prefs.GetInt("a", 5), host.Engine.RecentLog.Any(l => l.level == LogLevel.Warning && l.message.Contains("prefs.json.bad.1")));
        });
        var done = await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(20)));
        Assert.True(done == read, "reading the preferences did not finish");
        Assert.Equal((5, true), await read);
        // Whatever stood at the path, a folder included, has been moved out of the way.
        Assert.False(File.Exists(path) || Directory.Exists(path));
    }
}
