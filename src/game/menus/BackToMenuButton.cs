using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A plain screen button in a top corner that goes back to the menu, for scenes whose own interface is not built yet.</summary>
public static class BackToMenuButton
{
    public static Button Add(string label = "MENU")
    {
        var canvas = new SceneObject("Back Canvas");
        canvas.AddComponent<Canvas>();
        var buttonObj = new SceneObject("Back Button", canvas);
        RectTransform.Of(buttonObj).Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(30f, -30f), new Vector2(260f, 100f));
        var button = buttonObj.AddComponent<Button>();
        button.Color = Color.FromHex("6B7390");
        var textObj = new SceneObject("Back Text", buttonObj);
        RectTransform.Of(textObj).Stretch();
        textObj.AddComponent<Text>().Content = label;
        button.OnClick.AddListener(() => Scenes.Load(GameScenes.MenuIndex));
        return button;
    }
}
