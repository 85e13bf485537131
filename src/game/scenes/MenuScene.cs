using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Builds the menu scene.</summary>
public static class MenuScene
{
    public static void Build()
    {
        _ = new SceneObject("Main Camera");
    }
}
