namespace RagBrawl.Platform;

/// <summary>
/// Which hosts a service download may reach: this machine only unless a setting allows any host. The address is
/// checked before the request, and the download is then made direct (<see cref="HttpText"/>: no redirect followed,
/// no proxy), so the check holds for the whole exchange.
/// </summary>
public sealed class HostRule
{
    readonly bool anyHost;
    readonly string allowKey;

    /// <param name="anyHost">True when the setting named <paramref name="allowKey"/> allows other hosts.</param>
    public HostRule(bool anyHost, string allowKey)
    {
        this.anyHost = anyHost;
        this.allowKey = allowKey;
    }

    /// <summary>The rule of a services setting: that setting true allows any host.</summary>
    public static HostRule FromSetting(ServicesSettings settings, string allowKey) => new(settings.GetBool(allowKey), allowKey);

    public bool Allows(Uri uri) => anyHost || uri.IsLoopback;

    public string Refusal(Uri uri) => $"'{uri.Host}' is not this machine (set {allowKey} to allow it)";
}
