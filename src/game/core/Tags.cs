namespace RagBrawl.Game;

/// <summary>The tag texts by role that fighters, weapons and arenas share (one text per role).</summary>
public static class Tags
{
    public const string weaponTag = "Weapon";
    public const string headTag = "Head";
    public const string bodyTag = "Body";
    public const string limbTag = "Limb";
    public const string groundTag = "Ground";
    public const string bounceTag = "Bounce";
    public const string surfaceTag = "Surface";
    public const string releaseTag = "Release";
    /// <summary>Two further surface kinds the grappling hook anchors on.</summary>
    public const string hookTagA = "HookA";
    public const string hookTagB = "HookB";

    /// <summary>Every tag that counts as standing ground for hooks and feet: ground, bounce and the third surface kind.</summary>
    public static bool IsGroundTags(string tag) => tag == groundTag || tag == bounceTag || tag == surfaceTag;
}
