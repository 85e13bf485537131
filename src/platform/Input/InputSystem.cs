namespace RagBrawl.Platform;

/// <summary>Touches for the frame, from the mouse, keyboard sticks, gamepads and test scripts.</summary>
public sealed class InputSystem : EngineModule
{
    internal InputSystem(Engine engine) : base(engine) { }
}
