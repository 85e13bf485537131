using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// What the chain hammer and the chain sword share: the chain (or blade) that lengthens by itself on a timer, the
/// legs walking along the launch direction, and the input that follows the launch direction early in a swing.
/// </summary>
public static class ChainCharge
{
    /// <summary>A chain at or beyond this length (more negative) is fully charged.</summary>
    public const float FullLength = -3.4f;
    public const float FirstCharge = 0.7f, ChargeEvery = 0.4f;
    /// <summary>While the swing counter is this or more the input is the frozen launch direction.</summary>
    public const int FrozenInputFrom = 30;
    public const int SwingSteps = 100;

    /// <summary>One charge: the chain lengthens by <paramref name="step"/> until full, then is held at full length.</summary>
    public static float Charged(float chainLength, float step) => chainLength > FullLength ? chainLength - step : FullLength;

    /// <summary>Puts the line's second point at the chain's length along its local down axis.</summary>
    public static void DrawLength(LineRenderer? line, float chainLength)
    {
        if (line != null && line.PositionCount > 1) line.SetPosition(1, new Vector3(0f, chainLength, 0f));
    }

    public static void SetColours(LineRenderer? line, Color start, Color end)
    {
        if (line == null) return;
        line.StartColor = start;
        line.EndColor = end;
    }

    /// <summary>Both legs walk along the launch direction.</summary>
    public static void Walk(Jambe? a, Jambe? b, Vector2 throwDir)
    {
        if (a != null) a.forcedWalk = throwDir;
        if (b != null) b.forcedWalk = throwDir;
    }

    /// <summary>
    /// The step's input: early in a swing the frozen launch direction, otherwise the seat; a non-zero input becomes
    /// twice itself in <paramref name="throwDir"/>, and is normalised into the aim. Then arming and release, with no
    /// cooldown: a full chain is the launch's own gate.
    /// </summary>
    public static void ReadInput(ref WeaponInput input, int swingSteps, ref Vector2 throwDir, int stepCount,
        ref bool specialArmed, ref bool specialFire)
    {
        var raw = swingSteps >= FrozenInputFrom ? throwDir * 0.5f : WeaponSkeleton.ReadSeat(ref input, default);
        if (raw.LengthSquared() != 0f) throwDir = raw * 2f;
        input.aimDir = WeaponSkeleton.Normalise(raw);
        WeaponSkeleton.ArmAndRelease(input.aimDir, stepCount, input.stickHeld, ref specialArmed, ref specialFire);
    }

    /// <summary>Replaces a non-finite value by zero, so a runaway never reaches a body.</summary>
    public static Vector2 Finite(Vector2 v) => Mathf.IsFinite(v) ? v : Vector2.Zero;
}
