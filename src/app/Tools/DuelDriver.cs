using RagBrawl.Game;
using RagBrawl.Platform;

namespace RagBrawl.App.Tools;

/// <summary>
/// Plays one-player duels unattended for the bench and the soak: from the menu it sets the game manager up (seat
/// one on the sticks' test mode, seat two the computer at level 9, health bars on so that rounds end in knock-outs,
/// a random built-in arena and random weapons each round) and starts the duel; at the end of a round it presses
/// replay (or answers the rating panel) as a player would. A round still going after <see cref="MaxRoundSeconds"/>
/// of game time is ended by restarting the level.
/// </summary>
public sealed class DuelDriver
{
    public const float MaxRoundSeconds = 60f;
    public const int ComputerLevel = 9;

    readonly Engine engine;
    int seenLoads;
    bool inDuel, roundPending;
    double roundStartedAt;
    int knockoutsAtStart;

    public DuelDriver(Engine engine) { this.engine = engine; }

    /// <summary>Rounds that have ended (by a knock-out or by the time cap) and been followed by the next one.</summary>
    public int Rounds { get; private set; }
    /// <summary>Knock-outs counted by the game manager since the duel began.</summary>
    public int Knockouts => GameManager.Instance is { } gm ? gm.koCount - knockoutsAtStart : 0;
    /// <summary>True right after the first frame of a new round (its components started, its arena and weapons made).</summary>
    public bool RoundStarted { get; private set; }
    /// <summary>The current round's arena and weapons, for comparing object counts between rounds.</summary>
    public string Setup { get; private set; } = "";

    public void Register() => GameScenes.Register(engine);

    /// <summary>The scene the host starts with: the menu, which makes the game manager.</summary>
    public int FirstScene => GameScenes.MenuIndex;

    /// <summary>Sets the duel up on the game manager and starts it (call once the host has started the menu).</summary>
    public void Begin()
    {
        var gm = GameManager.Instance ?? throw new InvalidOperationException("the menu made no game manager");
        gm.onePlayerGame = true;
        gm.survivalRun = false;
        gm.coopSurvival = false;
        gm.healthBarsOn = true;
        gm.cpuLevel = ComputerLevel;
        gm.arenaIndex = ArenaTable.RandomArena;
        gm.weaponP1 = gm.weaponP2 = WeaponTable.RandomId;
        knockoutsAtStart = gm.koCount;
        TestInput.testModeActive = true;
        gm.LoadDuelScene();
    }

    /// <summary>Before each frame: the player's part, ending rounds.</summary>
    public void BeforeFrame()
    {
        if (!inDuel || engine.Scenes.HasPendingLoad) return;
        var match = inGameManag.Instance;
        if (match == null) return;
        if (match.restartCountdown >= inGameManag.ReloadAtCount) return;
        if (match.ratePanel is { ActiveSelf: true }) { match.Rate(false); return; }
        if (match.roundEndPanel is { ActiveSelf: true }) { match.Replay(); return; }
        if (engine.Time.TimeScale > 0f && engine.Time.Now - roundStartedAt >= MaxRoundSeconds)
            GameManager.Instance?.ResetLevel(inGameManag.lastRoundWinner ? 1 : 0);
    }

    /// <summary>After each frame: notices a new round.</summary>
    public void AfterFrame()
    {
        RoundStarted = false;
        if (roundPending)
        {
            roundPending = false;
            RoundStarted = true;
            Setup = DescribeSetup();
        }
        int loads = engine.Scenes.LoadCount;
        if (loads == seenLoads) return;
        seenLoads = loads;
        bool wasInDuel = inDuel;
        inDuel = engine.Scenes.ActiveIndex == GameScenes.MatchIndex;
        if (!inDuel) return;
        if (wasInDuel) Rounds++;
        roundPending = true;
        roundStartedAt = engine.Time.Now;
    }

    static string DescribeSetup()
    {
        var begin = SceneObject.FindObjectOfType<GameBegin>();
        var loadout = SceneObject.FindObjectOfType<weaponChoose>();
        var gm = GameManager.Instance;
        int one = loadout == null || gm == null ? -1 : gm.weaponP1 != WeaponTable.RandomId ? gm.weaponP1 : loadout.randomWeaponP1 + 1;
        int two = loadout == null || gm == null ? -1 : gm.weaponP2 != WeaponTable.RandomId ? gm.weaponP2 : loadout.randomWeaponP2 + 1;
        return $"arena {begin?.chosenArena ?? -1}, weapons {one} and {two}";
    }
}
