using System.Numerics;

namespace RagBrawl.Platform;

/// <summary>A line through a list of points, its width and colour running from the first point to the last.</summary>
public sealed class LineRenderer : Renderer
{
    Vector3[] positions = new Vector3[2];
    Vector2[] world = new Vector2[2];
    int count = 2;

    public float StartWidth = 0.1f, EndWidth = 0.1f;
    public Color StartColor = Color.white, EndColor = Color.white;
    /// <summary>Points are world positions; when false they are local to the object.</summary>
    public bool UseWorldSpace = true;
    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop;
    /// <summary>Rounds the two ends.</summary>
    public bool RoundEnds;

    /// <summary>Sets both widths.</summary>
    public float Width { set { StartWidth = value; EndWidth = value; } }

    public int PositionCount
    {
        get => count;
        set
        {
            int n = Math.Max(0, value);
            if (n > positions.Length) { Array.Resize(ref positions, n); Array.Resize(ref world, n); }
            for (int i = count; i < n; i++) positions[i] = default;
            count = n;
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
        positions[index] = position;
    }

    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
        return positions[index];
    }

    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        PositionCount = points.Length;
        points.CopyTo(positions);
    }

    ReadOnlySpan<Vector2> WorldPoints()
    {
        for (int i = 0; i < count; i++)
        {
            var p = UseWorldSpace ? positions[i] : Transform.TransformPoint(positions[i]);
            world[i] = new Vector2(p.X, p.Y);
        }
        return world.AsSpan(0, count);
    }

    internal override bool GetBounds(out Rect bounds)
    {
        bounds = default;
        if (count < 2) return false;
        bounds = LineStrip.Bounds(WorldPoints(), MathF.Max(StartWidth, EndWidth));
        return true;
    }

    internal override void Draw(Painter p)
    {
        if (count < 2) return;
        LineStrip.Draw(p, WorldPoints(), StartWidth, EndWidth, StartColor, EndColor, RoundEnds, Loop);
    }
}
