using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The potion: its special depends on the next potion's kind, shown by the liquid's colour. A green potion is thrown
/// as a bomb bottle; a magenta one is drunk and makes the fighter a giant for 5 s, during which the special is a
/// punch dash instead.
/// </summary>
public sealed class Potion : SeatWeapon
{
    public const int ThrowCooldown = 90, DrinkCooldown = 30, PunchCooldown = 150;
    public const int KindThrow = 0, KindDrink = 1;
    public const float GiantSeconds = 5f, PunchSeconds = 1f, EmptySeconds = 0.5f;
    public const int WindUpSteps = 4, PunchEndStep = 15, PunchHitStep = 14;
    /// <summary>The speeds the bottle and the arm are driven to: back in the wind-up, forward in the dash.</summary>
    public const float WindUpDrive = 12f, DashDrive = 32f;
    /// <summary>The most speed the drive may change in one step.</summary>
    public const float DriveGain = 12f;
    /// <summary>The fastest the drive moves the arm downward.</summary>
    public const float MaxDownDrive = 12f;
    public const float PunchMass = 1f, RestMass = 0.3f;
    /// <summary>The holder's feet and balance components that go limp during the punch (the first two of each).</summary>
    const int LimpCount = 2;

    static readonly SkeletonOptions Options = new() { SteerWithLiteralStep = true };

    public int stepCount;
    public int specialCooldown;
    public bool specialArmed;
    public bool specialFire;
    public float steerForce;
    public RigidBody? body;
    public SoundSource? audioSource;
    public int potionKind;
    public List<SceneObject> projectilePool = new();
    public float shotImpulse;
    public SpriteRenderer? bottleSprite;
    public SpriteRenderer? liquidSprite;
    public RigidBody? anchorBody;
    public SceneObject? drinkEffect;
    public CharHP? ownerHP;
    public bool isGiant;
    public bool punchActive;
    public int punchSteps;
    public bool punchWindow;
    public SceneObject? punchBlast;
    public Behaviour?[] holderFeet = [];
    public Behaviour?[] holderBalancers = [];
    /// <summary>The holder's arm (forearm, then upper arm), carried along by the punch.</summary>
    public RigidBody?[] punchArm = [];
    public SoundClip? throwClip, drinkClip, shrinkClip;

    Action? smallCall, punchDurCall, removeCall;

    protected override void Awake()
    {
        smallCall = small;
        punchDurCall = punchDur;
        removeCall = remove;
    }

    protected override void Start()
    {
        body = WeaponSkeleton.StartSteered(this, ref input, ref audioSource);
        bottleSprite = GetComponent<SpriteRenderer>();
        potionKind = RollKind();
        ColourLiquid();
        for (int i = 0; i < projectilePool.Count; i++) projectilePool[i]?.SetParent(null);
    }

    /// <summary>The liquid's colour for a kind: green for a throw, magenta for a drink.</summary>
    public static Color LiquidColour(int kind) => kind == KindDrink ? IndicatorColours.magenta : IndicatorColours.green;

    static int RollKind() => WeaponSkeleton.RollVariant(KindThrow, KindDrink);

    void ColourLiquid() => WeaponSkeleton.SetIndicator(liquidSprite, LiquidColour(potionKind));

    protected override void Step()
    {
        WeaponSkeleton.CountStep(ref stepCount, ref specialCooldown, Options);
        if (body != null) body.Constraints = RigidBodyConstraints.None;
        WeaponSkeleton.ReadInput(ref input, Options);
        WeaponSkeleton.Steer(body, input.aimDir, steerForce, Options);
        if (WeaponSkeleton.IsReady(specialCooldown, Options))
        {
            if (WeaponSkeleton.CooldownRanOut(specialCooldown) && !isGiant) ShowPotion(true);
            WeaponSkeleton.ArmAndRelease(input.aimDir, stepCount, input.stickHeld, ref specialArmed, ref specialFire);
        }
        if (specialFire) Fire();
        if (punchActive) PunchStep();
    }

    void Fire()
    {
        specialCooldown = ThrowCooldown;
        specialFire = false;
        if (isGiant) StartPunch();
        else if (potionKind == KindDrink) Drink();
        else Throw();
    }

    void StartPunch()
    {
        punchSteps = 0;
        punchActive = true;
        specialCooldown = PunchCooldown;
        punchWindow = true;
        Invoke(punchDurCall ??= punchDur, PunchSeconds);
    }

    void Drink()
    {
        Invoke(removeCall ??= remove, EmptySeconds);
        if (drinkEffect != null)
        {
            drinkEffect.Transform.Position = Transform.Position;
            drinkEffect.SetActive(true);
        }
        specialCooldown = DrinkCooldown;
        if (body != null && anchorBody != null) body.MovePosition(anchorBody.Position);
        ownerHP?.Bigger();
        ownerHP?.BiggerReverseTimer(GiantSeconds);
        potionKind = RollKind();
        isGiant = true;
        Invoke(smallCall ??= small, GiantSeconds);
        WeaponSkeleton.PlayOnce(audioSource, drinkClip);
    }

    // Thrown whenever the potion is green: a free bottle leaves as a bomb, and the next kind is drawn.
    void Throw()
    {
        var bottle = ThrownBombs.FirstFree(projectilePool);
        if (bottle == null) return;
        ShowPotion(false);
        ThrownBombs.Throw(bottle, Transform, input.lastAimDir, shotImpulse);
        potionKind = RollKind();
        ColourLiquid();
        WeaponSkeleton.PlayOnce(audioSource, throwClip);
    }

    void PunchStep()
    {
        punchSteps++;
        if (body == null) return;
        if (punchSteps <= WindUpSteps)
        {
            Drive(-input.lastAimDir * WindUpDrive);
            return;
        }
        Drive(input.lastAimDir * DashDrive);
        body.Mass = PunchMass;
        if (punchSteps == WindUpSteps + 1) SetLimp(true);
        if (punchSteps == PunchEndStep) EndPunch();
    }

    /// <summary>
    /// The punch's draw-back and dash: the bottle and the arm that holds it are driven together toward one speed
    /// along the aim, each by a bounded force, so the hinges carry the move and the arm goes with the bottle instead
    /// of being torn from it.
    /// </summary>
    void Drive(Vector2 velocity)
    {
        // Downward the drive is held to a speed at which the arm meets the floor instead of passing into it.
        if (velocity.Y < -MaxDownDrive) velocity.Y = -MaxDownDrive;
        DriveBody(body, velocity);
        for (int i = 0; i < punchArm.Length; i++) DriveBody(punchArm[i], velocity);
    }

    static void DriveBody(RigidBody? b, Vector2 velocity)
    {
        if (b == null) return;
        float dt = Time.fixedDeltaTime;
        b.AddForce(ThrowReturn.Bounded(velocity - b.Velocity, b.Mass / dt, b.Mass * DriveGain / dt));
    }

    void EndPunch()
    {
        punchActive = false;
        SetLimp(false);
        if (body != null)
        {
            body.Mass = RestMass;
            body.Velocity = Vector2.Zero;
        }
    }

    // Switched off mid-punch (its fighter stunned or knocked out), the potion gives the holder its legs back.
    protected override void OnDisable()
    {
        if (punchActive) EndPunch();
    }

    void SetLimp(bool limp)
    {
        for (int i = 0; i < LimpCount && i < holderFeet.Length; i++) if (holderFeet[i] != null) holderFeet[i]!.Enabled = !limp;
        for (int i = 0; i < LimpCount && i < holderBalancers.Length; i++) if (holderBalancers[i] != null) holderBalancers[i]!.Enabled = !limp;
    }

    protected override void OnContactEnter(Collision collision) => Touch(collision.SceneObject);

    /// <summary>A punch that meets a fighter part or a weapon, even in its wind-up, bursts there and ends on the next step.</summary>
    internal void Touch(SceneObject other)
    {
        if (!punchWindow || (punchBlast != null && punchBlast.ActiveSelf)) return;
        if (!other.CompareTag(Tags.weaponTag) && !Layers.IsFighterParts(other.Layer)) return;
        punchWindow = false;
        if (punchBlast != null)
        {
            punchBlast.Transform.Position = new Vector3(Transform.Position2, punchBlast.Transform.Position.Z);
            punchBlast.SetActive(true);
        }
        punchSteps = PunchHitStep;
    }

    void ShowPotion(bool on)
    {
        if (bottleSprite != null) bottleSprite.Enabled = on;
        if (liquidSprite != null) liquidSprite.Enabled = on;
    }

    /// <summary>The giant state ends: the potion shows again and the special is ready at once.</summary>
    public void small()
    {
        isGiant = false;
        ShowPotion(true);
        specialCooldown = 0;
        WeaponSkeleton.PlayOnce(audioSource, shrinkClip);
    }

    /// <summary>The punch can no longer hit.</summary>
    public void punchDur() => punchWindow = false;

    /// <summary>The drunk potion is empty: the liquid hides, coloured for the next kind.</summary>
    public void remove()
    {
        if (liquidSprite != null) liquidSprite.Enabled = false;
        ColourLiquid();
    }
}
