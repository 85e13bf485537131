using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The computer opponent's brain: every 0.8 s it picks a move and steers its fighter by writing the controller's aim.</summary>
public sealed class AiDirection : Behaviour
{
    public const float SetupDelay = 0.02f;
    public const float WeaponTypeDelay = 0.05f;
    public const float FirstDecision = 0.06f;
    public const float DecisionPeriod = 0.8f;
    public const float WeaponAbilityDelay = 0.1f;
    public const float ReleaseSeconds = 0.1f;
    public const float AvoidSeconds = 1.2f;
    public const int SurvivalLevel = 5;
    /// <summary>Closer than this (squared distance) to its target the bot counts as near.</summary>
    public const float NearSquaredDistance = 200f;
    /// <summary>The chase aim is spoiled by up to this much, divided by 24 × level + 50.</summary>
    public const float AimJitter = 30f;
    public const int MaxLevel = 10;

    public PlayerDirection? fighterDirection;
    public bool isBot;
    public int level;
    public int chaseWeight, wanderWeight, downWeight, upWeight;
    public Vector2 lastChaseDir;
    public Transform? target;
    public Human[] humanTargets = [];
    public bool survivalMode;
    public bool near;
    public bool chasing;
    public bool avoiding;
    public bool fireWhenNear, fireAnyTime, fireWhileAvoiding;
    public GameManager? gameManager;

    // Delayed calls made once, so that deciding every 0.8 s allocates nothing.
    readonly Action weaponAbilityCall, afterAbilityCall, avoidEndCall;

    public AiDirection()
    {
        weaponAbilityCall = WeaponAbility;
        afterAbilityCall = afterAbility;
        avoidEndCall = AvoidEnd;
    }

    protected override void Start()
    {
        gameManager = GameManager.Instance;
        Invoke(SetupBot, SetupDelay);
        Invoke(WeaponType, WeaponTypeDelay);
        InvokeRepeating(DecideMove, FirstDecision, DecisionPeriod);
    }

    // ---- operations, run as delayed calls ----

    /// <summary>Takes the weapon class of the weapon seat two holds this round (a duel bot only).</summary>
    public void WeaponType()
    {
        if (gameManager == null || !isBot || gameManager.survivalRun) return;
        int randomPick = SceneObject.FindObjectOfType<weaponChoose>()?.randomWeaponP2 ?? weaponChoose.NoRandomPick;
        var weaponClass = WeaponTable.AiClassOf(SeatTwoWeaponId(gameManager.weaponP2, randomPick));
        fireWhenNear = weaponClass.FireWhenNear;
        fireAnyTime = weaponClass.FireAnyTime;
        fireWhileAvoiding = weaponClass.FireWhileAvoiding;
    }

    /// <summary>
    /// The weapon seat two actually holds: its chosen id, or for the random choice (0) the round's random pick + 1
    /// (a pick meaning none gives 41, outside every class).
    /// </summary>
    public static int SeatTwoWeaponId(int weaponP2, int randomWeaponP2) =>
        weaponP2 == WeaponTable.RandomId ? randomWeaponP2 + 1 : weaponP2;

    /// <summary>Shortly after a chase decision: maybe lets go of the stick so an armed special fires.</summary>
    public void WeaponAbility()
    {
        if (!chasing) return;
        if (level < Rand.Range(1, MaxLevel + 1)) return;
        if (!fireAnyTime && !(fireWhenNear && near) && !(fireWhileAvoiding && avoiding)) return;
        chasing = false;
        if (fighterDirection != null) fighterDirection.aimDir = Vector2.Zero;
        Invoke(afterAbilityCall, ReleaseSeconds);
    }

    /// <summary>Takes the chase direction back after the release.</summary>
    public void afterAbility()
    {
        if (fighterDirection != null) fighterDirection.aimDir = lastChaseDir;
    }

    /// <summary>Starts 1.2 s of steering along a danger zone's vector, during which no move is drawn.</summary>
    public void WaitForAvoid()
    {
        Invoke(avoidEndCall, AvoidSeconds);
        avoiding = true;
        if (!fireWhileAvoiding) chasing = false;
    }

    public void AvoidEnd() => avoiding = false;

    // ---- private delayed calls ----

    void SetupBot()
    {
        fighterDirection = GetComponent<PlayerDirection>();
        isBot = fighterDirection != null && fighterDirection.aiControlled;
        level = gameManager?.cpuLevel ?? SurvivalLevel;
        if (!isBot || (gameManager != null && gameManager.survivalRun))
        {
            humanTargets = SceneObject.FindObjectsOfType<Human>().ToArray();
            level = SurvivalLevel;
            survivalMode = true;
        }
    }

    void DecideMove()
    {
        if (!survivalMode && target != null)
            near = Vector3.DistanceSquared(new Vector3(OwnPosition(), Transform.Position.Z), target.Position) < NearSquaredDistance;
        var weights = AiWeights.For(level, gameManager?.energyShieldOn ?? false, near, survivalMode);
        chaseWeight = weights.Chase;
        wanderWeight = weights.Wander;
        downWeight = weights.Down;
        upWeight = weights.Up;
        if (!avoiding && fighterDirection != null)
        {
            switch (weights.Pick(Rand.Range(0, weights.Total)))
            {
                case AiMove.Chase: Chase(); break;
                case AiMove.Wander: chasing = false; fighterDirection.aimDir = Rand.insideUnitCircle; break;
                case AiMove.HoldDown: chasing = false; fighterDirection.aimDir = -Vector2.UnitY; break;
                default: chasing = false; fighterDirection.aimDir = Vector2.UnitY; break;
            }
        }
        Invoke(weaponAbilityCall, WeaponAbilityDelay);
    }

    // ---- helpers ----

    void Chase()
    {
        chasing = true;
        if (isBot && !(gameManager != null && gameManager.survivalRun))
        {
            if (target == null) return;
            var d = target.Position2 - OwnPosition();
            float spoil = 24f * level + 50f;
            var aim = new Vector2(d.X + Rand.Range(-AimJitter, AimJitter) / spoil, d.Y + Rand.Range(-AimJitter, AimJitter) / spoil);
            fighterDirection!.aimDir = aim.LengthSquared() > 0f ? Vector2.Normalize(aim) : Vector2.Zero;
            lastChaseDir = fighterDirection.aimDir;
            return;
        }
        // A survival bot with nobody to chase keeps its last move.
        if (humanTargets.Length == 0) return;
        int i = Rand.Range(0, humanTargets.Length);
        var chased = humanTargets[i == 0 ? 0 : 1];
        if (chased == null || chased.IsDestroyed) return;
        fighterDirection!.aimDir = PositionOf(chased.SceneObject) - OwnPosition();
    }

    /// <summary>
    /// Where this fighter is: its core body, since the fighter's root object stays where it was placed while its
    /// parts move.
    /// </summary>
    Vector2 OwnPosition() => fighterDirection?.coreBody?.Position ?? Transform.Position2;

    static Vector2 PositionOf(SceneObject fighter) =>
        fighter.GetComponent<PlayerDirection>()?.coreBody?.Position ?? fighter.Transform.Position2;
}
