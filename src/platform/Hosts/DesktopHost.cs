using Raylib_cs;

namespace RagBrawl.Platform;

/// <summary>A resizable Raylib window on the real clock at 60 frames per second; F11 toggles full screen.</summary>
public sealed class DesktopHost : GameHost
{
    bool windowOpen;
    string? pendingScreenshot;

    public DesktopHost(EngineOptions? options = null) : base(WithWindow(options)) { }

    /// <summary>
    /// Whether the window waits for the game's target frame rate (<see cref="GameTime.TargetFrameRate"/>); off, frames
    /// are drawn as fast as the machine can, as the bench measures them. Set before the window opens.
    /// </summary>
    public bool CapFrameRate { get; set; } = true;

    int FrameRateLimit => CapFrameRate ? Engine.Time.TargetFrameRate : 0;

    static EngineOptions WithWindow(EngineOptions? o)
    {
        o ??= new EngineOptions();
        o.Headless = false;
        return o;
    }

    /// <summary>Opens the window; false when no window could be made (no display). Nothing of the window is called after a false.</summary>
    public bool OpenWindow(string title = "RagBrawl")
    {
        if (!DisplayProbe.Available()) return false;
        LimitSoftwareRasterizerThreads();
        // No multisampling: the painter already feathers every edge, and on software GL four samples a pixel cost
        // nearly twice the frame.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Engine.Options.ScreenWidth, Engine.Options.ScreenHeight, title);
        if (!Raylib.IsWindowReady()) return false;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(FrameRateLimit);
        windowOpen = true;
        Engine.ScreenWidth = Raylib.GetScreenWidth();
        Engine.ScreenHeight = Raylib.GetScreenHeight();
        Engine.Rendering.PrepareDrawing();
        Engine.Audio.TryOpenDevice();
        return true;
    }

    /// <summary>
    /// Runs until the window closes, or for a number of frames; writes a screenshot after the last one when asked.
    /// False when a screenshot was asked for and not written.
    /// </summary>
    public bool Run(long maxFrames = 0, string? screenshot = null)
    {
        if (!windowOpen) throw new InvalidOperationException("open the window first");
        int fps = FrameRateLimit;
        while (!Raylib.WindowShouldClose() && !Engine.QuitRequested)
        {
            if (FrameRateLimit != fps) { fps = FrameRateLimit; Raylib.SetTargetFPS(fps); }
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
        return screenshot == null || screenshotWritten;
    }

    bool screenshotWritten;

    protected override void Draw()
    {
        Raylib.BeginDrawing();
        Engine.Rendering.Draw();
        if (pendingScreenshot != null)
        {
            Rlgl.DrawRenderBatchActive();
            screenshotWritten = SaveScreenshot(pendingScreenshot);
            pendingScreenshot = null;
        }
        long t0 = CallProfile.Now(out long b0);
        Raylib.EndDrawing();
        presentTicks = System.Diagnostics.Stopwatch.GetTimestamp() - t0;
        Engine.Profile?.Add(typeof(DesktopHost), "EndDrawing", t0, b0);
    }

    /// <summary>
    /// Mesa's software rasterizer starts a thread per processor, and every frame waits for the last of them: on a
    /// machine busy with other work, one thread put off by the system delays the frame. Eight keep the median and
    /// make the slow frames far rarer at 1280×720 (p99 12 against 23 ms, a fifth less processor time on 15 cores).
    /// A value the user set is kept; drivers other than Mesa's software ones ignore it.
    /// </summary>
    static void LimitSoftwareRasterizerThreads()
    {
        if (!OperatingSystem.IsLinux() || Environment.ProcessorCount <= MaxRasterizerThreads) return;
        if (Environment.GetEnvironmentVariable(RasterizerThreadsVariable) != null) return;
        try { _ = setenv(RasterizerThreadsVariable, MaxRasterizerThreads.ToString(System.Globalization.CultureInfo.InvariantCulture), 0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    const string RasterizerThreadsVariable = "LP_NUM_THREADS";
    const int MaxRasterizerThreads = 8;

    // The process's own environment, which the driver reads when the window opens (Environment.SetEnvironmentVariable
    // changes only .NET's copy).
    [System.Runtime.InteropServices.DllImport("libc", CharSet = System.Runtime.InteropServices.CharSet.Ansi, BestFitMapping = false)]
    static extern int setenv(string name, string value, int overwrite);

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

    /// <summary>Writes the window's picture; a failure is one error line, never an exception.</summary>
    static bool SaveScreenshot(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"screenshot not written: {e.Message}");
            return false;
        }
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full)) { Log.Error($"screenshot not written: {full}"); return false; }
            Log.Info($"screenshot written: {full}");
            return true;
        }
        finally { Raylib.UnloadImage(image); }
    }

    public override void Dispose()
    {
        base.Dispose();
        if (windowOpen) { RaylibInput.Close(); Raylib.CloseWindow(); windowOpen = false; }
    }
}
