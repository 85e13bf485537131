using System.Numerics;
using Raylib_cs;

namespace RagBrawl.Platform;

/// <summary>Reads the mouse, the stick keys and the gamepads from Raylib for the desktop host, before each frame.</summary>
internal static class RaylibInput
{
    const float GamepadDeadZone = 0.25f;
    static bool releaseNext;

    public static void Poll(InputSystem input, int screenHeight)
    {
        var m = Raylib.GetMousePosition();
        var pos = new Vector2(m.X, screenHeight - m.Y);
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        bool pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        if (releaseNext) { down = false; releaseNext = false; }
        else if (pressed && !down)
        {
            // Pressed and released between two frames: hold it for this frame so the tap is seen.
            down = true;
            releaseNext = true;
        }
        input.SetMouse(down, pos);
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) input.PressKey(Key.Escape);
        if (Raylib.IsKeyPressed(KeyboardKey.F8)) input.PressKey(Key.F8);

        var left = Keys(KeyboardKey.A, KeyboardKey.D, KeyboardKey.S, KeyboardKey.W);
        var right = Keys(KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.Down, KeyboardKey.Up);
        bool pad0 = Raylib.IsGamepadAvailable(0), pad1 = Raylib.IsGamepadAvailable(1);
        if (left == Vector2.Zero && pad0) left = Stick(0);
        if (right == Vector2.Zero)
        {
            // Seat two's stick takes the second gamepad; with one gamepad and no left pad (one player) it takes the first.
            if (pad1) right = Stick(1);
            else if (pad0 && !input.TryGetStickPad(0, out _)) right = Stick(0);
        }
        input.SetStickDirection(0, left);
        input.SetStickDirection(1, right);
    }

    static Vector2 Keys(KeyboardKey l, KeyboardKey r, KeyboardKey d, KeyboardKey u)
    {
        var v = new Vector2((Raylib.IsKeyDown(r) ? 1f : 0f) - (Raylib.IsKeyDown(l) ? 1f : 0f), (Raylib.IsKeyDown(u) ? 1f : 0f) - (Raylib.IsKeyDown(d) ? 1f : 0f));
        return Mathf.Normalized(v);
    }

    static Vector2 Stick(int pad)
    {
        var v = new Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
        return v.Length() < GamepadDeadZone ? Vector2.Zero : Mathf.ClampMagnitude(v, 1f);
    }
}
