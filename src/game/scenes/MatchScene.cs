using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Builds the match scene.</summary>
public static class MatchScene
{
    public static void Build()
    {
        _ = new SceneObject("Main Camera");
    }
}
