/*
 * Feeds the desktop's mouse, keys and gamepads to InputSystem, which turns them into touches at
 * its next BeginFrame. Poll passes on the mouse, wheel and pressed keys, then reduces keyboard and
 * gamepad sticks to two directions through StickRouting. The button watch and press counter are
 * static and carry over between polls until Close drops the watch.
 */
using System.Numerics;
using Raylib_cs;

namespace RagBrawl.Platform;

/// <summary>Reads the mouse, the stick keys and the gamepads from Raylib for the desktop host, before each frame.</summary>
internal static class RaylibInput
{
    const float GamepadDeadZone = 0.25f;
    static X11ButtonWatch? buttonWatch;
    static bool watchTried;
    static readonly MissedPressCounter missedPresses = new();

    public static void Poll(InputSystem input, int screenHeight)
    {
        var m = Raylib.GetMousePosition();
        // Raylib measures y down from the top, touches up from the bottom: at height 720, y 100
        // becomes 620.
        var pos = new Vector2(m.X, screenHeight - m.Y);
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        bool pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        // The flag keeps a failed opening (null) from being retried every frame; Close resets it.
        if (!watchTried) { watchTried = true; buttonWatch = X11ButtonWatch.TryOpen(); }
        int rawPresses = buttonWatch?.TakeLeftPresses() ?? 0;
        // Raw presses are the whole screen's: only those on this window while it has the focus are ours.
        if (!Raylib.IsCursorOnScreen() || !Raylib.IsWindowFocused()) rawPresses = 0;
        bool quick = missedPresses.Update(rawPresses, pressed);
        // The quick flag acts only while the button reads as up.
        input.SetMouse(down || pressed, pos, quick);
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f && Raylib.IsCursorOnScreen()) input.TurnWheel(pos, wheel);
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) input.PressKey(Key.Escape);
        if (Raylib.IsKeyPressed(KeyboardKey.F8)) input.PressKey(Key.F8);

        var wasd = Keys(KeyboardKey.A, KeyboardKey.D, KeyboardKey.S, KeyboardKey.W);
        var arrows = Keys(KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.Down, KeyboardKey.Up);
        var pad0 = Raylib.IsGamepadAvailable(0) ? Stick(0) : Vector2.Zero;
        var pad1 = Raylib.IsGamepadAvailable(1) ? Stick(1) : Vector2.Zero;
        var (left, right) = StickRouting.Route(wasd, arrows, pad0, pad1, input.TryGetStickPad(0, out _), input.TryGetStickPad(1, out _));
        input.SetStickDirection(0, left);
        input.SetStickDirection(1, right);
    }

    /// <summary>Closes the raw button watch (the desktop host calls this when its window closes).</summary>
    public static void Close()
    {
        buttonWatch?.Dispose();
        buttonWatch = null;
        watchTried = false;
    }

    static Vector2 Keys(KeyboardKey l, KeyboardKey r, KeyboardKey d, KeyboardKey u)
    {
        // Opposite keys cancel to 0; W with D gives (1, 1), normalised to about (0.71, 0.71).
        var v = new Vector2((Raylib.IsKeyDown(r) ? 1f : 0f) - (Raylib.IsKeyDown(l) ? 1f : 0f), (Raylib.IsKeyDown(u) ? 1f : 0f) - (Raylib.IsKeyDown(d) ? 1f : 0f));
        return Mathf.Normalized(v);
    }

    static Vector2 Stick(int pad)
    {
        var v = new Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
        // The dead zone tests the length, not each axis: (0.2, 0.2) has length 0.28 and passes.
        return v.Length() < GamepadDeadZone ? Vector2.Zero : Mathf.ClampMagnitude(v, 1f);
    }
}
