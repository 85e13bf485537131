using System.Numerics;

namespace RagBrawl.Platform;

/// <summary>
/// An orthographic view of the world. Screen coordinates are pixels with the origin at the bottom left and y up;
/// the camera's position is the centre of the view and <see cref="OrthographicSize"/> half its height in world units.
/// Cameras draw in order of <see cref="Depth"/>, lowest first.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>The tag that marks the main camera.</summary>
    public const string MainTag = "MainCamera";

    float orthographicSize = 5f;

    /// <summary>Half the view height in world units (values at or below zero, or not finite, are refused).</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set { if (float.IsFinite(value) && value > 1e-4f) orthographicSize = value; }
    }

    public Color BackgroundColor = Color.FromBytes(30, 34, 48);
    public float Depth;
    /// <summary>Layers this camera draws, one bit per layer.</summary>
    public int CullingMask = ~0;
    /// <summary>Fills the screen with the background colour before drawing; off for cameras drawn over another.</summary>
    public bool ClearsBackground = true;

    /// <summary>The main camera of the current engine: the enabled one tagged <see cref="MainTag"/> of lowest depth, else the enabled one of lowest depth.</summary>
    public static Camera? Main => Engine.Current?.Rendering.MainCamera;

    internal int ScreenWidth => Math.Max(1, Engine.ScreenWidth);
    internal int ScreenHeight => Math.Max(1, Engine.ScreenHeight);

    /// <summary>Width over height of the screen.</summary>
    public float Aspect => (float)ScreenWidth / ScreenHeight;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => ScreenHeight / (2f * orthographicSize);

    /// <summary>The world point under a screen point.</summary>
    public Vector2 ScreenToWorld(Vector2 screen)
    {
        float ppu = PixelsPerUnit;
        var d = new Vector2((screen.X - ScreenWidth * 0.5f) / ppu, (screen.Y - ScreenHeight * 0.5f) / ppu);
        float rot = Transform.Rotation;
        if (rot != 0f) d = Mathf.Rotate(d, rot);
        return Transform.Position2 + d;
    }

    /// <summary>The screen point of a world point.</summary>
    public Vector2 WorldToScreen(Vector2 world)
    {
        var d = world - Transform.Position2;
        float rot = Transform.Rotation;
        if (rot != 0f) d = Mathf.Rotate(d, -rot);
        float ppu = PixelsPerUnit;
        return new Vector2(ScreenWidth * 0.5f + d.X * ppu, ScreenHeight * 0.5f + d.Y * ppu);
    }

    public Vector2 WorldToScreen(Vector3 world) => WorldToScreen(new Vector2(world.X, world.Y));

    /// <summary>The world rectangle the camera sees (its bounding box when the camera is turned).</summary>
    public Rect ViewBounds
    {
        get
        {
            float h = orthographicSize, w = h * Aspect;
            var c = Transform.Position2;
            float rot = Transform.Rotation;
            if (rot != 0f)
            {
                float cs = MathF.Abs(MathF.Cos(rot * Mathf.Deg2Rad)), sn = MathF.Abs(MathF.Sin(rot * Mathf.Deg2Rad));
                (w, h) = (w * cs + h * sn, w * sn + h * cs);
            }
            return new Rect(c.X - w, c.Y - h, 2f * w, 2f * h);
        }
    }

    /// <summary>True when the camera draws objects of this layer.</summary>
    public bool SeesLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    protected internal override void OnEnable() => Engine.Rendering.AddCamera(this);
    protected internal override void OnDisable() => Engine.Rendering.RemoveCamera(this);
    protected internal override void OnDestroy() => Engine.Rendering.RemoveCamera(this);
}
