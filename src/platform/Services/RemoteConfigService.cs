using System.Globalization;
using System.Text.Json;

namespace RagBrawl.Platform;

/// <summary>
/// The local remote configuration. A fetch reads <c>remote-config.json</c> in the data folder (a JSON object of
/// values by key), or, when <c>services.json</c> names an address, downloads that address once (this machine only,
/// unless the settings allow any host). Fetched values become visible only when activated. Fetch and activation
/// finish asynchronously; callers continue on the main thread (<see cref="ServiceTasks"/>).
/// </summary>
public sealed class RemoteConfigService
{
    public const string FileName = "remote-config.json";
    /// <summary>How long a fetched configuration is reused when a fetch asks for the default expiry.</summary>
    public static readonly TimeSpan DefaultCacheExpiration = TimeSpan.FromHours(12);
    const long MaxFileBytes = 64 * 1024;

    readonly object gate = new();
    readonly string dataPath;
    readonly ServicesSettings settings;
    Dictionary<string, string> defaults = new(StringComparer.Ordinal);
    Dictionary<string, string>? fetched;
    Dictionary<string, string> active = new(StringComparer.Ordinal);
    bool fetchedActivated;
    DateTime lastSuccessUtc;
    FetchStatus status = FetchStatus.NoFetchYet;
    string lastError = "";
    int reads;

    internal RemoteConfigService(string dataPath, ServicesSettings settings)
    {
        this.dataPath = dataPath;
        this.settings = settings;
    }

    public FetchStatus LastFetchStatus { get { lock (gate) return status; } }
    /// <summary>Why the last fetch failed (empty after a success).</summary>
    public string LastFetchError { get { lock (gate) return lastError; } }
    /// <summary>When the values last fetched were read (UTC); <see cref="DateTime.MinValue"/> before any.</summary>
    public DateTime FetchTimeUtc { get { lock (gate) return lastSuccessUtc; } }
    /// <summary>How many times a fetch actually read the file or the address (cached fetches not counted).</summary>
    public int ReadCount { get { lock (gate) return reads; } }

    /// <summary>Sets the defaults table (values become their invariant text).</summary>
    public Task SetDefaultsAsync(IEnumerable<KeyValuePair<string, object>> table)
    {
        var copy = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var kv in table) copy[kv.Key] = ToText(kv.Value);
        return Task.Run(() => { lock (gate) defaults = copy; });
    }

    /// <summary>
    /// Fetches the configuration, reusing the last fetched values while they are younger than the expiry
    /// (zero always reads afresh). The task ends when done; <see cref="LastFetchStatus"/> tells the outcome.
    /// </summary>
    public Task FetchAsync(TimeSpan cacheExpiration, CancellationToken cancel = default)
    {
        lock (gate)
        {
            if (status == FetchStatus.Success && fetched != null && DateTime.UtcNow - lastSuccessUtc < cacheExpiration)
                return Task.CompletedTask;
            status = FetchStatus.Pending;
        }
        return Task.Run(async () =>
        {
            Dictionary<string, string>? values = null;
            string error;
            try { (values, error) = await ReadAsync(cancel).ConfigureAwait(false); }
            catch (Exception e) { error = e.Message; }
            lock (gate)
            {
                reads++;
                if (values != null)
                {
                    fetched = values;
                    fetchedActivated = false;
                    lastSuccessUtc = DateTime.UtcNow;
                    status = FetchStatus.Success;
                    lastError = "";
                }
                else
                {
                    status = FetchStatus.Failure;
                    lastError = error;
                    Log.Warn($"remote configuration fetch failed: {error}");
                }
            }
        }, CancellationToken.None);
    }

    /// <summary>Makes the last fetched values visible; the result is false when there was nothing new to activate.</summary>
    public Task<bool> ActivateAsync() => Task.Run(() =>
    {
        lock (gate)
        {
            if (fetched == null || fetchedActivated) return false;
            active = fetched;
            fetchedActivated = true;
            return true;
        }
    });

    /// <summary>The value for a key: activated remote value, else default, else an empty static value.</summary>
    public ConfigValue GetValue(string key)
    {
        lock (gate)
        {
            if (active.TryGetValue(key, out var r)) return new ConfigValue(r, ConfigValueSource.Remote);
            if (defaults.TryGetValue(key, out var d)) return new ConfigValue(d, ConfigValueSource.Default);
            return new ConfigValue("", ConfigValueSource.Static);
        }
    }

    /// <summary>Every key that has an activated remote value or a default, with its value, ordered by key.</summary>
    public List<KeyValuePair<string, ConfigValue>> AllValues()
    {
        lock (gate)
        {
            var keys = new SortedSet<string>(StringComparer.Ordinal);
            keys.UnionWith(active.Keys);
            keys.UnionWith(defaults.Keys);
            var list = new List<KeyValuePair<string, ConfigValue>>(keys.Count);
            foreach (var k in keys) list.Add(new(k, GetValue(k)));
            return list;
        }
    }

    async Task<(Dictionary<string, string>?, string)> ReadAsync(CancellationToken cancel)
    {
        string url = settings.GetString(ServicesSettings.RemoteConfigUrlKey).Trim();
        string text;
        if (url.Length > 0)
        {
            if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
                return (null, $"'{url}' is not an http or https address");
            var rule = HostRule.FromSetting(settings, ServicesSettings.RemoteConfigAnyHostKey);
            if (!rule.Allows(uri)) return (null, rule.Refusal(uri));
            // Only the address checked above is asked: no redirect to elsewhere, no proxy in between.
            var result = await HttpText.GetAsync(url, cancel, direct: true).ConfigureAwait(false);
            if (!result.Ok) return (null, $"download failed: {result.Error}");
            text = result.Text;
        }
        else
        {
            string path = Path.Combine(dataPath, FileName);
            var info = new FileInfo(path);
            // Nothing configured: an empty configuration, so every read keeps its default.
            if (!info.Exists) return (new Dictionary<string, string>(StringComparer.Ordinal), "");
            if (info.Length > MaxFileBytes) return (null, $"{FileName} is larger than {MaxFileBytes} bytes");
            text = await File.ReadAllTextAsync(path, cancel).ConfigureAwait(false);
        }
        return Parse(text);
    }

    /// <summary>A JSON object of values by key; texts are kept, other JSON values keep their JSON text.</summary>
    internal static (Dictionary<string, string>?, string) Parse(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return (null, "the configuration is not a JSON object");
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
                values[p.Name] = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString() ?? "" : p.Value.GetRawText();
            return (values, "");
        }
        catch (JsonException e) { return (null, $"malformed configuration: {e.Message}"); }
    }

    static string ToText(object? v) => v switch
    {
        null => "",
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => v.ToString() ?? "",
    };
}
