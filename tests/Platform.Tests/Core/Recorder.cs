/*
 * Turns engine callbacks into ordered text for the lifecycle tests. Each hook is noted before its
 * optional callback runs, so the entry stays even if the callback throws.
 */
namespace RagBrawl.Platform.Tests;

/// <summary>Writes every hook it gets into a shared journal as "name.Hook".</summary>
public class Recorder : Behaviour
{
    /// <summary>
    /// A private list by default; tests put a shared one here to compare order across objects.
    /// </summary>
    public List<string> journal = new();
    public string label = "";
    /// <summary>
    /// Looked up when the hook runs, so they can be set until then.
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
