using System.Numerics;

namespace RagBrawl.Platform;

/// <summary>
/// Scripted fingers for tests and tools: what each finger does on which frame, counted from the first frame after
/// <see cref="InputSystem.Play"/>. A finger put down stays down (and where it was) until it is lifted.
/// </summary>
public sealed class TouchScript
{
    internal enum Kind { Down, Move, Up, Focus }
    internal readonly record struct Step(int Frame, Kind What, int Finger, Vector2 Position, bool Focus);

    internal readonly List<Step> steps = new();

    public TouchScript Down(int frame, int finger, Vector2 position) => Add(new Step(frame, Kind.Down, finger, position, true));
    public TouchScript Move(int frame, int finger, Vector2 position) => Add(new Step(frame, Kind.Move, finger, position, true));
    public TouchScript Up(int frame, int finger) => Add(new Step(frame, Kind.Up, finger, default, true));
    /// <summary>The window loses (false) or regains (true) the focus on that frame.</summary>
    public TouchScript Focus(int frame, bool focused) => Add(new Step(frame, Kind.Focus, 0, default, focused));

    /// <summary>The frame after the script's last step.</summary>
    public int Length => steps.Count == 0 ? 0 : steps[^1].Frame + 1;

    /// <summary>A finger that presses on frame 0 and lifts on frame <paramref name="holdFrames"/>.</summary>
    public static TouchScript Tap(Vector2 position, int finger = 1, int holdFrames = 1)
        => new TouchScript().Down(0, finger, position).Up(Math.Max(1, holdFrames), finger);

    /// <summary>A finger that presses at one point, slides evenly to another over some frames, and lifts.</summary>
    public static TouchScript Drag(Vector2 from, Vector2 to, int frames, int finger = 1)
    {
        var s = new TouchScript().Down(0, finger, from);
        frames = Math.Max(1, frames);
        for (int i = 1; i <= frames; i++) s.Move(i, finger, Vector2.Lerp(from, to, (float)i / frames));
        return s.Up(frames + 1, finger);
    }

    TouchScript Add(Step s)
    {
        if (s.Frame < 0) throw new ArgumentOutOfRangeException(nameof(s), "frames count from 0");
        // Keep the steps in frame order; steps of one frame keep the order they were given in.
        int i = steps.Count;
        while (i > 0 && steps[i - 1].Frame > s.Frame) i--;
        steps.Insert(i, s);
        return this;
    }
}
