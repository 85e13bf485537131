using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The menu's outside links: settings of <c>services.json</c> (by these keys), with our own placeholder pages as
/// defaults. They open only as http or https addresses through the platform's link opener, never a shell.
/// </summary>
public static class MenuLinks
{
    public const string YoutubeKey = "link.youtube", TwitterKey = "link.twitter", InstaKey = "link.insta";
    public const string ExtraKey = "link.more_games", StoreKey = "link.store", PrivacyKey = "link.privacy";

    public const string YoutubeLinkUrl = "https://example.com/ragbrawl/videos";
    public const string TwitterLinkUrl = "https://example.com/ragbrawl/news";
    public const string InstaLinkUrl = "https://example.com/ragbrawl/pictures";
    public const string ExtraLinkUrl = "https://example.com/ragbrawl/more-games";
    public const string TapLinkAUrl = "https://example.com/ragbrawl/store";
    public const string TapLinkBUrl = "https://example.com/ragbrawl/privacy";

    /// <summary>The address set for a link key, or its placeholder.</summary>
    public static string Address(string key, string placeholder)
    {
        var engine = Engine.Current;
        return engine == null ? placeholder : ServicesApp.For(engine).Settings.GetString(key, placeholder);
    }

    /// <summary>Opens the address set for a link key; false when it did not go to the desktop's opener.</summary>
    public static bool Open(string key, string placeholder) => LinkOpener.Open(Address(key, placeholder));
}
