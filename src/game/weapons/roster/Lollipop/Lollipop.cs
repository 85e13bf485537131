using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The lollipop: its special is a ram charge of the whole fighter. A charge that strikes a fighter grabs and carries
/// it while the charger takes less damage; one that strikes a weapon bounces back and then fires a candy shot.
/// </summary>
public sealed class Lollipop : SeatWeapon
{
    public const float ChargeSpeed = 10f;
    public const float ChargePush = 500f;
    /// <summary>Every fighter body's velocity is divided by this when a charge ends.</summary>
    public const float ChargeEndSlowdown = 5f;
    /// <summary>The fighter's own steering is held off by this lock for the charge.</summary>
    public const float ChargeMoveLock = 1000f;
    public const float TurnOffset = 180f;
    public const int CarrySteps = 90;
    /// <summary>A carry lifts its fighter while above this count and drags the victim while at or above <see cref="DragUntil"/>.</summary>
    public const int LiftAbove = 80, DragUntil = 30;
    public const float CarrySideForce = 50f;
    public const float LiftBack = 5f, LiftUp = 15f;
    /// <summary>The carrying lollipop's speed is pushed toward 20 units per second (400 squared).</summary>
    public const float CarrySpeedSq = 400f, CarrySpeedFactor = 1.5f;
    public const float NormalDamage = 0.058f, CarryDamage = 0.02f;
    public const float CarryDamageTaken = 0.85f, DamageTakenFloor = 0.1f;
    public const int BounceSteps = 40;
    public const float BounceSpeed = -50f, BounceForce = -10f;
    public const float CandyImpulse = 150f;
    /// <summary>
    /// A hinged ragdoll cannot follow speeds set on some of its parts, so the moves are applied softly: the charge's
    /// push, the carry's lift and speed rule and the bounce move every body of the fighter alike (the ragdoll as one),
    /// the victim's whole ragdoll is drawn toward the lollipop at up to <see cref="DragSpeedMax"/>, and the turned
    /// bodies turn at most <see cref="TurnPerStepMax"/> degrees a step.
    /// </summary>
    public const float DragSpeedMax = 30f, TurnPerStepMax = 6f;
    /// <summary>The victim is drawn toward the candy at up to this speed more than the lollipop's own.</summary>
    public const float DragCatchUp = 5f;
    /// <summary>Nearer than this to the candy's centre the victim's main body is held, no longer drawn in.</summary>
    public const float HoldReach = 1.5f;
    /// <summary>Each body of the victim changes its speed by at most this much a step toward the drag's speed.</summary>
    public const float DragChangeMax = 2f;
    /// <summary>The bounce's speed shared by the whole fighter: about the momentum of the chest and pelvis at 50.</summary>
    public const float BounceWholeSpeed = -20f;
    /// <summary>The lollipop's own moves never take it (and with it its fighter) past this speed.</summary>
    public const float PartSpeedMax = 40f;
    public const float InitDelay = 0.1f;
    public static readonly Color SeatOneReady = new(0f, 0f, 0.6f, 1f);
    public static readonly Color SeatTwoReady = new(0.6f, 0f, 0f, 1f);
    public static readonly Color SpentFirst = new(0.4f, 0.4f, 0.4f, 1f);
    public static readonly Color SpentSecond = new(0.2f, 0.2f, 0.2f, 1f);

    static readonly SkeletonOptions Options = new() { Ready = ReadyTest.BelowZero };

    public RigidBody? body;
    public float steerForce;
    public int stepCount;
    public int specialCooldown;
    public bool specialArmed;
    public bool specialFire;
    public SpriteRenderer?[] indicatorSprite = new SpriteRenderer?[2];
    public SoundSource? audioSource;
    public List<SceneObject> detachOnStart = new();
    public int spellCooldown = 100;
    public int dashLength = 40;
    public int dashPushSteps = 5;
    public int dashStep;
    public bool dashing;
    public Vector2 specialDir;
    public SceneObject? fighterRoot;
    public RigidBody[] fighterBodies = [];
    /// <summary>The layer of the first fighter body, read 0.1 s after creation.</summary>
    public int savedLayer;
    /// <summary>Each fighter body's own layer, read with <see cref="savedLayer"/>; a carry's end puts each body back on its own.</summary>
    public int[] savedLayers = [];
    public Pied?[] holderFeet = new Pied?[2];
    public Equilibre?[] holderBalancers = new Equilibre?[2];
    public PlayerDirection? fighterDirection;
    public RigidBody? ownerBody;
    public RigidBody? holder;
    public RigidBody? handleBody;
    public RigidBody? anchorBody;
    public RigidBody?[] bounceBodies = new RigidBody?[2];
    public CollisionWeapon? ownHitBox;
    public CharHP? ownerHP;
    public bool carrying;
    public int carrySteps;
    public bool hasVictim;
    public CharHP? grabbedFighter;
    /// <summary>Every body of the grabbed fighter, collected at the grab (the list is reused).</summary>
    public readonly List<RigidBody> victimBodies = new();
    public bool bouncing;
    public float bounceTimer;
    public RigidBody? candyShot;
    public SceneObject? dashEffect, bounceEffect;
    public SoundClip? dashClip, bounceClip, candyShotClip;

    Action initCall = null!;
    /// <summary>The lollipop's own body is one of <see cref="fighterBodies"/> (it hangs under the fighter's root).</summary>
    bool ownsBody;
    bool lifting;
    Vector2 liftVelocity;

    protected override void Awake() => initCall = init;

    protected override void Start()
    {
        if (ownHitBox != null) ownHitBox.baseDamage = NormalDamage;
        fighterBodies = fighterRoot != null ? fighterRoot.GetComponentsInChildren<RigidBody>().ToArray() : [];
        body = WeaponSkeleton.StartSteered(this, ref input, ref audioSource);
        ownsBody = body != null && Array.IndexOf(fighterBodies, body) >= 0;
        Invoke(initCall, InitDelay);
        WeaponSkeleton.Detach(detachOnStart);
        ReadyColours();
    }

    /// <summary>Notes the fighter's layers: the first body's, and every body's own.</summary>
    public void init()
    {
        if (fighterBodies.Length == 0) return;
        savedLayer = fighterBodies[0].SceneObject.Layer;
        if (savedLayers.Length != fighterBodies.Length) savedLayers = new int[fighterBodies.Length];
        for (int i = 0; i < fighterBodies.Length; i++) savedLayers[i] = fighterBodies[i].SceneObject.Layer;
    }

    protected override void Step()
    {
        WeaponSkeleton.CountStep(ref stepCount, ref specialCooldown, Options);
        if (specialCooldown == -1) ReadyColours();
        WeaponSkeleton.ReadInput(ref input, Options);
        if (!carrying && !dashing) WeaponSkeleton.Steer(body, input.aimDir, steerForce, Options);
        if (WeaponSkeleton.IsReady(specialCooldown, Options))
            WeaponSkeleton.ArmAndRelease(input.aimDir, stepCount, input.stickHeld, ref specialArmed, ref specialFire);
        if (specialFire) Charge();
        if (dashing) ChargeStep();
        if (carrying) CarryStep();
        if (bouncing) BounceStep();
    }

    protected override void OnContactEnter(Collision collision)
    {
        var other = collision.SceneObject;
        bool part = Layers.IsFighterParts(other.Layer);
        if (!part && other.CompareTag(Tags.weaponTag) && dashing && carrySteps <= 0) Bounce();
        if (part && carrySteps <= 0 && dashing) Grab(other);
    }

    void Charge()
    {
        hasVictim = false;
        specialFire = false;
        specialCooldown = spellCooldown;
        SetIndicators(SpentFirst, SpentSecond);
        dashEffect?.SetActive(true);
        dashing = true;
        dashStep = 0;
        specialDir = input.lastAimDir;
        FeetAndBalancers(false);
        for (int i = 0; i < fighterBodies.Length; i++) fighterBodies[i].Velocity = input.lastAimDir * ChargeSpeed;
        WeaponSkeleton.PlayOnce(audioSource, dashClip);
    }

    void ChargeStep()
    {
        if (fighterDirection != null) fighterDirection.moveLock = ChargeMoveLock;
        dashStep++;
        // The push the lollipop alone would get is given to every body of the fighter, which rams as one.
        if (dashStep <= dashPushSteps && body != null)
            ShiftAll(specialDir * (ChargePush / RagdollMass() * Time.fixedDeltaTime));
        TurnAlong();
        if (dashStep != dashLength) return;
        dashing = false;
        FeetAndBalancers(true);
        for (int i = 0; i < fighterBodies.Length; i++) fighterBodies[i].Velocity /= ChargeEndSlowdown;
        dashEffect?.SetActive(false);
    }

    void CarryStep()
    {
        dashing = false;
        var side = new Vector2(specialDir.X > 0f ? CarrySideForce : -CarrySideForce, 0f);
        float dt = Time.fixedDeltaTime;
        // The three sideways pushes (handle, hand, lollipop, each along its own axes) move the whole fighter as one.
        var push = Sideways(handleBody, side) + Sideways(holder, side) + Sideways(body, side);
        ShiftAll(push * (dt / RagdollMass()));
        // The lift is the chest's move as a speed of the whole fighter, given when the lift begins and taken back when
        // it ends (moving the chest alone, or each part to a place, tore the ragdoll at the hips and feet).
        if (carrySteps > LiftAbove && ownerBody != null && !lifting)
        {
            liftVelocity = -specialDir * LiftBack + new Vector2(0f, LiftUp);
            ShiftAll(liftVelocity);
            lifting = true;
        }
        else if (carrySteps <= LiftAbove && lifting) EndLift();
        carrySteps--;
        if (carrySteps >= DragUntil && hasVictim && body != null)
        {
            var v = body.Velocity;
            var target = v.LengthSquared() > CarrySpeedSq ? v / CarrySpeedFactor : v * CarrySpeedFactor;
            ShiftAll(target - v);
            DragVictim();
        }
        if (carrySteps <= 0) EndCarry();
    }

    void EndLift()
    {
        if (lifting) ShiftAll(-liftVelocity);
        lifting = false;
    }

    void EndCarry()
    {
        carrying = false;
        EndLift();
        FeetAndBalancers(true);
        if (hasVictim)
            for (int i = 0; i < victimBodies.Count; i++) if (!victimBodies[i].IsDestroyed) victimBodies[i].Velocity = Vector2.Zero;
        if (ownHitBox != null) ownHitBox.baseDamage = NormalDamage;
        if (ownerHP != null && ownerHP.damageTakenMult > DamageTakenFloor) ownerHP.damageTakenMult = 1f;
        // Each body goes back to the layer it had (the weapon and fighter layers of this seat, or any other it was on).
        for (int i = 0; i < fighterBodies.Length && i < savedLayers.Length; i++)
            if (!fighterBodies[i].IsDestroyed) fighterBodies[i].SceneObject.Layer = savedLayers[i];
    }

    void BounceStep()
    {
        bounceTimer -= 1f;
        TurnAlong();
        if (body != null) body.Constraints |= RigidBodyConstraints.FreezeRotation;
        for (int i = 0; i < bounceBodies.Length; i++) bounceBodies[i]?.AddForce(specialDir * BounceForce);
        if (bounceTimer > 0f) return;
        if (candyShot != null && body != null)
        {
            candyShot.Velocity = Vector2.Zero;
            candyShot.Transform.Position = new Vector3(body.Position, 0f);
            candyShot.SceneObject.SetActive(true);
            candyShot.AddForce(input.lastAimDir * CandyImpulse, ForceMode.Impulse);
        }
        carrySteps = 0;
        bouncing = false;
        FeetAndBalancers(true);
        if (body != null) body.Constraints = RigidBodyConstraints.None;
        bounceEffect?.SetActive(false);
        WeaponSkeleton.PlayOnce(audioSource, candyShotClip);
    }

    void Bounce()
    {
        EndLift();
        carrySteps = BounceSteps;
        hasVictim = false;
        bouncing = true;
        dashing = false;
        carrying = false;
        bounceTimer = BounceSteps;
        // The whole fighter is thrown back at once (chest and pelvis alone at 50 would tear from the limbs).
        for (int i = 0; i < fighterBodies.Length; i++) fighterBodies[i].Velocity = specialDir * BounceWholeSpeed;
        if (body != null && !ownsBody) body.Velocity = specialDir * BounceWholeSpeed;
        dashEffect?.SetActive(false);
        bounceEffect?.SetActive(true);
        WeaponSkeleton.PlayOnce(audioSource, bounceClip);
    }

    void Grab(SceneObject part)
    {
        Log.Debug($"lollipop grab: the fighter's first body is on layer {(fighterBodies.Length > 0 ? fighterBodies[0].SceneObject.Layer : -1)}");
        dashing = false;
        carrying = true;
        carrySteps = CarrySteps;
        grabbedFighter = part.GetComponentInParent<CharHP>();
        victimBodies.Clear();
        grabbedFighter?.SceneObject.GetComponentsInChildren(victimBodies);
        hasVictim = true;
        if (ownHitBox != null) ownHitBox.baseDamage = CarryDamage;
        if (ownerHP != null && ownerHP.damageTakenMult > DamageTakenFloor) ownerHP.damageTakenMult = CarryDamageTaken;
        Log.Debug($"lollipop carry: {carrySteps} steps");
        dashEffect?.SetActive(false);
        // The balancers come back at once; the feet only when the carry ends: a foot's lift places the hips each step,
        // which would hold them back from the rest of a fighter that is carried as one.
        Balancers(true);
    }

    void TurnAlong()
    {
        float angle = Transform.Rotation + TurnOffset;
        TurnToward(anchorBody, angle);
        for (int i = 0; i < bounceBodies.Length; i++) TurnToward(bounceBodies[i], angle);
    }

    /// <summary>The mass of the fighter with its lollipop: the charge's push moves all of it.</summary>
    float RagdollMass()
    {
        float m = body != null && !ownsBody ? body.Mass : 0f;
        for (int i = 0; i < fighterBodies.Length; i++) m += fighterBodies[i].Mass;
        return MathF.Max(m, 0.1f);
    }

    static void TurnToward(RigidBody? b, float angle)
    {
        if (b == null) return;
        float d = Math.Clamp(Mathf.DeltaAngle(b.Rotation, angle), -TurnPerStepMax, TurnPerStepMax);
        b.MoveRotation(b.Rotation + d);
    }

    /// <summary>
    /// Adds one velocity change to every body of the fighter and the lollipop alike, so the ragdoll moves as one; the
    /// change is shortened so that it never takes the lollipop past <see cref="PartSpeedMax"/>.
    /// </summary>
    void ShiftAll(Vector2 dv)
    {
        if (body == null) return;
        var v = body.Velocity;
        var next = v + dv;
        float sq = next.LengthSquared();
        if (!float.IsFinite(sq)) return;
        if (sq > PartSpeedMax * PartSpeedMax && sq > v.LengthSquared())
            dv = v.LengthSquared() >= PartSpeedMax * PartSpeedMax ? Vector2.Zero : next * (PartSpeedMax / MathF.Sqrt(sq)) - v;
        for (int i = 0; i < fighterBodies.Length; i++) if (!fighterBodies[i].IsDestroyed) fighterBodies[i].Velocity += dv;
        if (!ownsBody) body.Velocity += dv;
    }

    /// <summary>
    /// Draws the victim's main body onto the lollipop: every body of the victim gets one velocity (its whole ragdoll
    /// moves as one), the lollipop's own plus a catch-up of at most <see cref="DragCatchUp"/> toward it until the main
    /// body is within <see cref="HoldReach"/> of the candy's centre (nearer, the candy itself is in the way), capped at
    /// <see cref="DragSpeedMax"/>.
    /// </summary>
    void DragVictim()
    {
        float dt = Time.fixedDeltaTime;
        if (grabbedFighter?.mainBody is not RigidBody main || main.IsDestroyed || body == null || dt <= 0f) return;
        var toward = body.Position - main.Position;
        float dist = toward.Length();
        if (!float.IsFinite(dist)) return;
        var v = body.Velocity;
        if (dist > HoldReach) v += toward / dist * MathF.Min((dist - HoldReach) / dt, DragCatchUp);
        float sq = v.LengthSquared();
        if (sq > DragSpeedMax * DragSpeedMax) v *= DragSpeedMax / MathF.Sqrt(sq);
        for (int i = 0; i < victimBodies.Count; i++)
        {
            var b = victimBodies[i];
            if (b.IsDestroyed) continue;
            var dv = v - b.Velocity;
            float dsq = dv.LengthSquared();
            if (dsq > DragChangeMax * DragChangeMax) dv *= DragChangeMax / MathF.Sqrt(dsq);
            b.Velocity += dv;
        }
        if (victimBodies.Count == 0) main.Velocity = v;
    }

    static Vector2 Sideways(RigidBody? b, Vector2 localForce) => b != null ? b.Transform.TransformDirection(localForce) : Vector2.Zero;

    void FeetAndBalancers(bool on)
    {
        for (int i = 0; i < holderFeet.Length; i++) if (holderFeet[i] != null) holderFeet[i]!.Enabled = on;
        Balancers(on);
    }

    void Balancers(bool on)
    {
        for (int i = 0; i < holderBalancers.Length; i++) if (holderBalancers[i] != null) holderBalancers[i]!.Enabled = on;
    }

    void ReadyColours() => SetIndicators(isPlayerTwo ? SeatTwoReady : SeatOneReady, IndicatorColours.white);

    void SetIndicators(Color first, Color second)
    {
        if (indicatorSprite.Length > 0) WeaponSkeleton.SetIndicator(indicatorSprite[0], first);
        if (indicatorSprite.Length > 1) WeaponSkeleton.SetIndicator(indicatorSprite[1], second);
    }
}
