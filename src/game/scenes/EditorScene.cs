namespace RagBrawl.Game;

/// <summary>Builds the map editor scene.</summary>
public static class EditorScene
{
    public static void Build() => EditorPrefab.Build();
}
