using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Builds the map editor scene.</summary>
public static class EditorScene
{
    public static void Build()
    {
        _ = new SceneObject("Main Camera");
    }
}
