using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// A static slot that belongs to the engine that filled it: seen from another engine (a later host in the same
/// process, as in tests) it reads as empty. In the game there is one engine, so it acts as a plain static.
/// </summary>
public sealed class PerEngine<T> where T : class
{
    T? value;
    Engine? owner;

    public T? Value
    {
        get => owner != null && ReferenceEquals(owner, Engine.Current) ? value : null;
        set
        {
            this.value = value;
            owner = value == null ? null : Engine.Current;
        }
    }
}
