/*
 * Draws a finite set of thin rectangles under its own object and moves that parent with the
 * camera, so the grid seems endless. Build fills the shared list once, noting each rectangle's
 * direction and weight. LateFrame then shifts the parent and, when the camera's size changes,
 * rewrites the thickness of the listed lines. Lines added after a size was handled stay 0.05 units
 * thick until the size changes again.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The editor's drawing grid: lines every grid step, every fourth brighter, kept under the camera and as thick on screen at any zoom.</summary>
public sealed class EditorGrid : Behaviour
{
    public const int MajorEvery = 4;
    /// <summary>
    /// At a step of 2.5 this reaches 90 units sideways and 50 up and down. The widest zoom, 40,
    /// needs 80 at a 2:1 screen and 40, plus up to 5 for the snapped centre.
    /// </summary>
    const int HalfColumns = 36, HalfRows = 20;
    const float GridZ = 5f, LinePixels = 1.6f, MajorPixels = 2.6f;
    static readonly Color Minor = new(1f, 1f, 1f, 0.1f), Major = new(1f, 1f, 1f, 0.22f), Axis = new(1f, 0.82f, 0.4f, 0.45f);

    public Camera? viewCamera;
    readonly List<(Transform line, bool vertical, bool major)> lines = new();
    float lastSize = -1f;

    /// <summary>Makes the lines, wide enough for the widest zoom.</summary>
    public void Build()
    {
        float step = EditorManag.GridStep, span = MajorEvery * step;
        float height = 2f * (EditorManag.MaxZoom + span), width = 2f * (EditorManag.MaxZoom * 2f + span);
        for (int i = -HalfColumns; i <= HalfColumns; i++) Line(new Vector2(i * step, 0f), true, i % MajorEvery == 0, height);
        for (int i = -HalfRows; i <= HalfRows; i++) Line(new Vector2(0f, i * step), false, i % MajorEvery == 0, width);
    }

    protected override void LateFrame()
    {
        if (viewCamera == null) return;
        // Whole major cells only, so the lines stay on the world's grid.
        float span = MajorEvery * EditorManag.GridStep;
        var c = viewCamera.Transform.Position;
        // With a span of 10, a camera at x = 13 puts the grid at 10.
        Transform.Position = new Vector3(MathF.Round(c.X / span) * span, MathF.Round(c.Y / span) * span, GridZ);
        float size = viewCamera.OrthographicSize;
        if (size == lastSize) return;
        lastSize = size;
        // A size of 10 on 1000 pixels gives 0.02 units a pixel, so a minor line is 0.032 wide.
        float unitsPerPixel = 2f * size / Math.Max(1, Engine.ScreenHeight);
        foreach (var (line, vertical, major) in lines)
        {
            float w = (major ? MajorPixels : LinePixels) * unitsPerPixel;
            var s = line.LocalScale;
            line.LocalScale = vertical ? new Vector3(w, s.Y, 1f) : new Vector3(s.X, w, 1f);
        }
    }

    void Line(Vector2 at, bool vertical, bool major, float length)
    {
        var o = new SceneObject(vertical ? "Grid Column" : "Grid Row", SceneObject);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        o.Transform.LocalScale = vertical ? new Vector3(0.05f, length, 1f) : new Vector3(length, 0.05f, 1f);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = Sprite.Rectangle(1f, 1f);
        r.Color = major ? Major : Minor;
        lines.Add((o.Transform, vertical, major));
    }
}
