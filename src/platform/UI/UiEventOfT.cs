/*
 * Keeps an ordered list of one-argument listeners and passes each Invoke's value to them in turn,
 * logging a listener's exception instead of letting it reach the caller.
 */
namespace RagBrawl.Platform;

/// <summary>A list of listeners taking one value; see <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>
{
    readonly List<Action<T>> listeners = new();

    public int ListenerCount => listeners.Count;
    public void AddListener(Action<T> listener) => listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        // The count is taken first, so a listener added during the run waits for the next Invoke;
        // the live count keeps the index in range after removals.
        int n = listeners.Count;
        for (int i = 0; i < n && i < listeners.Count; i++)
        {
            try { listeners[i](value); }
            catch (Exception e) { Engine.Current?.Exceptions.Add("Interface listener failed", e); }
        }
    }
}
