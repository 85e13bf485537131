using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// A look-at scene of the built weapons: one labelled cell per weapon of the table that has a builder, each showing
/// the weapon's menu picture (or its name card when it has none), in id order.
/// </summary>
public static class WeaponSheetScene
{
    public const int Index = 63;
    public const string Name = "weapons";

    const float CellWidth = 2.3f, CellHeight = 2.5f, Gap = 0.15f, Margin = 0.35f;
    const float PictureScale = 2.1f, LabelHeight = 0.22f;
    const float Aspect = 16f / 9f;
    const float PanelDepth = 0.5f, PairOffset = 0.3f, PairScale = 0.8f;

    public static void Register(Engine engine) => engine.Scenes.Register(Index, Name, Build);

    /// <summary>The ids of the built weapons, in table order.</summary>
    public static List<int> BuiltIds()
    {
        var ids = new List<int>();
        for (int id = 1; id <= WeaponTable.Count; id++)
            if (WeaponTable.Get(id).Equip != null) ids.Add(id);
        return ids;
    }

    static void Build()
    {
        var ids = BuiltIds();
        int cols = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(ids.Count * Aspect)));
        int rows = Math.Max(1, (ids.Count + cols - 1) / cols);
        float width = cols * CellWidth + Margin * 2f, height = rows * CellHeight + Margin * 2f;

        var cam = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        var camera = cam.AddComponent<Camera>();
        camera.OrthographicSize = MathF.Max(height, width / Aspect) * 0.5f;
        camera.BackgroundColor = MenuArt.Ink;
        cam.Transform.Position = new Vector3(0f, 0f, -10f);

        var sheet = new SceneObject("Weapon Sheet");
        for (int i = 0; i < ids.Count; i++)
        {
            int id = ids[i], col = i % cols, row = i / cols;
            // The last row is centred when it is not full.
            int inRow = row == rows - 1 ? ids.Count - row * cols : cols;
            float x = (col - (inRow - 1) * 0.5f) * CellWidth;
            float y = ((rows - 1) * 0.5f - row) * CellHeight;
            var cell = MenuArt.Group($"Cell {id}", sheet, new Vector3(x, y, 0f));
            // Drawing goes by depth first: the panel lies well behind the pictures' parts (whose depths order them).
            MenuArt.PanelBox("Panel", new Vector3(0f, 0f, PanelDepth), new Vector2(CellWidth - Gap, CellHeight - Gap), cell, 0);
            // A weapon worn in pairs shows two, the second mirrored, as the seat pickers show it.
            bool pair = WeaponTable.Get(id).WornInPairs;
            for (int k = 0; k < (pair ? 2 : 1); k++)
            {
                var picture = PickerPreviews.Weapon(id, forCell: true, order: 10);
                picture.SetParent(cell, false);
                float side = pair ? (k == 0 ? -PairOffset : PairOffset) : 0f;
                picture.Transform.LocalPosition = new Vector3(side, LabelHeight, 0f);
                float scale = pair ? PictureScale * PairScale : PictureScale;
                picture.Transform.LocalScale = new Vector3(k == 1 ? -scale : scale, scale, 1f);
            }
            MenuArt.Label($"{id}  {WeaponTable.NameOf(id)}", new Vector3(0f, -CellHeight * 0.5f + LabelHeight * 1.4f, -0.01f), LabelHeight, cell, 30);
        }
    }
}
