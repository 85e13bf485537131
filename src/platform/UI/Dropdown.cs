using System.Numerics;

namespace RagBrawl.Platform;

/// <summary>
/// A box showing the chosen option; a tap opens the list of options over everything else, a tap on an option
/// chooses it and closes the list, a tap elsewhere closes it. <see cref="OnValueChanged"/> runs only when the
/// chosen index really changes.
/// </summary>
public sealed class Dropdown : Graphic, IPointerClickHandler
{
    readonly TextBlock caption = new();
    readonly List<TextBlock> itemBlocks = new();
    int value;
    float scroll;

    public readonly List<string> Options = new();
    public readonly UiEvent<int> OnValueChanged = new();
    /// <summary>Runs when an option of the open list is tapped, changed or not (after any change event).</summary>
    public readonly UiEvent<int> OnItemChosen = new();
    public float FontSize = 36f;
    public Color TextColor = Color.white;
    public Color ListColor = new(0.13f, 0.15f, 0.21f, 0.97f);
    public Color HighlightColor = new(0.3f, 0.55f, 0.95f, 1f);
    /// <summary>Height of one option in the open list, in reference units.</summary>
    public float ItemHeight = 64f;
    public int MaxVisibleItems = 6;
    public float CornerRadius = 14f;
    public bool Interactable = true;

    public Dropdown() { Color = new Color(0.18f, 0.2f, 0.28f, 1f); }

    /// <summary>Index of the chosen option (kept inside the options; ignored while there are none).</summary>
    public int Value
    {
        get => value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(int v) => Set(v, false);

    void Set(int v, bool notify)
    {
        if (Options.Count == 0) return;
        v = Math.Clamp(v, 0, Options.Count - 1);
        if (v == value) return;
        value = v;
        if (notify) OnValueChanged.Invoke(v);
    }

    public string CaptionText => value < Options.Count ? Options[value] : "";

    public void AddOptions(IEnumerable<string> options) => Options.AddRange(options);

    /// <summary>Removes every option; the value goes back to 0 without a change event.</summary>
    public void ClearOptions()
    {
        Options.Clear();
        value = 0;
    }

    public bool IsExpanded { get; private set; }

    /// <summary>Opens the list.</summary>
    public void Show()
    {
        if (IsExpanded || !IsActiveAndEnabled) return;
        IsExpanded = true;
        scroll = 0f;
        Engine.Rendering.Ui.Expanded(this);
    }

    /// <summary>Closes the list.</summary>
    public void Hide()
    {
        if (!IsExpanded) return;
        IsExpanded = false;
        Engine.Rendering.Ui.Collapsed(this);
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (Interactable && Options.Count > 0) Show();
    }

    protected internal override void OnDisable() => Hide();
    protected internal override void OnDestroy() => Hide();

    // ---- the open list ----

    float ItemPx => ItemHeight * RectTransform.ChildUnit.Y;

    internal Rect ListRect()
    {
        var r = RectTransform.GetScreenRect();
        float h = Math.Min(Options.Count, Math.Max(1, MaxVisibleItems)) * ItemPx;
        // Below the box when it fits, else above it.
        return r.Y - h >= 0f || r.YMax + h > Engine.ScreenHeight ? new Rect(r.X, r.Y - h, r.Width, h) : new Rect(r.X, r.YMax, r.Width, h);
    }

    float MaxScroll => MathF.Max(0f, Options.Count * ItemPx - ListRect().Height);

    internal void ScrollList(float dy) => scroll = Mathf.Clamp(scroll + dy, 0f, MaxScroll);

    /// <summary>The option under a screen point, or -1.</summary>
    internal int ItemAt(Vector2 screen)
    {
        var l = ListRect();
        if (!l.Contains(screen)) return -1;
        int i = (int)((l.YMax - screen.Y + scroll) / ItemPx);
        return i >= 0 && i < Options.Count ? i : -1;
    }

    internal void Choose(int index)
    {
        Hide();
        if (index < 0) return;
        Set(index, true);
        OnItemChosen.Invoke(index);
    }

    internal override void DrawUi(Painter p, Rect r, Vector2 unit)
    {
        FillShape(p, SpriteShape.RoundedRectangle, r, CornerRadius * unit.Y, Interactable ? Color : Color * new Color(1f, 1f, 1f, 0.5f));
        caption.Update(CaptionText);
        float pad = 20f * unit.X, size = FontSize * unit.Y;
        p.Text(CaptionText, caption, p.Map.Apply(new Vector2(r.X + pad, r.Center.Y)), size, 0f, TextAnchor.MiddleLeft, Painter.ToRl(TextColor));
        // A small arrow at the right end, pointing down (up while open).
        float a = r.Height * 0.16f;
        var c = new Vector2(r.XMax - pad - a, r.Center.Y);
        float d = IsExpanded ? -1f : 1f;
        var rc = Painter.ToRl(TextColor);
        p.Local[0] = new(c.X - a, c.Y + a * 0.5f * d);
        p.Local[1] = new(c.X + a, c.Y + a * 0.5f * d);
        p.Local[2] = new(c.X, c.Y - a * 0.6f * d);
        p.MapLocal(3, new Affine2 { M11 = 1f, M22 = 1f });
        p.FillConvex(3, rc);
    }

    internal void DrawList(Painter p)
    {
        var l = ListRect();
        var unit = RectTransform.ChildUnit;
        float item = ItemPx, size = FontSize * unit.Y, pad = 20f * unit.X;
        Graphic.FillShape(p, SpriteShape.RoundedRectangle, new Rect(l.X, l.Y - 6f * unit.Y, l.Width, l.Height), CornerRadius * unit.Y, new Color(0f, 0f, 0f, 0.3f));
        Graphic.FillShape(p, SpriteShape.RoundedRectangle, l, CornerRadius * unit.Y, ListColor);
        p.PushClip(l);
        while (itemBlocks.Count < Options.Count) itemBlocks.Add(new TextBlock());
        int first = (int)(scroll / item);
        for (int i = first; i < Options.Count; i++)
        {
            float top = l.YMax + scroll - i * item;
            if (top - item > l.YMax) continue;
            if (top < l.Y) break;
            var row = new Rect(l.X, top - item, l.Width, item);
            if (i == value) Graphic.FillShape(p, SpriteShape.RoundedRectangle, row, CornerRadius * unit.Y, HighlightColor);
            itemBlocks[i].Update(Options[i]);
            p.Text(Options[i], itemBlocks[i], p.Map.Apply(new Vector2(row.X + pad, row.Center.Y)), size, 0f, TextAnchor.MiddleLeft, Painter.ToRl(TextColor));
        }
        p.PopClip();
    }
}
