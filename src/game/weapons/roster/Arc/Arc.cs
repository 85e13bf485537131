using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The bow: a pushed stick draws its string and looses an arrow each time the draw is full. Its special is a barrage:
/// for 70 steps the fighter goes limp, the draw runs more than three times faster, arrows leave whether or not the
/// stick is pushed, and shooting downward lifts the fighter by recoil.
/// </summary>
public sealed class Arc : SeatWeapon
{
    public const int Cooldown = 220;
    /// <summary>The barrage holds the first two balancers off while the cooldown is at or above this.</summary>
    public const int LimpBalanceUntil = 151;
    /// <summary>The fighter's core bodies are held still while the cooldown is at or above this.</summary>
    public const int HoldStillUntil = 211;
    public const int RecoilMoveAt = 210;
    public const int BarrageEndsAt = 150;
    public const float BarrageDrawDivisor = 0.3f;
    public const float BarrageStringForce = 5f, AfterBarrageStringForce = 1.5f;
    /// <summary>An arrow leaves when the draw reaches this.</summary>
    public const float FullDraw = 50f;
    /// <summary>The string is pulled while the draw lies above the first and at or below the second.</summary>
    public const float PullFrom = 30f, PullTo = 55f;
    /// <summary>The line shows the nock once the draw is above this.</summary>
    public const float NockShownFrom = 35f;
    public const float ArrowStartAhead = 0.5f;
    public const float BarrageSteerFactor = 10f;
    public const float BarrageCorePush = 2f;
    public const float StringDepth = -2f;

    static readonly SkeletonOptions Options = new() { Ready = ReadyTest.BelowZero, SteerWithLiteralStep = true };
    // An arrow starts from rest: a hidden one keeps the velocity it had when it was hidden.
    static readonly LaunchOptions ArrowLaunch = new() { Restart = true, UpOffset = ArrowStartAhead, ImpulseFactor = -1f, ZeroVelocity = true };
    static readonly Color SeatOneReady = new(0f, 0.5f, 1f, 1f), SeatTwoReady = new(1f, 0.3f, 0f, 1f);

    public int stepCount;
    public int specialCooldown;
    public bool specialArmed;
    public bool specialFire;
    public float steerForce;
    public RigidBody? body;
    public SpriteRenderer? indicatorSprite;
    public SoundSource? audioSource;

    public PlayerDirection? owner;
    public List<SceneObject> projectilePool = new();
    public float shotImpulse;
    public int fireCounter;
    public float drawDivisor = 1f;
    public float stringForce = 1f;
    public bool barrageActive;
    public float recoil;
    public RigidBody? stringPartA, stringPartB, stringPartC;
    public Transform? stringAnchorA, stringAnchorB;
    public SceneObject? bowHingeObject;
    public LineRenderer? stringLine;
    public SoundClip? actionClip;

    bool emptyLogged;
    Action? initCall;

    /// <summary>The ready colour of a seat.</summary>
    public static Color ReadyColour(bool playerTwo) => playerTwo ? SeatTwoReady : SeatOneReady;

    /// <summary>The draw: counted steps over the divisor, in single precision.</summary>
    public float Draw => fireCounter / drawDivisor;

    protected override void Start()
    {
        body = WeaponSkeleton.StartSteered(this, ref input, ref audioSource);
        var hinge = bowHingeObject?.GetComponent<HingeJoint>();
        if (hinge != null)
        {
            hinge.Limits = new JointLimits(-1f, 1f);
            hinge.UseLimits = true;
        }
        Invoke(initCall ??= init, arbalet.InitDelay);
    }

    /// <summary>Takes the arrows out into the world, each with the first arrow's scale (the copies are made with the bow).</summary>
    public void init()
    {
        if (projectilePool.Count == 0) return;
        var scale = projectilePool[0].Transform.LocalScale;
        for (int i = 0; i < projectilePool.Count; i++)
        {
            projectilePool[i].SetParent(null);
            projectilePool[i].Transform.LocalScale = scale;
        }
    }

    /// <summary>Gives the fighter its feet, legs and balance back (on), or makes it a limp ragdoll (off).</summary>
    public void SetBodyControl(bool on)
    {
        if (owner == null) return;
        for (int i = 0; i < owner.feet.Length; i++) owner.feet[i].Enabled = on;
        for (int i = 0; i < owner.balancers.Length; i++)
        {
            owner.balancers[i].Enabled = on;
            if (i < owner.legs.Length) owner.legs[i].Enabled = on;
        }
    }

    protected override void Step()
    {
        specialCooldown--;
        if (barrageActive || (stepCount >= 1 && input.aimDir.LengthSquared() != 0f)) fireCounter++;
        stepCount++;
        if (specialCooldown >= LimpBalanceUntil) SetFirstBalancers(false);
        if (specialCooldown >= HoldStillUntil) HoldCoreStill();
        if (specialCooldown == RecoilMoveAt && input.lastAimDir.Y < 0f) MoveCore(-input.lastAimDir * (recoil * WeaponSkeleton.LiteralStep));
        if (specialCooldown == BarrageEndsAt) EndBarrage();
        if (specialCooldown < 0) WeaponSkeleton.SetIndicator(indicatorSprite, ReadyColour(isPlayerTwo));
        WeaponSkeleton.ReadInput(ref input, Options, keepLastAim: false);
        Steer();
        WeaponSkeleton.KeepLastAim(input.aimDir, ref input.lastAimDir);
        PullString();
        if (WeaponSkeleton.IsReady(specialCooldown, Options))
            WeaponSkeleton.ArmAndRelease(input.aimDir, stepCount, input.stickHeld, ref specialArmed, ref specialFire);
        if (specialFire) StartBarrage();
        if (stepCount > WeaponSkeleton.ArmingSteps && (input.aimDir.LengthSquared() != 0f || barrageActive) && Draw >= FullDraw) Loose();
    }

    void Steer()
    {
        if (!barrageActive)
        {
            WeaponSkeleton.Steer(body, input.aimDir, steerForce, Options);
            return;
        }
        if (input.aimDir.LengthSquared() != 0f) return;
        body?.AddForce(input.lastAimDir * (steerForce * BarrageSteerFactor * WeaponSkeleton.LiteralStep));
        owner?.coreBody?.AddForce(-input.lastAimDir * (recoil * BarrageCorePush));
    }

    void PullString()
    {
        float e = Draw;
        if (!(e > PullFrom && e <= PullTo) || !(input.aimDir.LengthSquared() > WeaponSkeleton.ArmingSquaredLength || barrageActive)) return;
        var aim = input.aimDir;
        aim.X /= 5f;
        input.aimDir = aim;
        stringPartA?.AddForce((new Vector2(0f, 0.2f) - aim) * (300f / 3f * stringForce));
        stringPartB?.AddForce((aim + new Vector2(0f, 0.4f)) * (100f / 3f * stringForce));
        stringPartC?.AddForce((aim + new Vector2(0f, 0.4f)) * (100f * 0.25f * stringForce));
    }

    void StartBarrage()
    {
        specialFire = false;
        specialCooldown = Cooldown;
        WeaponSkeleton.SetIndicator(indicatorSprite, IndicatorColours.white);
        if (owner != null) owner.groundTimer = 0;
        HoldCoreStill();
        SetFirstBalancers(false);
        barrageActive = true;
        drawDivisor = BarrageDrawDivisor;
        stringForce = BarrageStringForce;
        SetBodyControl(false);
    }

    void EndBarrage()
    {
        SetFirstBalancers(true);
        barrageActive = false;
        drawDivisor = 1f;
        stringForce = AfterBarrageStringForce;
        SetBodyControl(true);
    }

    void Loose()
    {
        fireCounter = 0;
        WeaponSkeleton.PlayOnce(audioSource, actionClip);
        var arrow = WeaponSkeleton.TakeShot(projectilePool, ref emptyLogged, this);
        if (arrow == null) return;
        WeaponSkeleton.Launch(arrow, Transform, input.lastAimDir, shotImpulse, ArrowLaunch);
        var aim = input.lastAimDir;
        if (barrageActive && aim.Y < 0f) MoveCore(new Vector2(-0.6f * aim.X, -aim.Y) * (recoil * WeaponSkeleton.LiteralStep));
    }

    void SetFirstBalancers(bool on)
    {
        if (owner == null) return;
        for (int i = 0; i < owner.balancers.Length && i < 2; i++) owner.balancers[i].Enabled = on;
    }

    void HoldCoreStill()
    {
        if (owner == null) return;
        if (owner.coreBody != null) owner.coreBody.Velocity = Vector2.Zero;
        if (owner.diveBodyA != null) owner.diveBodyA.Velocity = Vector2.Zero;
        if (owner.diveBodyB != null) owner.diveBodyB.Velocity = Vector2.Zero;
    }

    /// <summary>Moves the bow and the fighter's core bodies by one offset (kinematic moves, taken at the next step).</summary>
    void MoveCore(Vector2 by)
    {
        Move(body, by);
        if (owner == null) return;
        Move(owner.diveBodyA, by);
        Move(owner.coreBody, by);
        Move(owner.diveBodyB, by);
    }

    static void Move(RigidBody? b, Vector2 by)
    {
        if (b != null) b.MovePosition(b.Position + by);
    }

    protected override void LateFrame()
    {
        if (stringLine == null || stringAnchorA == null || stringAnchorB == null) return;
        var a = stringAnchorA.Position2;
        var nock = Draw > NockShownFrom && stringPartB != null ? stringPartB.Transform.Position2 : a;
        stringLine.SetPosition(0, new Vector3(a, StringDepth));
        stringLine.SetPosition(1, new Vector3(nock, StringDepth));
        stringLine.SetPosition(2, new Vector3(stringAnchorB.Position2, StringDepth));
    }
}
