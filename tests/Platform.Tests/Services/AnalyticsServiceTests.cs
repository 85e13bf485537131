using System.Text.Json;

namespace RagBrawl.Platform.Tests.Services;

public class AnalyticsServiceTests
{
    [Fact]
    public void Each_event_is_one_json_line_with_sequence_time_session_and_typed_parameters_in_order()
    {
        using var w = new TestHost().Open(() => { });
        var a = ServicesApp.For(w.Engine).Analytics;
        a.LogEvent("first", new AnalyticsParameter("mode", "OnePlayer"), new AnalyticsParameter("duration", 12.5),
            new AnalyticsParameter("count", 3L), new AnalyticsParameter("nothing", (string?)null), new AnalyticsParameter("bad", double.NaN));
        a.LogEvent("second");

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
        var ps = e.GetProperty("params").EnumerateArray()
            .Select(p => $"{p.GetProperty("name").GetString()}:{p.GetProperty("type").GetString()}:{p.GetProperty("value").GetRawText()}")
            .ToArray();
        Assert.Equal(["mode:text:\"OnePlayer\"", "duration:number:12.5", "count:integer:3", "nothing:text:\"\"", "bad:number:null"], ps);
        Assert.Equal(0, second.RootElement.GetProperty("params").GetArrayLength());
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
        Assert.Single(w.Engine.RecentLog, l => l.level == LogLevel.Warning && l.message.Contains("disk full"));

        var memory = new MemoryAnalyticsSink();
        a.Sink = memory;
        a.LogEvent("z", new AnalyticsParameter("p", 1.0));
        var z = Assert.Single(memory.Events);
        Assert.Equal(("z", 3L), (z.Name, z.Sequence));
        Assert.Equal(new AnalyticsParameter("p", 1.0), Assert.Single(z.Parameters));
    }
}
