using System.Globalization;
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A fighter's health: takes damage, knocks the fighter out and ends the round, and runs the timed stun, paralysis and growth effects.</summary>
public sealed class CharHP : Behaviour
{
    // Made once: a method group turned into a delegate at each call would allocate on the play path.
    System.Action? removeStunCall;
    System.Action? paralyseReverseCall;
    System.Action? biggerReverseCall;

    /// <summary>A single hit above this knocks a fighter out at once while its opponent still stands.</summary>
    public const float InstantKnockOutAmount = 15f;
    /// <summary>An invincible fighter is refilled when its health drops below this.</summary>
    public const float InvincibleFloor = 0.01f;
    public const float GrowDamageFactor = 0.8f;
    public const float GrowFactor = 1.5f;
    /// <summary>Physics steps a growth or shrink takes.</summary>
    public const int GrowSteps = 10;
    /// <summary>Growth leaves a damage factor at or below this alone (a round's winner keeps its 0).</summary>
    public const float GrowFactorFloor = 0.1f;
    public const float EndOfRoundDelay = 0.7f;
    public const float FreezeTimeDelay = 2f;
    /// <summary>Knock-outs since the menu after which an unrated game shows the rating panel.</summary>
    public const int RatePanelKnockOuts = 9;
    /// <summary>The arena index that draws a random arena each round.</summary>
    public const int RandomArenaIndex = ArenaTable.RandomArena;
    /// <summary>Damage dealt to the partner when a survival fighter goes down, ending the run for both.</summary>
    public const float SurvivalPartnerDamage = 10f;

    public float health = 1f;
    public float damageTakenMult = 1f;
    public CharHP? opponent;
    public RigidBody? mainBody;
    public Behaviour[] controls = [];
    public barre? healthBar;
    public PlayerDirection? controller;
    public TournateState? spinState;
    public bool isSeatOne, isSeatTwo;
    public bool isDead;
    public cameraDualJoystick? viewCamera;
    public SoundSource? audioSource;
    public SoundClip? koClip;
    public GameManager? gameManager;
    public bool noKnockOut;
    public bool survivalRun;
    public SceneObject? roundEndPanel, ratePanel;
    public SceneObject?[] hudToHide = new SceneObject?[2];
    public inGameManag? inGameManager;
    public bool invincible;

    readonly List<RigidBody> bodies = new();
    /// <summary>The size change still to come, as a factor, and the steps left to make it in.</summary>
    float growthLeft = 1f;
    int growthSteps;
    /// <summary>Room kept between a grown fighter's top and a ceiling.</summary>
    const float CeilingMargin = 0.3f;
    static readonly int CeilingMask = Physics2D.LayerBit(Layers.Ground) | Physics2D.LayerBit(Layers.Release) | Physics2D.LayerBit(Layers.Surface);

    protected override void Start()
    {
        if (audioSource == null) audioSource = inGameManag.Instance?.sfxSource;
        gameManager = GameManager.Instance;
        if (gameManager != null && !gameManager.healthBarsOn && !gameManager.survivalRun) damageTakenMult = 0f;
    }

    // ---- damage and knock-out ----

    /// <summary>Takes a hit of the given amount (1 = a full bar, already scaled by the caller); a negative amount heals.</summary>
    public void ApplyDamage(float amount)
    {
        health -= damageTakenMult * amount;
        if (amount > InstantKnockOutAmount && opponent != null && opponent.health > 0f) health = invincible ? 1f : -1f;
        else if (invincible && health < InvincibleFloor) health = 1f;
        if (!noKnockOut) healthBar?.ChangeHP(health);
        if (health > 1f) { health = 1f; return; }
        if (health > 0f || isDead || noKnockOut) return;
        if (survivalRun) SurvivalKnockOut();
        else RoundKnockOut();
    }

    // ---- timed effects ----

    /// <summary>Switches the fighter's controls off for the given seconds.</summary>
    public void stunAct(float seconds)
    {
        SetControls(false);
        Invoke(removeStunCall ??= RemoveStun, seconds);
    }

    /// <summary>Starts the spinning stun for the given seconds.</summary>
    public void StunTurnante(float seconds) => spinState?.ActivStun(seconds);

    /// <summary>Freezes the rotation of every body of the fighter (and its motion, when asked) for the given seconds.</summary>
    public void ParalyseReverseTimer(float seconds, bool stopVelocity)
    {
        CollectBodies();
        foreach (var b in bodies)
        {
            b.Constraints = RigidBodyConstraints.FreezeRotation;
            if (stopVelocity) b.Velocity = Vector2.Zero;
        }
        Invoke(paralyseReverseCall ??= ParalyseReverse, seconds);
    }

    /// <summary>Lifts every constraint from the fighter's bodies.</summary>
    public void ParalyseReverse()
    {
        CollectBodies();
        foreach (var b in bodies) b.Constraints = RigidBodyConstraints.None;
    }

    /// <summary>Grows the fighter: bigger, faster and tougher (the size over the next <see cref="GrowSteps"/> physics steps).</summary>
    public void Bigger()
    {
        if (damageTakenMult > GrowFactorFloor) damageTakenMult = GrowDamageFactor;
        if (controller != null) controller.speed *= GrowFactor;
        Grow(GrowFactor);
    }

    /// <summary>Undoes one growth after the given seconds.</summary>
    public void BiggerReverseTimer(float seconds) => Invoke(biggerReverseCall ??= BiggerReverse, seconds);

    public void BiggerReverse()
    {
        if (damageTakenMult > GrowFactorFloor) damageTakenMult = 1f;
        if (controller != null) controller.speed /= GrowFactor;
        Grow(1f / GrowFactor);
    }

    /// <summary>
    /// A growth or shrink is shared out over a few physics steps: at once, the parts of a tall fighter would jump by
    /// more than a unit in one step and could land inside a wall; a step at a time, contacts push them aside as they go.
    /// </summary>
    void Grow(float factor)
    {
        growthLeft *= factor;
        growthSteps = GrowSteps;
    }

    protected override void Step()
    {
        if (growthSteps <= 0) return;
        float f = growthSteps == 1 ? growthLeft : MathF.Pow(growthLeft, 1f / growthSteps);
        growthLeft /= f;
        growthSteps--;
        if (growthSteps == 0) growthLeft = 1f;
        ScaleBodies(f);
    }

    /// <summary>Gives the controls back, unless the fighter went down meanwhile.</summary>
    public void RemoveStun()
    {
        if (health > 0f) SetControls(true);
    }

    public void OutlineSetup() { }

    // ---- helpers ----

    void RoundKnockOut()
    {
        SetControls(false);
        isDead = true;
        if (gameManager == null || gameManager.survivalRun) return;
        // Both fighters can go down in one step; the round is scored and ended by the first only.
        if (opponent != null && opponent.isDead) return;
        if (opponent != null) opponent.damageTakenMult = 0f;
        if (isSeatOne)
        {
            gameManager.winsSeatTwo++;
            inGameManag.lastRoundWinner = false;
            gameManager.winStreak = 0;
        }
        if (isSeatTwo)
        {
            gameManager.winsSeatOne++;
            inGameManag.lastRoundWinner = true;
            CountStreak(gameManager);
        }
        gameManager.koCount++;
        Invoke(ShowEndOfRound, EndOfRoundDelay);
        audioSource?.PlayOneShot(koClip);
        if (isSeatOne || isSeatTwo) viewCamera?.endGamer(isSeatTwo);
        Prefs.SetInt(PrefKeys.KoResetKey, 0);
    }

    void SurvivalKnockOut()
    {
        isDead = true;
        opponent?.ApplyDamage(SurvivalPartnerDamage);
        SceneObject.FindObjectOfType<SurvivorMapGeneration>()?.endGame();
    }

    void CountStreak(GameManager gm)
    {
        if (!SystemInfo.NetworkReachable)
        {
            Log.Info("win streak: no network, not counted");
            return;
        }
        if (!gm.onePlayerGame || gm.arenaIndex != RandomArenaIndex || gm.weaponP1 != 0 || gm.weaponP2 != 0) return;
        gm.winStreak++;
        int best = Prefs.GetInt(PrefKeys.BestStreakKey, 0);
        if (best < gm.winStreak) { best = gm.winStreak; Prefs.SetInt(PrefKeys.BestStreakKey, best); }
        if (inGameManager != null)
        {
            inGameManager.streakPanel?.SetActive(true);
            if (inGameManager.streakText != null) inGameManager.streakText.Content = gm.winStreak.ToString(CultureInfo.InvariantCulture);
            if (inGameManager.bestStreakText != null) inGameManager.bestStreakText.Content = best.ToString(CultureInfo.InvariantCulture);
        }
    }

    void ShowEndOfRound()
    {
        if (Prefs.GetInt(PrefKeys.RatedKey, 0) == 0 && (gameManager?.koCount ?? 0) >= RatePanelKnockOuts) ratePanel?.SetActive(true);
        if (ratePanel == null || !ratePanel.ActiveInHierarchy) roundEndPanel?.SetActive(true);
        foreach (var o in hudToHide) o?.SetActive(false);
        Invoke(FreezeTime, FreezeTimeDelay);
    }

    void FreezeTime() => Time.timeScale = 0f;

    void SetControls(bool on)
    {
        foreach (var c in controls) if (c != null) c.Enabled = on;
    }

    void CollectBodies()
    {
        bodies.Clear();
        SceneObject.GetComponentsInChildren(bodies, true);
    }

    // The fighter grows or shrinks as a whole, about the middle of its lowest point: each body is scaled and its
    // place moved out from (or in toward) that point by the same factor, so every joint's two anchors stay together
    // and the feet stay where they stood. A growth that would push the head into a ceiling grows down by as much.
    void ScaleBodies(float factor)
    {
        CollectBodies();
        bool any = false;
        float minX = 0f, maxX = 0f, lowest = 0f;
        foreach (var b in bodies)
        {
            if (!b.SceneObject.ActiveInHierarchy) continue;
            var p = b.Position;
            if (!any) { minX = maxX = p.X; lowest = p.Y; any = true; }
            else { minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X); lowest = MathF.Min(lowest, p.Y); }
        }
        var pivot = new Vector2((minX + maxX) * 0.5f, lowest);
        if (any && factor > 1f)
        {
            float top = lowest;
            foreach (var b in bodies) if (b.SceneObject.ActiveInHierarchy) top = MathF.Max(top, b.Position.Y);
            float rise = (top - lowest) * (factor - 1f) + CeilingMargin;
            if (Physics2D.Raycast(new Vector2(pivot.X, top), Vector2.UnitY, rise, out var hit, CeilingMask, hitTriggers: false))
                pivot.Y += (rise - hit.Distance) / (factor - 1f);
        }
        foreach (var b in bodies)
        {
            var t = b.Transform;
            t.LocalScale *= factor;
            if (!any || !b.SceneObject.ActiveInHierarchy) continue;
            var moved = pivot + (b.Position - pivot) * factor;
            t.Position = new Vector3(moved, t.Position.Z);
        }
    }
}
