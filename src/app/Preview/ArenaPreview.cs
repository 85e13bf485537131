using RagBrawl.Game;
using RagBrawl.Platform;

namespace RagBrawl.App.Preview;

/// <summary>
/// Opens a one-player duel straight on one arena (`--arena N`): a scene that makes the game manager, chooses the
/// arena and starts the duel with the stored choices, as the menu's duel button does.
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

/// <summary>Chooses the arena on the game manager and starts the duel.</summary>
public sealed class ArenaPreviewStart : Behaviour
{
    public int arena;

    protected internal override void Start()
    {
        if (GameManager.Instance is not GameManager gm) return;
        gm.arenaIndex = arena;
        gm.onePlayerGame = true;
        gm.survivalRun = false;
        gm.coopSurvival = false;
        if (gm.cpuLevel < 1) gm.cpuLevel = DefaultCpuLevel;
        gm.LoadDuelScene();
    }

    /// <summary>The computer's level when the stored choices have none yet.</summary>
    const int DefaultCpuLevel = 5;
}
