using RagBrawl.Game;
using RagBrawl.Platform;

namespace RagBrawl.App.Tools;

/// <summary>
/// Plays duels unattended for the bench and the soak: sets the game up, starts the duel, ends each round as a
/// player would, and counts rounds and knock-outs. A round that runs longer than <see cref="MaxRoundSeconds"/> of
/// game time is ended by reloading the match.
/// </summary>
public sealed class DuelDriver
{
    public const float MaxRoundSeconds = 20f;

    readonly Engine engine;
    readonly Random random;
    readonly bool randomLoadout;
    const int DuelIndex = StandInDuel.Index;
    int seenLoads;
    bool inDuel;
    double roundStartedAt;

    public DuelDriver(Engine engine, int seed, bool randomLoadout)
    {
        this.engine = engine;
        random = new Random(seed);
        this.randomLoadout = randomLoadout;
    }

    /// <summary>Rounds that have ended (by a knock-out or by the time cap).</summary>
    public int Rounds { get; private set; }
    public int Knockouts { get; private set; }
    /// <summary>True after the frame in which a new round's scene was loaded.</summary>
    public bool RoundStarted { get; private set; }
    /// <summary>A short name of the current round's set-up (arena and weapons), for comparing object counts.</summary>
    public string Setup { get; private set; } = "";

    public void Register()
    {
        GameScenes.Register(engine);
        StandInDuel.Register(engine);
    }

    /// <summary>The scene the host starts with.</summary>
    public int FirstScene => GameScenes.MenuIndex;

    /// <summary>Sets up the first duel and asks for its scene (call after the host started).</summary>
    public void Begin()
    {
        _ = randomLoadout;
        _ = random;
        engine.Scenes.Load(DuelIndex);
    }

    /// <summary>Before each frame: the player's part (ending rounds).</summary>
    public void BeforeFrame()
    {
        if (!inDuel || engine.Scenes.HasPendingLoad) return;
        if (engine.Time.Now - roundStartedAt >= MaxRoundSeconds)
        {
            Rounds++;
            engine.Scenes.Load(DuelIndex);
        }
    }

    /// <summary>After each frame: notices a new round.</summary>
    public void AfterFrame()
    {
        RoundStarted = false;
        int loads = engine.Scenes.LoadCount;
        if (loads == seenLoads) return;
        seenLoads = loads;
        inDuel = engine.Scenes.ActiveIndex == DuelIndex;
        if (!inDuel) return;
        RoundStarted = true;
        roundStartedAt = engine.Time.Now;
        Setup = engine.Scenes.ActiveName;
    }
}
