/*
 * Checks the remote configuration service from reading its values to converting them. A fetch
 * takes values from a local JSON file, or from an address named in the services settings, and
 * holds them back until ActivateAsync makes them current. GetValue then answers with the active
 * value, else the default, else an empty static one, and says which it was. The tests write files
 * into a TestHost world's data directory, mostly run both steps through FetchedAndActivated, and
 * use LoopbackServer for downloads. The remaining tests cover text conversion and broken settings.
 */
using System.Text;

namespace RagBrawl.Platform.Tests.Services;

public class RemoteConfigServiceTests
{
    /// <summary>
    /// Creates the directory first, as a write into a missing one would throw, and replaces the
    /// file if it exists. The tests that need settings write them before they first ask for the
    /// services.
    /// </summary>
    static void WriteData(TestHost w, string file, string text)
    {
        Directory.CreateDirectory(w.DataDir);
        File.WriteAllText(Path.Combine(w.DataDir, file), text);
    }

    /// <summary>
    /// The result of ActivateAsync is ignored, so this also serves the tests whose fetch is meant
    /// to fail; they look at LastFetchStatus afterwards.
    /// </summary>
    static async Task<RemoteConfigService> FetchedAndActivated(TestHost w)
    {
        var rc = ServicesApp.For(w.Engine).RemoteConfig;
        await rc.FetchAsync(RemoteConfigService.DefaultCacheExpiration);
        await rc.ActivateAsync();
        return rc;
    }

    [Fact]
    public async Task Values_from_the_local_file_show_only_after_activation_with_their_source()
    {
        using var w = new TestHost().Open(() => { });
        WriteData(w, RemoteConfigService.FileName, """{ "flag": "true", "count": 7, "mode": "GameResets" }""");
        var rc = ServicesApp.For(w.Engine).RemoteConfig;
        // "mode" is also in the file and "other" is not, so one key shows a default being
        // overridden and the other a default that stays.
        await rc.SetDefaultsAsync(new Dictionary<string, object> { ["mode"] = "Duration", ["other"] = 60 });

        await rc.FetchAsync(RemoteConfigService.DefaultCacheExpiration);
        Assert.Equal(FetchStatus.Success, rc.LastFetchStatus);
        // Fetched but not yet active: "mode" still shows its default, and "flag", which has none,
        // is static.
        Assert.Equal(ConfigValueSource.Default, rc.GetValue("mode").Source);
        Assert.Equal("Duration", rc.GetValue("mode").StringValue);
        Assert.Equal(ConfigValueSource.Static, rc.GetValue("flag").Source);

        // True because new values took effect; the second call at the end finds nothing new and
        // returns false.
        Assert.True(await rc.ActivateAsync());
        Assert.Equal(new ConfigValue("GameResets", ConfigValueSource.Remote).ToString(), rc.GetValue("mode").ToString());
        Assert.True(rc.GetValue("flag").BooleanValue);
        // The file holds a bare number, not a string, and it must still convert.
        Assert.Equal(7, rc.GetValue("count").LongValue);
        Assert.Equal(ConfigValueSource.Default, rc.GetValue("other").Source);
        Assert.Equal(60, rc.GetValue("other").LongValue);
        var missing = rc.GetValue("missing");
        Assert.Equal((ConfigValueSource.Static, ""), (missing.Source, missing.StringValue));
        // Active and default keys are merged and sorted, and "mode" appears once though it is in
        // both. Asking for "missing" must not have added it.
        Assert.Equal(["count", "flag", "mode", "other"], rc.AllValues().Select(kv => kv.Key));
        Assert.False(await rc.ActivateAsync());
    }

    [Theory]
    [InlineData(null, FetchStatus.Success)]               // nothing configured: an empty configuration
    [InlineData("""{ "a": "1" }""", FetchStatus.Success)]
    [InlineData("""{ "a": """, FetchStatus.Failure)]      // truncated
    [InlineData("""[ "a", "b" ]""", FetchStatus.Failure)] // not an object
    [InlineData("not json", FetchStatus.Failure)]
    public async Task A_malformed_file_fails_the_fetch_and_keeps_the_active_values(string? file, FetchStatus expected)
    {
        using var w = new TestHost().Open(() => { });
        if (file != null) WriteData(w, RemoteConfigService.FileName, file);
        var rc = await FetchedAndActivated(w);
        Assert.Equal(expected, rc.LastFetchStatus);
        // The error text is filled exactly when the fetch failed, so a success must leave it
        // empty.
        Assert.Equal(expected == FetchStatus.Failure, rc.LastFetchError.Length > 0);
        // Just the well-formed file supplies "a"; in the other rows there is neither a fetched
        // value nor a default, which leaves the static one.
        Assert.Equal(file == """{ "a": "1" }""" ? ConfigValueSource.Remote : ConfigValueSource.Static, rc.GetValue("a").Source);
    }

    [Fact]
    public async Task A_fetch_inside_the_cache_expiry_reuses_the_last_values_and_zero_expiry_reads_afresh()
    {
        using var w = new TestHost().Open(() => { });
        WriteData(w, RemoteConfigService.FileName, """{ "v": "1" }""");
        var rc = await FetchedAndActivated(w);
        // The file changes behind the service's back, so the value seen later tells whether it was
        // read again.
        WriteData(w, RemoteConfigService.FileName, """{ "v": "2" }""");

        await rc.FetchAsync(RemoteConfigService.DefaultCacheExpiration);
        await rc.ActivateAsync();
        // ReadCount still 1 shows that the second fetch was answered from the cache and not by a
        // fresh read with an old result.
        Assert.Equal(("1", 1), (rc.GetValue("v").StringValue, rc.ReadCount));

        // With an expiry of zero the cached values are already too old, so the file is read a
        // second time.
        await rc.FetchAsync(TimeSpan.Zero);
        await rc.ActivateAsync();
        Assert.Equal(("2", 2), (rc.GetValue("v").StringValue, rc.ReadCount));
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData("False", false)]
    [InlineData(" 1 ", true)]
    [InlineData("0", false)]
    [InlineData("yes", null)]
    [InlineData("", null)]
    public void Bool_texts_convert_or_throw_a_format_error(string text, bool? expected)
    {
        // A null expectation means the conversion must throw. Case and outer spaces are ignored
        // and 1 and 0 count as bools, but "yes" and an empty text are errors and not silently
        // false.
        var v = new ConfigValue(text, ConfigValueSource.Remote);
        if (expected is bool b) Assert.Equal(b, v.BooleanValue);
        else Assert.Throws<FormatException>(() => v.BooleanValue);
    }

    [Theory]
    [InlineData("140", 140L)]
    [InlineData("-3", -3L)]
    [InlineData("4294967436", 4294967436L)]
    [InlineData("9223372036854775808", null)] // beyond 64 bits
    [InlineData("1.5", null)]
    [InlineData("12abc", null)]
    public void Whole_number_texts_convert_or_throw_a_format_error(string text, long? expected)
    {
        // 4294967436 is 2^32 + 140, so a conversion that went through 32 bits would wrongly give
        // 140. 9223372036854775808 is 2^63, one more than a long can hold, and must throw instead
        // of wrapping.
        var v = new ConfigValue(text, ConfigValueSource.Remote);
        if (expected is long n) Assert.Equal(n, v.LongValue);
        else Assert.Throws<FormatException>(() => v.LongValue);
    }

    [Theory]
    [InlineData("http://example.com/config.json", false)]
    [InlineData("ftp://127.0.0.1/config.json", false)]
    [InlineData("not an address", false)]
    [InlineData("http://example.com/config.json", true)] // allowed, but nothing listens there in a test either way
    public async Task An_address_that_is_not_this_machine_is_refused_unless_allowed(string url, bool anyHost)
    {
        using var w = new TestHost().Open(() => { });
        WriteData(w, ServicesSettings.FileName,
            $$"""{ "{{ServicesSettings.RemoteConfigUrlKey}}": "{{url}}", "{{ServicesSettings.RemoteConfigAnyHostKey}}": {{(anyHost ? "true" : "false")}} }""");
        var rc = await FetchedAndActivated(w);
        Assert.Equal(FetchStatus.Failure, rc.LastFetchStatus);
        // Errors from an attempted download contain the word "download", so its absence shows the
        // address was turned down beforehand. The allowed row is only required to fail.
        if (!anyHost) Assert.DoesNotContain("download", rc.LastFetchError);
    }

    [Fact]
    public async Task An_address_on_this_machine_is_downloaded_once_per_fetch()
    {
        // Counted on the server's tasks and read by the test, hence Interlocked and Volatile.
        int requests = 0;
        var body = Encoding.UTF8.GetBytes("""{ "remote_key": "from the server" }""");
        await using var server = new LoopbackServer(async (s, ct) =>
        {
            await LoopbackServer.ReadRequest(s, ct);
            Interlocked.Increment(ref requests);
            await s.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n"), ct);
            await s.WriteAsync(body, ct);
        });
        using var w = new TestHost().Open(() => { });
        WriteData(w, ServicesSettings.FileName, $$"""{ "{{ServicesSettings.RemoteConfigUrlKey}}": "{{server.Url}}" }""");
        // The same key is in the local file with another value, which proves that a configured
        // address takes the file's place.
        WriteData(w, RemoteConfigService.FileName, """{ "remote_key": "from the file" }""");
        var rc = await FetchedAndActivated(w);
        Assert.Equal(FetchStatus.Success, rc.LastFetchStatus);
        Assert.Equal("from the server", rc.GetValue("remote_key").StringValue);
        Assert.Equal(1, Volatile.Read(ref requests));

        // A server that answers with an error fails the fetch and keeps the values.
        await using var failing = LoopbackServer.Answering(500, "{}");
        // A second world, so that the failing address is read from its own settings and no values
        // from the first download are present.
        using var w2 = new TestHost().Open(() => { });
        WriteData(w2, ServicesSettings.FileName, $$"""{ "{{ServicesSettings.RemoteConfigUrlKey}}": "{{failing.Url}}" }""");
        var rc2 = await FetchedAndActivated(w2);
        Assert.Equal(FetchStatus.Failure, rc2.LastFetchStatus);
        Assert.Contains("download", rc2.LastFetchError);
    }

    // A loopback server's redirect was followed and the values found there applied.
    [Fact]
    public async Task A_redirect_is_not_followed()
    {
        // Counts visits to the redirect's target, which must stay at 0.
        int elsewhere = 0;
        // The target is a working server with valid values, so following the redirect would
        // succeed and be noticed.
        await using var target = new LoopbackServer(async (s, ct) =>
        {
            await LoopbackServer.ReadRequest(s, ct);
            Interlocked.Increment(ref elsewhere);
            var body = Encoding.UTF8.GetBytes("""{ "remote_key": "from elsewhere" }""");
            await s.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n"), ct);
            await s.WriteAsync(body, ct);
        });
        await using var redirecting = new LoopbackServer(async (s, ct) =>
        {
            await LoopbackServer.ReadRequest(s, ct);
            await s.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 302 Found\r\nLocation: {target.Url}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"), ct);
        });
        using var w = new TestHost().Open(() => { });
        WriteData(w, ServicesSettings.FileName, $$"""{ "{{ServicesSettings.RemoteConfigUrlKey}}": "{{redirecting.Url}}" }""");
        var rc = await FetchedAndActivated(w);
        Assert.Equal(FetchStatus.Failure, rc.LastFetchStatus);
        // The status appears in the error, so the redirect is reported as the failure it was.
        Assert.Contains("302", rc.LastFetchError);
        Assert.Equal("", rc.GetValue("remote_key").StringValue);
        Assert.Equal(0, Volatile.Read(ref elsewhere));
    }

    [Fact]
    public void Unreadable_settings_give_the_defaults()
    {
        using var w = new TestHost().Open(() => { });
        WriteData(w, ServicesSettings.FileName, """{ "remoteConfigUrl": """);
        // The JSON stops in the middle of a value. Load must return usable settings instead of
        // throwing, and leave a warning that names the file.
        var s = ServicesSettings.Load(w.DataDir);
        Assert.Equal("", s.GetString(ServicesSettings.RemoteConfigUrlKey));
        Assert.Contains(w.Engine.RecentLog, l => l.level == LogLevel.Warning && l.message.Contains(ServicesSettings.FileName));
    }
}
