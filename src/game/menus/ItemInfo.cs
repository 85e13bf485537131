using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A picker cell: its weapon or skin id, its colour code, and how it looks in each of the picker's modes.</summary>
public sealed class ItemInfo : Behaviour
{
    /// <summary>The light blue of a cell that shows an item (and of a cell coded <see cref="NoCode"/>).</summary>
    public static readonly Color LightBlue = new(0.4f, 0.7f, 1f, 1f);
    public const char NoCode = '-';

    public int itemId;
    public char code = NoCode;
    public MenuSelect? menuSelect;
    public SpriteRenderer? image;
    /// <summary>The cell serves weapons and skins only (it has no colour).</summary>
    public bool isItemCell;
    public bool isSeatOne;
    public BoxCollider? boxCollider;

    protected override void Awake()
    {
        image = GetComponent<SpriteRenderer>();
        boxCollider = GetComponent<BoxCollider>();
    }

    protected override void OnEnable()
    {
        int mode = menuSelect?.ModeOf(isSeatOne) ?? MenuSelect.ColourMode;
        if (mode == MenuSelect.ColourMode)
        {
            SetOriginalColor();
            if (!isItemCell) return;
            if (image != null) image.Color = Color.clear;
            if (boxCollider != null) boxCollider.Enabled = false;
            return;
        }
        if (isItemCell && boxCollider != null) boxCollider.Enabled = true;
        SetSameColor();
        // No skin has an id below 1: in the skin picker such a cell is left out.
        if (mode == MenuSelect.SkinMode && itemId < SkinTable.NoSkin)
        {
            if (image != null) image.Color = Color.clear;
            if (boxCollider != null) boxCollider.Enabled = false;
        }
    }

    /// <summary>The cell's own colour: light blue for <see cref="NoCode"/>, its code's colour, or unchanged for another character.</summary>
    public void SetOriginalColor()
    {
        if (image == null) return;
        if (code == NoCode) image.Color = LightBlue;
        else if (ColourCodes.TryGet(code, out var c)) image.Color = c.WithAlpha(1f);
    }

    public void SetSameColor()
    {
        if (image != null) image.Color = LightBlue;
    }

    /// <summary>True while the cell can be chosen in its picker's present mode.</summary>
    public bool Offered => boxCollider is { Enabled: true } && image is { } i && i.Color.a > 0f;
}
