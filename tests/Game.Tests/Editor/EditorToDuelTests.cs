/*
 * Takes one host through menu, editor, menu and match without a restart, so the map has to survive
 * as a file between scenes. Editor steps use the rig's Draw and Click on screen buttons, while
 * menu steps go through TapWorld. Each scene change is awaited before the next input, because a
 * tap sent too early would reach the old scene.
 */
using RagBrawl.Game;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Editor;

/// <summary>A new player's whole editor path with the mouse alone: menu, editor, draw, test play, save, menu, duel on the map.</summary>
public class EditorToDuelTests
{
    [Fact]
    public void A_map_drawn_test_played_and_saved_in_the_editor_is_chosen_in_the_menu_and_played()
    {
        // The rig is left unopened so that the run begins in the menu instead of the editor.
        using var rig = new EditorRig(seed: 5, open: false);
        var host = rig.Host;
        host.Start(GameScenes.MenuIndex);
        host.RunSeconds(1f);
        TapWorld(rig, MenuNames.TapMapEditor);
        Assert.True(host.RunUntil(() => host.Engine.Scenes.ActiveIndex == GameScenes.EditorIndex, 120));
        host.RunSeconds(0.3f);

        rig.Draw(0, new(-15.1f, -4.9f), new(22.4f, -2.6f));
        rig.Draw(2, new(12.6f, -2.4f), new(19.9f, -0.1f));
        rig.Click("Test Button");
        host.RunSeconds(1f);
        rig.Click("Test Button");
        rig.Click("Save Map");
        Assert.Equal(["01"], rig.MapNames());
        rig.Click("Quit Editor");
        Assert.True(host.RunUntil(() => host.Engine.Scenes.ActiveIndex == GameScenes.MenuIndex, 60));
        host.RunSeconds(1f);

        TapWorld(rig, MenuNames.TapOnePlayer);
        // From the random arena, back through the built-in ones to the one custom map after the last of them.
        for (int i = 0; i < 100 && GameManager.Instance!.arenaIndex != ArenaTable.FirstCustom; i++)
        {
            // Each tap steps one arena back. The cap of 100 ends the loop if the custom map never
            // turns up, and the assertion after it then fails.
            TapWorld(rig, MenuNames.TapPrevArena);
            if (FindMenu() is MenuManager m && m.arenaIndex == ArenaTable.FirstCustom) break;
        }
        Assert.Equal(ArenaTable.FirstCustom, FindMenu()!.arenaIndex);
        TapWorld(rig, MenuNames.TapStart);
        Assert.True(host.RunUntil(() => host.Engine.Scenes.ActiveIndex == GameScenes.MatchIndex, 120));
        host.RunSeconds(3f);

        Assert.Equal(ArenaTable.FirstCustom, GameManager.Instance!.arenaIndex);
        var tiles = SceneObject.FindObjectsOfType<Tile>();
        Assert.Equal([0, 2], tiles.Select(t => t.tileData.id).Order());
        // The match gives this tile its play tag, as test play does in the editor.
        Assert.Equal(Tags.bounceTag, tiles.Single(t => t.tileData.id == 2).SceneObject.Tag);
        Assert.Equal(2, SceneObject.FindObjectsOfType<PlayerDirection>().Count);
        Assert.Equal(0, rig.Test.Exceptions);
    }

    /// <summary>
    /// Null when the active scene has no menu, which the loop above allows for.
    /// </summary>
    static MenuManager? FindMenu() => SceneObject.FindObjectsOfType<MenuManager>().FirstOrDefault();

    /// <summary>
    /// Menu items are found by their place in the world, so the point goes through the camera;
    /// rig.Click reads a screen rectangle instead.
    /// </summary>
    static void TapWorld(EditorRig rig, string name)
    {
        var target = SceneObject.Find(name) ?? throw new InvalidOperationException($"nothing named '{name}'");
        rig.Host.Engine.Input.Play(TouchScript.Tap(Camera.Main!.WorldToScreen(target.Transform.Position)));
        rig.Host.RunSeconds(0.3f);
    }
}
