namespace RagBrawl.Platform;

/// <summary>Static view of the current engine's touches, for game code; empty while a modal panel is up.</summary>
public static class Input
{
    static InputSystem I => Engine.Require.Input;
    public static int touchCount => I.ModalUp ? 0 : I.TouchCount;
    public static Touch GetTouch(int index) => I.ModalUp ? throw new ArgumentOutOfRangeException(nameof(index)) : I.GetTouch(index);
    public static ReadOnlySpan<Touch> touches => I.ModalUp ? ReadOnlySpan<Touch>.Empty : I.Touches;
    /// <summary>True in the frame in which the key went down.</summary>
    public static bool GetKeyDown(Key key) => !I.ModalUp && I.GetKeyDown(key);
    /// <summary>Mouse-wheel notches turned this frame (positive away from the user).</summary>
    public static float scrollWheel => I.ModalUp ? 0f : I.ScrollWheel;
}
