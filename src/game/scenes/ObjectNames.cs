/*
 * Shares name texts between the code that creates scene objects and the code that finds them:
 * MenuScene builds its consent reopen target under one of these constants, then passes the same
 * constant to SceneObject.Find.
 */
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
}
