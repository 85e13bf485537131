using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The older remote loader: fetches afresh 1 s after start and keeps the energy shield's two remote values.</summary>
public sealed class LegacyRemoteConfig : Behaviour
{
    const float FetchDelay = 1f;
    static readonly PerEngine<LegacyRemoteConfig> instanceSlot = new();

    /// <summary>The first loader; later copies stay but never fetch.</summary>
    public static LegacyRemoteConfig? Instance { get => instanceSlot.Value; private set => instanceSlot.Value = value; }

    public bool shieldVariantOn = RemoteKeys.ShieldVariantDefault;
    public int shieldLifetime = RemoteKeys.ShieldLifetimeDefault;

    protected override void Start()
    {
        if (Instance != null) return;
        Instance = this;
        Invoke(FetchDataAsync, FetchDelay);
    }

    public void FetchDataAsync()
    {
        Log.Info("legacy remote config: fetching");
        var rc = ServicesApp.For(Engine).RemoteConfig;
        rc.FetchAsync(TimeSpan.Zero).ContinueOnMainThread(Engine, OnFetchDone);
    }

    void OnFetchDone(Task fetch)
    {
        var rc = ServicesApp.For(Engine).RemoteConfig;
        if (!fetch.IsCompletedSuccessfully) Log.Error("legacy remote config: the fetch did not complete");
        else if (rc.LastFetchStatus == FetchStatus.Success) rc.ActivateAsync().ContinueOnMainThread(Engine, _ => OnActivated());
        else Log.Error($"legacy remote config: fetch {rc.LastFetchStatus}");
    }

    void OnActivated()
    {
        var rc = ServicesApp.For(Engine).RemoteConfig;
        Log.Info($"legacy remote config: active (fetched {rc.FetchTimeUtc:O})");
        foreach (var (key, value) in rc.AllValues())
        {
            if (key == RemoteKeys.ShieldVariantKey) shieldVariantOn = ReadBool(key, value, RemoteKeys.ShieldVariantDefault);
            else if (key == RemoteKeys.ShieldLifetimeKey) shieldLifetime = ReadLifetime(key, value, RemoteKeys.ShieldLifetimeDefault);
        }
    }

    // A value that is not of its type, or out of its range, keeps the key's default (a lifetime cut to 32 bits
    // could come out negative).
    static bool ReadBool(string key, ConfigValue value, bool defaultValue)
    {
        try { return value.BooleanValue; }
        catch (FormatException) { return Refused(key, value, defaultValue); }
    }

    static int ReadLifetime(string key, ConfigValue value, int defaultValue)
    {
        long v;
        try { v = value.LongValue; }
        catch (FormatException) { return Refused(key, value, defaultValue); }
        return v is >= 1 and <= int.MaxValue ? (int)v : Refused(key, value, defaultValue);
    }

    static T Refused<T>(string key, ConfigValue value, T defaultValue)
    {
        Log.Warn($"legacy remote config: '{key}' = '{value.StringValue}' is not usable; keeping {defaultValue}");
        return defaultValue;
    }
}
