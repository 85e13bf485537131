using Raylib_cs;

namespace RagBrawl.Platform;

/// <summary>A resizable Raylib window on the real clock at 60 frames per second; F11 toggles full screen.</summary>
public sealed class DesktopHost : GameHost
{
    bool windowOpen;
    string? pendingScreenshot;

    public DesktopHost(EngineOptions? options = null) : base(WithWindow(options)) { }

    static EngineOptions WithWindow(EngineOptions? o)
    {
        o ??= new EngineOptions();
        o.Headless = false;
        return o;
    }

    /// <summary>Opens the window; false when no window could be made (no display).</summary>
    public bool OpenWindow(string title = "RagBrawl")
    {
        // No multisampling: the painter already feathers every edge, and on software GL four samples a pixel cost
        // nearly twice the frame.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Engine.Options.ScreenWidth, Engine.Options.ScreenHeight, title);
        if (!Raylib.IsWindowReady()) return false;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(Engine.Time.TargetFrameRate);
        windowOpen = true;
        Engine.ScreenWidth = Raylib.GetScreenWidth();
        Engine.ScreenHeight = Raylib.GetScreenHeight();
        Engine.Audio.TryOpenDevice();
        return true;
    }

    /// <summary>Runs until the window closes, or for a number of frames; writes a screenshot after the last one when asked.</summary>
    public void Run(long maxFrames = 0, string? screenshot = null)
    {
        if (!windowOpen) throw new InvalidOperationException("open the window first");
        int fps = Engine.Time.TargetFrameRate;
        while (!Raylib.WindowShouldClose() && !QuitRequested)
        {
            if (Engine.Time.TargetFrameRate != fps) { fps = Engine.Time.TargetFrameRate; Raylib.SetTargetFPS(fps); }
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) ToggleFullscreen();
            if (Raylib.IsKeyPressed(KeyboardKey.F3)) Engine.Rendering.DebugView = !Engine.Rendering.DebugView;
            Engine.ScreenWidth = Math.Max(1, Raylib.GetScreenWidth());
            Engine.ScreenHeight = Math.Max(1, Raylib.GetScreenHeight());
            Engine.HasFocus = Raylib.IsWindowFocused();
            RaylibInput.Poll(Engine.Input, Engine.ScreenHeight);
            // The picture is read back while the last frame is still in the back buffer.
            if (maxFrames > 0 && FramesRun + 1 >= maxFrames) pendingScreenshot = screenshot;
            // The first frames after start can report a huge delta; the engine clamps it to the maximum delta.
            RunFrame(Raylib.GetFrameTime());
            if (maxFrames > 0 && FramesRun >= maxFrames) break;
        }
    }

    /// <summary>Set by game code (the quit dialog) to close the window at the end of the frame.</summary>
    public static bool QuitRequested { get; set; }

    protected override void Draw()
    {
        Raylib.BeginDrawing();
        Engine.Rendering.Draw();
        if (pendingScreenshot != null)
        {
            Rlgl.DrawRenderBatchActive();
            SaveScreenshot(pendingScreenshot);
            pendingScreenshot = null;
        }
        Raylib.EndDrawing();
    }

    static void ToggleFullscreen()
    {
        if (Raylib.IsWindowFullscreen())
        {
            Raylib.ToggleFullscreen();
            Raylib.SetWindowSize(1280, 720);
        }
        else
        {
            int m = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
            Raylib.ToggleFullscreen();
        }
    }

    static void SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full)) Log.Error($"screenshot not written: {full}");
            else Log.Info($"screenshot written: {full}");
        }
        finally { Raylib.UnloadImage(image); }
    }

    public override void Dispose()
    {
        base.Dispose();
        if (windowOpen) { Raylib.CloseWindow(); windowOpen = false; }
    }
}
