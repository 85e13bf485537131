using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Registers the game's three scenes: the menu (0), the match (1) and the map editor (2).</summary>
public static class GameScenes
{
    public const int MenuIndex = 0;
    public const int MatchIndex = 1;
    public const int EditorIndex = 2;
    public const string MenuSceneName = "Menu";
    public const string MatchSceneName = "Match";
    public const string EditorSceneName = "Editor";

    public static void Register(Engine engine)
    {
        engine.Scenes.Register(MenuIndex, MenuSceneName, MenuScene.Build);
        engine.Scenes.Register(MatchIndex, MatchSceneName, MatchScene.Build);
        engine.Scenes.Register(EditorIndex, EditorSceneName, EditorScene.Build);
    }
}
