using System.Net;
using System.Net.Sockets;
using System.Text;
using RagBrawl.Platform;

namespace RagBrawl.Platform.Tests;

public class HttpTextTests
{
    static readonly TimeSpan Short = TimeSpan.FromMilliseconds(300);

    [Fact]
    public async Task Small_text_comes_back()
    {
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
        await using var server = LoopbackServer.Answering(200, new string('v', size), withLength);
        var r = await HttpText.GetAsync(server.Url);
        Assert.Equal(ok, r.Ok);
        Assert.Equal(ok ? size : 0, r.Text.Length);
        if (!ok) Assert.Contains("over", r.Error);
    }

    [Fact]
    public async Task Endless_body_fails_once_past_the_cap()
    {
        int sent = 0;
        await using var server = new LoopbackServer(async (s, ct) =>
        {
            await LoopbackServer.ReadRequest(s, ct);
            await s.WriteAsync("HTTP/1.1 200 OK\r\nContent-Type: text/plain\r\n\r\n"u8.ToArray(), ct);
            var chunk = Encoding.ASCII.GetBytes(new string('z', 4096));
            // Bounded so the server stops by itself even if the client kept reading.
            while (sent < (64 << 20)) { await s.WriteAsync(chunk, ct); sent += chunk.Length; }
        });
        var r = await HttpText.GetAsync(server.Url);
        Assert.False(r.Ok);
        Assert.Contains("over", r.Error);
        Assert.True(sent < (64 << 20));
    }

    public static TheoryData<string, Func<NetworkStream, CancellationToken, Task>> SlowServers => new()
    {
        { "no answer", async (s, ct) => { await LoopbackServer.ReadRequest(s, ct); await Task.Delay(Timeout.Infinite, ct); } },
        { "headers, then nothing", async (s, ct) =>
            {
                await LoopbackServer.ReadRequest(s, ct);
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
        var pending = HttpText.GetAsync(server.Url, cancel.Token);
        cancel.Cancel();
        var r = await pending;
        Assert.False(r.Ok);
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
        Assert.Equal(0, r.Status);
    }

    [Fact]
    public async Task Closed_port_fails_without_throwing()
    {
        // A port held but not listening refuses connections, and no other test can take it meanwhile.
        using var held = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        held.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        var r = await HttpText.GetAsync($"http://127.0.0.1:{((IPEndPoint)held.LocalEndPoint!).Port}/version.txt");
        Assert.False(r.Ok);
        Assert.NotEqual("", r.Error);
    }
}

public class HttpTextRedirectTests
{
    static LoopbackServer Redirecting(Func<string> location, int status = 302) => new(async (s, ct) =>
    {
        await LoopbackServer.ReadRequest(s, ct);
        await s.WriteAsync(System.Text.Encoding.ASCII.GetBytes($"HTTP/1.1 {status} Moved\r\nLocation: {location()}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"), ct);
    });

    [Theory]
    [InlineData(301)]
    [InlineData(302)]
    [InlineData(307)]
    [InlineData(308)]
    public async Task A_redirect_on_this_machine_is_followed_under_the_rule(int status)
    {
        await using var target = LoopbackServer.Answering(200, "2.1");
        await using var hop = Redirecting(() => target.Url, status);
        var r = await HttpText.GetAsync(hop.Url, new HostRule(false, "anyHost"), 1024);
        Assert.True(r.Ok, r.Error);
        Assert.Equal("2.1", r.Text);
    }

    [Fact]
    public async Task A_redirect_off_the_machine_is_refused_before_it_is_requested()
    {
        await using var hop = Redirecting(() => "http://version.example.invalid/v.txt");
        var r = await HttpText.GetAsync(hop.Url, new HostRule(false, "anyHost"), 1024);
        Assert.False(r.Ok);
        Assert.Contains("redirect refused", r.Error);
        Assert.Contains("version.example.invalid", r.Error);
        Assert.Contains("anyHost", r.Error);
    }

    [Fact]
    public async Task A_first_address_off_the_machine_is_refused_and_endless_redirects_end()
    {
        var off = await HttpText.GetAsync("http://version.example.invalid/v.txt", new HostRule(false, "anyHost"), 1024);
        Assert.False(off.Ok);
        Assert.Contains("not this machine", off.Error);

        LoopbackServer? self = null;
        await using var loop = self = Redirecting(() => self!.Url);
        var r = await HttpText.GetAsync(loop.Url, new HostRule(false, "anyHost"), 1024);
        Assert.False(r.Ok);
        Assert.Contains($"more than {HttpText.MaxRedirects} redirects", r.Error);
    }
}
