namespace RagBrawl.Game;

/// <summary>Names of scene objects that components look up at run time.</summary>
public static class ObjectNames
{
    public const string GameManagerObjectName = "Game Manager";
    public const string ServicesManagerObjectName = "Services Manager";
    public const string LegacyRemoteConfigObjectName = "Remote Config Loader";
    public const string MainCameraObjectName = "Main Camera";
    public const string ConsentPanelObjectName = "Consent Panel";
    public const string ConsentAcceptName = "Consent Accept";
    public const string ConsentDeclineName = "Consent Decline";
    public const string ConsentReopenName = "Consent Reopen";
    public const string SkinPopupObjectName = "Skin Unlock Popup";
    public const string AdsManagerObjectName = "Ads Manager";
    public const string ReviewObjectName = "Review Prompt";
    public const string RemoveAdsObjectName = "Remove Ads";
    public const string RemoveAdsButtonName = "Remove Ads Button";
    public const string UpdateCheckObjectName = "Update Check";
    public const string UpdatePopupName = "Update Popup";

    // The match scene.
    public const string MatchManagerObjectName = "Match Manager";
    /// <summary>The match's view camera, whose sound source hit boxes and hazards borrow.</summary>
    public const string CameraObjectName = "Match Camera";
    /// <summary>The sky: the line whose two colours the match set-up gives per arena.</summary>
    public const string BackgroundLineName = "Background";
    public const string GroundExtrasObjectName = "Shared Floor";
    /// <summary>The main bodies of the two seats' fighters (followed by the hovering followers).</summary>
    public const string FighterOneBodyName = "Fighter One Body";
    public const string FighterTwoBodyName = "Fighter Two Body";
}
