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
}
