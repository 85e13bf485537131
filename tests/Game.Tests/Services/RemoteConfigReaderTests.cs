/*
 * Checks how typed reads of remote values behave before and after the services start-up has bound
 * the reader to its configuration. Both tests write the same JSON data file before anything
 * starts. The first starts the bare services scene without waiting, so it can read in the unbound
 * state, then steps frames until the binding appears. The second uses StartServices and reads
 * values that cannot be converted.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Services;

public class RemoteConfigReaderTests
{
    /// <summary>
    /// Values are JSON strings, so a bool or a long has to be parsed on reading. The last three
    /// entries are there to fail: two do not convert and one has no text.
    /// </summary>
    const string File = """
        { "energyshield_disabled": "true", "interstitial_pacing_resets": "9", "interstitial_pacing_mode": "GameResets",
          "bad_bool": "maybe", "bad_long": "five", "empty_text": "" }
        """;

    [Fact]
    public void Reads_give_their_defaults_until_the_start_up_chain_binds_then_the_remote_values()
    {
        using var w = new GameWorld();
        w.WriteDataFile(RemoteConfigService.FileName, File);
        w.AddScene(GameWorld.ServicesOnlyScene, () => new SceneObject("services").AddComponent<ServicesManager>());
        w.Start(GameWorld.ServicesOnlyScene);

        // The file says true, 9 and GameResets, so getting the defaults back shows that nothing
        // has been bound yet.
        Assert.False(RemoteConfigReader.GetBool(RemoteKeys.EnergyShieldDisabledKey, false));
        Assert.Equal(5, RemoteConfigReader.GetLong(RemoteKeys.PacingResetsKey, 5));
        Assert.Equal("Duration", RemoteConfigReader.GetString(RemoteKeys.PacingModeKey, "Duration"));
        Assert.Null(RemoteConfigReader.TryGet(RemoteKeys.PacingModeKey));

        // A non-null remoteConfig is the sign that the chain has bound the reader; from here the
        // same calls give the file's values.
        Assert.True(w.FramesUntil(() => RemoteConfigReader.remoteConfig != null));
        Assert.True(RemoteConfigReader.GetBool(RemoteKeys.EnergyShieldDisabledKey, false));
        Assert.Equal(9, RemoteConfigReader.GetLong(RemoteKeys.PacingResetsKey, 5));
        Assert.Equal("GameResets", RemoteConfigReader.GetString(RemoteKeys.PacingModeKey, "Duration"));
        // No value anywhere, or a value without text: the call's default.
        Assert.Equal(60, RemoteConfigReader.GetLong(RemoteKeys.PacingSecondsKey, 60));
        Assert.Equal("fallback", RemoteConfigReader.GetString("empty_text", "fallback"));
        Assert.Null(RemoteConfigReader.TryGet("missing"));
        // Absent and empty values are ordinary cases and leave no exception entry, unlike the
        // values that fail to convert.
        Assert.Equal(0, w.Engine.Exceptions.Count);
    }

    [Theory]
    [InlineData("bad_bool", true)]
    [InlineData("bad_long", false)]
    public void A_value_that_does_not_convert_gives_the_default_and_is_logged(string key, bool asBool)
    {
        using var w = new GameWorld();
        w.WriteDataFile(RemoteConfigService.FileName, File);
        w.StartServices();

        if (asBool)
        {
            // Both defaults are tried, so a read that gave one fixed answer for bad text could not
            // pass.
            Assert.True(RemoteConfigReader.GetBool(key, true));
            Assert.False(RemoteConfigReader.GetBool(key, false));
        }
        else Assert.Equal(42, RemoteConfigReader.GetLong(key, 42));

        var entry = w.Engine.Exceptions.Entries[^1];
        Assert.Contains(key, entry.Message);
        // The parse error is kept as the inner exception; the outer entry's message carries the
        // key.
        Assert.IsType<FormatException>(entry.Exception?.InnerException);
    }
}
