/*
 * Checks how SystemInfo derives a two-letter language, obeys pinned engine options and keeps a
 * device id. The language rows pass a lookup delegate to LanguageFrom, so the machine's own locale
 * has no say in them. The device id tests call DeviceIdIn on temporary folders and compare its
 * answer with the file it leaves there.
 */
using RagBrawl.Platform;

namespace RagBrawl.Platform.Tests;

public class SystemInfoTests
{
    /// <summary>
    /// An empty string plays the part of an unset variable. A three-letter code is skipped:
    /// "fil:es" gives "es", while "fil_PH" with nothing after it ends at "en". "C" in LC_ALL still
    /// counts as a setting, so it gives "en" although LANG says German.
    /// </summary>
    [Theory]
    [InlineData("", "", "", "de_DE.UTF-8", "de")]
    [InlineData("fr:en", "", "", "en_US.UTF-8", "fr")]
    [InlineData("", "C", "", "de_DE.UTF-8", "en")]
    [InlineData("", "sr_RS.UTF-8@latin", "", "", "sr")]
    [InlineData("", "", "it_IT", "en_US", "it")]
    [InlineData("", "", "", "PT-br", "pt")]
    [InlineData("fil:es", "", "", "es_ES", "es")]
    [InlineData("", "", "", "fil_PH", "en")]
    [InlineData("", "", "", "POSIX", "en")]
    [InlineData("", "", "", "", "en")]
    public void Language_is_the_first_locale_setting_as_two_letters(string language, string all, string messages, string lang, string expected)
    {
        var vars = new Dictionary<string, string> { ["LANGUAGE"] = language, ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        Assert.Equal(expected, SystemInfo.LanguageFrom(name => vars.GetValueOrDefault(name)));
    }

    [Fact]
    public void Engine_options_pin_language_and_network()
    {
        // The asserts read static members, so the host that carries the options must exist first.
        using var host = new TestHost(options: new EngineOptions { Language = "de", NetworkReachable = false });
        Assert.Equal("de", SystemInfo.Language);
        Assert.False(SystemInfo.NetworkReachable);
    }

    [Fact]
    public void Device_id_is_random_per_data_folder_and_kept_there()
    {
        using var a = new TempFolder();
        using var b = new TempFolder();
        string id = SystemInfo.DeviceIdIn(a.Path);

        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, SystemInfo.DeviceIdIn(a.Path));
        Assert.Equal(id, File.ReadAllText(a[SystemInfo.DeviceIdFileName]).Trim());
        Assert.NotEqual(id, SystemInfo.DeviceIdIn(b.Path));
    }

    [Theory]
    [InlineData("0123456789abcdef0123456789abcdef\n", true)]
    [InlineData("0123456789ABCDEF0123456789ABCDEF", false)]
    [InlineData("too short", false)]
    [InlineData("", false)]
    public void Stored_device_id_is_used_only_when_sound(string stored, bool kept)
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir[SystemInfo.DeviceIdFileName], stored);
        string id = SystemInfo.DeviceIdIn(dir.Path);

        // A refused id is replaced by a new one, in the file as well.
        Assert.Equal(kept, id == stored.Trim());
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, File.ReadAllText(dir[SystemInfo.DeviceIdFileName]).Trim());
    }
}
