namespace RagBrawl.Platform;

/// <summary>No window and no sound: advances a fixed frame delta as fast as it can. Used by tests, soak and bench.</summary>
public sealed class HeadlessHost : GameHost
{
    public HeadlessHost(EngineOptions? options = null) : base(WithHeadless(options)) { }

    static EngineOptions WithHeadless(EngineOptions? o)
    {
        o ??= new EngineOptions();
        o.Headless = true;
        return o;
    }

    /// <summary>Real seconds per frame.</summary>
    public float FrameDelta { get; set; } = 1f / 60f;

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++) RunFrame(FrameDelta);
    }

    /// <summary>Runs frames until the condition holds or the frame budget runs out; true when it held.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            RunFrame(FrameDelta);
        }
        return condition();
    }

    /// <summary>Runs whole frames covering the given real seconds.</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameDelta - 1e-4f));
}
