namespace RagBrawl.Game;

/// <summary>The tags the game gives objects by role; every component compares against these texts.</summary>
public static class Tags
{
    /// <summary>Weapon parts and shots: a hit on one is a clash.</summary>
    public const string weaponTag = "Weapon";
    public const string headTag = "Head";
    public const string bodyTag = "Body";
    public const string limbTag = "Limb";
    /// <summary>Ground and blocks (and editor tiles in their edit state).</summary>
    public const string groundTag = "Ground";
    /// <summary>Bouncing surfaces.</summary>
    public const string bounceTag = "Bounce";
    /// <summary>The third surface kind.</summary>
    public const string surfaceTag = "Surface";
    /// <summary>Where the grappling hook lets go and the ink blob passes on layer 10.</summary>
    public const string releaseTag = "Release";

    /// <summary>True for the three ground kinds.</summary>
    public static bool IsGround(string tag) => tag == groundTag || tag == bounceTag || tag == surfaceTag;
}
