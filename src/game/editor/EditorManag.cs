/*
 * Runs the editor on shared state: currentTool decides what touch 0 does, selection holds the
 * tiles it acts on, and uiBusy suspends it. Each Frame first settles the camera, the test release,
 * the desktop keys and the canvas scale. It then hit-tests all touches, and finally hands touch 0
 * to the handler for its phase. That order matters, since an interface hit must set uiBusy before
 * the tool sees the same touch. Handlers place the cursor first and read world positions back from
 * it, so positions follow the camera as it moves.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The map editor: tools and tile buttons, one-finger editing (pan, tap and box select, drag, rotate, delete, draw on
/// the grid, place), the map files and test play with the parked fighter.
/// </summary>
public sealed partial class EditorManag : Behaviour
{
    public const int MoveTool = 0, RotateTool = 1, DeleteTool = 2, BoxTool = 3, PlaceTool = 4, TestTool = 5, NoTool = 8;
    public const float GridStep = 2.5f;
    public const float MinZoom = 10f, MaxZoom = 40f;
    public const float CameraFloorY = -17f;
    /// <summary>Tools ignore touch 0 this long after a button or interface touch.</summary>
    public const float UiBusySeconds = 0.5f;
    /// <summary>
    /// Names ending in Sq are squared distances in world units, which saves a square root: 100
    /// means 10 units, 30 about 5.5, 10 about 3.2 and 0.3 about 0.55. ThinTile is a plain length.
    /// </summary>
    const float PanJumpSq = 100f, DragJumpSq = 30f, TapPanSq = 10f, KeepTileSq = 0.3f, ThinTile = 0.1f;
    const float CameraZ = -10f;
    /// <summary>The pivot marker is drawn in front of every tile.</summary>
    const float MarkerZ = -4f;
    static readonly Color Selected = new(1f, 1f, 0f, 0.5f), ToolOn = new(0f, 1f, 0f, 1f), TileOn = new(0f, 0.8f, 0f, 1f);

    public GameManager? gameManager;
    public int currentTool;
    public int chosenTile;
    public Prefab?[] tileTemplates = [];
    public float minTileSize = 1f;
    public Image[] toolButtonImages = [];
    public Image[] tileButtonImages = [];
    public SceneObject? tilePanel, tilePanelOpener;
    public SceneObject[] tilePreviews = [];
    public Canvas? canvasRect;
    /// <summary>The camera's canvas space: a child of the camera scaled so that one canvas unit covers the world under it.</summary>
    public Transform? cursorCanvas;
    public Transform? cursor;
    public Vector2 touchPixels;
    /// <summary>
    /// Canvas positions are relative to the screen's centre and don't change when the camera moves;
    /// the world positions below do. Rotation uses the first kind, dragging the second.
    /// </summary>
    public Vector2 pressCanvasPos, cursorCanvasPos, prevCursorCanvas;
    public Vector2 cursorWorld, prevCursorWorld;
    public Vector2 dragStart, dragEnd;
    public SceneObject? placingTile;
    public bool drawing;
    public List<Tile> selection = new();
    public Vector2 selectionCentre;
    public Transform? pivotMarker;
    public Tile? pressedTile;
    public bool tilePressed;
    public Vector2 pressCameraPos;
    /// <summary>
    /// Set when a touch has toggled a tile, and reset as the next touch begins. FinishTile discards
    /// the tile being placed if it is set.
    /// </summary>
    public bool tapConsumed;
    public bool uiBusy;
    /// <summary>
    /// The world point taken hold of when a pan starts; Pan keeps it under the finger.
    /// </summary>
    public Vector2 panAnchor;
    public Transform? selectBox;
    public Transform? viewCamera;
    public Camera? editCamera;
    public SoundSource? audioSource;
    public SoundClip? clickClip, placeClip, releaseClip, zoomClip, selectClip, emptyBoxClip;
    /// <summary>Size change of one wheel notch (the desktop's zoom).</summary>
    public float wheelZoomStep = 2f;

    /// <summary>
    /// Scratch list shared by the box and point queries; each query clears it first, so its content
    /// must not be kept between calls.
    /// </summary>
    readonly List<Collider> hits = new();

    protected override void Start()
    {
        gameManager = SceneObject.Find(ObjectNames.GameManagerObjectName)?.GetComponent<GameManager>() ?? GameManager.Instance;
        if (audioSource != null) audioSource.Volume = gameManager?.sfxVolume ?? 1f;
        selection = new List<Tile>();
        currentTool = MoveTool;
        TintTools(MoveTool);
        StartMaps();
        StartTest();
    }

    protected override void Frame()
    {
        pivotMarker?.SceneObject.SetActive(selection.Count > 0);
        if (viewCamera != null && viewCamera.Position.Y < CameraFloorY)
        {
            var p = viewCamera.Position;
            // Below the floor the camera eases back by a fraction of the gap each frame. At y =
            // -27 with a fixed step of 0.02 it rises 0.2 units, and less as it nears -17.
            viewCamera.Position = new Vector3(p.X, p.Y + Time.fixedDeltaTime * (CameraFloorY - p.Y), p.Z);
        }
        ReleaseStep();
        DesktopKeys();
        // Comes after the keys, as the wheel may have just changed the camera's size.
        FitCursorCanvas();

        var touches = Input.touches;
        // Taps are tracked for all touches, even while the tools are blocked; the tools below
        // follow touch 0 alone.
        foreach (var t in touches)
        {
            if (t.Phase == TouchPhase.Began)
            {
                tilePressed = false;
                tapConsumed = false;
                TouchDownHit(t.Position);
            }
            else if (tilePressed && t.Phase is TouchPhase.Ended or TouchPhase.Cancelled)
            {
                tapConsumed = false;
                TouchUpTap(t.Position);
            }
        }
        // Nothing reaches the tools during test play or the pause after a button. The hit tests
        // above may have set uiBusy in this very frame.
        if (uiBusy || testMode || touches.Length == 0) return;
        var touch = touches[0];
        switch (touch.Phase)
        {
            case TouchPhase.Began: TouchBegan(touch.Position); break;
            case TouchPhase.Moved: TouchMoved(touch.Position); break;
            case TouchPhase.Stationary: TouchStill(); break;
            case TouchPhase.Ended: TouchEnded(); break;
            case TouchPhase.Cancelled: TouchCancelled(); break;
        }
    }

    // ---- touch 0 ----

    void TouchBegan(Vector2 screen)
    {
        touchPixels = screen;
        pressCanvasPos = CanvasPoint(screen);
        PlaceCursor(pressCanvasPos);
        switch (currentTool)
        {
            case MoveTool:
            case RotateTool:
                // Resets the previous positions to this touch, or the first move would jump from
                // where the last finger was lifted.
                Anchor();
                selectionCentre = Vector2.Zero;
                if (selection.Count > 0) RecomputeCentre();
                break;
            case BoxTool: StartBox(); break;
            case PlaceTool:
                var template = chosenTile >= 0 && chosenTile < tileTemplates.Length ? tileTemplates[chosenTile] : null;
                // An index outside the templates, or an empty slot, places nothing.
                if (template == null) break;
                placingTile = SceneObject.Instantiate(template, Vector3.Zero, 0f);
                // Kinds below FirstFixedSize are stretched between two grid points, so they start
                // at zero size. The others keep their template's scale and follow the finger.
                if (chosenTile < TileCatalogue.FirstFixedSize)
                {
                    placingTile.Transform.LocalScale = Vector3.Zero;
                    dragStart = Snap(CursorWorld());
                }
                else dragStart = CursorWorld();
                placingTile.Transform.Position = new Vector3(dragStart, 0f);
                drawing = true;
                Play(placeClip);
                break;
        }
    }

    void TouchMoved(Vector2 screen)
    {
        touchPixels = screen;
        cursorCanvasPos = CanvasPoint(screen);
        PlaceCursor(cursorCanvasPos);
        cursorWorld = CursorWorld();
        if (currentTool == MoveTool)
        {
            if (selection.Count == 0) Pan();
            else
            {
                var d = cursorWorld - prevCursorWorld;
                // A step longer than about 5.5 units is taken for a jump of the finger and
                // dropped. The previous position is still updated below, so the drag goes on from
                // the new place.
                if (d.LengthSquared() < DragJumpSq)
                    foreach (var tile in selection) tile.Transform.Position += new Vector3(d, 0f);
            }
            // Read again after the move, because Pan shifts the camera and with it the world point
            // under the cursor.
            prevCursorCanvas = CursorLocal();
            prevCursorWorld = CursorWorld();
        }
        else if (currentTool == RotateTool && selection.Count > 0)
        {
            RecomputeCentre();
            foreach (var tile in selection)
            {
                var p = PivotLocal();
                // The angle the finger swept around the pivot since the last move, measured in
                // canvas space. Neither finger nor centre changes inside the loop, so all selected
                // tiles turn by the same angle and keep their arrangement.
                float angle = SignedAngle(prevCursorCanvas - p, cursorCanvasPos - p);
                RotateAbout(tile.Transform, selectionCentre, angle);
                if (pivotMarker != null) pivotMarker.Position = new Vector3(selectionCentre, MarkerZ);
            }
            prevCursorCanvas = CursorLocal();
        }
        else if (currentTool == BoxTool)
        {
            dragEnd = CursorWorld();
            // The box may be hidden, for example when uiBusy swallowed the beginning of this
            // touch; it then starts at the present point.
            if (selectBox != null && !selectBox.SceneObject.ActiveSelf) StartBox();
            ShapeBox();
            EdgeScroll(30f, 70f);
        }
        else if (currentTool == PlaceTool) DrawStep();
    }

    /// <summary>
    /// A resting finger still needs work each frame: near an edge the view scrolls on, and the box
    /// or tile must grow with the world passing beneath it.
    /// </summary>
    void TouchStill()
    {
        if (currentTool == BoxTool)
        {
            dragEnd = CursorWorld();
            ShapeBox();
            EdgeScroll(20f, 80f);
        }
        else if (currentTool == PlaceTool) DrawStep();
    }

    void TouchEnded()
    {
        if (currentTool == BoxTool) FinishBox();
        else if (currentTool == PlaceTool && placingTile != null && !placingTile.IsDestroyed)
        {
            var p = placingTile.Transform.Position;
            // A random depth from -1 to 1 settles which of two overlapping tiles is in front. It
            // stays behind the pivot marker at -4 and before the grid at 5.
            placingTile.Transform.Position = new Vector3(p.X, p.Y, Engine.Random.Range(-1f, 1f));
            FinishTile();
            Play(releaseClip);
        }
        drawing = false;
    }

    void TouchCancelled()
    {
        // The unfinished tile gets the same size checks as a released one, but keeps its depth and
        // makes no sound.
        if (currentTool == PlaceTool && placingTile != null && !placingTile.IsDestroyed) FinishTile();
        drawing = false;
    }

    void Anchor()
    {
        cursorCanvasPos = prevCursorCanvas = CanvasPoint(touchPixels);
        cursorWorld = prevCursorWorld = CursorWorld();
        panAnchor = WorldOf(touchPixels);
    }

    void Pan()
    {
        if (viewCamera == null) return;
        var w = WorldOf(touchPixels);
        // If the finger is more than 10 units from the anchor, the anchor moves to it, and the
        // step below then comes out as zero.
        if (Vector2.DistanceSquared(panAnchor, w) > PanJumpSq)
        {
            Anchor();
            selectionCentre = Vector2.Zero;
        }
        var again = WorldOf(touchPixels);
        var c = viewCamera.Position;
        // Moves the camera by the anchor's lead over the finger. With the anchor at x = 10 and the
        // finger now over 12, the camera goes 2 to the left and the finger is over 10 again.
        viewCamera.Position = new Vector3(c.X + panAnchor.X - again.X, c.Y + panAnchor.Y - again.Y, CameraZ);
    }

    void DrawStep()
    {
        if (drawing && placingTile != null && !placingTile.IsDestroyed)
        {
            var t = placingTile.Transform;
            if (chosenTile < TileCatalogue.FirstFixedSize)
            {
                dragEnd = Snap(CursorWorld());
                SpanTile(t);
                var s = t.LocalScale;
                // Start and end have snapped to the same grid line, so the tile would be flat. The
                // end is pushed 2 units onward on both axes and snapped again: from (0, 0) with
                // the cursor at (5, 0.6), the end goes from (5, 0) to (7.5, 2.5).
                if (MathF.Abs(s.X) < ThinTile || MathF.Abs(s.Y) < ThinTile)
                {
                    var from = CursorWorld() - dragStart;
                    var u = from.Length() > 1e-5f ? Vector2.Normalize(from) : Vector2.Zero;
                    var e = CursorWorld() + new Vector2(2f * (u.X > 0f ? 1f : -1f), 2f * (u.Y > 0f ? 1f : -1f));
                    dragEnd = Snap(e);
                    SpanTile(t);
                }
            }
            else
            {
                dragEnd = Snap(CursorWorld());
                t.Position = new Vector3(dragEnd, t.Position.Z);
            }
        }
        if (currentTool == PlaceTool) EdgeScroll(20f, 80f);
    }

    void SpanTile(Transform t)
    {
        // Dragging left or down gives a negative scale, so size checks elsewhere take absolute
        // values. From (0, 0) to (-5, 2.5) the scale is (-5, 2.5) and the centre (-2.5, 1.25).
        t.LocalScale = new Vector3(dragEnd - dragStart, 0f);
        t.Position = new Vector3((dragStart + dragEnd) / 2, t.Position.Z);
    }

    /// <summary>A released tile: too small or consumed by a tap it goes; a thin side is brought up to the smallest size.</summary>
    void FinishTile()
    {
        var o = placingTile!;
        var s = o.Transform.LocalScale;
        if (s.LengthSquared() < KeepTileSq || tapConsumed) SceneObject.Destroy(o);
        // The new size is stored in s as well, so that the next line keeps the widened x. With a
        // minimum of 1, (0.4, 5) becomes (1, 5).
        if (minTileSize > MathF.Abs(s.X)) o.Transform.LocalScale = s = new Vector3(minTileSize, s.Y, 1f);
        if (minTileSize > MathF.Abs(s.Y)) o.Transform.LocalScale = new Vector3(s.X, minTileSize, 1f);
    }

    void StartBox()
    {
        if (selectBox == null) return;
        selectBox.SceneObject.SetActive(true);
        selectBox.LocalScale = Vector3.Zero;
        dragStart = CursorWorld();
        selectBox.Position = new Vector3(dragStart, selectBox.Position.Z);
    }

    void ShapeBox()
    {
        if (selectBox == null) return;
        selectBox.LocalScale = new Vector3(dragEnd - dragStart, 0f);
        selectBox.Position = new Vector3((dragStart + dragEnd) / 2, selectBox.Position.Z);
    }

    void FinishBox()
    {
        if (selectBox == null) return;
        // The drag may run in any direction, while the overlap query gets a positive size.
        var size = Vector2.Abs(dragEnd - dragStart);
        hits.Clear();
        var found = new List<Tile>();
        // A box without area skips the query and counts as empty, which clears the selection
        // below.
        if (selectBox.SceneObject.ActiveSelf && size.X > 0f && size.Y > 0f)
            Physics2D.OverlapBoxAll(selectBox.Position2, size, hits, 0f);
        // A tile can own several colliders; listed twice, it would be toggled twice and end as it
        // began.
        foreach (var c in hits)
            if (TileOf(c) is Tile t && !found.Contains(t)) found.Add(t);
        foreach (var t in found)
        {
            if (!Highlighted(t)) tapConsumed = true;
            // Tiles already selected are released by the box, as they are by a tap.
            Toggle(t);
        }
        if (found.Count > 0) Play(selectClip);
        else
        {
            Play(emptyBoxClip);
            ClearSelection();
        }
        selectBox.SceneObject.SetActive(false);
    }

    void EdgeScroll(float lowX, float highX)
    {
        if (viewCamera == null) return;
        // The touch as a percentage of the screen. Scroll speed grows with the distance past the
        // limit: at 5 percent with a limit of 20, the camera moves 15 units a second to the left.
        float px = touchPixels.X * 100f / Engine.ScreenWidth, py = touchPixels.Y * 100f / Engine.ScreenHeight;
        float dt = Time.deltaTime;
        var move = Vector2.Zero;
        if (px < lowX) move.X -= dt * (lowX - px);
        if (px > highX) move.X += dt * (px - highX);
        if (py < 20f) move.Y -= dt * (20f - py);
        if (py > 80f) move.Y += dt * (py - 80f);
        if (move != Vector2.Zero) viewCamera.Position += new Vector3(move, 0f);
    }

    // ---- hit tests ----

    /// <summary>At the begin of every touch: an interface hit blocks the tools for a while; else a tile under it may be tapped.</summary>
    public void TouchDownHit(Vector2 point)
    {
        bool ui = Canvas.IsOverInterface(point);
        Tile? candidate = null;
        hits.Clear();
        Physics2D.OverlapPointAll(WorldOf(point), hits);
        foreach (var c in hits)
        {
            // The interface wins over tiles: the search stops here, and a tile found earlier is
            // ignored.
            if (c.SceneObject.Layer == Layers.EditorInterface) { ui = true; break; }
            if (candidate == null && currentTool is not (PlaceTool or TestTool) && TileOf(c) is Tile t)
            {
                candidate = t;
                // Kept so that TouchUpTap can tell a tap from a pan by how far the camera has
                // moved.
                pressCameraPos = CameraPos();
            }
        }
        if (ui)
        {
            uiBusy = true;
            Invoke(deselect, UiBusySeconds);
        }
        else if (candidate != null)
        {
            pressedTile = candidate;
            tilePressed = true;
        }
    }

    /// <summary>At the end of a touch that began on a tile: the same tile, unpanned, is toggled.</summary>
    public void TouchUpTap(Vector2 point)
    {
        // The box tool makes its own selection in FinishBox, and a camera that moved about 3.2
        // units or more means the touch was a pan.
        if (currentTool == BoxTool || Vector2.DistanceSquared(pressCameraPos, CameraPos()) >= TapPanSq) return;
        hits.Clear();
        Physics2D.OverlapPointAll(WorldOf(point), hits);
        Tile? under = null;
        foreach (var c in hits)
            if (TileOf(c) is Tile t) { under = t; break; }
        // Lifting the finger over another tile, or over none, changes nothing.
        if (under == null || under != pressedTile) return;
        Play(selectClip);
        tapConsumed = true;
        Toggle(under);
    }

    /// <summary>The tile a collider belongs to (the bumper's collider sits on a child of its tile).</summary>
    static Tile? TileOf(Collider c)
    {
        var tile = c.SceneObject.GetComponentInParent<Tile>();
        return tile != null && !tile.SceneObject.IsDestroyed ? tile : null;
    }

    // ---- buttons ----

    public void SetObject(int tool)
    {
        currentTool = tool;
        uiBusy = true;
        Invoke(deselect, UiBusySeconds);
        if (tool <= PlaceTool) Play(clickClip);
        TintTools(tool);
        foreach (var image in tileButtonImages) image.Color = Color.white;
        // Deletion happens at the press of the button, on the tiles selected beforehand. The list
        // is then emptied so that it does not hold on to destroyed tiles.
        if (tool == DeleteTool && selection.Count > 0)
        {
            foreach (var tile in selection) SceneObject.Destroy(tile.SceneObject);
            ClearSelection();
        }
    }

    public void ChooseTile(int index)
    {
        currentTool = PlaceTool;
        chosenTile = index;
        Play(clickClip);
        // Only the buttons up to BoxTool are whitened; later ones keep their colour.
        for (int i = 0; i < toolButtonImages.Length && i <= BoxTool; i++) toolButtonImages[i].Color = Color.white;
        for (int i = 0; i < tileButtonImages.Length; i++) tileButtonImages[i].Color = i == index ? TileOn : Color.white;
        ClearSelection();
        RemoveTiles();
    }

    public void RemoveTiles()
    {
        tilePanel?.SetActive(false);
        tilePanelOpener?.SetActive(true);
        // All previews go off before the chosen one comes on, so at most one is seen beside the
        // closed panel.
        foreach (var p in tilePreviews) p.SetActive(false);
        if (chosenTile >= 0 && chosenTile < tilePreviews.Length) tilePreviews[chosenTile].SetActive(true);
    }

    public void afficheTile()
    {
        tilePanel?.SetActive(true);
        tilePanelOpener?.SetActive(false);
        Play(clickClip);
    }

    /// <summary>
    /// A positive delta widens the view. The move tool becomes current afterwards, whatever was
    /// chosen before.
    /// </summary>
    public void zoom(float delta)
    {
        ZoomBy(delta);
        SetObject(MoveTool);
        Play(zoomClip);
    }

    /// <summary>
    /// Ends the pause on the tools and leaves the selected tiles alone, despite its name.
    /// </summary>
    public void deselect() => uiBusy = false;

    public void stat() { }

    // ---- common operations ----

    /// <summary>Grid snap: the nearest multiple of the grid step, halves to even at both roundings.</summary>
    public static float Snap(float v) => MathF.Round(MathF.Round(v, MidpointRounding.ToEven) / GridStep, MidpointRounding.ToEven) * GridStep;

    /// <summary>
    /// Each axis snaps by itself. The value is first rounded to a whole unit, which decides close
    /// cases: 3.4 becomes 3 and lands on 2.5, while 3.7 becomes 4 and lands on 5.
    /// </summary>
    public static Vector2 Snap(Vector2 v) => new(Snap(v.X), Snap(v.Y));

    /// <summary>The signed angle in degrees from b to a, counter-clockwise positive; 0 for vectors too short to tell.</summary>
    public static float SignedAngle(Vector2 b, Vector2 a)
    {
        if (a.LengthSquared() * b.LengthSquared() < 1e-15f) return 0f;
        // The cross product gives the sign and the dot product the side: from (1, 0) to (0, 1)
        // they are 1 and 0, which makes 90 degrees.
        return MathF.Atan2(b.X * a.Y - b.Y * a.X, b.X * a.X + b.Y * a.Y) * (180f / MathF.PI);
    }

    /// <summary>
    /// Carries the tile around the centre and turns it by the same angle, so a group moves like one
    /// rigid piece; depth is kept.
    /// </summary>
    static void RotateAbout(Transform t, Vector2 centre, float degrees)
    {
        float r = degrees * MathF.PI / 180f, cos = MathF.Cos(r), sin = MathF.Sin(r);
        var p = t.Position;
        var d = new Vector2(p.X, p.Y) - centre;
        var q = centre + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        t.SetPositionAndRotation(new Vector3(q, p.Z), t.Rotation + degrees);
    }

    /// <summary>Canvas point of a screen point: both axes in canvas units of the width, from the screen's centre.</summary>
    public Vector2 CanvasPoint(Vector2 screen)
    {
        int w = Engine.ScreenWidth, h = Engine.ScreenHeight;
        float c = canvasRect != null ? canvasRect.Size.X : w;
        // Screen pixels per canvas unit, used for both axes. On 1920 by 1080 with a canvas 960
        // wide it is 2, so the touch (1160, 740) becomes (100, 100).
        float k = w / c;
        return new Vector2((screen.X - w / 2) / k, (screen.Y - h / 2) / k);
    }

    /// <summary>Scales the camera's canvas space so a canvas point lies over the world point under it.</summary>
    void FitCursorCanvas()
    {
        if (cursorCanvas == null || editCamera == null) return;
        float c = canvasRect != null ? canvasRect.Size.X : Engine.ScreenWidth;
        // Pixels per canvas unit times world units per pixel. With 2 pixels a unit, a camera size
        // of 10.8 and a height of 1080, that is 2 * 0.02 = 0.04.
        float k = Engine.ScreenWidth / c * (2f * editCamera.OrthographicSize / Engine.ScreenHeight);
        cursorCanvas.LocalScale = new Vector3(k, k, 1f);
    }

    void PlaceCursor(Vector2 canvasPoint)
    {
        // The scale must be right before the cursor is set, as its world position is read straight
        // afterwards.
        FitCursorCanvas();
        if (cursor != null) cursor.LocalPosition = new Vector3(canvasPoint, 0f);
    }

    /// <summary>
    /// The cursor object is the main source of the position; without one, the last touch is
    /// converted through the camera.
    /// </summary>
    Vector2 CursorWorld() => cursor != null ? cursor.Position2 : WorldOf(touchPixels);

    Vector2 CursorLocal() => cursor != null ? new Vector2(cursor.LocalPosition.X, cursor.LocalPosition.Y) : CanvasPoint(touchPixels);

    Vector2 PivotLocal()
    {
        if (pivotMarker == null) return Vector2.Zero;
        var l = pivotMarker.LocalPosition;
        return new Vector2(l.X, l.Y);
    }

    Vector2 WorldOf(Vector2 screen) => editCamera != null ? editCamera.ScreenToWorld(screen) : screen;

    Vector2 CameraPos() => viewCamera?.Position2 ?? Vector2.Zero;

    void ZoomBy(float delta)
    {
        if (editCamera != null) editCamera.OrthographicSize = Math.Clamp(editCamera.OrthographicSize + delta, MinZoom, MaxZoom);
    }

    /// <summary>
    /// The centre is the mean of the tiles' positions, not the middle of their outline: x values 0,
    /// 2 and 10 give 4. Destroyed tiles are left out, and with none left it is the origin.
    /// </summary>
    void RecomputeCentre()
    {
        var sum = Vector2.Zero;
        int n = 0;
        foreach (var t in selection)
        {
            if (t.SceneObject.IsDestroyed) continue;
            sum += t.Transform.Position2;
            n++;
        }
        selectionCentre = n > 0 ? sum / n : Vector2.Zero;
        if (pivotMarker != null) pivotMarker.Position = new Vector3(selectionCentre, MarkerZ);
    }

    /// <summary>
    /// The highlight doubles as the mark of a selected tile, so it must change together with the
    /// selection list.
    /// </summary>
    static bool Highlighted(Tile t) => t.highlight != null && t.highlight.Enabled;

    void Toggle(Tile t)
    {
        if (Highlighted(t))
        {
            t.highlight!.Enabled = false;
            selection.Remove(t);
        }
        else
        {
            if (t.highlight != null)
            {
                t.highlight.Color = Selected;
                t.highlight.Enabled = true;
            }
            selection.Add(t);
        }
        // The centre follows every change, so the pivot marker is right before the next rotation
        // begins.
        RecomputeCentre();
    }

    public void ClearSelection()
    {
        // Highlights go off before the list is emptied; one left on would make the next tap
        // deselect the tile instead of selecting it.
        foreach (var t in selection)
            if (t.highlight != null) t.highlight.Enabled = false;
        selection.Clear();
    }

    void TintTools(int tool)
    {
        // A tool number with no button at that index leaves them all white.
        for (int i = 0; i < toolButtonImages.Length; i++) toolButtonImages[i].Color = i == tool ? ToolOn : Color.white;
    }

    void Play(SoundClip? clip)
    {
        if (clip != null) audioSource?.PlayOneShot(clip);
    }
}
