using System.Text.Json;

namespace RagBrawl.Platform;

/// <summary>
/// Settings of the local services, read once from <c>services.json</c> in the data folder: a flat JSON object of
/// named values. A missing file gives the defaults in code; an unreadable one gives them too, with a warning.
/// </summary>
public sealed class ServicesSettings
{
    public const string FileName = "services.json";
    /// <summary>Address of the remote configuration; empty reads <c>remote-config.json</c> instead.</summary>
    public const string RemoteConfigUrlKey = "remoteConfigUrl";
    /// <summary>Lets the remote configuration address name a host other than this machine.</summary>
    public const string RemoteConfigAnyHostKey = "remoteConfigAnyHost";
    /// <summary>Address of the published version text; empty makes no request.</summary>
    public const string UpdateCheckUrlKey = "updateCheckUrl";
    /// <summary>Lets the version address name a host other than this machine.</summary>
    public const string UpdateCheckAnyHostKey = "updateCheckAnyHost";
    /// <summary>The game's store page, opened by the review dialog and the update popup.</summary>
    public const string StorePageUrlKey = "storePageUrl";
    /// <summary>The game's key for the ad service (a placeholder: the local ads need none).</summary>
    public const string AdSdkKeyKey = "adSdkKey";
    public const string AdSdkKeyPlaceholder = "local-placeholder-key";
    public const string AdInterstitialUnitKey = "adInterstitialUnit";
    public const string AdRewardedUnitKey = "adRewardedUnit";
    public const string AdBannerUnitKey = "adBannerUnit";
    /// <summary>Seconds the local ads take to initialise and to load an ad.</summary>
    public const string AdLoadSecondsKey = "adLoadSeconds";
    /// <summary>The first this many loads of each ad unit fail; a negative number makes every load fail.</summary>
    public const string AdLoadFailuresKey = "adLoadFailures";
    /// <summary>Makes the local review flow fail at its request, as a store without the flow would.</summary>
    public const string ReviewFailsKey = "reviewFails";
    const long MaxFileBytes = 64 * 1024;

    readonly Dictionary<string, JsonElement> values = new(StringComparer.Ordinal);

    ServicesSettings() { }

    /// <summary>Settings with no file behind them (every value at its default).</summary>
    public static ServicesSettings Empty => new();

    /// <summary>Reads the settings file of a data folder.</summary>
    public static ServicesSettings Load(string dataPath)
    {
        var settings = new ServicesSettings();
        string path = Path.Combine(dataPath, FileName);
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return settings;
            if (info.Length > MaxFileBytes) throw new InvalidDataException($"larger than {MaxFileBytes} bytes");
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new InvalidDataException("not a JSON object");
            foreach (var p in doc.RootElement.EnumerateObject()) settings.values[p.Name] = p.Value.Clone();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            settings.values.Clear();
            Log.Warn($"{FileName} ignored, using defaults: {e.Message}");
        }
        return settings;
    }

    public string GetString(string key, string defaultValue = "")
        => values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? defaultValue : defaultValue;

    public double GetNumber(string key, double defaultValue = 0)
        => values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var d) && double.IsFinite(d) ? d : defaultValue;

    public bool GetBool(string key, bool defaultValue = false)
        => values.TryGetValue(key, out var v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : defaultValue;
}
