using System.Numerics;

namespace RagBrawl.Platform;

/// <summary>
/// Keeps the cameras, world renderers and the screen interface of an engine. Every frame (in any host) it works
/// out which renderers the cameras see and sends the became-visible / became-invisible calls (only for renderers
/// whose object has a component listening for them: the others have no one to tell); in the desktop host
/// it draws: cameras by depth, world renderers sorted by z (far first) then sorting order, then the interface.
/// </summary>
public sealed class RenderSystem : EngineModule
{
    readonly List<Camera> cameras = new();
    readonly List<Renderer> renderers = new(256);
    readonly Dictionary<SceneObject, ScrollView> clipRoots = new();
    readonly RendererOrder order = new();
    readonly Action<Component, int> becameVisible = static (c, _) => c.OnBecameVisible();
    readonly Action<Component, int> becameInvisible = static (c, _) => c.OnBecameInvisible();
    Painter? painter;
    Rect[] cameraViews = new Rect[4];

    internal RenderSystem(Engine engine) : base(engine) { Ui = new UiSystem(engine); }

    internal UiSystem Ui { get; }

    /// <summary>The enabled camera tagged <see cref="Camera.MainTag"/> of lowest depth, else the enabled camera of lowest depth.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? tagged = null, any = null;
            for (int i = 0; i < cameras.Count; i++)
            {
                var c = cameras[i];
                if (c.IsDestroyed) continue;
                if (any == null || c.Depth < any.Depth) any = c;
                if (c.CompareTag(Camera.MainTag) && (tagged == null || c.Depth < tagged.Depth)) tagged = c;
            }
            return tagged ?? any;
        }
    }

    /// <summary>Enabled cameras, for tools and tests.</summary>
    public int CameraCount => cameras.Count;

    internal void AddCamera(Camera c) { if (!cameras.Contains(c)) cameras.Add(c); }
    internal void RemoveCamera(Camera c) => cameras.Remove(c);

    internal void AddRenderer(Renderer r)
    {
        if (r.registered) return;
        r.registered = true;
        renderers.Add(r);
    }

    internal void RemoveRenderer(Renderer r, bool tellInvisible)
    {
        if (!r.registered) return;
        r.registered = false;
        renderers.Remove(r);
        if (r.visible)
        {
            r.visible = false;
            if (tellInvisible) Tell(r, false);
        }
    }

    internal void AddClipRoot(SceneObject root, ScrollView view) => clipRoots[root] = view;

    internal void RemoveClipRoot(SceneObject root, ScrollView view)
    {
        if (clipRoots.TryGetValue(root, out var v) && v == view) clipRoots.Remove(root);
    }

    /// <summary>
    /// False when the object belongs to a scroll view's world content and the world point lies outside that view's
    /// viewport: such a point is hidden and must not be touched there. True for everything else.
    /// </summary>
    public bool IsWorldPointShown(SceneObject obj, Vector2 worldPoint)
    {
        var view = ClipOf(obj);
        return view == null || view.IsInsideViewport(worldPoint);
    }

    ScrollView? ClipOf(SceneObject obj)
    {
        if (clipRoots.Count == 0) return null;
        for (var o = obj; o != null; o = o.Parent)
            if (clipRoots.TryGetValue(o, out var v) && v.IsActiveAndEnabled) return v;
        return null;
    }

    // ------------------------------------------------------------ visibility

    protected internal override void AfterFrame()
    {
        // Each camera's view once per frame, not once per renderer.
        if (cameraViews.Length < cameras.Count) cameraViews = new Rect[cameras.Count * 2];
        for (int k = 0; k < cameras.Count; k++) cameraViews[k] = cameras[k].ViewBounds;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.SceneObject.visibilityListeners == 0)
            {
                // A listener added later hears of the renderer from the next pass on, as if it had just come into view.
                r.visible = false;
                continue;
            }
            bool seen = SeenBy(r, cameraViews);
            if (seen == r.visible) continue;
            r.visible = seen;
            Tell(r, seen);
            // A visibility call may switch renderers off; the list can shrink under us.
            if (i >= renderers.Count || renderers[i] != r) i--;
        }
    }

    /// <summary>Whether a camera sees the renderer, with the views worked out this frame (or, without them, the cameras' views now).</summary>
    bool SeenBy(Renderer r, Rect[]? views)
    {
        if (!r.GetBounds(out var b)) return false;
        int layer = r.SceneObject.Layer;
        for (int k = 0; k < cameras.Count; k++)
            if (cameras[k].SeesLayer(layer) && (views != null ? views[k] : cameras[k].ViewBounds).Overlaps(b)) return true;
        return false;
    }

    /// <summary>Whether a camera sees the renderer now (for a renderer no component listens to, whose flag is not kept).</summary>
    internal bool SeesNow(Renderer r) => r.registered && SeenBy(r, null);

    void Tell(Renderer r, bool visible)
    {
        var o = r.SceneObject;
        for (int i = 0; i < o.ComponentCount; i++)
        {
            var c = o.GetComponentAt(i);
            if (c.IsDestroyed) continue;
            Engine.Dispatch(c, visible ? becameVisible : becameInvisible, 0, visible ? "OnBecameVisible" : "OnBecameInvisible");
        }
    }

    protected internal override void SceneUnloading()
    {
        Ui.Reset();
    }

    // ------------------------------------------------------------ drawing (desktop only)

    /// <summary>Makes the painter as the window opens, so that its font is being prepared while the first scene builds.</summary>
    internal void PrepareDrawing() => painter ??= new Painter();

    /// <summary>Draws the frame into the open window.</summary>
    internal void Draw()
    {
        painter ??= new Painter();
        var p = painter;
        p.BeginFrame(Math.Max(1, Engine.ScreenWidth), Math.Max(1, Engine.ScreenHeight));
        p.Clear(Color.black);
        SortCameras();
        for (int i = 0; i < renderers.Count; i++) renderers[i].sortZ = renderers[i].Transform.Position.Z;
        order.Sort(renderers);
        for (int k = 0; k < cameras.Count; k++)
        {
            var cam = cameras[k];
            if (cam.IsDestroyed) continue;
            if (cam.ClearsBackground) p.Clear(cam.BackgroundColor.WithAlpha(1f));
            p.UseCamera(cam);
            var view = cam.ViewBounds;
            ScrollView? clip = null;
            for (int i = 0; i < renderers.Count; i++)
            {
                var r = renderers[i];
                if (!cam.SeesLayer(r.SceneObject.Layer) || !r.GetBounds(out var b) || !view.Overlaps(b)) continue;
                var c = ClipOf(r.SceneObject);
                if (c != clip)
                {
                    if (clip != null) p.PopClip();
                    clip = c;
                    if (clip != null) p.PushClip(clip.RectTransform.GetScreenRect());
                }
                if (Engine.Profile is { } profile)
                {
                    long t0 = CallProfile.Now(out long b0);
                    DrawOne(r, p);
                    profile.Add(r.GetType(), "Draw", t0, b0);
                }
                else DrawOne(r, p);
            }
            if (clip != null) p.PopClip();
        }
        if (DebugView) DrawPhysicsDebug(p);
        if (Engine.Profile is { } uiProfile)
        {
            long t0 = CallProfile.Now(out long b0);
            Ui.Draw(p);
            uiProfile.Add(typeof(UiSystem), "Draw", t0, b0);
        }
        else Ui.Draw(p);
        p.EndFrame();
    }

    /// <summary>Vertices and draw calls the last drawn frame sent to the graphics driver (0 before the first, and headless).</summary>
    public int LastDrawVertices => painter?.LastVertices ?? 0;
    public int LastDrawCalls => painter?.LastDrawCalls ?? 0;

    void DrawOne(Renderer r, Painter p)
    {
        try { r.Draw(p); }
        catch (Exception e) { Engine.Exceptions.Add($"Drawing {r.GetType().Name} on '{r.Name}' failed", e); }
    }

    /// <summary>Draws the physics debug view over the world (toggled with F3 in the desktop host).</summary>
    public bool DebugView { get; set; }

    void DrawPhysicsDebug(Painter p)
    {
        var camera = MainCamera;
        if (camera == null) return;
        p.UseCamera(camera);
        Engine.Physics.DrawDebug(p);
    }

    void SortCameras() => StableSort.Insertion(cameras, static (a, b) => a.Depth > b.Depth);

    protected internal override void Shutdown()
    {
        painter?.Shutdown();
        painter = null;
    }

    /// <summary>Orders renderers far to near, then by sorting order, then by the order they were made.</summary>
    sealed class RendererOrder : IComparer<Renderer>
    {
        public void Sort(List<Renderer> list)
        {
            // Mostly sorted from the last frame: insertion sort is near linear then, and never allocates.
            for (int i = 1; i < list.Count; i++)
            {
                var r = list[i];
                int j = i - 1;
                while (j >= 0 && Compare(list[j], r) > 0) { list[j + 1] = list[j]; j--; }
                list[j + 1] = r;
            }
        }

        public int Compare(Renderer? a, Renderer? b)
        {
            int c = b!.sortZ.CompareTo(a!.sortZ);
            if (c != 0) return c;
            c = a.SortingOrder.CompareTo(b.SortingOrder);
            return c != 0 ? c : a.seq.CompareTo(b.seq);
        }
    }
}
