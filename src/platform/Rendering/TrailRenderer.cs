using System.Numerics;

namespace RagBrawl.Platform;

/// <summary>A fading ribbon behind a moving object: points it passed within the last <see cref="Time"/> seconds.</summary>
public sealed class TrailRenderer : Renderer
{
    const int Capacity = 128;
    readonly Vector2[] points = new Vector2[Capacity];
    readonly double[] stamps = new double[Capacity];
    readonly Vector2[] drawn = new Vector2[Capacity + 1];
    int head, count;

    /// <summary>Seconds a point stays in the trail.</summary>
    public float Time = 0.4f;
    public float StartWidth = 0.2f, EndWidth = 0f;
    /// <summary>Colour at the object (start) and at the oldest point (end).</summary>
    public Color StartColor = Color.white, EndColor = Color.white.WithAlpha(0f);
    /// <summary>A new point is added once the object has moved this far from the last one.</summary>
    public float MinVertexDistance = 0.1f;
    /// <summary>While false no points are added; the old ones still fade.</summary>
    public bool Emitting = true;

    /// <summary>Removes every point.</summary>
    public void Clear() { head = 0; count = 0; }

    protected internal override void OnEnable() { base.OnEnable(); Clear(); }

    protected internal override void LateFrame()
    {
        double now = Engine.Time.Now;
        while (count > 0 && now - stamps[(head - count + Capacity) % Capacity] > Time) count--;
        if (!Emitting) return;
        var p = Transform.Position2;
        if (count > 0)
        {
            var last = points[(head - 1 + Capacity) % Capacity];
            if (Vector2.DistanceSquared(last, p) < MinVertexDistance * MinVertexDistance) return;
        }
        points[head] = p;
        stamps[head] = now;
        head = (head + 1) % Capacity;
        if (count < Capacity) count++;
    }

    /// <summary>Points from the object back to the oldest.</summary>
    ReadOnlySpan<Vector2> Points()
    {
        int n = 0;
        drawn[n++] = Transform.Position2;
        for (int i = 1; i <= count; i++) drawn[n++] = points[(head - i + Capacity) % Capacity];
        return drawn.AsSpan(0, n);
    }

    internal override bool GetBounds(out Rect bounds)
    {
        bounds = default;
        if (count == 0) return false;
        bounds = LineStrip.Bounds(Points(), MathF.Max(StartWidth, EndWidth));
        return true;
    }

    internal override void Draw(Painter p)
    {
        if (count == 0) return;
        LineStrip.Draw(p, Points(), StartWidth, EndWidth, StartColor, EndColor, false, false);
    }
}
