using System.Numerics;
using RagBrawl.Platform;
using static RagBrawl.Game.MenuArt;

namespace RagBrawl.Game;

/// <summary>
/// The soak tester's pieces of the menu: the hidden button on the title screen (a bare tap target in the left
/// margin) and the panel its twentieth tap shows, with its two start buttons.
/// </summary>
public static class TesterContent
{
    const float PanelZ = -5.2f;
    static readonly Vector3 HiddenButtonAt = new(-8.35f, 2.6f, 0f);
    static readonly Vector2 HiddenButtonSize = new(0.9f, 1.2f);

    public static AutomatedTester Build(SceneObject titleScreen)
    {
        var hidden = Group(MenuNames.TapTester, titleScreen, HiddenButtonAt);
        Target(hidden, HiddenButtonSize);
        var testerButton = hidden.AddComponent<MenuButton>();

        // Its own object, so that keeping the tester across scene loads keeps nothing of the menu.
        var testerObj = new SceneObject("Automated Tester");
        var tester = testerObj.AddComponent<AutomatedTester>();
        tester.testerButton = testerButton;
        tester.testPanel = BuildPanel();
        return tester;
    }

    static SceneObject BuildPanel()
    {
        var panel = Group("Tester Panel", null, new Vector3(0f, 0f, PanelZ));
        var settings = panel.AddComponent<TestSettings>();
        PanelBox("Tester Box", new Vector3(0f, 0f, 0.05f), new Vector2(9.4f, 4.8f), panel, 50);
        Label("SOAK TESTER", new Vector3(0f, 1.6f, 0f), 0.6f, panel, 60, Gold);
        Label("Plays random matches unattended", new Vector3(0f, 0.75f, 0f), 0.3f, panel, 60, Muted);
        Label("until the game is closed.", new Vector3(0f, 0.3f, 0f), 0.3f, panel, 60, Muted);
        var withAds = Button(MenuNames.TapTesterWithAds, "WITH ADS", new Vector3(-2.2f, -1.2f, 0f), new Vector2(3.8f, 1.05f), Slate, panel, 60, 0.4f);
        var withoutAds = Button(MenuNames.TapTesterWithoutAds, "WITHOUT ADS", new Vector3(2.2f, -1.2f, 0f), new Vector2(3.8f, 1.05f), Green, panel, 60, 0.4f);
        settings.withAdsButton = withAds.AddComponent<MenuButton>();
        settings.withoutAdsButton = withoutAds.AddComponent<MenuButton>();
        panel.SetActive(false);
        return panel;
    }
}
