/*
 * Walks the scene trees of the registered canvases in one shared order, both to paint them and to
 * find what lies under a point, so the graphic painted last is also the one hit. Dispatch feeds
 * touches to Press, Move and Release, which keep one Pointer per finger. Press finds the handlers
 * once, and later events of that finger go to them wherever it moves. Open drop-down lists sit
 * above the canvases and are asked before them. Exceptions from drawing and from pointer handlers
 * are logged, so one failing element does not stop the rest.
 */
using System.Numerics;

namespace RagBrawl.Platform;

/// <summary>
/// The screen interface of an engine: draws the canvases, finds the element under a point, and turns each
/// frame's touches into pointer down / drag / up / click calls. A finger that pressed on an element keeps sending
/// to it (capture) until it lifts; an open drop-down list takes the next touch first.
/// </summary>
internal sealed class UiSystem
{
    /// <summary>
    /// State of one finger from press to release. Either List is set or the handlers are; all stay
    /// null when the press hit nothing or only closed a list.
    /// </summary>
    sealed class Pointer
    {
        public int Finger;
        public IPointerDownHandler? Down;
        public IDragHandler? Drag;
        public IPointerUpHandler? Up;
        public IPointerClickHandler? Click;
        public Dropdown? List;
        /// <summary>
        /// One instance serves every call of a press and is reused for later presses, so a handler
        /// that needs the values afterwards must copy them.
        /// </summary>
        public readonly PointerEvent Event = new();
    }

    enum Pass { Draw, Raycast }

    readonly Engine engine;
    readonly List<Canvas> canvases = new();
    readonly List<Pointer> pointers = new();
    readonly Stack<Pointer> spare = new();
    /// <summary>
    /// Open lists in drawing order: the last one is on top and gets the touch.
    /// </summary>
    readonly List<Dropdown> expanded = new();

    // Raycast state for one walk.
    Vector2 rayPoint;
    Graphic? rayHit;
    /// <summary>
    /// Number of enclosing scroll views whose rectangle misses the ray point; graphics can be hit
    /// only while it is 0.
    /// </summary>
    int clipOutside;
    Painter? painter;

    public UiSystem(Engine engine) { this.engine = engine; }

    public void AddCanvas(Canvas c) { if (!canvases.Contains(c)) canvases.Add(c); }
    public void RemoveCanvas(Canvas c) => canvases.Remove(c);
    public void Expanded(Dropdown d)
    {
        // Runs backwards so that the index stays valid when hiding a list removes its entry
        // through Collapsed.
        for (int i = expanded.Count - 1; i >= 0; i--) if (expanded[i] != d) expanded[i].Hide();
        if (!expanded.Contains(d)) expanded.Add(d);
    }
    public void Collapsed(Dropdown d) => expanded.Remove(d);

    /// <summary>Drag distance in pixels past which a press counts as a drag (a tap no longer clicks a scrolled item).</summary>
    float DragThreshold => MathF.Max(8f, 12f * engine.ScreenHeight / 1080f);

    /// <summary>
    /// Puts lower SortingOrder first, so higher canvases are painted later and win the raycast.
    /// </summary>
    void SortCanvases() => StableSort.Insertion(canvases, static (a, b) => a.SortingOrder > b.SortingOrder);

    // ------------------------------------------------------------ walking

    void Walk(Pass pass)
    {
        SortCanvases();
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.IsDestroyed || !c.IsActiveAndEnabled) continue;
            Visit(c.SceneObject, pass);
        }
    }

    /// <summary>
    /// Handles the object's own graphics before its children, in child order. Children therefore
    /// paint over their parent, and in a raycast each later hit replaces the earlier one, leaving
    /// the topmost in rayHit.
    /// </summary>
    void Visit(SceneObject o, Pass pass)
    {
        if (!o.ActiveInHierarchy) return;
        ScrollView? clip = null;
        for (int i = 0; i < o.ComponentCount; i++)
        {
            if (o.GetComponentAt(i) is not Graphic g || g.IsDestroyed || !g.IsActiveAndEnabled) continue;
            if (g is ScrollView sv) clip = sv;
            var rt = g.RectTransform;
            rt.Layout(out var r, out _, out var unit, out var own);
            if (pass == Pass.Draw)
            {
                // Catching here also keeps the clip stack balanced, since an exception from a
                // child would otherwise skip the parent's PopClip.
                try { g.DrawUi(painter!, r, unit * own); }
                catch (Exception e) { engine.Exceptions.Add($"Drawing {g.GetType().Name} on '{o.Name}' failed", e); }
            }
            else if (clipOutside == 0 && g.RaycastTarget && g.Hit(rayPoint, r)) rayHit = g;
        }
        bool pushed = false;
        if (clip != null)
        {
            // The clip starts after the object's own graphics, so it limits the children and not
            // the scroll view itself.
            var r = clip.RectTransform.GetScreenRect();
            if (pass == Pass.Draw) painter!.PushClip(r);
            else if (!r.Contains(rayPoint)) clipOutside++;
            pushed = true;
        }
        for (int i = 0; i < o.ChildCount; i++) Visit(o.GetChild(i), pass);
        if (pushed)
        {
            // Must mirror the entry above. The raycast side repeats the rectangle test instead of
            // storing its result, so neither layout nor ray point may change during the walk.
            if (pass == Pass.Draw) painter!.PopClip();
            else if (!clip!.RectTransform.GetScreenRect().Contains(rayPoint)) clipOutside--;
        }
    }

    public void Draw(Painter p)
    {
        // Set only for the length of a draw; Visit relies on it in the Draw pass and does not
        // touch it in the Raycast pass.
        painter = p;
        p.UseScreen();
        Walk(Pass.Draw);
        for (int i = 0; i < expanded.Count; i++)
        {
            try { expanded[i].DrawList(p); }
            catch (Exception e) { engine.Exceptions.Add("Drawing a drop-down list failed", e); }
        }
        painter = null;
    }

    /// <summary>The topmost raycast target under a screen point (an open drop-down list counts as its drop-down).</summary>
    public Graphic? Raycast(Vector2 screen)
    {
        // Searches from the last list to the first, the reverse of the drawing order, so the list
        // on top wins.
        for (int i = expanded.Count - 1; i >= 0; i--)
            if (expanded[i].ListRect().Contains(screen)) return expanded[i];
        rayPoint = screen;
        rayHit = null;
        clipOutside = 0;
        Walk(Pass.Raycast);
        var hit = rayHit;
        rayHit = null;
        return hit;
    }

    // ------------------------------------------------------------ pointers

    internal void Dispatch(InputSystem input)
    {
        // The wheel does nothing while a list is open, so the view behind it stays put.
        if (input.ScrollWheel != 0f && expanded.Count == 0) Wheel(input.ScrollWheelPosition, input.ScrollWheel);
        var touches = input.Touches;
        for (int i = 0; i < touches.Length; i++)
        {
            var t = touches[i];
            switch (t.Phase)
            {
                case TouchPhase.Began: Press(t); break;
                case TouchPhase.Moved: Move(t); break;
                case TouchPhase.Ended: Release(t, false); break;
                case TouchPhase.Cancelled: Release(t, true); break;
            }
        }
    }

    /// <summary>The wheel scrolls the scroll view under the point (the innermost one holding what is there).</summary>
    void Wheel(Vector2 at, float notches)
    {
        // Climbs from the hit object through its parents, passing over disabled views, and stops
        // at the first usable one even if its Scroll throws.
        var hit = Raycast(at);
        for (var o = hit?.SceneObject; o != null; o = o.Parent)
        {
            var view = o.GetComponent<ScrollView>();
            if (view == null || view.IsDestroyed || !view.IsActiveAndEnabled) continue;
            try { view.Scroll(notches); }
            catch (Exception e) { engine.Exceptions.Add("Scrolling a scroll view failed", e); }
            return;
        }
    }

    Pointer? Find(int finger)
    {
        for (int i = 0; i < pointers.Count; i++) if (pointers[i].Finger == finger) return pointers[i];
        return null;
    }

    void Press(in Touch t)
    {
        var old = Find(t.FingerId);
        // A second Began for the same finger replaces the earlier press, whose Up handler is not
        // called. This keeps Find unambiguous, with one pointer per finger.
        if (old != null) { pointers.Remove(old); Recycle(old); }
        var p = spare.Count > 0 ? spare.Pop() : new Pointer();
        p.Finger = t.FingerId;
        var e = p.Event;
        e.FingerId = t.FingerId;
        // The event may come from an earlier press, so every field is set again here or below.
        e.Position = e.PressPosition = t.Position;
        e.Delta = Vector2.Zero;
        e.Dragged = false;
        e.PressTarget = null;
        pointers.Add(p);
        if (expanded.Count > 0)
        {
            // With a list open the touch never reaches the canvases: inside the top list it
            // scrolls or chooses, outside it closes them all, and the finger's later moves and
            // release then find no handler.
            var d = expanded[^1];
            if (d.ListRect().Contains(t.Position)) p.List = d;
            else
            {
                // A touch outside an open list only closes it.
                for (int i = expanded.Count - 1; i >= 0; i--) expanded[i].Hide();
            }
            return;
        }
        var hit = Raycast(t.Position);
        if (hit == null) return;
        var o = hit.SceneObject;
        e.PressTarget = o;
        // Each handler is looked up on its own and may sit on a different ancestor: a press on a
        // button in a scroll view can click the button while its drags go to the view.
        p.Down = FindHandler<IPointerDownHandler>(o);
        p.Drag = FindHandler<IDragHandler>(o);
        p.Up = FindHandler<IPointerUpHandler>(o);
        p.Click = FindHandler<IPointerClickHandler>(o);
        if (p.Down != null) Call(p.Down, e, 0);
    }

    void Move(in Touch t)
    {
        var p = Find(t.FingerId);
        if (p == null) return;
        var e = p.Event;
        // Delta is the movement since this finger's last event, not since the press.
        e.Delta = t.Position - e.Position;
        e.Position = t.Position;
        // Dragged stays true once set, even if the finger returns to its start. The threshold is
        // 12 pixels at a screen height of 1080 and 8 at 540, where the scaled 6 is below the
        // minimum.
        if (!e.Dragged && Vector2.Distance(t.Position, e.PressPosition) > DragThreshold) e.Dragged = true;
        if (p.List != null) { p.List.ScrollList(e.Delta.Y); return; }
        if (p.Drag != null) Call(p.Drag, e, 1);
    }

    void Release(in Touch t, bool cancelled)
    {
        var p = Find(t.FingerId);
        if (p == null) return;
        var e = p.Event;
        e.Delta = t.Position - e.Position;
        e.Position = t.Position;
        // Taken out before any handler runs, so a handler that leads to Reset cannot have this
        // pointer recycled twice.
        pointers.Remove(p);
        if (p.List != null)
        {
            if (!cancelled && !e.Dragged) p.List.Choose(p.List.ItemAt(t.Position));
        }
        else
        {
            // Up also runs for a cancelled touch, so a handler can undo its pressed state; the
            // click does not.
            if (p.Up != null) Call(p.Up, e, 2);
            // A click needs the finger to lift over what it pressed, and not to have dragged something else along.
            if (!cancelled && p.Click != null && !(e.Dragged && p.Drag != null && !ReferenceEquals(p.Drag, p.Click)))
            {
                // Looks again at release time. The hit may be a child of the clicked object, such
                // as a label on a button, which is why IsUnder climbs the parents.
                var over = Raycast(t.Position);
                if (over != null && IsUnder(over.SceneObject, ((Component)p.Click).SceneObject)) Call(p.Click, e, 3);
            }
        }
        Recycle(p);
    }

    /// <summary>
    /// Clears the references so that a spare pointer neither keeps scene objects alive nor calls an
    /// old handler. The caller removes it from pointers.
    /// </summary>
    void Recycle(Pointer p)
    {
        p.Down = null; p.Drag = null; p.Up = null; p.Click = null; p.List = null;
        p.Event.PressTarget = null;
        spare.Push(p);
    }

    static bool IsUnder(SceneObject o, SceneObject ancestor)
    {
        for (var x = o; x != null; x = x.Parent) if (x == ancestor) return true;
        return false;
    }

    /// <summary>The first active, enabled component implementing the handler on the object or its ancestors.</summary>
    static T? FindHandler<T>(SceneObject o) where T : class
    {
        for (var x = o; x != null; x = x.Parent)
        {
            for (int i = 0; i < x.ComponentCount; i++)
            {
                var c = x.GetComponentAt(i);
                if (c is T h && !c.IsDestroyed && c.IsActiveAndEnabled) return h;
            }
        }
        return null;
    }

    /// <summary>
    /// The kind picks the interface: 0 down, 1 drag, 2 up, anything else click. The handler must
    /// implement the one chosen.
    /// </summary>
    void Call(object handler, PointerEvent e, int kind)
    {
        try
        {
            switch (kind)
            {
                case 0: ((IPointerDownHandler)handler).OnPointerDown(e); break;
                case 1: ((IDragHandler)handler).OnDrag(e); break;
                case 2: ((IPointerUpHandler)handler).OnPointerUp(e); break;
                default: ((IPointerClickHandler)handler).OnPointerClick(e); break;
            }
        }
        catch (Exception ex) { engine.Exceptions.Add($"Pointer handler {handler.GetType().Name} failed", ex); }
    }

    /// <summary>Forgets fingers and open lists when a scene goes.</summary>
    public void Reset()
    {
        // No Up or Click is sent; later moves and releases of these fingers find no pointer and
        // are ignored. Canvases that are not destroyed stay registered.
        for (int i = 0; i < pointers.Count; i++) Recycle(pointers[i]);
        pointers.Clear();
        expanded.Clear();
        canvases.RemoveAll(static c => c.IsDestroyed);
    }
}
