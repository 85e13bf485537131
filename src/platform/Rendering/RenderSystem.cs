using Raylib_cs;

namespace RagBrawl.Platform;

/// <summary>Draws cameras, world renderers and the screen interface; tracks visibility.</summary>
public sealed class RenderSystem : EngineModule
{
    internal RenderSystem(Engine engine) : base(engine) { }

    /// <summary>Draws the frame into the open window (desktop host only).</summary>
    internal void Draw()
    {
        Raylib.ClearBackground(new Raylib_cs.Color(24, 28, 40, 255));
        const string title = "RagBrawl";
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        int size = Math.Max(20, h / 8);
        int tw = Raylib.MeasureText(title, size);
        Raylib.DrawText(title, (w - tw) / 2, (h - size) / 2, size, new Raylib_cs.Color(240, 240, 240, 255));
    }
}
