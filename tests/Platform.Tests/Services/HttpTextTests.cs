/*
 * Checks fetching a small text over HTTP and the rule for which hosts may be contacted. The fetch
 * tests start a LoopbackServer whose handler plays one kind of answer, call HttpText.GetAsync and
 * examine the result's Ok, Status, Text and Error. Failures come back in that result: a bad
 * status, an oversized body, a timeout, a cancellation or a refused connection must not surface as
 * an exception. HostRuleTests needs no server, since HostRule decides from the address alone.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using RagBrawl.Platform;

namespace RagBrawl.Platform.Tests;

public class HttpTextTests
{
    /// <summary>
    /// Keeps the timeout tests quick; the other fetches use the overloads without a time limit
    /// argument.
    /// </summary>
    static readonly TimeSpan Short = TimeSpan.FromMilliseconds(300);

    [Fact]
    public async Task Small_text_comes_back()
    {
        // The server sends the leading mark as UTF-8 bytes. It must be gone from the result, while
        // the line break at the end stays for the caller to trim.
        await using var server = LoopbackServer.Answering(200, "\uFEFF1.4.2\n");
        var r = await HttpText.GetAsync(server.Url);
        Assert.True(r.Ok, r.Error);
        Assert.Equal("1.4.2\n", r.Text);
        Assert.Equal(200, r.Status);
    }

    [Theory]
    [InlineData(204, true)]
    [InlineData(301, false)]
    [InlineData(404, false)]
    [InlineData(500, false)]
    public async Task Only_a_2xx_status_succeeds(int status, bool ok)
    {
        // The failing answers carry a body on purpose, so the empty Text below shows that an error
        // page is not passed on as content.
        await using var server = LoopbackServer.Answering(status, ok ? "" : "error page");
        var r = await HttpText.GetAsync(server.Url);
        Assert.Equal(ok, r.Ok);
        Assert.Equal(status, r.Status);
        Assert.Equal("", r.Text);
    }

    [Theory]
    [InlineData(HttpText.MaxBytes, true, true)]
    [InlineData(HttpText.MaxBytes + 1, true, false)]
    [InlineData(HttpText.MaxBytes, false, true)]
    [InlineData(HttpText.MaxBytes + 1, false, false)]
    [InlineData(10 << 20, false, false)]
    public async Task Body_is_read_up_to_64_KiB(int size, bool withLength, bool ok)
    {
        // The letter is one byte in UTF-8, so size counts bytes. Without a Content-Length the
        // client learns the size only by reading until the connection closes, so the cap must hold
        // both for an announced length and while reading.
        await using var server = LoopbackServer.Answering(200, new string('v', size), withLength);
        var r = await HttpText.GetAsync(server.Url);
        Assert.Equal(ok, r.Ok);
        Assert.Equal(ok ? size : 0, r.Text.Length);
        if (!ok) Assert.Contains("over", r.Error);
    }

    [Fact]
    public async Task Endless_body_fails_once_past_the_cap()
    {
        // Written by the server's handler and read at the end, to show how far the server got
        // before the client hung up.
        int sent = 0;
        await using var server = new LoopbackServer(async (s, ct) =>
        {
            await LoopbackServer.ReadRequest(s, ct);
            // No Content-Length is sent, so the headers give no reason to refuse and the cap has
            // to act during the read.
            await s.WriteAsync("HTTP/1.1 200 OK\r\nContent-Type: text/plain\r\n\r\n"u8.ToArray(), ct);
            var chunk = Encoding.ASCII.GetBytes(new string('z', 4096));
            // Bounded so the server stops by itself even if the client kept reading.
            while (sent < (64 << 20)) { await s.WriteAsync(chunk, ct); sent += chunk.Length; }
        });
        var r = await HttpText.GetAsync(server.Url);
        Assert.False(r.Ok);
        Assert.Contains("over", r.Error);
        // Reaching 64 MiB would mean the client had gone on taking data long after its cap.
        Assert.True(sent < (64 << 20));
    }

    /// <summary>
    /// One server stalls before the headers, the other in the body. Both wait on the token, which
    /// LoopbackServer cancels when disposed, so the endless delay does not outlive the test.
    /// </summary>
    public static TheoryData<string, Func<NetworkStream, CancellationToken, Task>> SlowServers => new()
    {
        { "no answer", async (s, ct) => { await LoopbackServer.ReadRequest(s, ct); await Task.Delay(Timeout.Infinite, ct); } },
        { "headers, then nothing", async (s, ct) =>
            {
                await LoopbackServer.ReadRequest(s, ct);
                // Three of the promised 100 bytes: the time limit has to cover the body too, not
                // just the wait for headers.
                await s.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 100\r\n\r\n1.0"u8.ToArray(), ct);
                await Task.Delay(Timeout.Infinite, ct);
            } },
    };

    [Theory]
    [MemberData(nameof(SlowServers))]
    public async Task Slow_server_times_out(string what, Func<NetworkStream, CancellationToken, Task> handler)
    {
        await using var server = new LoopbackServer(handler);
        var r = await HttpText.GetAsync(server.Url, Short, HttpText.MaxBytes, CancellationToken.None);
        Assert.False(r.Ok, what);
        Assert.Equal("timed out", r.Error);
    }

    [Fact]
    public async Task Caller_can_cancel()
    {
        await using var server = new LoopbackServer(async (s, ct) => { await LoopbackServer.ReadRequest(s, ct); await Task.Delay(Timeout.Infinite, ct); });
        using var cancel = new CancellationTokenSource();
        // Not awaited yet, so that the cancellation comes after the call has begun.
        var pending = HttpText.GetAsync(server.Url, cancel.Token);
        cancel.Cancel();
        var r = await pending;
        Assert.False(r.Ok);
        // A different text from "timed out", so callers can tell the two apart.
        Assert.Equal("cancelled", r.Error);
    }

    [Theory]
    [InlineData("")]
    [InlineData("version.txt")]
    [InlineData("ftp://127.0.0.1/version.txt")]
    [InlineData("file:///etc/hostname")]
    public async Task Only_http_addresses_are_fetched(string url)
    {
        var r = await HttpText.GetAsync(url);
        Assert.False(r.Ok);
        // Status 0 means no answer was received, in contrast to the error statuses above.
        Assert.Equal(0, r.Status);
    }

    [Fact]
    public async Task Closed_port_fails_without_throwing()
    {
        // A port held but not listening refuses connections, and no other test can take it meanwhile.
        using var held = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // Port 0 lets the system pick a free port, which is read back for the address; Listen is
        // never called.
        held.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        var r = await HttpText.GetAsync($"http://127.0.0.1:{((IPEndPoint)held.LocalEndPoint!).Port}/version.txt");
        Assert.False(r.Ok);
        Assert.NotEqual("", r.Error);
    }
}

/// <summary>
/// Loopback passes by number, by name and as IPv6. An address on the local network is still another
/// machine, so it needs the setting.
/// </summary>
public class HostRuleTests
{
    [Theory]
    // address, any host allowed → allowed
    [InlineData("http://127.0.0.1:8080/v.txt", false, true)]
    [InlineData("http://localhost/v.txt", false, true)]
    [InlineData("http://[::1]/v.txt", false, true)]
    [InlineData("https://updates.example.com/v.txt", false, false)]
    [InlineData("http://10.0.0.2/v.txt", false, false)]
    [InlineData("https://updates.example.com/v.txt", true, true)]
    public void Only_this_machine_is_allowed_unless_the_setting_allows_any_host(string url, bool anyHost, bool allowed)
    {
        var rule = new HostRule(anyHost, "updateCheckAnyHost");
        var uri = new Uri(url);
        Assert.Equal(allowed, rule.Allows(uri));
        // The refusal has to name the setting, so that whoever reads it knows what to change.
        if (!allowed) Assert.Contains("updateCheckAnyHost", rule.Refusal(uri));
    }
}
