using System.Globalization;
using System.Text;
using System.Text.Json;

namespace RagBrawl.Platform;

/// <summary>
/// Appends each analytics event as one JSON line to a file (<c>events.jsonl</c> in the data folder):
/// <c>{"seq":1,"time":"…","session":"…","name":"…","params":[{"name":"…","type":"text","value":"…"},…]}</c>.
/// The file is UTF-8 without a byte-order mark; an event after a torn last line (a crash mid-write) starts on a
/// line of its own; a file that would grow past <see cref="MaxBytes"/> becomes <c>events.jsonl.1</c> (replacing
/// the one before) and a fresh file is begun.
/// </summary>
public sealed class JsonLinesAnalyticsSink : IAnalyticsSink
{
    public const string FileName = "events.jsonl";
    public const string PreviousSuffix = ".1";
    public const long DefaultMaxBytes = 4L << 20;
    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public JsonLinesAnalyticsSink(string path, long maxBytes = DefaultMaxBytes)
    {
        FilePath = path;
        MaxBytes = maxBytes;
    }

    public string FilePath { get; }
    /// <summary>The size the file may reach before it is rolled over.</summary>
    public long MaxBytes { get; }

    public void Write(AnalyticsEvent e)
    {
        var dir = Path.GetDirectoryName(FilePath);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        byte[] line = Utf8.GetBytes(ToJson(e) + "\n");
        var stream = new FileStream(FilePath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
        try
        {
            if (stream.Length > 0 && stream.Length + line.Length > MaxBytes)
            {
                stream.Dispose();
                File.Move(FilePath, FilePath + PreviousSuffix, overwrite: true);
                stream = new FileStream(FilePath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
            }
            if (stream.Length > 0)
            {
                stream.Seek(-1, SeekOrigin.End);
                if (stream.ReadByte() != '\n') stream.WriteByte((byte)'\n');
            }
            stream.Seek(0, SeekOrigin.End);
            stream.Write(line);
        }
        finally { stream.Dispose(); }
    }

    /// <summary>The event as one line of JSON.</summary>
    public static string ToJson(AnalyticsEvent e)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteNumber("seq", e.Sequence);
            w.WriteString("time", e.TimeUtc.ToString("O", CultureInfo.InvariantCulture));
            w.WriteString("session", e.Session);
            w.WriteString("name", e.Name);
            w.WriteStartArray("params");
            foreach (var p in e.Parameters)
            {
                w.WriteStartObject();
                w.WriteString("name", p.Name);
                switch (p.Kind)
                {
                    case AnalyticsParameterKind.Text:
                        w.WriteString("type", "text");
                        w.WriteString("value", p.TextValue);
                        break;
                    case AnalyticsParameterKind.Number:
                        w.WriteString("type", "number");
                        // JSON has no NaN or infinity.
                        if (double.IsFinite(p.NumberValue)) w.WriteNumber("value", p.NumberValue);
                        else w.WriteNull("value");
                        break;
                    default:
                        w.WriteString("type", "integer");
                        w.WriteNumber("value", p.IntegerValue);
                        break;
                }
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }
}
