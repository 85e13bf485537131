using RagBrawl.Game;
using RagBrawl.Platform;

namespace RagBrawl.App.Preview;

/// <summary>
/// Opens the menu and taps its buttons by object name (`--taps "Tap One Player;Tap Next Arena"`), one every
/// 0.6 s after the menu has settled, for looking at the menu's screens.
/// </summary>
public static class MenuTaps
{
    public const int Index = 92;
    public const string Name = "menu-taps";

    public static void Register(Engine engine, string[] names) => engine.Scenes.Register(Index, Name, () =>
    {
        var o = new SceneObject("Menu Tapper");
        SceneObject.DontDestroyOnLoad(o);
        o.AddComponent<MenuTapper>().names = names;
    });
}

/// <summary>Loads the menu, then taps the named objects in turn through the ordinary touch path.</summary>
public sealed class MenuTapper : Behaviour
{
    const float FirstTap = 2.3f, Between = 0.6f;

    public string[] names = [];
    int next;

    protected internal override void Start()
    {
        Scenes.Load(GameScenes.MenuIndex);
        InvokeRepeating(TapNext, FirstTap, Between);
    }

    void TapNext()
    {
        if (next >= names.Length) { CancelInvoke(); return; }
        string name = names[next++];
        var target = SceneObject.Find(name) ?? SceneObject.FindWithTag(name);
        var camera = Camera.Main;
        if (target == null || camera == null) { Log.Warn($"menu taps: nothing named '{name}'"); return; }
        Engine.Input.Play(TouchScript.Tap(camera.WorldToScreen(target.Transform.Position)));
    }
}
