/*
 * Drives the arena choice through the menu's own methods and compares the chosen index, the
 * visible preview and the map name. Custom map files are written before the menu starts, so they
 * are there when it lists them. Two tests go on from the menu: one compares the menu's map list
 * with the match's, the other checks that Go leads to the match scene.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Menus;

/// <summary>The menu's arena choice: the arrows' wrap with and without custom maps, the previews, the map names.</summary>
public class ArenaChoiceMenuTests
{
    /// <summary>
    /// The arrows run round a ring: 0, then the built-in arenas 1 to 41, then the custom maps from
    /// 42. Three maps make 44 the last index, so the next step from there is 0. Without maps the
    /// ring ends at 41.
    /// </summary>
    [Theory]
    [InlineData(3, 44, true, 0)]
    [InlineData(3, 0, false, 44)]
    [InlineData(0, 0, false, 41)]
    [InlineData(0, 41, true, 0)]
    [InlineData(0, 20, true, 21)]
    [InlineData(2, 41, true, 42)]
    public void The_arrows_run_over_the_built_in_arenas_then_the_custom_maps_and_wrap(int customMaps, int from, bool next, int expected)
    {
        using var w = new MenuWorld(before: g => { for (int i = 0; i < customMaps; i++) MenuWorld.WriteMap(g, $"{i:00}.map"); });
        w.Setup(MenuNames.TapOnePlayer);
        var m = w.Menu;
        m.arenaIndex = from;
        if (next) m.NextArena(); else m.PrevArena();
        Assert.Equal(expected, m.arenaIndex);
        var shown = SceneObject.FindObjectsOfType<map>(true).Where(p => p.SceneObject.ActiveSelf).Select(p => p.arenaId).ToArray();
        // Custom maps have no preview object, so none may be active for them. Every other index
        // shows exactly its own.
        Assert.Equal(expected > ArenaTable.LastBuiltIn ? [] : new[] { expected }, shown);
        // Index 42 is the first map, so it shows the name "00".
        Assert.Equal(expected > ArenaTable.LastBuiltIn ? $"{expected - 42:00}" : "", m.mapNameTexts[0]!.Text);
    }

    [Fact]
    public void The_survival_arrows_alternate_between_the_two_levels_both_ways()
    {
        using var w = new MenuWorld();
        w.Setup(MenuNames.TapSurvival);
        var m = w.Menu;
        var seen = new List<int>();
        for (int i = 0; i < 2; i++) { m.NextArena(); seen.Add(m.survivalArenaIndex); }
        for (int i = 0; i < 2; i++) { m.PrevArena(); seen.Add(m.survivalArenaIndex); }
        // With two levels both arrows do the same thing. The first press gives -2, so the menu
        // starts at -1.
        Assert.Equal(new[] { -2, -1, -2, -1 }, seen);
        Assert.Single(SceneObject.FindObjectsOfType<map>(true), p => p.SceneObject.ActiveSelf && p.arenaId == -1);
    }

    /// <summary>
    /// The division is a whole-number one: 130 / 13 is 10 and 130 / 200 is 0. An empty name counts
    /// as one character and gets 130.
    /// </summary>
    [Theory]
    [InlineData(13, 10)]
    [InlineData(200, 0)]
    [InlineData(1, 130)]
    [InlineData(0, 130)]
    public void A_custom_maps_name_gets_a_font_size_of_130_over_its_length_and_an_empty_name_does_not_divide_by_zero(int length, int size)
        => Assert.Equal(size, MenuManager.MapNameFontSize(new string('m', length)));

    [Fact]
    public void Menu_and_match_list_the_custom_maps_in_one_ordinal_order()
    {
        using var w = new MenuWorld(before: g =>
        {
            foreach (var name in new[] { "b.map", "a.map", "C.map", "10.map", "9.map" }) MenuWorld.WriteMap(g, name);
        });
        // Ordinal order compares character codes: digits, then capitals, then small letters. "10"
        // comes before "9" because '1' is less than '9'.
        var expected = new[] { "10", "9", "C", "a", "b" };
        Assert.Equal(expected, w.Menu.customMapNames);
        Scenes.Load(GameScenes.MatchIndex);
        w.World.Frames(3);
        Assert.Equal(expected, SceneObject.FindObjectOfType<GameBegin>()!.customMapNames);
    }

    [Theory]
    [InlineData(22)]
    [InlineData(39)]
    public void The_two_health_only_arenas_start_with_health_bars_on(int arena)
    {
        using var w = new MenuWorld();
        w.Setup(MenuNames.TapOnePlayer);
        w.Menu.arenaIndex = arena;
        // Switched off on purpose, so that only Go can have turned the health bars on.
        w.Menu.healthBarsOn = false;
        w.Menu.Go();
        Assert.True(w.Manager.healthBarsOn);
        w.World.Seconds(0.45f);
        Assert.Equal(GameScenes.MatchSceneName, w.Engine.Scenes.ActiveName);
    }
}
