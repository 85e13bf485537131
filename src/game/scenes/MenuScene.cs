using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Builds the menu scene: the game manager and services objects, the main camera, consent panel and skin popup.</summary>
public static class MenuScene
{
    public static void Build()
    {
        new SceneObject(ObjectNames.GameManagerObjectName).AddComponent<GameManager>();
        new SceneObject(ObjectNames.ServicesManagerObjectName).AddComponent<ServicesManager>();
        new SceneObject(ObjectNames.LegacyRemoteConfigObjectName).AddComponent<LegacyRemoteConfig>();
        _ = new SceneObject(ObjectNames.MainCameraObjectName);

        var panel = new SceneObject(ObjectNames.ConsentPanelObjectName);
        _ = new SceneObject(ObjectNames.ConsentAcceptName, panel);
        _ = new SceneObject(ObjectNames.ConsentDeclineName, panel);
        panel.SetActive(false);
        _ = new SceneObject(ObjectNames.ConsentReopenName);
    }
}
