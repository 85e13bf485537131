namespace RagBrawl.Platform;

/// <summary>Static view of the current engine's touches, for game code.</summary>
public static class Input
{
    static InputSystem I => Engine.Require.Input;
    public static int touchCount => I.TouchCount;
    public static Touch GetTouch(int index) => I.GetTouch(index);
    public static ReadOnlySpan<Touch> touches => I.Touches;
    /// <summary>The back key (Escape on the desktop) was pressed for this frame.</summary>
    public static bool backPressed => I.BackPressed;
}
