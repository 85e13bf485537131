using RagBrawl.Game;
using RagBrawl.Platform;

namespace RagBrawl.App.Tools;

/// <summary>
/// Plays one-player duels unattended for the bench, the soak and the trial: from the menu it sets the game manager up
/// (seat one on the <see cref="ChaseScript"/>, seat two the computer at level 9 or the level given, health bars on so
/// that rounds end in knock-outs, the arenas from a shuffled deck of all the built-in ones, so every arena is played
/// once in each run of 41 rounds) and starts the duel; at the end of a
/// round it presses replay (or answers the rating panel) as a player would. Each seat's weapon is drawn per round from
/// the weapons that exist, unless <see cref="NextWeapon"/> chooses one for both seats: the first round plays the
/// roster's first weapon (or the chosen one), and the first round start notes which weapons are built (their row has a builder).
/// A round still going after <see cref="MaxRoundSeconds"/> of game time is ended by restarting the level.
/// </summary>
public sealed class DuelDriver
{
    public const float MaxRoundSeconds = 60f;
    public const int ComputerLevel = 9;
    /// <summary>The roster's first weapon, played until the first round shows which weapons exist.</summary>
    const int FirstWeapon = 1;

    readonly Engine engine;
    readonly Random random;
    readonly int level;
    readonly List<int> weapons = new() { FirstWeapon };
    readonly ChaseScript chase = new();
    readonly List<int> arenaDeck = new();
    int seenLoads;
    bool inDuel, roundPending;
    double roundStartedAt;
    int knockoutsAtStart;

    public DuelDriver(Engine engine, int seed, int level = ComputerLevel)
    {
        this.engine = engine;
        random = new Random(seed);
        this.level = level;
    }

    /// <summary>
    /// When set, chooses the weapon both seats play: asked before the first round and at the end of every round
    /// (before the next one loads).
    /// </summary>
    public Func<int>? NextWeapon { get; set; }
    /// <summary>The built weapon ids, noted at the first round start (the roster's first until then).</summary>
    public IReadOnlyList<int> BuiltWeapons => weapons;
    /// <summary>True once a round start has shown which weapons are built.</summary>
    public bool WeaponsNoted { get; private set; }
    /// <summary>The weapon of each seat in the current round.</summary>
    public (int one, int two) RoundWeapons { get; private set; }

    /// <summary>Rounds that have ended (by a knock-out or by the time cap) and been followed by the next one.</summary>
    public int Rounds { get; private set; }
    /// <summary>Knock-outs counted by the game manager since the duel began.</summary>
    public int Knockouts => GameManager.Instance is { } gm ? gm.koCount - knockoutsAtStart : 0;
    /// <summary>True right after the first frame of a new round (its components started, its arena and weapons made).</summary>
    public bool RoundStarted { get; private set; }
    /// <summary>The current round's arena and weapons, for comparing object counts between rounds.</summary>
    public string Setup { get; private set; } = "";

    public void Register() => GameStart.Install(engine);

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
        gm.cpuLevel = level;
        gm.arenaIndex = NextArena();
        gm.weaponP1 = gm.weaponP2 = NextWeapon?.Invoke() ?? FirstWeapon;
        knockoutsAtStart = gm.koCount;
        TestInput.testModeActive = false;
        // Unattended play, as the soak tester: an interstitial card would hold the clock until someone closed it.
        AdsManager.adsSuppressed = true;
        gm.LoadDuelScene();
    }

    /// <summary>Before each frame: the player's part, ending rounds.</summary>
    public void BeforeFrame()
    {
        if (!inDuel || engine.Scenes.HasPendingLoad) return;
        var match = inGameManag.Instance;
        if (match == null) return;
        chase.Drive();
        if (match.restartCountdown >= inGameManag.ReloadAtCount) return;
        var gm = GameManager.Instance;
        if (gm == null) return;
        if (match.ratePanel is { ActiveSelf: true }) { DrawWeapons(gm); match.Rate(false); return; }
        if (match.roundEndPanel is { ActiveSelf: true }) { DrawWeapons(gm); match.Replay(); return; }
        if (engine.Time.TimeScale > 0f && engine.Time.Now - roundStartedAt >= MaxRoundSeconds) EndRound();
    }

    /// <summary>Ends the current round at once, as the round-time cap does, and goes on to the next.</summary>
    public void EndRound()
    {
        if (!inDuel || engine.Scenes.HasPendingLoad || GameManager.Instance is not { } gm) return;
        DrawWeapons(gm);
        gm.ResetLevel(inGameManag.lastRoundWinner ? 1 : 0);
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
        chase.Reset();
        NoteWeapons();
        if (GameManager.Instance is { } gm) RoundWeapons = (gm.weaponP1, gm.weaponP2);
    }

    void DrawWeapons(GameManager gm)
    {
        gm.arenaIndex = NextArena();
        if (NextWeapon != null)
        {
            gm.weaponP1 = gm.weaponP2 = NextWeapon();
            return;
        }
        gm.weaponP1 = weapons[random.Next(weapons.Count)];
        gm.weaponP2 = weapons[random.Next(weapons.Count)];
    }

    /// <summary>The next arena of the deck, shuffled afresh whenever it runs out.</summary>
    int NextArena()
    {
        if (arenaDeck.Count == 0)
        {
            for (int i = 0; i <= ArenaTable.LastBuiltIn; i++) if (ArenaTable.IsBuiltIn(i)) arenaDeck.Add(i);
            for (int i = arenaDeck.Count - 1; i > 0; i--)
            {
                int j = random.Next(i + 1);
                (arenaDeck[i], arenaDeck[j]) = (arenaDeck[j], arenaDeck[i]);
            }
        }
        int next = arenaDeck[^1];
        arenaDeck.RemoveAt(arenaDeck.Count - 1);
        return next;
    }

    /// <summary>The arena of the round being played.</summary>
    public int Arena => SceneObject.FindObjectOfType<GameBegin>()?.chosenArena ?? -1;

    /// <summary>Which weapon ids are built: those whose row has a builder.</summary>
    void NoteWeapons()
    {
        weapons.Clear();
        for (int id = 1; id <= WeaponTable.Count; id++)
            if (WeaponTable.Get(id).Equip != null) weapons.Add(id);
        if (weapons.Count == 0) weapons.Add(FirstWeapon);
        WeaponsNoted = true;
    }

    static string DescribeSetup()
    {
        var begin = SceneObject.FindObjectOfType<GameBegin>();
        var gm = GameManager.Instance;
        return $"arena {begin?.chosenArena ?? -1}, weapons {gm?.weaponP1 ?? -1} and {gm?.weaponP2 ?? -1}";
    }
}
