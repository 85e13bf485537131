namespace RagBrawl.Game;

/// <summary>Every preference-store key of the game, in one place.</summary>
public static class PrefKeys
{
    // Settings (the four toggles share one packed whole number).
    public const string PackedTogglesKey = "settings.toggles";
    public const string DamageMultiplierKey = "settings.damage";
    public const string DashChargeStepsKey = "settings.dash_charge";
    public const string DashImpulseKey = "settings.dash_impulse";
    public const string StepSettingKey = "settings.step";
    public const string MusicVolumeKey = "settings.music_volume";
    public const string SfxVolumeKey = "settings.sfx_volume";

    // The last seat choices.
    public const string PartColoursP1Key = "seat1.colours";
    public const string WeaponP1Key = "seat1.weapon";
    public const string SkinP1Key = "seat1.skin";
    public const string OutlineP1Key = "seat1.outline";
    public const string PartColoursP2Key = "seat2.colours";
    public const string WeaponP2Key = "seat2.weapon";
    public const string SkinP2Key = "seat2.skin";
    public const string OutlineP2Key = "seat2.outline";

    // Progress.
    public const string UnlockedSkinsKey = "progress.unlocked_skins";
    public const string BestSurvivalScoreKey = "progress.best_survival_score";
    public const string BestStreakKey = "progress.best_streak";
    public const string FirstLaunchKey = "progress.first_launch_done";
    public const string GamesPlayedKey = "progress.games_played";

    // Consent, rating, review and ads.
    public const string ConsentAnsweredKey = "consent.answered";
    public const string ConsentChoiceKey = "consent.choice";
    public const string RatedKey = "rating.rated";
    public const string ReviewDoneKey = "rating.review_done";
    public const string AdsRemovedKey = "ads.removed";
    /// <summary>Set to 0 at every knock-out; the ad-revenue event uses the same text as its revenue parameter's name.</summary>
    public const string KoResetKey = "ko_reset";
}
