/*
 * Pairs each remote key with its fallback, so that InterstitialPacing and LegacyRemoteConfig take
 * both from one place.
 */
namespace RagBrawl.Game;

/// <summary>The remote configuration keys the game reads, with the default each read gives.</summary>
public static class RemoteKeys
{
    public const string EnergyShieldDisabledKey = "energyshield_disabled";
    public const bool EnergyShieldDisabledDefault = false;
    public const string WeaponSelectRandomOnlyKey = "weaponselect_randomonly";
    public const bool WeaponSelectRandomOnlyDefault = false;
    public const string PacingModeKey = "interstitial_pacing_mode";
    /// <summary>
    /// Must stay the exact name of a PacingMode member, because ParseMode compares text
    /// case-sensitively and logs an error for anything else.
    /// </summary>
    public const string PacingModeDefault = "Duration";
    public const string PacingResetsKey = "interstitial_pacing_resets";
    public const long PacingResetsDefault = 5;
    public const string PacingSecondsKey = "interstitial_pacing_seconds";
    public const long PacingSecondsDefault = 60;
    public const string ShieldVariantKey = "energyshield_variant";
    public const bool ShieldVariantDefault = false;
    /// <summary>
    /// LegacyRemoteConfig accepts values from 1 to int.MaxValue for this key and otherwise keeps
    /// the default.
    /// </summary>
    public const string ShieldLifetimeKey = "energyshield_lifetime";
    public const int ShieldLifetimeDefault = 140;
}
