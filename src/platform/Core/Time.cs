namespace RagBrawl.Platform;

/// <summary>The engine's clock. Scale, fixed delta and maximum delta may change at any time; they take effect at the next frame.</summary>
public sealed class GameTime
{
    float timeScale = 1f, fixedDelta = 0.02f, maxDelta = 1f / 3f;
    float frameScale = 1f, frameFixed = 0.02f;
    internal bool inFixedStep;
    internal double accumulator;

    /// <summary>Scaled seconds of this frame (clamped to <see cref="MaximumDelta"/>); the fixed delta inside a physics step.</summary>
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    /// <summary>Scaled seconds since start, as of this frame (or this physics step inside one).</summary>
    public double Now { get; private set; }
    public double FixedNow { get; private set; }
    public long FrameCount { get; internal set; }
    public long StepCount { get; private set; }
    public double RealtimeSinceStartup { get; private set; }
    /// <summary>Frames per second the desktop host aims for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) && value >= 0f ? value : timeScale;
    }

    public float FixedDelta
    {
        get => inFixedStep ? frameFixed : fixedDelta;
        set => fixedDelta = float.IsFinite(value) && value > 0.0005f ? value : fixedDelta;
    }

    public float MaximumDelta
    {
        get => maxDelta;
        set => maxDelta = float.IsFinite(value) && value > 0f ? value : maxDelta;
    }

    public bool InFixedStep => inFixedStep;

    /// <summary>Starts a frame of the given real length; returns the scaled delta to accumulate.</summary>
    internal float BeginFrame(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0f) realDelta = 0f;
        frameScale = timeScale;
        frameFixed = fixedDelta;
        UnscaledDelta = realDelta;
        RealtimeSinceStartup += realDelta;
        Delta = MathF.Min(realDelta, maxDelta) * frameScale;
        Now += Delta;
        accumulator += Delta;
        return Delta;
    }

    internal float FrameFixed => frameFixed;

    internal bool TakeStep()
    {
        // A tiny tolerance so that 60 frames of 1/60 s give exactly 50 steps of 0.02 s.
        if (frameScale <= 0f || accumulator + 1e-7 < frameFixed) return false;
        accumulator -= frameFixed;
        return true;
    }

    float savedDelta;

    internal void EnterStep()
    {
        inFixedStep = true;
        savedDelta = Delta;
        Delta = frameFixed;
        StepCount++;
    }

    internal void ExitStep()
    {
        FixedNow += frameFixed;
        inFixedStep = false;
        Delta = savedDelta;
    }
}

/// <summary>Static view of the current engine's clock, for game code.</summary>
public static class Time
{
    static GameTime T => Engine.Require.Time;
    public static float deltaTime => T.Delta;
    public static float unscaledDeltaTime => T.UnscaledDelta;
    public static float fixedDeltaTime { get => T.FixedDelta; set => T.FixedDelta = value; }
    public static float timeScale { get => T.TimeScale; set => T.TimeScale = value; }
    public static float maximumDeltaTime { get => T.MaximumDelta; set => T.MaximumDelta = value; }
    public static float time => (float)T.Now;
    public static long frameCount => T.FrameCount;
    public static float realtimeSinceStartup => (float)T.RealtimeSinceStartup;
    public static int targetFrameRate { get => T.TargetFrameRate; set => T.TargetFrameRate = value; }
}
