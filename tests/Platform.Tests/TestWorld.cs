/*
 * Gives engine tests a running world and a way to see the order in which hooks are called.
 * TestWorld registers a scene built by a lambda, starts it at once, and then advances only when
 * Frames is called. Recorder components placed in that scene write their hooks to a journal the
 * test can read afterwards.
 */
using RagBrawl.Platform;

namespace RagBrawl.Platform.Tests;

/// <summary>A headless host on a fresh temporary data folder with one or more scenes made from lambdas.</summary>
public sealed class TestWorld : IDisposable
{
    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public string DataDir { get; }

    public TestWorld(Action? scene0 = null, int seed = 1)
    {
        DataDir = Path.Combine(Path.GetTempPath(), "ragbrawl-test-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(new EngineOptions { DataDir = DataDir, Seed = seed });
        // Must come before Start(0), which looks for this scene; with no lambda the scene is
        // empty.
        Engine.Scenes.Register(0, "Zero", scene0 ?? (() => { }));
        Host.Start(0);
    }

    public void Frames(int n) => Host.RunFrames(n);

    public void Dispose()
    {
        // The host goes first so that it is done with the folder before the delete.
        Host.Dispose();
        try { if (Directory.Exists(DataDir)) Directory.Delete(DataDir, true); } catch (IOException) { }
    }
}

/// <summary>Writes every hook it gets into a shared journal as "name.Hook".</summary>
public class Recorder : Behaviour
{
    /// <summary>
    /// Assign one list to several recorders to get a single order across objects; label tells them
    /// apart.
    /// </summary>
    public List<string> journal = new();
    public string label = "";
    /// <summary>
    /// Run after the hook is noted, so anything a callback triggers appears later in the journal.
    /// </summary>
    public Action<Recorder>? onAwake, onStart, onStep;

    void Note(string hook) => journal.Add($"{label}.{hook}");
    protected internal override void Awake() { Note("Awake"); onAwake?.Invoke(this); }
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() { Note("Start"); onStart?.Invoke(this); }
    protected internal override void Step() { Note("Step"); onStep?.Invoke(this); }
    protected internal override void Frame() => Note("Frame");
    protected internal override void LateFrame() => Note("LateFrame");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}
