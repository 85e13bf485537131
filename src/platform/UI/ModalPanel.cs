namespace RagBrawl.Platform;

/// <summary>
/// Marks a screen panel as modal: while its object is active, the game's view of input is empty
/// (<see cref="InputSystem.ModalUp"/>), so a tap on the panel never also reaches the world or the keys behind it.
/// </summary>
public sealed class ModalPanel : Behaviour
{
    bool holding;

    protected internal override void OnEnable()
    {
        if (holding) return;
        holding = true;
        Engine.Input.PushModal();
    }

    protected internal override void OnDisable() => Release();

    // A scene unload destroys without disabling.
    protected internal override void OnDestroy() => Release();

    void Release()
    {
        if (!holding) return;
        holding = false;
        Engine.Input.PopModal();
    }
}
