/*
 * Inherits the value, the snapping to steps and the pointer handling from Scrollbar, and replaces
 * the drawing. The handle has no length here, so its rectangle shrinks to a line whose centre
 * travels the full track. DrawUi paints track, fill, knob shadow and knob in that order, each over
 * the one before.
 */
using System.Numerics;

namespace RagBrawl.Platform;

/// <summary>A scroll bar drawn as a slider: a filled track up to the value and a round knob.</summary>
public sealed class Slider : Scrollbar
{
    public Color FillColor = new(0.3f, 0.75f, 1f, 1f);

    public Slider()
    {
        Size = 0f;
        Color = new Color(0f, 0f, 0f, 0.4f);
    }

    internal override void DrawUi(Painter p, Rect r, Vector2 unit)
    {
        float thick = (Vertical ? r.Width : r.Height) * 0.4f;
        var track = Vertical
            ? new Rect(r.Center.X - thick * 0.5f, r.Y, thick, r.Height)
            : new Rect(r.X, r.Center.Y - thick * 0.5f, r.Width, thick);
        FillShape(p, SpriteShape.RoundedRectangle, track, thick * 0.5f, Color);
        // With Size 0 the centre lies exactly at the value: on a track from X 10 to 210, value
        // 0.25 gives 60 left to right, and 160 right to left, where the fill runs from 160 to 210.
        var h = HandleRect(r);
        var knob = h.Center;
        var fill = Direction switch
        {
            ScrollbarDirection.LeftToRight => Rect.MinMax(track.X, track.Y, knob.X, track.YMax),
            ScrollbarDirection.RightToLeft => Rect.MinMax(knob.X, track.Y, track.XMax, track.YMax),
            ScrollbarDirection.BottomToTop => Rect.MinMax(track.X, track.Y, track.XMax, knob.Y),
            _ => Rect.MinMax(track.X, knob.Y, track.XMax, track.YMax),
        };
        FillShape(p, SpriteShape.RoundedRectangle, fill, thick * 0.5f, FillColor);
        float kr = (Vertical ? r.Width : r.Height) * 0.5f;
        FillShape(p, SpriteShape.Circle, new Rect(knob.X - kr, knob.Y - kr - kr * 0.12f, 2f * kr, 2f * kr), 0f, new Color(0f, 0f, 0f, 0.25f));
        FillShape(p, SpriteShape.Circle, new Rect(knob.X - kr, knob.Y - kr, 2f * kr, 2f * kr), 0f, Interactable ? HandleColor : HandleColor * new Color(1f, 1f, 1f, 0.5f));
    }
}
