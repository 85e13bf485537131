using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace RagBrawl.Platform;

/// <summary>
/// Key-value preferences of integers, floats and texts, kept in <c>prefs.json</c> in the engine's data folder.
/// The file is read on first use; <see cref="Save"/> writes it atomically when something changed, and the
/// engine saves once more when it shuts down. A file that cannot be read whole (not a regular file, over
/// <see cref="MaxFileBytes"/>, not JSON of the store's shape, a text that is not valid Unicode) gives the defaults
/// and nothing of it is loaded; it is kept aside as <c>prefs.json.bad.1</c> (the older damaged copies move on to
/// .2 ... .<see cref="MaxBadCopies"/>, the oldest is dropped) and a warning is logged. A single value of the wrong
/// kind (a text among the whole numbers, one beyond 32 bits) is left out alone: that key reads its default.
/// A float that is not finite reads as the default too. Numbers are written in the invariant culture.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";
    public const string BadFileSuffix = ".bad";
    /// <summary>Damaged files kept aside at most.</summary>
    public const int MaxBadCopies = 5;
    /// <summary>A larger file is damaged: the store holds a few dozen short values.</summary>
    public const int MaxFileBytes = 1024 * 1024;
    const string IntsSection = "ints", FloatsSection = "floats", TextsSection = "texts";

    readonly Engine engine;
    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    readonly object gate = new();
    bool loaded, dirty;

    internal PreferenceStore(Engine engine) { this.engine = engine; }

    /// <summary>The preference file's full path.</summary>
    public string FilePath => Path.Combine(engine.DataPath, FileName);

    public int GetInt(string key, int defaultValue = 0) => TryGet(key, out var v) && v is int i ? i : defaultValue;
    /// <summary>The stored float, or the default when there is none or it is not finite.</summary>
    public float GetFloat(string key, float defaultValue = 0f) => TryGet(key, out var v) && v is float f && float.IsFinite(f) ? f : defaultValue;
    public string GetString(string key, string defaultValue = "") => TryGet(key, out var v) && v is string s ? s : defaultValue;
    public void SetInt(string key, int value) => Put(key, value);
    public void SetFloat(string key, float value) => Put(key, value);
    public void SetString(string key, string value) => Put(key, value ?? "");
    public bool HasKey(string key) => TryGet(key, out _);

    public void DeleteKey(string key)
    {
        lock (gate)
        {
            EnsureLoaded();
            if (values.Remove(key)) dirty = true;
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            EnsureLoaded();
            if (values.Count > 0) dirty = true;
            values.Clear();
        }
    }

    /// <summary>Writes the file when anything changed since it was read or last written. A failure is logged, not thrown.</summary>
    public void Save()
    {
        lock (gate)
        {
            if (!dirty) return;
            try
            {
                var store = new FileStore(engine.DataPath);
                AtomicFile.Write(FilePath, Serialize(values), store.StagingFolder);
                dirty = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
            {
                Log.Warn($"preferences not saved: {e.Message}");
            }
        }
    }

    bool TryGet(string key, out object? value)
    {
        lock (gate)
        {
            EnsureLoaded();
            bool found = values.TryGetValue(key, out var v);
            value = v;
            return found;
        }
    }

    void Put(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            EnsureLoaded();
            if (values.TryGetValue(key, out var old) && old.Equals(value)) return;
            values[key] = value;
            dirty = true;
        }
    }

    void EnsureLoaded()
    {
        if (loaded) return;
        loaded = true;
        string path = FilePath;
        if (!Present(path)) return;
        var read = new Dictionary<string, object>(StringComparer.Ordinal);
        var skipped = new List<string>();
        try
        {
            Parse(FileKind.ReadRegular(path, MaxFileBytes), read, skipped);
        }
        catch (Exception e)
        {
            // Whatever went wrong, the file is damaged: none of it is used, and it is kept for a look.
            KeepAside(path, e.Message);
            return;
        }
        foreach (var (k, v) in read) values[k] = v;
        if (skipped.Count > 0)
            Log.Warn($"preferences: {skipped.Count} stored value{(skipped.Count == 1 ? " is" : "s are")} of the wrong kind and read as the default ({string.Join(", ", skipped)})");
    }

    /// <summary>Where the n-th newest damaged file is kept (1 is the newest).</summary>
    public string BadCopyPath(int n) => FilePath + BadFileSuffix + "." + n.ToString(CultureInfo.InvariantCulture);

    void KeepAside(string path, string why)
    {
        string bad = BadCopyPath(1);
        try
        {
            TryDelete(BadCopyPath(MaxBadCopies));
            for (int n = MaxBadCopies - 1; n >= 1; n--)
                if (Present(BadCopyPath(n))) Move(BadCopyPath(n), BadCopyPath(n + 1));
            Move(path, bad);
            Log.Warn($"preferences unreadable ({why}); using defaults, the old file is kept as {Path.GetFileName(bad)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"preferences unreadable ({why}) and could not be moved aside ({e.Message}); using defaults");
        }
    }

    // A damaged "file" may be a folder or a link; a link is moved or deleted itself, never what it leads to.
    static bool IsRealFolder(string path) => Directory.Exists(path) && (File.GetAttributes(path) & FileAttributes.ReparsePoint) == 0;
    static bool Present(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget != null;

    static void Move(string from, string to)
    {
        if (IsRealFolder(from)) Directory.Move(from, to);
        else File.Move(from, to, overwrite: true);
    }

    static void TryDelete(string path)
    {
        if (IsRealFolder(path)) Directory.Delete(path, true);
        else if (Present(path)) File.Delete(path);
    }

    internal static byte[] Serialize(Dictionary<string, object> values)
    {
        var keys = new List<string>(values.Keys);
        keys.Sort(StringComparer.Ordinal);
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            w.WriteStartObject(IntsSection);
            foreach (var k in keys) if (values[k] is int i) w.WriteNumber(k, i);
            w.WriteEndObject();
            w.WriteStartObject(FloatsSection);
            foreach (var k in keys)
            {
                if (values[k] is not float f) continue;
                // JSON has no NaN or infinities; those go as their invariant names.
                if (float.IsFinite(f)) w.WriteNumber(k, f);
                else w.WriteString(k, f.ToString(CultureInfo.InvariantCulture));
            }
            w.WriteEndObject();
            w.WriteStartObject(TextsSection);
            foreach (var k in keys) if (values[k] is string s) w.WriteString(k, s);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// Reads the file's entries into <paramref name="into"/>; a file of any other shape is a <see cref="FormatException"/>.
    /// Entries whose value is of the wrong kind for their section are left out and named in <paramref name="skipped"/>.
    /// </summary>
    internal static void Parse(byte[] json, Dictionary<string, object> into, List<string> skipped)
    {
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the file is not a JSON object");
        foreach (var section in root.EnumerateObject())
        {
            if (section.Name is not (IntsSection or FloatsSection or TextsSection)) throw new FormatException($"unknown section '{section.Name}'");
            if (section.Value.ValueKind != JsonValueKind.Object) throw new FormatException($"'{section.Name}' is not an object");
            foreach (var entry in section.Value.EnumerateObject())
            {
                var v = entry.Value;
                object? value = section.Name switch
                {
                    IntsSection when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i) => i,
                    FloatsSection when v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out float f) => f,
                    FloatsSection when v.ValueKind == JsonValueKind.String && IsNonFiniteName(v.GetString()!, out float nf) => nf,
                    TextsSection when v.ValueKind == JsonValueKind.String => v.GetString()!,
                    _ => null,
                };
                if (value != null) into[entry.Name] = value;
                else skipped.Add($"{section.Name}.{entry.Name}");
            }
        }
    }

    static bool IsNonFiniteName(string s, out float value)
    {
        value = s switch { "NaN" => float.NaN, "Infinity" => float.PositiveInfinity, "-Infinity" => float.NegativeInfinity, _ => 0f };
        return !float.IsFinite(value);
    }
}
