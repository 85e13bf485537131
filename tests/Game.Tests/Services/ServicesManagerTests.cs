/*
 * Exercises the start-up of the online services: the dependency check, the binding of the remote
 * configuration, the single surviving manager, and the older loader that fetches for itself. Each
 * test writes its data file and any forced result before starting a scene, then steps frames until
 * a visible sign such as a log line or a bound value. ReadCount on the remote configuration
 * service shows how often a fetch really took place.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Services;

public class ServicesManagerTests
{
    [Theory]
    [InlineData(DependencyStatus.Available, true)]
    [InlineData(DependencyStatus.UnavailableMissing, false)]
    [InlineData(DependencyStatus.UnavailableDisabled, false)]
    public void The_start_up_chain_stops_when_the_dependency_check_fails_and_reads_keep_their_defaults(DependencyStatus status, bool starts)
    {
        using var w = new GameWorld();
        w.WriteDataFile(RemoteConfigService.FileName, """{ "weaponselect_randomonly": "true" }""");
        var app = ServicesApp.For(w.Engine);
        // Set before the scene starts, because the chain runs the check as part of its start-up.
        app.Dependencies.Result = status;
        w.AddScene(GameWorld.ServicesOnlyScene, () => new SceneObject("services").AddComponent<ServicesManager>());
        w.Start(GameWorld.ServicesOnlyScene);

        // Either outcome ends the wait: the reader is bound, or the log says that the services are
        // unavailable.
        Assert.True(w.FramesUntil(() => RemoteConfigReader.remoteConfig != null
            || w.Engine.RecentLog.Any(l => l.message.Contains("services unavailable"))));
        // The extra frames give a chain that should have stopped the chance to go on and be caught
        // by the asserts.
        w.Frames(5);

        Assert.Equal(starts, ServicesManager.IsInitialized);
        Assert.Equal(starts, app.Crashes.ReportUncaughtExceptionsAsFatal);
        Assert.Equal(starts, RemoteConfigReader.GetBool(RemoteKeys.WeaponSelectRandomOnlyKey, false));
        Assert.Equal(starts ? 1 : 0, app.RemoteConfig.ReadCount);
        // An error naming the status must be present exactly when the chain did not start.
        Assert.Equal(starts, !w.Engine.RecentLog.Any(l => l.level == LogLevel.Error && l.message.Contains(status.ToString())));
    }

    [Fact]
    public void A_second_services_manager_destroys_itself_and_the_first_lives_across_scenes()
    {
        using var w = new GameWorld();
        w.StartServices();
        var first = ServicesManager.Instance;
        // Starting the services scene again builds another manager while the first one is still
        // alive.
        w.Start(GameWorld.ServicesOnlyScene);
        w.Frames(3);

        Assert.Same(first, ServicesManager.Instance);
        var all = SceneObject.FindObjectsOfType<ServicesManager>();
        Assert.Same(first, Assert.Single(all));
        // One read in total means the second manager was gone before it could fetch.
        Assert.Equal(1, ServicesApp.For(w.Engine).RemoteConfig.ReadCount);
    }

    [Fact]
    public void The_older_loader_fetches_afresh_a_second_after_start_and_a_second_copy_never_fetches()
    {
        using var w = new GameWorld();
        w.WriteDataFile(RemoteConfigService.FileName, """{ "energyshield_variant": "true", "energyshield_lifetime": "200" }""");
        const int LoaderScene = 91;
        w.AddScene(LoaderScene, () => new SceneObject("loader").AddComponent<LegacyRemoteConfig>());
        w.Start(LoaderScene);
        w.Frames(1);
        var first = LegacyRemoteConfig.Instance!;
        var rc = ServicesApp.For(w.Engine).RemoteConfig;

        w.Seconds(0.9f);
        // Just short of the one-second delay the fields still hold their defaults, false and 140,
        // and nothing has been read.
        Assert.Equal((false, 140, 0), (first.shieldVariantOn, first.shieldLifetime, rc.ReadCount));
        Assert.True(w.FramesUntil(() => first.shieldVariantOn));
        Assert.Equal(200, first.shieldLifetime);

        w.Start(LoaderScene);
        var second = SceneObject.FindObjectOfType<LegacyRemoteConfig>()!;
        w.Seconds(1.5f);
        // The condition is never true, so this only steps frames up to its limit of 50, giving a
        // late fetch time to show. The result is ignored on purpose.
        w.FramesUntil(() => false, 50);
        Assert.NotSame(first, second);
        Assert.Same(first, LegacyRemoteConfig.Instance);
        // The read count of 1 belongs to the first loader; the second keeps its defaults.
        Assert.Equal((false, 140, 1), (second.shieldVariantOn, second.shieldLifetime, rc.ReadCount));
    }

    // "maybe" threw out of the loader; 2^32 - 1 became a lifetime of -1.
    [Theory]
    [InlineData("maybe", "300", false, 300)]
    [InlineData("true", "4294967295", true, 140)]
    [InlineData("true", "4294967496", true, 140)]
    [InlineData("1", "0", true, 140)]
    [InlineData("0", "-5", false, 140)]
    [InlineData("yes", "ten", false, 140)]
    [InlineData("true", "2147483647", true, 2147483647)]
    public void Unusable_remote_values_keep_their_defaults_with_a_log_line(string variant, string lifetime, bool variantOn, int expectedLifetime)
    {
        // The two values are judged separately, so a bad one does not spoil the other: "maybe"
        // with 300 still gives 300. A lifetime must be above zero and fit an int. 4294967496 is
        // 2^32 + 200, which would pass as 200 if it were cut to 32 bits, so 140 proves that the
        // range is checked first.
        using var w = new GameWorld();
        w.WriteDataFile(RemoteConfigService.FileName, $$"""{ "energyshield_variant": "{{variant}}", "energyshield_lifetime": "{{lifetime}}" }""");
        const int LoaderScene = 91;
        w.AddScene(LoaderScene, () => new SceneObject("loader").AddComponent<LegacyRemoteConfig>());
        w.Start(LoaderScene);
        w.Frames(1);
        var loader = LegacyRemoteConfig.Instance!;
        // Waits for the log line and not for a changed field, because in some rows both fields
        // rightly stay at their defaults.
        Assert.True(w.FramesUntil(() => w.Engine.RecentLog.Any(l => l.message.Contains("legacy remote config: active", StringComparison.Ordinal))));
        w.Frames(2);
        Assert.Equal((variantOn, expectedLifetime), (loader.shieldVariantOn, loader.shieldLifetime));
        Assert.Equal(0, w.Engine.Exceptions.Count);
    }
}
