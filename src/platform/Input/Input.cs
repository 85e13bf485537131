namespace RagBrawl.Platform;

/// <summary>Static view of the current engine's touches, for game code.</summary>
public static class Input
{
    static InputSystem I => Engine.Require.Input;
    public static int touchCount => I.TouchCount;
    public static Touch GetTouch(int index) => I.GetTouch(index);
    public static ReadOnlySpan<Touch> touches => I.Touches;
    /// <summary>True in the frame in which the key went down.</summary>
    public static bool GetKeyDown(Key key) => I.GetKeyDown(key);
}
