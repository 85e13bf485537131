using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The per-step rules every weapon shares: where its direction comes from, normalising and the last aim, the step
/// and cooldown counters, the ready test with arming and release, the indicator colours and the pool rule. A weapon
/// keeps its own fields (<c>aimDir</c>, <c>lastAimDir</c>, <c>specialCooldown</c> ...) and calls these in the order
/// its design gives, passing <see cref="SkeletonOptions"/> for the ways it differs.
/// </summary>
public static class WeaponSkeleton
{
    /// <summary>Steps after the weapon starts before a push can arm its special.</summary>
    public const int ArmingSteps = 100;
    /// <summary>A push arms the special when the direction's squared length is above this.</summary>
    public const float ArmingSquaredLength = 0.2f;
    /// <summary>A raw direction this long or shorter is no input.</summary>
    public const float NoInputLength = 0.00001f;
    /// <summary>A computer seat's direction is scaled to a stick's full length.</summary>
    public const float ComputerStickScale = 0.25f;

    // ---- start-up ----

    /// <summary>The weapon's own sound source, or the match's shared one when it has none.</summary>
    public static SoundSource? FallbackSource(SoundSource? audioSource) => audioSource ?? inGameManag.Instance?.sfxSource;

    /// <summary>Seat two's fighter controller, from the match manager.</summary>
    public static PlayerDirection? SeatTwoDirection() => inGameManag.Instance?.playerTwoDirection;

    /// <summary>The indicator's colour before the first step: cyan on the cyan side, red otherwise.</summary>
    public static Color StartColour(bool sideColour) => sideColour ? IndicatorColours.cyan : IndicatorColours.red;

    /// <summary>The ready colour: cyan on the cyan side, yellow otherwise.</summary>
    public static Color ReadyColour(bool sideColour) => sideColour ? IndicatorColours.cyan : IndicatorColours.yellow;

    /// <summary>Takes each object out of its parent, keeping its place in the world.</summary>
    public static void Detach(IReadOnlyList<SceneObject?>? objects)
    {
        if (objects == null) return;
        for (int i = 0; i < objects.Count; i++) objects[i]?.SetParent(null);
    }

    // ---- each step ----

    /// <summary>
    /// Adds the steering force <c>aimDir</c> × <paramref name="force"/> × the step length for this step (without the
    /// step length, or at a point ahead along <c>aimDir</c>, as the options say). A zero direction adds nothing.
    /// </summary>
    public static void Steer(RigidBody? body, Vector2 aimDir, float force, in SkeletonOptions options)
    {
        if (body == null || aimDir.LengthSquared() == 0f) return;
        var f = aimDir * (options.SteerWithoutStepFactor ? force : force * Time.fixedDeltaTime);
        if (options.SteerPointAhead > 0f) body.AddForceAtPosition(f, body.Position + aimDir * options.SteerPointAhead);
        else body.AddForce(f);
    }

    /// <summary>
    /// The step counter rises and the cooldown falls by one; with <see cref="SkeletonOptions.CooldownStopsAtZero"/>
    /// the cooldown falls only while above zero.
    /// </summary>
    public static void CountStep(ref int stepCount, ref int specialCooldown, in SkeletonOptions options)
    {
        stepCount++;
        if (!options.CooldownStopsAtZero || specialCooldown > 0) specialCooldown--;
    }

    /// <summary>Which direction a seat reads: the computer's for a computer seat two, else a stick by game mode.</summary>
    public static SeatSource SourceOf(bool isPlayerTwo, bool seatTwoComputer, bool onePlayerGame, bool leftOption)
    {
        if (isPlayerTwo) return seatTwoComputer ? SeatSource.Computer : SeatSource.RightStick;
        return onePlayerGame && !leftOption ? SeatSource.RightStick : SeatSource.LeftStick;
    }

    /// <summary>
    /// The seat input rule: the raw direction of this step from the computer (its direction × 0.25, the held flag
    /// left alone) or from a stick (its vector, and its held flag unless seat one ignores it).
    /// </summary>
    public static Vector2 ReadSeat(bool isPlayerTwo, PlayerDirection? seatTwoDirection, GameManager? gameManager,
        LeftJoystick? leftStick, RightJoystick? rightStick, ref bool stickHeld, in SkeletonOptions options)
    {
        bool computer = isPlayerTwo && seatTwoDirection != null && seatTwoDirection.aiControlled;
        var source = SourceOf(isPlayerTwo, computer, gameManager != null && gameManager.onePlayerGame,
            gameManager != null && gameManager.leftOption);
        bool copyHeld = isPlayerTwo || !options.SeatOneIgnoresHeld;
        switch (source)
        {
            case SeatSource.Computer:
                return seatTwoDirection!.aimDir * ComputerStickScale;
            case SeatSource.RightStick:
                if (rightStick == null) return Vector2.Zero;
                if (copyHeld) stickHeld = rightStick.touchHeld;
                return Flat(rightStick.GetInputDirection());
            default:
                if (leftStick == null) return Vector2.Zero;
                if (copyHeld) stickHeld = leftStick.touchHeld;
                return Flat(leftStick.GetInputDirection());
        }
    }

    /// <summary>
    /// The seat input rule, then normalising (or the raw vector with <see cref="SkeletonOptions.RawInput"/>), then
    /// the last aim when <paramref name="keepLastAim"/>.
    /// </summary>
    public static void ReadInput(bool isPlayerTwo, PlayerDirection? seatTwoDirection, GameManager? gameManager,
        LeftJoystick? leftStick, RightJoystick? rightStick, ref Vector2 aimDir, ref Vector2 lastAimDir, ref bool stickHeld,
        in SkeletonOptions options, bool keepLastAim = true)
    {
        var raw = ReadSeat(isPlayerTwo, seatTwoDirection, gameManager, leftStick, rightStick, ref stickHeld, options);
        aimDir = options.RawInput ? raw : Normalise(raw);
        if (keepLastAim) KeepLastAim(aimDir, ref lastAimDir);
    }

    /// <summary>The raw direction scaled to unit length, or zero when it is no longer than <see cref="NoInputLength"/>.</summary>
    public static Vector2 Normalise(Vector2 raw)
    {
        float length = MathF.Sqrt(raw.X * raw.X + raw.Y * raw.Y);
        return length > NoInputLength ? raw / length : Vector2.Zero;
    }

    /// <summary>Keeps a non-zero direction as the last aim.</summary>
    public static void KeepLastAim(Vector2 aimDir, ref Vector2 lastAimDir)
    {
        if (aimDir.LengthSquared() != 0f) lastAimDir = aimDir;
    }

    /// <summary>The special is ready at a cooldown of zero or below, or only below zero.</summary>
    public static bool IsReady(int specialCooldown, in SkeletonOptions options)
        => options.Ready == ReadyTest.BelowZero ? specialCooldown < 0 : specialCooldown <= 0;

    /// <summary>
    /// Arming and release, run while the special is ready: a push after the arming steps arms it; a centred
    /// direction with no finger on the stick fires an armed special.
    /// </summary>
    public static void ArmAndRelease(Vector2 aimDir, int stepCount, bool stickHeld, ref bool specialArmed, ref bool specialFire)
    {
        if (aimDir.LengthSquared() > ArmingSquaredLength && stepCount > ArmingSteps) specialArmed = true;
        if (aimDir.LengthSquared() == 0f && specialArmed && !stickHeld)
        {
            specialArmed = false;
            specialFire = true;
        }
    }

    /// <summary>Plays a clip once on the weapon's source, if both are there.</summary>
    public static void PlayOnce(SoundSource? audioSource, SoundClip? clip, float volume = 1f)
    {
        if (audioSource != null && clip != null) audioSource.PlayOneShot(clip, volume);
    }

    // ---- pools ----

    /// <summary>The first object of the pool that is not active in the scene, or null when all are out.</summary>
    public static SceneObject? FirstInactive(IReadOnlyList<SceneObject?> pool)
    {
        for (int i = 0; i < pool.Count; i++)
        {
            var o = pool[i];
            if (o != null && !o.ActiveInHierarchy) return o;
        }
        return null;
    }

    /// <summary>
    /// The pool spawning rule for one shot: placed at the weapon's position and rotation (turned and moved as the
    /// options say), activated (restarted first if asked), stopped if asked, and given the impulse
    /// <c>lastAimDir</c> × <paramref name="shotImpulse"/> × the options' factor.
    /// </summary>
    public static void Launch(SceneObject shot, Transform weapon, Vector2 lastAimDir, float shotImpulse, in LaunchOptions options)
    {
        var t = shot.Transform;
        t.Position = new Vector3(weapon.Position2, t.Position.Z);
        t.Rotation = weapon.Rotation + options.ExtraTurn;
        if (options.UpOffset != 0f) t.Position += new Vector3(Mathf.FromAngle(t.Rotation + 90f) * options.UpOffset, 0f);
        if (options.Restart) shot.SetActive(false);
        shot.SetActive(true);
        var body = shot.GetComponent<RigidBody>();
        if (body == null) return;
        if (options.ZeroVelocity) body.Velocity = Vector2.Zero;
        body.AddForce(lastAimDir * (shotImpulse * options.ImpulseFactor), ForceMode.Impulse);
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
