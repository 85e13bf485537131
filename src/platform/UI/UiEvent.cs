namespace RagBrawl.Platform;

/// <summary>
/// A list of listeners called in the order they were added (one listener may be added more than once and is then
/// called that often). A listener that throws is logged and the others still run.
/// </summary>
public sealed class UiEvent
{
    readonly List<Action> listeners = new();

    public int ListenerCount => listeners.Count;
    public void AddListener(Action listener) => listeners.Add(listener);
    public void RemoveListener(Action listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        int n = listeners.Count;
        for (int i = 0; i < n && i < listeners.Count; i++)
        {
            try { listeners[i](); }
            catch (Exception e) { Engine.Current?.Exceptions.Add("Interface listener failed", e); }
        }
    }
}
