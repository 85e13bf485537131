using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace RagBrawl.Platform;

/// <summary>
/// Key-value preferences of integers, floats and texts, kept in <c>prefs.json</c> in the engine's data folder.
/// The file is read on first use; <see cref="Save"/> writes it atomically when something changed, and the
/// engine saves once more when it shuts down. A file that cannot be read or parsed gives the defaults, is kept
/// aside as <c>prefs.json.bad</c>, and a warning is logged. Numbers are written in the invariant culture.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";
    public const string BadFileSuffix = ".bad";
    const string IntsSection = "ints", FloatsSection = "floats", TextsSection = "texts";

    readonly Engine engine;
    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    readonly object gate = new();
    bool loaded, dirty;

    internal PreferenceStore(Engine engine) { this.engine = engine; }

    /// <summary>The preference file's full path.</summary>
    public string FilePath => Path.Combine(engine.DataPath, FileName);

    public int GetInt(string key, int defaultValue = 0) => TryGet(key, out var v) && v is int i ? i : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => TryGet(key, out var v) && v is float f ? f : defaultValue;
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
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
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
        if (!File.Exists(path)) return;
        try
        {
            Parse(File.ReadAllBytes(path), values);
        }
        catch (Exception e) when (e is JsonException or FormatException or IOException or UnauthorizedAccessException)
        {
            values.Clear();
            KeepAside(path, e.Message);
        }
    }

    static void KeepAside(string path, string why)
    {
        string bad = path + BadFileSuffix;
        try
        {
            File.Move(path, bad, overwrite: true);
            Log.Warn($"preferences unreadable ({why}); using defaults, the old file is kept as {Path.GetFileName(bad)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"preferences unreadable ({why}) and could not be moved aside ({e.Message}); using defaults");
        }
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

    /// <summary>Reads the file's entries into <paramref name="into"/>; a file of any other shape is a <see cref="FormatException"/>.</summary>
    internal static void Parse(byte[] json, Dictionary<string, object> into)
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
                into[entry.Name] = section.Name switch
                {
                    IntsSection when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i) => i,
                    FloatsSection when v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out float f) => f,
                    FloatsSection when v.ValueKind == JsonValueKind.String && IsNonFiniteName(v.GetString()!, out float nf) => nf,
                    TextsSection when v.ValueKind == JsonValueKind.String => v.GetString()!,
                    _ => throw new FormatException($"'{entry.Name}' in '{section.Name}' has a value of the wrong kind"),
                };
            }
        }
    }

    static bool IsNonFiniteName(string s, out float value)
    {
        value = s switch { "NaN" => float.NaN, "Infinity" => float.PositiveInfinity, "-Infinity" => float.NegativeInfinity, _ => 0f };
        return !float.IsFinite(value);
    }
}
