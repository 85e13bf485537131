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
    /// <summary>The physics step length that weapons written "× 0.02" steer with, whatever the current step is.</summary>
    public const float LiteralStep = 0.02f;

    // ---- start-up ----

    /// <summary>The weapon's own sound source, or the match's shared one when it has none.</summary>
    public static SoundSource? FallbackSource(SoundSource? audioSource) => audioSource ?? inGameManag.Instance?.sfxSource;

    /// <summary>Seat two's fighter controller, from the match manager.</summary>
    public static PlayerDirection? SeatTwoDirection() => inGameManag.Instance?.playerTwoDirection;

    /// <summary>
    /// Seat two's controller for a weapon: the carrying fighter's own when the computer always drives it (a survival
    /// enemy), else the match's seat two.
    /// </summary>
    public static PlayerDirection? SeatTwoDirection(SceneObject weapon)
        => weapon.GetComponentInParent<PlayerDirection>(true) is { alwaysBot: true } own ? own : SeatTwoDirection();

    /// <summary>
    /// The seat links taken at start: the game manager, and seat two's controller for a seat-two weapon.
    /// </summary>
    public static void StartInput(ref WeaponInput input)
    {
        input.gameManager = GameManager.Instance;
        if (input.isPlayerTwo) input.seatTwoDirection = SeatTwoDirection();
    }

    /// <summary>
    /// The start-up most steered weapons share: their own sound source (or the match's), the seat links of
    /// <see cref="StartInput"/>, and the weapon's own body, which it returns.
    /// </summary>
    public static RigidBody? StartSteered(Component weapon, ref WeaponInput input, ref SoundSource? audioSource)
    {
        audioSource = FallbackSource(audioSource);
        StartInput(ref input);
        return weapon.GetComponent<RigidBody>();
    }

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
    /// Adds the steering force <c>aimDir</c> × <paramref name="force"/> × the step length for this step (the current
    /// step, the literal 0.02 s, or none, and at a point ahead along <c>aimDir</c>, as the options say). A zero
    /// direction adds nothing.
    /// </summary>
    public static void Steer(RigidBody? body, Vector2 aimDir, float force, in SkeletonOptions options)
    {
        if (body == null || aimDir.LengthSquared() == 0f) return;
        float step = options.SteerWithoutStepFactor ? 1f : options.SteerWithLiteralStep ? LiteralStep : Time.fixedDeltaTime;
        var f = aimDir * (force * step);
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

    /// <summary>The counters with a cooldown kept as a float: it falls by exactly one, never rounded.</summary>
    public static void CountStep(ref int stepCount, ref float specialCooldown, in SkeletonOptions options)
    {
        stepCount++;
        if (!options.CooldownStopsAtZero || specialCooldown > 0f) specialCooldown -= 1f;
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
    public static Vector2 ReadSeat(ref WeaponInput input, in SkeletonOptions options)
    {
        var gm = input.gameManager;
        bool computer = input.isPlayerTwo && input.seatTwoDirection != null && input.seatTwoDirection.aiControlled;
        var source = SourceOf(input.isPlayerTwo, computer, gm != null && gm.onePlayerGame, gm != null && gm.leftOption);
        bool copyHeld = input.isPlayerTwo || !options.SeatOneIgnoresHeld;
        switch (source)
        {
            case SeatSource.Computer:
                return input.seatTwoDirection!.aimDir * ComputerStickScale;
            case SeatSource.RightStick:
                if (input.rightStick == null) return Vector2.Zero;
                if (copyHeld) input.stickHeld = input.rightStick.touchHeld;
                return Flat(input.rightStick.GetInputDirection());
            default:
                if (input.leftStick == null) return Vector2.Zero;
                if (copyHeld) input.stickHeld = input.leftStick.touchHeld;
                return Flat(input.leftStick.GetInputDirection());
        }
    }

    /// <summary>
    /// The seat input rule, then normalising (or the raw vector with <see cref="SkeletonOptions.RawInput"/>), then
    /// the last aim when <paramref name="keepLastAim"/>.
    /// </summary>
    public static void ReadInput(ref WeaponInput input, in SkeletonOptions options, bool keepLastAim = true)
    {
        var raw = ReadSeat(ref input, options);
        input.aimDir = options.RawInput ? raw : Normalise(raw);
        if (keepLastAim) KeepLastAim(input.aimDir, ref input.lastAimDir);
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

    /// <summary>The ready test of a float cooldown.</summary>
    public static bool IsReady(float specialCooldown, in SkeletonOptions options)
        => options.Ready == ReadyTest.BelowZero ? specialCooldown < 0f : specialCooldown <= 0f;

    /// <summary>
    /// Arming and release, run while the special is ready: <see cref="Arm"/> then <see cref="Release"/>.
    /// </summary>
    public static void ArmAndRelease(Vector2 aimDir, int stepCount, bool stickHeld, ref bool specialArmed, ref bool specialFire)
    {
        Arm(aimDir, stepCount, ref specialArmed);
        Release(aimDir, stickHeld, ref specialArmed, ref specialFire);
    }

    /// <summary>A push after the arming steps arms the special (the caller runs this only while its special may arm).</summary>
    public static void Arm(Vector2 aimDir, int stepCount, ref bool specialArmed)
    {
        if (aimDir.LengthSquared() > ArmingSquaredLength && stepCount > ArmingSteps) specialArmed = true;
    }

    /// <summary>A centred direction with no finger on the stick fires an armed special.</summary>
    public static void Release(Vector2 aimDir, bool stickHeld, ref bool specialArmed, ref bool specialFire)
    {
        if (aimDir.LengthSquared() == 0f && specialArmed && !stickHeld)
        {
            specialArmed = false;
            specialFire = true;
        }
    }

    /// <summary>True in the step in which the cooldown has just run out (it is exactly zero after this step's count).</summary>
    public static bool CooldownRanOut(int specialCooldown) => specialCooldown == 0;

    /// <summary>The float cooldown has just run out: it is exactly zero after this step's count.</summary>
    public static bool CooldownRanOut(float specialCooldown) => specialCooldown == 0f;

    /// <summary>The ready colour set once: the indicator takes it only in the step in which the cooldown runs out.</summary>
    public static void ReadyColourOnce(SpriteRenderer? indicator, int specialCooldown, Color readyColour)
    {
        if (CooldownRanOut(specialCooldown)) SetIndicator(indicator, readyColour);
    }

    /// <summary>Colours the indicator, if the weapon has one.</summary>
    public static void SetIndicator(SpriteRenderer? indicator, Color colour)
    {
        if (indicator != null) indicator.Color = colour;
    }

    /// <summary>A variant of the special drawn at random, <paramref name="first"/> to <paramref name="last"/> inclusive.</summary>
    public static int RollVariant(int first, int last) => Rand.Range(first, last + 1);

    // ---- firing ----

    /// <summary>
    /// The start of every special: its clip once on the weapon's source, the cooldown set, <c>specialFire</c>
    /// cleared. The weapon then does its special and ends with <see cref="FinishFire(SpriteRenderer?, Color)"/>.
    /// </summary>
    public static void BeginFire(SoundSource? audioSource, SoundClip? actionClip, int cooldown, ref int specialCooldown,
        ref bool specialFire, float volume = 1f)
    {
        PlayOnce(audioSource, actionClip, volume);
        specialCooldown = cooldown;
        specialFire = false;
    }

    /// <summary>The start of a special with a float cooldown, as <see cref="BeginFire(SoundSource?, SoundClip?, int, ref int, ref bool, float)"/>.</summary>
    public static void BeginFire(SoundSource? audioSource, SoundClip? actionClip, float cooldown, ref float specialCooldown,
        ref bool specialFire, float volume = 1f)
    {
        PlayOnce(audioSource, actionClip, volume);
        specialCooldown = cooldown;
        specialFire = false;
    }

    /// <summary>The end of a special: the indicator takes the weapon's spent colour.</summary>
    public static void FinishFire(SpriteRenderer? indicator, Color spentColour) => SetIndicator(indicator, spentColour);

    /// <summary>The end of a special with variants: the spent colour, then the next variant rolled.</summary>
    public static void FinishFire(SpriteRenderer? indicator, Color spentColour, ref int specialVariant, int first, int last)
    {
        SetIndicator(indicator, spentColour);
        specialVariant = RollVariant(first, last);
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
    /// The first free shot of the pool, or null when every shot is out: then the weapon fires nothing, and the first
    /// time that happens it says so once in the log (<paramref name="emptyLogged"/> remembers it).
    /// </summary>
    public static SceneObject? TakeShot(IReadOnlyList<SceneObject?>? pool, ref bool emptyLogged, Component weapon)
    {
        var shot = pool == null ? null : FirstInactive(pool);
        if (shot == null && !emptyLogged)
        {
            emptyLogged = true;
            Log.Warn($"{weapon.GetType().Name} on '{weapon.Name}': every shot of its pool is out; this shot is skipped");
        }
        return shot;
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

    /// <summary>
    /// Starts a shot from rest and gives it <paramref name="impulse"/>: a hidden shot keeps the velocity it had when
    /// it was hidden, so without this it would not leave along its aim. Nothing happens to a shot without a body.
    /// </summary>
    public static void KickFromRest(SceneObject? shot, Vector2 impulse)
    {
        var body = shot?.GetComponent<RigidBody>();
        if (body == null) return;
        body.Velocity = Vector2.Zero;
        body.AddForce(impulse, ForceMode.Impulse);
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
