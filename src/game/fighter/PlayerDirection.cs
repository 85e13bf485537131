/*
 * Drives one ragdoll each physics step: it reads a stick, or keeps the aim already in aimDir for a
 * computer fighter, and moves the body along the result. The same step adds a growing downward
 * force in the air and switches the stance when the stick is pulled down. Its groundTimer is
 * shared state: Pied sets it to 100 on contact, Step counts it down, and a dash in PlayerAbility
 * zeroes it. Start settles aiControlled, which decides where Step gets its input.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The controller of one ragdoll fighter: its seat's input becomes the aim direction that drags its body.</summary>
public sealed class PlayerDirection : Behaviour
{
    // Made once: a method group turned into a delegate at each call would allocate on the play path.
    System.Action? timeRetriveGoDownCall;

    /// <summary>
    /// A touch stick's vector is at most 0.25 long, so full deflection becomes 1 and DownStick lies
    /// at three quarters of it.
    /// </summary>
    const float StickScale = 4f;
    const float MoveLockDecay = 1.4f;
    const float FallForceGrowth = 0.3f;
    const float GroundFallForce = 9.81f;
    const float DownStick = -0.75f;
    const int GroundedForStance = 80;
    /// <summary>Standing limits of the tight and loose hinges, and both when down (degrees either way).</summary>
    public const float TightLimit = 25f, LooseLimit = 50f, DownLimit = 90f;
    const float DiveImpulseA = 30f, DiveImpulseB = 15f;
    const float DiveCooldown = 2f;

    public GameManager? gameManager;
    public Vector2 aimDir;
    public Vector2 stickInput;
    public float speed;
    public RigidBody? body;
    public LeftJoystick? leftStick;
    public RightJoystick? rightStick;
    public bool isPlayerTwo;
    public bool aiControlled;
    public bool alwaysBot;
    public float inputOffsetX, inputOffsetY;
    /// <summary>
    /// Holds movement back while above 1. Step divides it by 1.4 before testing it, so a value of
    /// 10 lets the body move on the seventh step.
    /// </summary>
    public float moveLock;
    public RigidBody? coreBody;
    public float groundedFlag;
    public int groundTimer;
    public RigidBody? fallBody;
    public float fallForce;
    public bool isDown, isStanding = true;
    public bool diveUsed;
    public Pied[] feet = [];
    public Jambe[] legs = [];
    public Equilibre[] balancers = [];
    public RigidBody? diveBodyA, diveBodyB;
    public HingeJoint? tightJoint, looseJointA, looseJointB;
    /// <summary>The fighter's computer-opponent component, switched off in the scene until this controller needs it.</summary>
    public Behaviour? aiBrain;

    protected override void Awake() => gameManager = GameManager.Instance;

    protected override void Start()
    {
        gameManager ??= GameManager.Instance;
        aiControlled = gameManager != null && gameManager.onePlayerGame && isPlayerTwo;
        if (aiControlled && aiBrain != null) aiBrain.Enabled = true;
        // Must follow the assignment above, which would overwrite it. It does not switch aiBrain
        // on; SurvivalEnemyPrefab does that itself for its enemies.
        if (alwaysBot) aiControlled = true;
    }

    protected override void Step()
    {
        var gm = gameManager;
        bool gravityOn = gm == null || gm.gravityOn;
        moveLock /= MoveLockDecay;

        Vector2 input = ReadInput(gm);
        stickInput = input * StickScale;
        aimDir = Mathf.Normalized(input + new Vector2(inputOffsetX, inputOffsetY));

        // The flag tested is the one left by the previous step. Ten steps of growth raise the
        // force from 9.81 to 12.81.
        if (groundedFlag == 0f && gravityOn)
        {
            fallForce += FallForceGrowth;
            fallBody?.AddForce(new Vector2(0f, -fallForce));
        }

        // With the energy shield on, a stick held down charges the shield in PlayerAbility, so it
        // does not change the stance here.
        if (gm == null || !gm.energyShieldOn)
        {
            // Going down needs a contact within the last 20 steps (timer 100 to 81); standing up
            // again needs only the stick to leave the down range.
            if (stickInput.Y < DownStick) { if (isStanding && groundTimer > GroundedForStance) SetStance(false); }
            else if (isDown) SetStance(true);
        }

        if (groundTimer > 0)
        {
            groundedFlag = 1f;
            if (gravityOn) fallForce = GroundFallForce;
            groundTimer--;
        }
        else groundedFlag = 0f;

        if (moveLock <= 1f && aimDir != Vector2.Zero && body != null)
        {
            body.MovePosition(body.Position + aimDir * speed * Time.fixedDeltaTime);
            if (fallBody != null) body.AddForce(fallBody.Velocity);
        }
    }

    /// <summary>Clears the dive lock; runs two seconds after each dive.</summary>
    public void TimeRetriveGoDown() => diveUsed = false;

    /// <summary>Switches between the standing stance and the limp down stance, diving on the way down.</summary>
    public void SetStance(bool standing)
    {
        if (balancers.Length > 0 && balancers[0] != null) balancers[0].Enabled = standing;
        isDown = !standing;
        isStanding = standing;
        if (!standing)
        {
            // A flag left set would let the old push resume when the foot is switched on again.
            for (int i = 0; i < feet.Length && i < 2; i++) if (feet[i] != null) feet[i].footPushActive = false;
        }
        for (int i = 0; i < balancers.Length; i++)
        {
            if (i < feet.Length && feet[i] != null) feet[i].Enabled = standing;
            if (i < legs.Length && legs[i] != null) legs[i].Enabled = standing;
        }
        float tight = standing ? TightLimit : DownLimit, loose = standing ? LooseLimit : DownLimit;
        SetLimits(tightJoint, tight);
        SetLimits(looseJointA, loose);
        SetLimits(looseJointB, loose);
        if (!standing && !diveUsed && groundTimer > GroundedForStance)
        {
            diveBodyA?.AddForce(aimDir * DiveImpulseA, ForceMode.Impulse);
            diveBodyB?.AddForce(aimDir * DiveImpulseB, ForceMode.Impulse);
            diveUsed = true;
            Invoke(timeRetriveGoDownCall ??= TimeRetriveGoDown, DiveCooldown);
        }
    }

    Vector2 ReadInput(GameManager? gm)
    {
        if (aiControlled) return aimDir;
        Vector3 v;
        // Seat two reads the right stick. Seat one reads the left one, unless a one-player match
        // has leftOption off. A missing stick counts as no input.
        if (isPlayerTwo) v = rightStick != null ? rightStick.GetInputDirection() : Vector3.Zero;
        else if (gm == null || !gm.onePlayerGame || gm.leftOption) v = leftStick != null ? leftStick.GetInputDirection() : Vector3.Zero;
        else v = rightStick != null ? rightStick.GetInputDirection() : Vector3.Zero;
        return new Vector2(v.X, v.Y);
    }

    static void SetLimits(HingeJoint? joint, float limit)
    {
        if (joint != null) joint.Limits = new JointLimits(-limit, limit);
    }
}
