using System.Text;
using RagBrawl.Platform;

namespace RagBrawl.Platform.Tests;

public class PreferenceStoreTests
{
    static HeadlessHost HostOn(string dir) => new(new EngineOptions { DataDir = dir, Seed = 1 });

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
        { "nan", float.NaN },
        { "infinite", float.NegativeInfinity },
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
                case int i: Assert.Equal(i, prefs.GetInt(key, 12345)); break;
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
            p.SetFloat("volume", 0.25f);
            p.SetString("gone", "soon");
            p.SetInt("kept", 1);
            p.Save();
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
            Assert.Contains("0.25", File.ReadAllText(p.FilePath));
            p.DeleteAll();
        }
        using (var host = HostOn(dir.Path)) Assert.False(host.Engine.Prefs.HasKey("kept"));
    }

    [Fact]
    public void Engines_on_different_folders_keep_their_own_values()
    {
        using var a = new TempFolder();
        using var b = new TempFolder();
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
    [InlineData("{\"ints\": {\"a\": \"one\"}}")]
    [InlineData("{\"ints\": {\"a\": 1.5}}")]
    [InlineData("{\"ints\": {\"a\": 99999999999}}")]
    [InlineData("{\"floats\": {\"b\": \"oops\"}}")]
    [InlineData("{\"texts\": {\"c\": 3}}")]
    [InlineData("{\"ints\": []}")]
    [InlineData("{\"colours\": {}}")]
    [InlineData("\u0000\u00ff\u0001binary")]
    public void Malformed_file_gives_defaults_and_is_kept_aside(string contents)
    {
        using var dir = new TempFolder();
        var bytes = Encoding.UTF8.GetBytes(contents);
        File.WriteAllBytes(dir[PreferenceStore.FileName], bytes);
        using var host = HostOn(dir.Path);
        var prefs = host.Engine.Prefs;

        Assert.Equal(5, prefs.GetInt("a", 5));
        Assert.False(prefs.HasKey("b"));
        Assert.Equal(bytes, File.ReadAllBytes(dir[PreferenceStore.FileName + PreferenceStore.BadFileSuffix]));
        Assert.False(File.Exists(prefs.FilePath));
        Assert.Contains(host.Engine.RecentLog, l => l.level == LogLevel.Warning && l.message.Contains("prefs.json.bad"));

        prefs.SetInt("a", 6);
        prefs.Save();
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
        File.WriteAllBytes(dir[PreferenceStore.FileName], full[..(full.Length / 2)]);

        using (var host = HostOn(dir.Path))
        {
            Assert.Equal("none", host.Engine.Prefs.GetString("name", "none"));
            Assert.True(File.Exists(dir[PreferenceStore.FileName + PreferenceStore.BadFileSuffix]));
        }
    }
}
