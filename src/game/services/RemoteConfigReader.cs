using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Typed reads of remote values with a default at every call; the default until the configuration is activated.</summary>
public static class RemoteConfigReader
{
    /// <summary>The defaults table handed to the remote configuration: created empty and never filled.</summary>
    public static readonly Dictionary<string, object> Defaults = new();
    static readonly PerEngine<RemoteConfigService> remoteConfigSlot = new();

    /// <summary>The remote configuration, once bound after its activation.</summary>
    public static RemoteConfigService? remoteConfig => remoteConfigSlot.Value;

    public static bool GetBool(string key, bool defaultValue)
    {
        if (TryGet(key) is not ConfigValue v) return defaultValue;
        try { return v.BooleanValue; }
        catch (FormatException e)
        {
            ErrorLog.LogError($"Remote value '{key}' is not a bool; using {defaultValue}", e);
            return defaultValue;
        }
    }

    public static long GetLong(string key, long defaultValue)
    {
        if (TryGet(key) is not ConfigValue v) return defaultValue;
        try { return v.LongValue; }
        catch (FormatException e)
        {
            ErrorLog.LogError($"Remote value '{key}' is not a whole number; using {defaultValue}", e);
            return defaultValue;
        }
    }

    public static string GetString(string key, string defaultValue)
    {
        var text = TryGet(key)?.StringValue;
        return string.IsNullOrEmpty(text) ? defaultValue : text;
    }

    /// <summary>The remote or default value of a key, or nothing (services not started, not bound, or no value anywhere).</summary>
    public static ConfigValue? TryGet(string key)
    {
        if (ServicesManager.servicesApp == null) return null;
        try
        {
            if (remoteConfig is RemoteConfigService rc)
            {
                var v = rc.GetValue(key);
                if (v.Source is ConfigValueSource.Remote or ConfigValueSource.Default) return v;
            }
            Log.Debug($"remote config: no value for '{key}'");
            return null;
        }
        catch (Exception e)
        {
            ErrorLog.LogError($"Reading remote value '{key}' failed", e);
            return null;
        }
    }

    /// <summary>Takes the remote configuration instance; reads go to it from now on.</summary>
    public static void BindRemoteConfig() => remoteConfigSlot.Value = ServicesManager.servicesApp?.RemoteConfig;
}
