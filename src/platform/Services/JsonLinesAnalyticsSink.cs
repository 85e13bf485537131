using System.Globalization;
using System.Text;
using System.Text.Json;

namespace RagBrawl.Platform;

/// <summary>
/// Appends each analytics event as one JSON line to a file (<c>events.jsonl</c> in the data folder):
/// <c>{"seq":1,"time":"…","session":"…","name":"…","params":[{"name":"…","type":"text","value":"…"},…]}</c>.
/// </summary>
public sealed class JsonLinesAnalyticsSink : IAnalyticsSink
{
    public const string FileName = "events.jsonl";

    public JsonLinesAnalyticsSink(string path) { FilePath = path; }

    public string FilePath { get; }

    public void Write(AnalyticsEvent e)
    {
        var dir = Path.GetDirectoryName(FilePath);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        File.AppendAllText(FilePath, ToJson(e) + "\n", Encoding.UTF8);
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
