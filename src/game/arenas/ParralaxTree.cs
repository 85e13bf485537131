using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// A background layer that follows the camera after each frame's updates, grows and shrinks a little with its zoom,
/// and can keep its child shapes tinted from the sky's two colours.
/// </summary>
public sealed class ParralaxTree : Behaviour
{
    public Transform? trackedObject;
    public Camera? viewCamera;
    public Vector2 cameraPos, lastCameraPos;
    public float parallaxFactor;
    public bool tintFromBackground;
    public float startZoom = 2f;
    public float zoomInfluence = 0.2f;
    public Vector2 layerScale = Vector2.One;
    public Color backgroundStart, backgroundEnd;
    public float colourDivisor = 2f;
    public SpriteRenderer[] treeSprites = [];

    readonly List<SpriteRenderer> found = new();

    protected override void Start()
    {
        var cam = SceneObject.Find(ObjectNames.CameraObjectName);
        trackedObject = cam?.Transform;
        viewCamera = cam?.GetComponent<Camera>();
        if (viewCamera != null) startZoom = viewCamera.OrthographicSize;
        var line = SceneObject.Find(ObjectNames.BackgroundLineName)?.GetComponent<LineRenderer>();
        if (line != null)
        {
            backgroundEnd = line.EndColor;
            backgroundStart = line.StartColor;
        }
        if (tintFromBackground)
        {
            FetchSprites();
            Tint();
        }
    }

    protected override void Frame()
    {
        if (tintFromBackground) Tint();
    }

    protected override void LateFrame()
    {
        if (trackedObject == null) return;
        lastCameraPos = cameraPos;
        cameraPos = trackedObject.Position2;
        Transform.Position += new Vector3((cameraPos - lastCameraPos) * parallaxFactor, 0f);
        float size = viewCamera != null ? viewCamera.OrthographicSize : startZoom;
        float g = ZoomScale(size, startZoom, zoomInfluence);
        layerScale = new Vector2(g, g);
        Transform.LocalScale = new Vector3(g, g, 0f);
        if (!tintFromBackground) return;
        FetchSprites();
        Tint();
    }

    /// <summary>The layer's scale at a camera size: 1 plus the influence times the relative change of zoom.</summary>
    public static float ZoomScale(float size, float startZoom, float zoomInfluence) =>
        startZoom == 0f ? 1f : 1f + zoomInfluence * (size / startZoom - 1f);

    /// <summary>The tint of the layer's shapes: the sum of the sky's two colours over the divisor.</summary>
    public Color Tint(Color start, Color end) => colourDivisor == 0f ? start
        : new Color((start.r + end.r) / colourDivisor, (start.g + end.g) / colourDivisor, (start.b + end.b) / colourDivisor, (start.a + end.a) / colourDivisor);

    void FetchSprites()
    {
        found.Clear();
        for (int i = 0; i < SceneObject.ChildCount; i++) SceneObject.GetChild(i).GetComponentsInChildren(found, includeInactive: true);
        if (treeSprites.Length != found.Count) treeSprites = found.ToArray();
        else found.CopyTo(treeSprites);
    }

    void Tint()
    {
        var c = Tint(backgroundStart, backgroundEnd);
        foreach (var s in treeSprites) s.Color = c;
    }
}
