/*
 * Checks how analytics events are numbered, written as JSON lines and kept from harming their
 * caller when writing fails. The first and last tests go through the service of an opened TestHost
 * world, while the rollover test drives JsonLinesAnalyticsSink directly with events from the Event
 * helper. The service owns the session id and the sequence numbers, and its sink can be swapped
 * while it runs, which the failure test uses to go from a throwing sink to one in memory.
 */
using System.Text.Json;

namespace RagBrawl.Platform.Tests.Services;

public class AnalyticsServiceTests
{
    [Fact]
    public void Each_event_is_one_json_line_with_sequence_time_session_and_typed_parameters_in_order()
    {
        using var w = new TestHost().Open(() => { });
        var a = ServicesApp.For(w.Engine).Analytics;
        // One parameter for each kind of value, plus two edge cases: a null text is written as an
        // empty string, and NaN, which JSON cannot express as a number, as null with its type
        // still "number".
        a.LogEvent("first", new AnalyticsParameter("mode", "OnePlayer"), new AnalyticsParameter("duration", 12.5),
            new AnalyticsParameter("count", 3L), new AnalyticsParameter("nothing", (string?)null), new AnalyticsParameter("bad", double.NaN));
        a.LogEvent("second");

        // Read straight after logging, with no flush or dispose, so each event has to be on disk
        // when LogEvent returns.
        var lines = File.ReadAllLines(Path.Combine(w.DataDir, JsonLinesAnalyticsSink.FileName));
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        using var second = JsonDocument.Parse(lines[1]);
        var e = first.RootElement;
        Assert.Equal(1, e.GetProperty("seq").GetInt64());
        Assert.Equal(2, second.RootElement.GetProperty("seq").GetInt64());
        Assert.Equal(a.SessionId, e.GetProperty("session").GetString());
        Assert.Equal(a.SessionId, second.RootElement.GetProperty("session").GetString());
        Assert.True(DateTime.TryParse(e.GetProperty("time").GetString(), out _));
        Assert.Equal("first", e.GetProperty("name").GetString());
        // GetRawText keeps the quotes of a string, so a number written as text would not match.
        var ps = e.GetProperty("params").EnumerateArray()
            .Select(p => $"{p.GetProperty("name").GetString()}:{p.GetProperty("type").GetString()}:{p.GetProperty("value").GetRawText()}")
            .ToArray();
        Assert.Equal(["mode:text:\"OnePlayer\"", "duration:number:12.5", "count:integer:3", "nothing:text:\"\"", "bad:number:null"], ps);
        Assert.Equal(0, second.RootElement.GetProperty("params").GetArrayLength());
    }

    /// <summary>
    /// The fixed time and session give events with one-digit numbers lines of equal length, which
    /// the size arithmetic in the rollover test relies on.
    /// </summary>
    static AnalyticsEvent Event(long seq) => new(seq, new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc), "s", "e" + seq, []);

    // The file began with a byte-order mark, glued an event onto a torn last line, and grew without end.
    [Fact]
    public void The_file_has_no_mark_starts_fresh_after_a_torn_line_and_rolls_over_keeping_one_previous_file()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ragbrawl-events-" + Guid.NewGuid().ToString("N"));
        try
        {
            string path = Path.Combine(dir, JsonLinesAnalyticsSink.FileName);
            // One byte more for the line break; the text is plain ASCII here, so characters and
            // bytes agree.
            int lineBytes = JsonLinesAnalyticsSink.ToJson(Event(1)).Length + 1;
            var sink = new JsonLinesAnalyticsSink(path, maxBytes: 3 * lineBytes);
            sink.Write(Event(1));
            // A byte-order mark would put 0xEF here.
            Assert.Equal((byte)'{', File.ReadAllBytes(path)[0]);

            File.AppendAllText(path, "{\"seq\":2,\"ti");   // a crash in the middle of a line
            sink.Write(Event(3));
            var lines = File.ReadAllLines(path);
            // Event 1, the torn piece and event 3: the sink has to end the torn line before it
            // writes, or event 3 would be lost with it.
            Assert.Equal(3, lines.Length);
            using (JsonDocument.Parse(lines[2])) { }

            // The file holds two whole lines and the 12 torn bytes with their line break, so a
            // third whole line would pass the limit of three.
            sink.Write(Event(4));   // past three lines' worth: the file rolls over
            sink.Write(Event(5));
            Assert.Equal(lines, File.ReadAllLines(path + ".1"));
            Assert.Equal(["e4", "e5"], File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()));
            // Enough events for many rollovers; the directory must still hold just the current
            // file and the one ending in ".1".
            for (int i = 6; i < 30; i++) sink.Write(Event(i));
            Assert.Equal(2, Directory.GetFiles(dir).Length);
            Assert.True(new FileInfo(path).Length <= 3 * lineBytes);
        }
        finally { if (Directory.Exists(dir)) Directory.Delete(dir, true); }
    }

    sealed class ThrowingSink : IAnalyticsSink
    {
        public void Write(AnalyticsEvent e) => throw new IOException("disk full");
    }

    [Fact]
    public void A_failing_sink_never_reaches_the_caller_and_is_reported_once()
    {
        using var w = new TestHost().Open(() => { });
        var a = ServicesApp.For(w.Engine).Analytics;
        a.Sink = new ThrowingSink();
        a.LogEvent("x", new AnalyticsParameter("p", "v"));
        a.LogEvent("y");
        // Two events failed, yet one warning is expected, so a full disk does not flood the log.
        Assert.Single(w.Engine.RecentLog, l => l.level == LogLevel.Warning && l.message.Contains("disk full"));

        var memory = new MemoryAnalyticsSink();
        a.Sink = memory;
        a.LogEvent("z", new AnalyticsParameter("p", 1.0));
        var z = Assert.Single(memory.Events);
        // Events x and y used up numbers 1 and 2 although their writes failed, so a gap in a log
        // shows that events were lost.
        Assert.Equal(("z", 3L), (z.Name, z.Sequence));
        Assert.Equal(new AnalyticsParameter("p", 1.0), Assert.Single(z.Parameters));
    }
}
