namespace RagBrawl.Platform;

/// <summary>
/// Something drawn in the world. Renderers are drawn sorted by world z (larger z, farther away, first), then by
/// <see cref="SortingOrder"/> (higher on top). Components on the renderer's object get OnBecameVisible when any
/// camera starts to see it and OnBecameInvisible when none does any more (or the renderer is switched off).
/// </summary>
public abstract class Renderer : Behaviour
{
    public int SortingOrder;
    internal bool visible;
    internal bool registered;
    internal float sortZ;

    /// <summary>
    /// True while at least one camera sees this renderer: as of the end of the last frame where a component on its
    /// object listens for its visibility, else as the cameras stand now.
    /// </summary>
    public bool IsVisible => SceneObject.visibilityListeners > 0 ? visible : Engine.Rendering.SeesNow(this);

    protected internal override void OnEnable() => Engine.Rendering.AddRenderer(this);
    protected internal override void OnDisable() => Engine.Rendering.RemoveRenderer(this, true);
    protected internal override void OnDestroy() => Engine.Rendering.RemoveRenderer(this, false);

    /// <summary>The world box this renderer covers; false when it draws nothing.</summary>
    internal abstract bool GetBounds(out Rect bounds);

    /// <summary>The world box this renderer covers now; false when it draws nothing.</summary>
    public bool TryGetBounds(out Rect bounds) => GetBounds(out bounds);

    /// <summary>Draws into the open window with the current camera's mapping (desktop only).</summary>
    internal abstract void Draw(Painter painter);
}
