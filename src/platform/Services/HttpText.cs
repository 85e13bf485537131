using System.Net;
using System.Text;

namespace RagBrawl.Platform;

/// <summary>The outcome of one text download.</summary>
public sealed record HttpTextResult(bool Ok, string Text, string Error, int Status)
{
    public static HttpTextResult Fail(string error, int status = 0) => new(false, "", error, status);
}

/// <summary>
/// One HTTP GET of a small text: absolute http or https addresses only, at most <see cref="Timeout"/> for the
/// whole exchange, at most <see cref="MaxBytes"/> of body (a longer body fails), and a status that is not 2xx
/// fails. It never throws: every failure, the caller's cancellation included, comes back as a result.
/// </summary>
public static class HttpText
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);
    public const int MaxBytes = 64 * 1024;

    static readonly HttpClient client = MakeClient(direct: false), directClient = MakeClient(direct: true);

    static HttpClient MakeClient(bool direct) => new(new SocketsHttpHandler
    {
        AllowAutoRedirect = !direct,
        MaxAutomaticRedirections = 5,
        UseProxy = !direct,
        ConnectTimeout = Timeout,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
    })
    {
        // Our own time-out covers the body as well; the client's would stop at the headers.
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    /// <param name="direct">
    /// Ask that very address and nothing else: no redirect is followed (one is a failure) and no proxy is used, so a
    /// check made on the address (such as "this machine only") holds for the whole exchange.
    /// </param>
    public static Task<HttpTextResult> GetAsync(string url, CancellationToken cancel = default, bool direct = false)
        => GetAsync(url, Timeout, MaxBytes, cancel, direct);

    /// <summary>A download with its own body cap and time-out, for texts much smaller than <see cref="MaxBytes"/>.</summary>
    /// <inheritdoc cref="GetAsync(string, CancellationToken, bool)"/>
    public static Task<HttpTextResult> GetAsync(string url, int maxBytes, TimeSpan timeout, CancellationToken cancel = default, bool direct = false)
        => GetAsync(url, timeout, maxBytes, cancel, direct);

    internal static async Task<HttpTextResult> GetAsync(string url, TimeSpan timeout, int maxBytes, CancellationToken cancel, bool direct = false)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return HttpTextResult.Fail("not an http or https address");
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        limit.CancelAfter(timeout);
        int status = 0;
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, uri);
            using var response = await (direct ? directClient : client).SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
            status = (int)response.StatusCode;
            if (direct && status is >= 300 and < 400) return HttpTextResult.Fail($"the server answered {status} (a redirect, not followed)", status);
            if (!response.IsSuccessStatusCode) return HttpTextResult.Fail($"the server answered {status}", status);
            if (response.Content.Headers.ContentLength > maxBytes) return HttpTextResult.Fail($"the text is over {maxBytes} bytes", status);
            using var body = await response.Content.ReadAsStreamAsync(limit.Token).ConfigureAwait(false);
            var buffer = new byte[maxBytes + 1];
            int total = 0, n;
            while (total < buffer.Length && (n = await body.ReadAsync(buffer.AsMemory(total), limit.Token).ConfigureAwait(false)) > 0)
                total += n;
            if (total > maxBytes) return HttpTextResult.Fail($"the text is over {maxBytes} bytes", status);
            return new HttpTextResult(true, Decode(buffer.AsSpan(0, total)), "", status);
        }
        catch (OperationCanceledException)
        {
            return HttpTextResult.Fail(cancel.IsCancellationRequested ? "cancelled" : "timed out", status);
        }
        catch (Exception e) when (e is HttpRequestException or IOException or WebException or InvalidOperationException)
        {
            return HttpTextResult.Fail(e.Message, status);
        }
    }

    static string Decode(ReadOnlySpan<byte> bytes)
    {
        ReadOnlySpan<byte> byteOrderMark = [0xEF, 0xBB, 0xBF];
        if (bytes.StartsWith(byteOrderMark)) bytes = bytes[3..];
        return Encoding.UTF8.GetString(bytes);
    }
}
