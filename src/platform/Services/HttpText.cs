namespace RagBrawl.Platform;

/// <summary>The outcome of one text download.</summary>
public sealed record HttpTextResult(bool Ok, string Text, string Error, int Status)
{
    public static HttpTextResult Fail(string error, int status = 0) => new(false, "", error, status);
}

/// <summary>One HTTP GET of a small text. (Not wired yet: always fails.)</summary>
public static class HttpText
{
    public static Task<HttpTextResult> GetAsync(string url, CancellationToken cancel = default)
        => Task.FromResult(HttpTextResult.Fail("downloads are not available"));
}
