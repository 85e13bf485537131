namespace RagBrawl.Platform;

/// <summary>
/// A static slot whose value belongs to the running engine (<see cref="Engine.Current"/>): every engine in the process
/// has its own value, starting at the default, so two engines (as in tests run side by side) never see each other's
/// state. Read with no engine running it gives the default; written with none, the value goes nowhere.
/// </summary>
public sealed class PerEngine<T>
{
    readonly int id = Engine.NewSlotId();

    public T? Value
    {
        get => Engine.Current?.GetSlot(id) is Box box ? box.value : default;
        set
        {
            var engine = Engine.Current;
            if (engine == null) return;
            if (engine.GetSlot(id) is Box box) box.value = value;
            else engine.SetSlot(id, new Box { value = value });
        }
    }

    // One box per engine and slot, made on the first write: later writes of a value type allocate nothing.
    sealed class Box { public T? value; }
}
