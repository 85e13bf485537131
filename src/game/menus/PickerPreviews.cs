using System.Numerics;
using RagBrawl.Platform;
using static RagBrawl.Game.ScenePieces;

namespace RagBrawl.Game;

/// <summary>
/// The pickers' pictures: a weapon as it looks in play (or its name while it is not built), and a skin worn by a
/// small bust in a cell or by the seat's figure beside the picker, in the seat's colours.
/// </summary>
public static class PickerPreviews
{
    public const string NameCardName = "Name Card";
    public const string LockBadgeName = "Lock Badge";
    /// <summary>Height of a name card's text in a slot, in world units.</summary>
    public const float SlotNameCardScale = 1f;
    /// <summary>A weapon in a cell fills this much of it, turned to lie across it.</summary>
    const float CellFit = 0.8f, CellWeaponTurn = -45f;
    const float BustScale = 0.34f;
    static readonly Vector2 BustOffset = new(0f, -0.47f);
    static readonly int[] BustParts = { FighterPrefab.Head, FighterPrefab.Chest, FighterPrefab.Pelvis, FighterPrefab.UpperArmL, FighterPrefab.UpperArmR };
    /// <summary>Pieces in front of the figure are drawn above all its parts; pieces behind, below them.</summary>
    const int FrontOrder = 40, BehindOrder = 6;

    // ---- weapons ----

    /// <summary>A weapon's preview: its art, or its name; fitted and turned across a cell when it is for one.</summary>
    public static SceneObject Weapon(int id, bool forCell, int order)
    {
        var root = new SceneObject($"Weapon Preview {id}");
        var art = WeaponTable.IsWeapon(id) ? WeaponTable.Get(id).Art : null;
        if (art == null)
        {
            NameCard(root, id, forCell, order);
            return root;
        }
        var turn = new SceneObject("Turn", root);
        var drawn = new SceneObject("Art", turn);
        art(drawn);
        foreach (var r in drawn.GetComponentsInChildren<SpriteRenderer>(true)) r.SortingOrder += order;
        if (forCell)
        {
            turn.Transform.LocalRotation = CellWeaponTurn;
            Fit(root, turn, CellFit);
        }
        return root;
    }

    /// <summary>
    /// Fills an empty preview object with the weapon's preview, built apart at the origin (where fitting it to a cell
    /// measures it) and then moved in, so it looks as if it had been built there.
    /// </summary>
    public static void FillWeapon(SceneObject shell, int id, bool forCell, int order)
    {
        var built = Weapon(id, forCell, order);
        while (built.ChildCount > 0) built.GetChild(0).SetParent(shell, false);
        SceneObject.Destroy(built);
    }

    static void NameCard(SceneObject root, int id, bool forCell, int order)
    {
        var card = new SceneObject(NameCardName, root);
        string name = id == WeaponTable.RandomId ? "RANDOM" : WeaponTable.NameOf(id).ToUpperInvariant();
        if (id == WeaponTable.RandomId) Put("Dice", Sprite.RoundedRectangle(0.42f, 0.42f, 0.08f), Color.white, new Vector3(0f, 0.14f, 0f), card, order + 1);
        if (id == WeaponTable.RandomId)
            foreach (var (x, y) in new[] { (-0.1f, 0.24f), (0.1f, 0.04f), (0f, 0.14f) })
                Put("Pip", Sprite.Circle(0.08f), MenuArt.Ink, new Vector3(x, y, -0.001f), card, order + 2);
        float height = forCell ? 0.17f : 0.22f;
        string text = name.Replace(' ', '\n');
        MenuArt.Label(text, new Vector3(0f, id == WeaponTable.RandomId ? -0.25f : 0f, -0.002f), height, card, order + 3);
    }

    /// <summary>Scales and centres what <paramref name="inner"/> draws so that it fills a square of <paramref name="size"/>.</summary>
    static void Fit(SceneObject root, SceneObject inner, float size)
    {
        bool any = false;
        Rect box = default;
        foreach (var r in inner.GetComponentsInChildren<SpriteRenderer>(true))
        {
            if (!r.TryGetBounds(out var b)) continue;
            box = any ? Rect.Union(box, b) : b;
            any = true;
        }
        if (!any || box.Width <= 0f || box.Height <= 0f) return;
        float k = size / MathF.Max(box.Width, box.Height);
        var c = new Vector2(box.X + box.Width * 0.5f, box.Y + box.Height * 0.5f);
        inner.Transform.LocalScale = new Vector3(k, k, 1f);
        inner.Transform.LocalPosition = new Vector3(-c * k, 0f);
    }

    // ---- skins ----

    /// <summary>
    /// A cell's skin: the seat's skin item (its marker sprite off, so it never counts as displayed), a bust wearing
    /// the skin in the seat's colours, and a lock badge the lock display shows while the skin is locked.
    /// </summary>
    public static SceneObject SkinCell(int id, bool seatOne, SpriteRenderer[] figure, int order)
    {
        var root = new SceneObject($"Skin Preview {id}");
        var skin = SkinTable.Get(id);
        if (id < SkinTable.NoSkin) return root;
        var marker = root.AddComponent<SpriteRenderer>();
        marker.Sprite = Sprite.Circle(0.1f);
        marker.Color = Color.clear;
        marker.Enabled = false;
        var holder = new SceneObject("Bust", root);
        holder.Transform.LocalPosition = new Vector3(BustOffset, 0f);
        holder.Transform.LocalScale = new Vector3(BustScale, BustScale, 1f);
        foreach (int part in BustParts)
        {
            var (at, turn, half) = MenuArt.FigurePart(part, !seatOne);
            var sprite = part == FighterPrefab.Head ? Sprite.Circle(half.X * 2f) : Sprite.Capsule(half.X * 2f, half.Y * 2f);
            var r = Put("Bust " + part, sprite, Color.white, new Vector3(at, 0f), holder, MenuArt.FigurePartOrder(part, order), turn);
            Follow(r, figure, part);
        }
        if (skin == null)
        {
            MenuArt.Label("NONE", new Vector3(0f, -0.33f, -0.003f), 0.17f, root, order + FrontOrder + 5);
            return Item(root, skin, seatOne, id);
        }
        Pieces(holder, skin, seatOne, figure, order);
        var badge = new SceneObject(LockBadgeName, root);
        badge.Transform.LocalPosition = new Vector3(0.3f, 0.3f, -0.004f);
        Padlock(badge, 0.3f, order + FrontOrder + 10);
        badge.SetActive(false);
        return Item(root, skin, seatOne, id);
    }

    /// <summary>
    /// The seat's displayed skin, worn by its figure: the seat's skin item with the displayed-skin marker and its
    /// marker sprite on, a first child that the skin's placement row may move, and the art. Null for no skin.
    /// </summary>
    public static SceneObject? SkinSlot(int id, bool seatOne, SpriteRenderer[] figure, int order)
    {
        var skin = SkinTable.Get(id);
        if (skin == null) return null;
        var root = new SceneObject($"Displayed Skin {id}");
        var marker = root.AddComponent<SpriteRenderer>();
        marker.Sprite = Sprite.Circle(0.1f);
        marker.Color = Color.clear;
        root.AddComponent<skin>();
        new SceneObject("Placement", root);
        var art = new SceneObject("Art", root);
        Pieces(art, skin, seatOne, figure, order);
        return Item(root, skin, seatOne, id);
    }

    /// <summary>The art of a displayed skin undoes its placement row, so the skin sits on the figure whatever the row.</summary>
    public static void FitSkinArt(SceneObject displayed)
    {
        if (displayed.ChildCount < 2) return;
        var t = displayed.Transform;
        var s = t.LocalScale;
        float sx = MathF.Abs(s.X) > 1e-6f ? s.X : 1f, sy = MathF.Abs(s.Y) > 1e-6f ? s.Y : 1f;
        var art = displayed.GetChild(1).Transform;
        art.LocalScale = new Vector3(1f / sx, 1f / sy, 1f);
        art.LocalPosition = new Vector3(-t.LocalPosition.X / sx, -t.LocalPosition.Y / sy, 0f);
    }

    /// <summary>A padlock: a rounded body and its shackle.</summary>
    public static void Padlock(SceneObject parent, float size, int order)
    {
        Put("Shackle", Sprite.Polygon(SkinShapes.Arc(0f, 0f, size * 0.28f, size * 0.32f, size * 0.12f, 0f, 180f)), MenuArt.Ink,
            new Vector3(0f, size * 0.05f, 0.001f), parent, order);
        Put("Shackle Shine", Sprite.Polygon(SkinShapes.Arc(0f, 0f, size * 0.28f, size * 0.32f, size * 0.06f, 0f, 180f)), Color.FromHex("D7DCE6"),
            new Vector3(0f, size * 0.05f, 0f), parent, order + 1);
        Put("Body", Sprite.RoundedRectangle(size * 0.85f, size * 0.62f, size * 0.12f), MenuArt.Gold, new Vector3(0f, -size * 0.2f, -0.001f), parent, order + 2);
        Put("Keyhole", Sprite.Circle(size * 0.15f), MenuArt.Ink, new Vector3(0f, -size * 0.18f, -0.002f), parent, order + 3);
    }

    static SceneObject Item(SceneObject root, SkinInfo? skin, bool seatOne, int id)
    {
        if (skin != null) SkinPrefab.AddItem(root, skin, seatOne, skin.Bit == 0);
        else
        {
            // The no-skin cell is an item too, always usable.
            var none = new SkinInfo(id, SkinTable.NameOf(id), 0, Array.Empty<SkinPiece>());
            SkinPrefab.AddItem(root, none, seatOne, true);
        }
        return root;
    }

    /// <summary>The skin's pieces on a figure at scale 1, each on its part as the fighter wears it, in the seat's colours.</summary>
    static void Pieces(SceneObject figureSpace, SkinInfo skin, bool seatOne, SpriteRenderer[] figure, int order)
    {
        var pieces = skin.Pieces;
        var made = new SpriteRenderer[pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
        {
            var piece = pieces[i];
            int host = (int)piece.Host;
            var (at, turn, half) = MenuArt.FigurePart(host, !seatOne);
            int o = order + (piece.Behind ? BehindOrder : FrontOrder) + piece.Order;
            var r = SkinPrefab.AddPiece(figureSpace, skin, i, half, o);
            r.Transform.LocalPosition = new Vector3(at, 0f);
            r.Transform.LocalRotation = turn;
            r.FlipX = !seatOne;
            made[i] = r;
        }
        for (int i = 0; i < pieces.Length; i++)
        {
            var tint = pieces[i].Tint;
            if (tint is SkinTint.Fixed or SkinTint.Accent) continue;
            int source = tint == SkinTint.Main ? ColourCodes.PartCount - 1 : (int)pieces[i].Host;
            var follow = Follow(made[i], figure, source);
            if (follow != null && i + 1 < pieces.Length && pieces[i + 1].Tint == SkinTint.Accent)
            {
                follow.twoTone = true;
                follow.skinRenderers.Add(made[i + 1]);
            }
        }
    }

    static adaptSkin? Follow(SpriteRenderer r, SpriteRenderer[] figure, int part)
    {
        if (part >= figure.Length) return null;
        var a = r.SceneObject.AddComponent<adaptSkin>();
        a.colourSource = figure[part];
        a.skinRenderers.Add(r);
        r.Color = figure[part].Color;
        return a;
    }
}
