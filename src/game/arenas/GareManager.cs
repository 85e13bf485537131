using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The station: shows each train's warning as it sets off and turns its signal red while it is near the platforms.</summary>
public sealed class GareManager : Behaviour
{
    /// <summary>The warning shows when a train's moving phase has this many steps left.</summary>
    public const int WarnAtCount = 900;
    /// <summary>A signal is red while its train is at most this far from x 0.</summary>
    public const float NearX = 80f;
    public static readonly Color SignalRed = new(1f, 0f, 0f, 0.3f), SignalClear = new(0f, 0.2f, 0f, 0.3f);

    public MovibleObject? trainA, trainB;
    public SceneObject? trainObjectA, trainObjectB;
    public SceneObject? signalA, signalB, warningA, warningB;

    protected override void Frame()
    {
        Warn(trainA, warningA);
        Warn(trainB, warningB);
        Signal(trainObjectA, signalA);
        Signal(trainObjectB, signalB);
    }

    /// <summary>Whether a train is at the moment its warning is due.</summary>
    public static bool WarningDue(MovibleObject train) =>
        (train.phase == MovibleObject.MoveA && train.counterA == WarnAtCount) || (train.phase == MovibleObject.MoveB && train.counterB == WarnAtCount);

    static void Warn(MovibleObject? train, SceneObject? warning)
    {
        if (train != null && warning != null && WarningDue(train)) warning.SetActive(true);
    }

    static void Signal(SceneObject? train, SceneObject? signal)
    {
        var r = signal?.GetComponent<SpriteRenderer>();
        if (r == null || train == null) return;
        r.Color = MathF.Abs(train.Transform.Position.X) <= NearX ? SignalRed : SignalClear;
    }
}
