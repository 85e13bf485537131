using RagBrawl.Game;
using RagBrawl.Platform;

namespace RagBrawl.App.Preview;

/// <summary>
/// Opens the match straight on one arena (`--arena N`), for looking at arenas: a scene that makes the game manager,
/// chooses the arena and loads the match.
/// </summary>
public static class ArenaPreview
{
    public const int Index = 91;
    public const string Name = "arena";

    public static void Register(Engine engine, int arena) => engine.Scenes.Register(Index, Name, () =>
    {
        new SceneObject(ObjectNames.GameManagerObjectName).AddComponent<GameManager>();
        new SceneObject("Arena Preview").AddComponent<ArenaPreviewStart>().arena = arena;
    });
}

/// <summary>Chooses the previewed arena on the game manager and opens the match.</summary>
public sealed class ArenaPreviewStart : Behaviour
{
    public int arena;

    protected internal override void Start()
    {
        if (GameManager.Instance is GameManager gm) gm.arenaIndex = arena;
        Scenes.Load(GameScenes.MatchIndex);
    }
}
