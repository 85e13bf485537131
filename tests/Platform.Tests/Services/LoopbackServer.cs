using System.Net;
using System.Net.Sockets;
using System.Text;

namespace RagBrawl.Platform.Tests;

/// <summary>
/// A raw HTTP server on 127.0.0.1 for the download tests: every connection gets the test's handler, which writes
/// whatever bytes it likes (or nothing). It stops, and closes every connection, on dispose.
/// </summary>
public sealed class LoopbackServer : IAsyncDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    readonly Func<NetworkStream, CancellationToken, Task> handler;
    readonly Task loop;

    public LoopbackServer(Func<NetworkStream, CancellationToken, Task> handler)
    {
        this.handler = handler;
        listener.Start();
        loop = AcceptLoop();
    }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/version.txt";

    /// <summary>A server that answers every request with one status line, headers and body.</summary>
    public static LoopbackServer Answering(int status, string body, bool withLength = true) => new(async (s, ct) =>
    {
        await ReadRequest(s, ct);
        var bytes = Encoding.UTF8.GetBytes(body);
        var head = $"HTTP/1.1 {status} X\r\n{(withLength ? $"Content-Length: {bytes.Length}\r\n" : "")}Connection: close\r\n\r\n";
        await s.WriteAsync(Encoding.ASCII.GetBytes(head), ct);
        await s.WriteAsync(bytes, ct);
    });

    /// <summary>Reads up to the blank line that ends the request head.</summary>
    public static async Task ReadRequest(NetworkStream s, CancellationToken ct)
    {
        var seen = new List<byte>();
        var one = new byte[1];
        while (await s.ReadAsync(one, ct) == 1)
        {
            seen.Add(one[0]);
            if (seen.Count >= 4 && seen[^1] == '\n' && seen[^2] == '\r' && seen[^3] == '\n' && seen[^4] == '\r') return;
        }
    }

    async Task AcceptLoop()
    {
        var connections = new List<Task>();
        try
        {
            while (!stop.IsCancellationRequested)
            {
                var client = await listener.AcceptTcpClientAsync(stop.Token);
                connections.Add(Serve(client));
            }
        }
        catch (OperationCanceledException) { }
        catch (SocketException) { }
        await Task.WhenAll(connections);
    }

    async Task Serve(TcpClient client)
    {
        using (client)
        {
            try { await handler(client.GetStream(), stop.Token); }
            catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException) { }
        }
    }

    public async ValueTask DisposeAsync()
    {
        stop.Cancel();
        listener.Stop();
        await loop;
        stop.Dispose();
    }
}
