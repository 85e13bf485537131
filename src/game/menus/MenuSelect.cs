using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The seat pickers' cells and the seat figures' parts under the finger: a cell is chosen by a touch that begins and
/// ends on it while it stays put (a scroll between the two cancels it); a figure part is painted with the seat's
/// brush. Also places each seat's weapon and skin previews beside its figure.
/// </summary>
public sealed class MenuSelect : Behaviour
{
    public const int ColourMode = 0, WeaponMode = 1, SkinMode = 2;
    /// <summary>A cell counts as unmoved while its squared travel since touch-down stays below this.</summary>
    public const float CellStill = 0.2f;
    /// <summary>Seat one's figure parts use the same limit; seat two's a tighter one.</summary>
    public const float SeatOnePartStill = 0.2f, SeatTwoPartStill = 0.1f;
    const float WeaponCopyShrink = 20f, SkinCopyShrink = 65f;
    const float InstDelay = 0.2f;
    public const string BadWeaponIdText = "weapon preview: no placement for weapon id";

    public MenuManager? menuManager;
    public SceneObject? seatOnePressed, seatTwoPressed;
    public Vector3 seatOnePressPos, seatTwoPressPos;
    public int seatOnePickerMode, seatTwoPickerMode;
    /// <summary>The seat's selected colour code (its brush).</summary>
    public string seatOneBrush = "A", seatTwoBrush = "2";
    public SceneObject? seatOneWeaponSlot, seatTwoWeaponSlot;
    public SceneObject? seatOneSkinSlot, seatTwoSkinSlot;
    /// <summary>The seat's grid of cells: its child id + 1 is the cell of item id.</summary>
    public SceneObject? seatOneCatalogue, seatTwoCatalogue;
    public ScrollView? pickerScrollA, pickerScrollB;
    /// <summary>The seat's cells hold their weapon previews (built on the weapon picker's first opening).</summary>
    public bool seatOneWeaponsBuilt, seatTwoWeaponsBuilt;
    public float pickerScrollPosA, pickerScrollPosB;
    public int pickerScrollPinA, pickerScrollPinB;

    /// <summary>Builds a seat's weapon preview (for a cell, fitted to it; for a slot, as in play).</summary>
    public Func<int, bool, bool, SceneObject>? weaponPreview;
    /// <summary>Builds a seat's displayed skin (the preview worn by the seat's figure).</summary>
    public Func<int, bool, SceneObject?>? skinPreview;

    protected override void Start()
    {
        Invoke(inst, InstDelay);
        if (pickerScrollA != null) pickerScrollPosA = pickerScrollA.VerticalPosition;
        if (pickerScrollB != null) pickerScrollPosB = pickerScrollB.VerticalPosition;
    }

    /// <summary>Frames the menu shows before it starts building the weapon previews in the background, one a frame.</summary>
    public const int PreviewWarmFrom = 30;
    int framesShown;

    protected override void Frame()
    {
        if (++framesShown > PreviewWarmFrom && !PickerContent.BuildNextWeaponPreview(this, true))
            PickerContent.BuildNextWeaponPreview(this, false);
        if (pickerScrollPinA > 0) { pickerScrollA?.SetVerticalPositionWithoutNotify(pickerScrollPosA); pickerScrollPinA--; }
        if (pickerScrollPinB > 0) { pickerScrollB?.SetVerticalPositionWithoutNotify(pickerScrollPosB); pickerScrollPinB--; }
        var touches = Input.touches;
        for (int i = 0; i < touches.Length; i++)
        {
            if (touches[i].Phase == TouchPhase.Began) PressPicker(touches[i].Position);
            else if (touches[i].Phase == TouchPhase.Ended) SelectPickerItem(touches[i].Position);
        }
    }

    public int ModeOf(bool seatOne) => seatOne ? seatOnePickerMode : seatTwoPickerMode;

    /// <summary>Remembers the cell or figure part under a touch that begins, with where it is.</summary>
    public void PressPicker(Vector2 screenPoint)
    {
        var hit = ObjectAt(screenPoint);
        if (hit == null) return;
        if (IsCellOf(hit, false) || IsPartOf(hit, false)) { seatTwoPressed = hit; seatTwoPressPos = hit.Transform.Position; }
        if (IsCellOf(hit, true) || IsPartOf(hit, true)) { seatOnePressed = hit; seatOnePressPos = hit.Transform.Position; }
    }

    /// <summary>Acts on the cell or figure part under a touch that ends, if it is the one pressed and has not moved.</summary>
    public void SelectPickerItem(Vector2 screenPoint)
    {
        var hit = ObjectAt(screenPoint);
        if (hit == null) return;
        if (hit.Tag == MenuNames.PickerCellTag)
        {
            if (menuManager != null)
            {
                menuManager.tapsEnabled = false;
                menuManager.Invoke(menuManager.EnableTaps, MenuManager.TapInterval);
            }
            if (IsCellOf(hit, false) && hit == seatTwoPressed && Moved(hit, seatTwoPressPos) < CellStill) Choose(hit, false);
            if (IsCellOf(hit, true) && hit == seatOnePressed && Moved(hit, seatOnePressPos) < CellStill) Choose(hit, true);
        }
        else if (hit.Tag == Tags.limbTag)
        {
            if (menuManager is { seatTwoWholeBody: false } && IsPartOf(hit, false) && seatTwoPressed != null
                && Moved(seatTwoPressed, seatTwoPressPos) < SeatTwoPartStill) PaintPart(hit, false);
            if (menuManager is { seatOneWholeBody: false } && IsPartOf(hit, true) && seatOnePressed != null
                && Moved(seatOnePressed, seatOnePressPos) < SeatOnePartStill) PaintPart(hit, true);
        }
    }

    /// <summary>Removes the seat's weapon previews (two for a weapon worn in pairs).</summary>
    public void DestroyWeapon(bool seatOne)
    {
        var slot = seatOne ? seatOneWeaponSlot : seatTwoWeaponSlot;
        if (slot == null) return;
        if (slot.ChildCount >= 2) Remove(slot.GetChild(1));
        if (slot.ChildCount >= 1) Remove(slot.GetChild(0));
    }

    /// <summary>Places a weapon preview beside the seat's figure by its id's row; a pair gets its mirrored copy.</summary>
    public void SetWeapon(SceneObject preview, int id, bool seatOne)
    {
        if (!WeaponPlacements.TryGetValue(id, out var row))
        {
            Log.Warn($"{BadWeaponIdText} {id}");
            return;
        }
        if (PairedPreviews.Contains(id))
        {
            var slot = seatOne ? seatOneWeaponSlot : seatTwoWeaponSlot;
            var copy = weaponPreview?.Invoke(id, seatOne, false);
            if (copy != null)
            {
                copy.SetParent(slot ?? preview.Parent, false);
                setObjDimension(copy, new Vector2(-row.X, row.Y), row.Scale, row.CopyAngle);
                MirrorTurn(copy, row.CopyAngle);
                // The copy is the first preview's mirror image.
                var s = copy.Transform.LocalScale;
                copy.Transform.LocalScale = new Vector3(-s.X, s.Y, s.Z);
                NameCardUpright(copy);
            }
        }
        setObjDimension(preview, new Vector2(row.X, row.Y), row.Scale, row.Angle);
        MirrorTurn(preview, row.Angle);
        NameCardUpright(preview);
    }

    // Seat two's slot is seat one's mirror image: its previews turn the other way too.
    static void MirrorTurn(SceneObject preview, float angle)
    {
        if (preview.Parent != null && preview.Parent.Transform.LossyScale.X < 0f) preview.Transform.Rotation = -angle;
    }

    /// <summary>Places a skin preview by its id's row; ids without a row keep the preview as copied.</summary>
    public static void SetSkin(SceneObject preview, int id)
    {
        var t = preview.Transform;
        switch (id)
        {
            case 4: t.LocalPosition = new Vector3(0f, 0.568f, 0f); break;
            case 5:
                t.LocalPosition = new Vector3(0f, -0.397f, 0f);
                t.LocalScale = new Vector3(1.183384f, 1.183384f, 0f);
                if (preview.ChildCount > 0)
                {
                    var c = preview.GetChild(0).Transform;
                    c.LocalScale *= 2f;
                    c.LocalPosition = new Vector3(-0.711f, -1.277f, 0f);
                }
                break;
            case 6:
                t.LocalPosition = new Vector3(0f, 0.192f, 0f);
                if (preview.ChildCount > 0)
                {
                    var c = preview.GetChild(0).Transform;
                    c.LocalScale = new Vector3(1.5f, 1.5f, 1.5f);
                    c.LocalPosition = new Vector3(0.947f, -0.872f, 0f);
                    c.Rotation += 80f;
                }
                break;
            case 7: t.LocalPosition = new Vector3(0f, 0.343f, 0f); break;
            case 10: t.LocalPosition = new Vector3(0f, 0.496f, 0f); break;
            case 17: t.LocalScale = new Vector3(0.7f, 0.7f, 0f); break;
            case 19: t.LocalPosition = new Vector3(0f, 0.195f, 0f); break;
            case 30: t.LocalScale = new Vector3(0.75f, 0.75f, 0f); break;
            default:
                if (SkinPlacements.TryGetValue(id, out var p))
                {
                    t.LocalPosition = new Vector3(p.X, p.Y, 0f);
                    t.LocalScale = new Vector3(p.Z, p.Z, 0f);
                }
                break;
        }
    }

    /// <summary>Local position (x, y, 0), local scale (s, s, 0) and a world turn of a degrees.</summary>
    public static void setObjDimension(SceneObject o, Vector2 at, float s, float a)
    {
        o.Transform.LocalPosition = new Vector3(at, 0f);
        o.Transform.LocalScale = new Vector3(s, s, 0f);
        o.Transform.Rotation = a;
    }

    /// <summary>Rebuilds both seats' previews from the menu's choices.</summary>
    public void inst()
    {
        if (menuManager == null) return;
        ShowChoices(true);
        menuManager.setcolorIcon(FirstCode(seatTwoBrush), false);
        menuManager.setcolorIcon(FirstCode(seatOneBrush), true);
        ShowChoices(false);
        menuManager.setcolorIcon(FirstCode(seatTwoBrush), false);
        menuManager.setcolorIcon(FirstCode(seatOneBrush), true);
        menuManager.skinManager?.activeSkin();
    }

    /// <summary>The cell of an item id in a seat's grid, or none when the grid has no such cell.</summary>
    public SceneObject? CellOf(bool seatOne, int id)
    {
        var grid = seatOne ? seatOneCatalogue : seatTwoCatalogue;
        return grid != null && id + 1 >= 0 && id + 1 < grid.ChildCount ? grid.GetChild(id + 1) : null;
    }

    // ---- helpers ----

    void ShowChoices(bool seatOne)
    {
        var m = menuManager!;
        int skin = seatOne ? m.skinP1 : m.skinP2;
        // A choice beyond the grid has no cell to show it from: no preview.
        if (skin > SkinTable.NoSkin && CellOf(seatOne, skin) is SceneObject skinCell && skinCell.ChildCount > 1) ShowSkin(seatOne, skin, skinCell);
        int weapon = seatOne ? m.weaponP1 : m.weaponP2;
        if (weapon != WeaponTable.RandomId && CellOf(seatOne, weapon) is SceneObject weaponCell && weaponCell.ChildCount > 0) ShowWeapon(seatOne, weapon, weaponCell);
    }

    void Choose(SceneObject cell, bool seatOne)
    {
        var m = menuManager;
        if (m == null) return;
        var panel = seatOne ? m.seatOnePickerPanel : m.seatTwoPickerPanel;
        var side = seatOne ? m.seatOneSide : m.seatTwoSide;
        var buttons = seatOne ? m.seatOneButtons : m.seatTwoButtons;
        if (cell.Name == MenuNames.PickerCloseName)
        {
            panel?.SetActive(false);
            side?.SetActive(true);
            foreach (var b in buttons) b.SetActive(true);
            m.RestoreSetup();
            m.PlayClip(m.confirmClip);
            return;
        }
        var info = cell.GetComponent<ItemInfo>();
        if (info == null) return;
        int mode = ModeOf(seatOne);
        if (mode == ColourMode && (seatOne ? m.seatOneWholeBody : m.seatTwoWholeBody))
        {
            m.PlayClip(m.confirmClip);
            SetBrush(seatOne, info.code);
            side?.SetActive(true);
            panel?.SetActive(false);
            string colours = seatOne ? m.partColoursP1 ?? "" : m.partColoursP2 ?? "";
            // A short string is made whole so the figure and the fighter show the colour everywhere.
            string whole = new(info.code, Math.Max(colours.Length, ColourCodes.PartCount));
            if (seatOne) m.partColoursP1 = whole; else m.partColoursP2 = whole;
            PaintOnly(seatOne);
            m.InitImages();
            m.setcolorIcon(info.code, seatOne);
            m.RestoreSetup();
        }
        else if (mode == ColourMode)
        {
            SetBrush(seatOne, info.code);
            side?.SetActive(true);
            panel?.SetActive(false);
            m.setcolorIcon(info.code, seatOne);
            m.PlayClip(m.confirmClip);
            m.RestoreSetup();
            m.ShowNotice(seatOne ? MenuManager.PaintHintSeatOne : MenuManager.PaintHintSeatTwo);
        }
        else if (mode == WeaponMode)
        {
            int id = info.itemId;
            m.SetWeapon(seatOne, id);
            panel?.SetActive(false);
            side?.SetActive(true);
            m.PlayClip(m.confirmClip);
            DestroyWeapon(seatOne);
            if (id != WeaponTable.RandomId && cell.ChildCount > 0) ShowWeapon(seatOne, id, cell);
            m.RestoreSetup();
        }
        else if (mode == SkinMode)
        {
            panel?.SetActive(false);
            int id = info.itemId;
            m.SetSkin(seatOne, id);
            side?.SetActive(true);
            m.PlayClip(m.confirmClip);
            var slot = seatOne ? seatOneSkinSlot : seatTwoSkinSlot;
            if (slot != null && slot.ChildCount > 0) Remove(slot.GetChild(0));
            if (id != SkinTable.NoSkin && cell.ChildCount > 1) ShowSkin(seatOne, id, cell);
            // The lock display follows the new preview, which did not exist when the skin was set.
            m.skinManager?.activeSkin();
            m.RestoreSetup();
        }
        foreach (var b in buttons) b.SetActive(true);
    }

    void ShowWeapon(bool seatOne, int id, SceneObject cell)
    {
        var slot = seatOne ? seatOneWeaponSlot : seatTwoWeaponSlot;
        var copy = weaponPreview?.Invoke(id, seatOne, false);
        if (copy == null || slot == null) return;
        copy.SetParent(slot, false);
        copy.Transform.LocalScale = cell.GetChild(0).Transform.LocalScale / WeaponCopyShrink;
        SetWeapon(copy, id, seatOne);
    }

    void ShowSkin(bool seatOne, int id, SceneObject cell)
    {
        var slot = seatOne ? seatOneSkinSlot : seatTwoSkinSlot;
        var copy = skinPreview?.Invoke(id, seatOne);
        if (copy == null || slot == null) return;
        copy.SetParent(slot, false);
        copy.Transform.LocalScale = cell.GetChild(1).Transform.LocalScale / SkinCopyShrink;
        // The copy carries the cell's lock state.
        var cellItem = cell.GetChild(1);
        if (seatOne && copy.GetComponent<SkinBleu>() is SkinBleu blue) blue.skinUnlocked = cellItem.GetComponent<SkinBleu>()?.skinUnlocked ?? blue.skinUnlocked;
        if (!seatOne && copy.GetComponent<SkinRouge>() is SkinRouge red) red.skinUnlocked = cellItem.GetComponent<SkinRouge>()?.skinUnlocked ?? red.skinUnlocked;
        SetSkin(copy, id);
        PickerPreviews.FitSkinArt(copy);
        copy.SetActive(true);
    }

    void PaintPart(SceneObject part, bool seatOne)
    {
        var m = menuManager!;
        var index = part.GetComponent<memb>()?.itemId ?? -1;
        string? colours = seatOne ? m.partColoursP1 : m.partColoursP2;
        string brush = seatOne ? seatOneBrush : seatTwoBrush;
        // A part beyond the colour string is left as it is.
        if (colours == null || index < 0 || index >= colours.Length || brush.Length == 0) return;
        var chars = colours.ToCharArray();
        chars[index] = brush[0];
        if (seatOne) m.partColoursP1 = new string(chars); else m.partColoursP2 = new string(chars);
        PaintOnly(seatOne);
        m.InitImages();
        m.PlayClip(m.paintClip);
    }

    void PaintOnly(bool seatOne)
    {
        var m = menuManager!;
        m.paintAll = false;
        m.paintSeatOne = seatOne;
        m.paintSeatTwo = !seatOne;
    }

    void SetBrush(bool seatOne, char code)
    {
        if (seatOne) seatOneBrush = code.ToString();
        else seatTwoBrush = code.ToString();
    }

    static char FirstCode(string brush) => brush.Length > 0 ? brush[0] : ItemInfo.NoCode;

    /// <summary>A preview that goes away now: out of the lock display and the queries at once, destroyed at the frame's end.</summary>
    static void Remove(SceneObject o)
    {
        var sprite = o.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.Enabled = false;
        o.SetParent(null);
        o.SetActive(false);
        SceneObject.Destroy(o);
    }

    static void NameCardUpright(SceneObject preview)
    {
        // An unbuilt weapon's preview is its name: it stays level and readable whatever the placement turns.
        var card = preview.ChildCount > 0 ? preview.GetChild(0) : null;
        if (card == null || card.Name != PickerPreviews.NameCardName) return;
        card.Transform.Rotation = 0f;
        var s = preview.Transform.LocalScale;
        float k = MathF.Abs(s.Y) > 1e-6f ? PickerPreviews.SlotNameCardScale / MathF.Abs(s.Y) : 1f;
        card.Transform.LocalScale = new Vector3(MathF.Sign(s.X) * k, k, 1f);
    }

    static float Moved(SceneObject o, Vector3 from) => Vector3.DistanceSquared(o.Transform.Position, from);

    static bool IsCellOf(SceneObject o, bool seatOne) =>
        o.Tag == MenuNames.PickerCellTag && o.Parent?.Name == (seatOne ? MenuNames.SeatOneGridName : MenuNames.SeatTwoGridName);

    static bool IsPartOf(SceneObject o, bool seatOne) =>
        o.Tag == Tags.limbTag && o.Parent?.Name == (seatOne ? MenuNames.SeatOneFigureName : MenuNames.SeatTwoFigureName);

    static SceneObject? ObjectAt(Vector2 screenPoint)
    {
        var camera = Camera.Main;
        if (camera == null) return null;
        // The grids may have scrolled since the last step: the query sees them where they are drawn.
        Physics2D.SyncTransforms();
        return Physics2D.OverlapPoint(camera.ScreenToWorld(screenPoint))?.SceneObject;
    }

    /// <summary>A weapon preview's placement: position, scale, angle in degrees, and the mirrored copy's angle.</summary>
    public readonly record struct WeaponPlacement(float X, float Y, float Scale, float Angle, float CopyAngle = 0f);

    /// <summary>Weapons worn in pairs get two previews, the second mirrored in x.</summary>
    public static readonly int[] PairedPreviews = { 9, 11, 40 };

    public static readonly Dictionary<int, WeaponPlacement> WeaponPlacements = new()
    {
        [1] = new(2.63f, -2.68f, 2.5f, -130.374f), [2] = new(3.12f, -2.76f, 2.5f, -114.518f),
        [3] = new(2.54f, -1.27f, 1.84f, -108.093f), [4] = new(2.73f, -1.17f, 1.665f, -71.167f),
        [5] = new(2.731f, -2.433f, 1.9153f, -123.205f), [6] = new(2.75f, -1.36f, 2.5f, 30f),
        [7] = new(2.24f, -0.4f, 2.5f, -17.589f), [8] = new(2.5f, -0.23f, 1.555f, 0f),
        [9] = new(2.34f, -0.8054f, 1.575979f, -150.174f, 150.174f), [10] = new(2.86f, -2.31f, 2.1f, -113.801f),
        [11] = new(1.67f, -4.99f, 1.6948f, 2.447f, 2.447f), [12] = new(2.608f, -1.58f, 1.7605f, -113.986f),
        [13] = new(2.53f, -1.92f, 2.0425f, 56.58f), [14] = new(2.63f, -2.61f, 2.5f, -125.319f),
        [15] = new(2.54f, -0.9f, 1.4375f, -39.858f), [16] = new(2.43f, -1f, 1.835f, -110.147f),
        [17] = new(2.19f, -2.65f, 2.95f, -139.689f), [18] = new(2.61f, -1.73f, 2.08f, -118.929f),
        [19] = new(2.77f, -2.13f, 2.5f, -161.687f), [20] = new(-0.28f, -0.52f, 3.444f, -234.86f),
        [21] = new(2.92f, -0.51f, 2.5f, -112.623f), [22] = new(2.33f, -0.89f, 1.9675f, 0f),
        [23] = new(2.45f, -1.04f, 1.836981f, -150.881f), [24] = new(2.53f, -1.98f, 2.5f, -128.091f),
        [25] = new(2.63f, -3.14f, 2.8575f, -124.344f), [26] = new(3.29f, -1.27f, 2.5f, -122.385f),
        [27] = new(2.44f, -2.07f, 2.635f, -172.268f), [28] = new(2.52f, -1.06f, 1.47f, 0f),
        [29] = new(2.618f, -1.247f, 1.902868f, -109.358f), [30] = new(2.48f, -1.86f, 2.5f, -131.877f),
        [31] = new(2.87f, -2.78f, 2.86572f, -120.602f), [32] = new(2.24f, -0.63f, 1.926f, -107.772f),
        [33] = new(2.55f, -1.39f, 1.072739f, 19.284f), [34] = new(2.54f, -2.35f, 2.5f, 54.474f),
        [35] = new(2.9f, -1.43f, 1.654144f, -50.046f), [36] = new(2.654f, -1.898f, 2.5f, -122.396f),
        [37] = new(2.86f, -1.12f, 2.0025f, -50.801f), [38] = new(2.56f, -1.82f, 2.5f, -122.298f),
        [39] = new(2.57f, -2.2f, 2.5f, 6.864f), [40] = new(2.35f, -0.78f, 1.722f, 0f, 0f),
    };

    /// <summary>Skin previews placed by position (x, y) and scale (z).</summary>
    static readonly Dictionary<int, Vector3> SkinPlacements = new()
    {
        [8] = new(0f, 0.191f, 0.67f), [9] = new(0f, 0.305f, 0.8f), [11] = new(0f, 0.106f, 0.9f), [15] = new(0f, 0.304f, 0.589f),
        [16] = new(0f, 0.3356f, 0.69725f), [21] = new(0f, 0f, 0.737f), [23] = new(0f, 0.4059f, 0.7847f), [25] = new(0f, 0.4f, 0.787f),
        [26] = new(-0.03f, 0.138f, 0.7436f), [28] = new(0f, 0.411f, 0.732f), [29] = new(0f, 0.055f, 0.694f), [32] = new(0f, 0.123f, 0.6874f),
        [33] = new(0f, 0.106f, 0.73f), [34] = new(0f, 0.107f, 0.705f), [38] = new(0f, 0.0628f, 0.693f), [40] = new(0f, 0.1445f, 0.77f),
    };
}
