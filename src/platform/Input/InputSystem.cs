using System.Numerics;
using System.Runtime.InteropServices;

namespace RagBrawl.Platform;

/// <summary>
/// The touches of each frame, gathered at the start of the frame from every finger source: the left mouse button
/// (finger <see cref="MouseFinger"/>), the two sticks' virtual fingers (keyboard keys or a gamepad pressing the
/// centre of a stick pad the game registered, then moving to its edge in the held direction), and fingers that
/// tests set or script. Losing the window's focus cancels every touch; a finger still held when the focus comes
/// back stays ignored until it lifts.
/// </summary>
public sealed class InputSystem : EngineModule
{
    public const int MouseFinger = 0;
    /// <summary>Stick i's virtual finger is this plus i.</summary>
    public const int StickFingerBase = 100;
    /// <summary>Stick 0 is seat one's (the left pad), stick 1 seat two's and the one-player stick (the right pad).</summary>
    public const int StickCount = 2;
    const float StickDeadZone = 0.2f;

    struct Finger
    {
        public int Id;
        public bool Down, WasDown, Wanted, Blocked;
        public Vector2 Position, LastPosition;
    }

    sealed class Player
    {
        public TouchScript Script = null!;
        public int Frame, Next;
    }

    readonly List<Finger> fingers = new();
    readonly List<Touch> touches = new();
    readonly List<(int id, Vector2 pos)> injected = new();
    readonly List<Player> players = new();
    readonly Rect?[] pads = new Rect?[StickCount];
    readonly Vector2[] stickDirections = new Vector2[StickCount];
    readonly bool[] stickDown = new bool[StickCount];
    readonly Vector2[] stickCentre = new Vector2[StickCount];
    bool mouseDown;
    Vector2 mousePosition;
    float wheelWanted, wheel;
    Vector2 wheelPosition;
    readonly bool[] keyWanted = new bool[KeyCount], keyPressed = new bool[KeyCount];
    static readonly int KeyCount = Enum.GetValues<Key>().Length;

    internal InputSystem(Engine engine) : base(engine) { }

    /// <summary>This frame's touches, in the order their fingers first went down.</summary>
    public ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(touches);

    int modalPanels;

    /// <summary>
    /// True while a modal panel of the screen interface is up (<see cref="ModalPanel"/>): the game's view of input
    /// (<see cref="Input"/>) then sees no touches and no keys, so nothing behind the panel acts; the screen interface
    /// still gets every touch.
    /// </summary>
    public bool ModalUp => modalPanels > 0;
    internal void PushModal() => modalPanels++;
    internal void PopModal() { if (modalPanels > 0) modalPanels--; }
    public int TouchCount => touches.Count;
    public Touch GetTouch(int index) => touches[index];

    // ------------------------------------------------------------ stick pads

    /// <summary>Registers (or moves) a stick's pad: the screen rectangle its virtual finger presses in.</summary>
    public void SetStickPad(int stick, Rect screenRect)
    {
        if ((uint)stick >= StickCount) throw new ArgumentOutOfRangeException(nameof(stick));
        pads[stick] = screenRect;
    }

    /// <summary>Removes a stick's pad; a virtual finger on it lifts.</summary>
    public void ClearStickPad(int stick)
    {
        if ((uint)stick >= StickCount) throw new ArgumentOutOfRangeException(nameof(stick));
        pads[stick] = null;
    }

    public bool TryGetStickPad(int stick, out Rect screenRect)
    {
        screenRect = default;
        if ((uint)stick >= StickCount || pads[stick] is not Rect r) return false;
        screenRect = r;
        return true;
    }

    /// <summary>
    /// The direction a stick is held in (length up to 1; zero for released). The desktop host sets it every frame from
    /// the keys and gamepads; tests may set it and it stays until changed.
    /// </summary>
    public void SetStickDirection(int stick, Vector2 direction)
    {
        if ((uint)stick >= StickCount) throw new ArgumentOutOfRangeException(nameof(stick));
        stickDirections[stick] = Mathf.IsFinite(direction) ? Mathf.ClampMagnitude(direction, 1f) : Vector2.Zero;
    }

    // ------------------------------------------------------------ injected fingers

    /// <summary>Puts a finger down, or moves it, from the next frame on (for tests and tools).</summary>
    public void SetFinger(int fingerId, Vector2 screenPosition)
    {
        for (int i = 0; i < injected.Count; i++)
            if (injected[i].id == fingerId) { injected[i] = (fingerId, screenPosition); return; }
        injected.Add((fingerId, screenPosition));
    }

    /// <summary>Lifts a finger put down by <see cref="SetFinger"/>.</summary>
    public void LiftFinger(int fingerId)
    {
        for (int i = 0; i < injected.Count; i++)
            if (injected[i].id == fingerId) { injected.RemoveAt(i); return; }
    }

    /// <summary>Plays a touch script: its frame 0 is the next frame.</summary>
    public void Play(TouchScript script) => players.Add(new Player { Script = script });

    /// <summary>True while a played script still has steps to come.</summary>
    public bool IsPlayingScript => players.Count > 0;

    /// <summary>True in the frame in which the key went down.</summary>
    public bool GetKeyDown(Key key) => (uint)key < (uint)KeyCount && keyPressed[(int)key];

    /// <summary>Presses a key for the next frame (the desktop host for the keyboard; tests and tools).</summary>
    public void PressKey(Key key)
    {
        if ((uint)key < (uint)KeyCount) keyWanted[(int)key] = true;
    }

    /// <summary>
    /// The mouse as the desktop host reads it (y up). <paramref name="quickPress"/> tells of a press already released
    /// before this frame: the button is held for this frame and let go at the next, so the tap reaches the game as a
    /// touch that begins and ends.
    /// </summary>
    internal void SetMouse(bool down, Vector2 screenPosition, bool quickPress = false)
    {
        if (releaseQuickPress) { down = false; releaseQuickPress = false; }
        else if (quickPress && !down) { down = true; releaseQuickPress = true; }
        mouseDown = down;
        mousePosition = screenPosition;
    }

    bool releaseQuickPress;

    /// <summary>Mouse-wheel notches turned this frame (positive away from the user, which shows what lies above).</summary>
    public float ScrollWheel => wheel;
    /// <summary>The screen point the wheel was turned over (y up).</summary>
    public Vector2 ScrollWheelPosition => wheelPosition;

    /// <summary>Turns the mouse wheel over a screen point, for the next frame (the desktop host; tests and tools).</summary>
    public void TurnWheel(Vector2 screenPosition, float notches)
    {
        if (!float.IsFinite(notches) || !Mathf.IsFinite(screenPosition)) return;
        wheelWanted += notches;
        wheelPosition = screenPosition;
    }

    // ------------------------------------------------------------ the frame

    protected internal override void BeginFrame()
    {
        RunScripts();
        wheel = Engine.HasFocus ? wheelWanted : 0f;
        wheelWanted = 0f;
        for (int k = 0; k < KeyCount; k++)
        {
            keyPressed[k] = keyWanted[k] && Engine.HasFocus;
            keyWanted[k] = false;
        }
        var span = CollectionsMarshal.AsSpan(fingers);
        for (int i = 0; i < span.Length; i++)
        {
            ref var f = ref span[i];
            f.WasDown = f.Down;
            f.LastPosition = f.Position;
            f.Down = false;
            f.Wanted = false;
        }
        for (int i = 0; i < injected.Count; i++) Want(injected[i].id, injected[i].pos);
        if (mouseDown) Want(MouseFinger, mousePosition);
        for (int s = 0; s < StickCount; s++) StickFinger(s);

        bool focused = Engine.HasFocus;
        touches.Clear();
        for (int i = 0; i < fingers.Count; i++)
        {
            var f = fingers[i];
            if (f.Wanted && (!focused || f.Blocked))
            {
                // Held across a focus loss: ignored until it lifts.
                f.Blocked = true;
                f.Down = false;
            }
            else if (!f.Wanted) f.Blocked = false;

            if (!focused && f.WasDown) touches.Add(new Touch(f.Id, f.LastPosition, Vector2.Zero, TouchPhase.Cancelled));
            else if (f.Down && !f.WasDown) touches.Add(new Touch(f.Id, f.Position, Vector2.Zero, TouchPhase.Began));
            else if (f.Down)
            {
                var d = f.Position - f.LastPosition;
                touches.Add(new Touch(f.Id, f.Position, d, d == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
            }
            else if (f.WasDown) touches.Add(new Touch(f.Id, f.LastPosition, Vector2.Zero, TouchPhase.Ended));

            if (!f.Down && !f.WasDown && !f.Blocked) { fingers.RemoveAt(i); i--; continue; }
            fingers[i] = f;
        }
    }

    void Want(int id, Vector2 pos)
    {
        var span = CollectionsMarshal.AsSpan(fingers);
        for (int i = 0; i < span.Length; i++)
        {
            if (span[i].Id != id) continue;
            span[i].Wanted = true;
            span[i].Down = true;
            span[i].Position = pos;
            return;
        }
        fingers.Add(new Finger { Id = id, Wanted = true, Down = true, Position = pos, LastPosition = pos });
    }

    void StickFinger(int s)
    {
        var dir = stickDirections[s];
        if (pads[s] is not Rect pad || dir.LengthSquared() < StickDeadZone * StickDeadZone)
        {
            stickDown[s] = false;
            return;
        }
        if (!stickDown[s])
        {
            // The first frame presses the pad's centre, as a thumb lands before it pushes.
            stickDown[s] = true;
            stickCentre[s] = pad.Center;
            Want(StickFingerBase + s, stickCentre[s]);
            return;
        }
        var half = pad.Size * 0.5f;
        Want(StickFingerBase + s, stickCentre[s] + dir * half);
    }

    void RunScripts()
    {
        for (int p = 0; p < players.Count; p++)
        {
            var pl = players[p];
            var steps = pl.Script.steps;
            while (pl.Next < steps.Count && steps[pl.Next].Frame <= pl.Frame)
            {
                var s = steps[pl.Next++];
                switch (s.What)
                {
                    case TouchScript.Kind.Down:
                    case TouchScript.Kind.Move: SetFinger(s.Finger, s.Position); break;
                    case TouchScript.Kind.Up: LiftFinger(s.Finger); break;
                    case TouchScript.Kind.Focus: Engine.HasFocus = s.Focus; break;
                }
            }
            pl.Frame++;
            if (pl.Next >= steps.Count) { players.RemoveAt(p); p--; }
        }
    }

    protected internal override void AfterFrame() => Engine.Rendering.Ui.Dispatch(this);
}
