/*
 * Writes map files into a MatchWorld's data, opens matches and checks which arena the set-up chose
 * and built. Index 42 stands for the first map in the list, 43 for the second, and so on, after
 * the built-in arenas. WriteMap goes through the static SaveData.current, which loading a map
 * fills again, so it is cleared after each write. Maps and manager choices must be in place before
 * OpenMatch.
 */
using RagBrawl.Game;
using RagBrawl.Game.Tests.Match;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Maps;

/// <summary>Custom maps played as arenas: chosen by index, drawn at random with the built-in arenas, and the fall-backs.</summary>
public class CustomArenaTests
{
    static void WriteMap(MatchWorld m, string name, params TileData[] tiles)
    {
        // WriteMapFile is given only a name and takes the tiles from SaveData.current. Clearing
        // that afterwards means tiles found there later were loaded by the match.
        SaveData.current = new SaveData { tiles = [.. tiles] };
        MapFileIO.WriteMapFile(name);
        SaveData.current = null;
    }

    static readonly TileData[] ThreeTiles =
    [
        new(0, 8f, 0.8f, 11f, 4f, 0f),
        new(4, 3f, 0.8f, 3f, 2f, 0f),
        new(10, 1f, 1f, 19f, 1.6f, 0f),
    ];

    [Fact]
    public void Arena_42_plus_i_builds_the_ith_map_in_play()
    {
        using var m = new MatchWorld();
        // A single tile with an id that the other map lacks, so building the wrong map would show
        // in the ids.
        WriteMap(m, "01", new TileData(1, 1f, 1f, 0f, 8f, 0f));
        WriteMap(m, "02", ThreeTiles);
        // 43 - 42 = 1, the second name in the list, "02".
        m.Manager.arenaIndex = 43;
        m.OpenMatch();
        Assert.Equal(43, m.SetUp.chosenArena);
        Assert.Equal(new[] { "01", "02" }, m.SetUp.customMapNames);
        var tiles = SceneObject.FindObjectsOfType<Tile>();
        // Sorted because the check is about which tiles exist, not the order in which the search
        // finds them.
        Assert.Equal(new[] { 0, 4, 10 }, tiles.Select(t => t.tileData.id).Order());
        Assert.All(tiles, t => Assert.Same(m.SetUp.builtArena, t.SceneObject.Parent));
        Assert.True(tiles.Single(t => t.tileData.id == 4).blinker!.Enabled);
        Assert.Equal(RigidBodyType.Dynamic, tiles.Single(t => t.tileData.id == 10).body!.BodyType);
        Assert.Equal(3, SaveData.current!.tiles.Count);
        Assert.Equal("02", m.SetUp.customMapNameText!.Text);
        Assert.NotNull(SceneObject.Find(HazardPrefabs.CatcherName));
        // The sprite keepers are switched off half a second later.
        Assert.Contains(SceneObject.FindObjectsOfType<adaptSprite>(), k => k.Enabled);
        // 30 frames of 0.02 s are 0.6 s, just past the half second.
        m.Frames(30);
        Assert.All(SceneObject.FindObjectsOfType<adaptSprite>(), k => Assert.False(k.Enabled));
        Assert.Equal(0, m.Engine.Exceptions.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_random_arena_draws_custom_maps_too_never_21_and_22_or_39_only_with_health_bars(bool healthBars)
    {
        // The fixed seed makes the 90 draws repeatable. The world is kept across rounds, so the
        // draws carry on through one random sequence.
        using var m = new MatchWorld(seed: 9);
        WriteMap(m, "01", ThreeTiles);
        WriteMap(m, "02", ThreeTiles[0]);
        m.Manager.arenaIndex = ArenaTable.RandomArena;
        m.Manager.healthBarsOn = healthBars;
        // Fixed weapons: a random weapon's start draws from the same random source, so the arena draws would
        // shift with every weapon added to the roster.
        m.Manager.weaponP1 = m.Manager.weaponP2 = 1;
        var seen = new HashSet<int>();
        for (int round = 0; round < 90; round++)
        {
            m.OpenMatch();
            seen.Add(m.SetUp.chosenArena);
        }
        Assert.DoesNotContain(21, seen);
        // With health bars on, 22 and 39 are allowed but not required to turn up. Two maps make 43
        // the highest index.
        if (!healthBars) Assert.DoesNotContain(22, seen);
        if (!healthBars) Assert.DoesNotContain(39, seen);
        Assert.Contains(42, seen);
        Assert.Contains(43, seen);
        Assert.All(seen, a => Assert.InRange(a, 0, 43));
        Assert.Equal(0, m.Engine.Exceptions.Count);
    }

    [Theory]
    [InlineData("damaged")]
    [InlineData("not a map")]
    public void A_map_that_cannot_be_read_at_set_up_gives_a_built_in_arena_with_a_warning(string kind)
    {
        using var m = new MatchWorld();
        var folder = Path.Combine(m.Engine.DataPath, CustomMapList.MapsFolder);
        Directory.CreateDirectory(folder);
        // One kind is four bytes that are no valid file; the other is well formed but holds a
        // class that is not a map. Both files are named like a map, so index 42 does point at one.
        File.WriteAllBytes(Path.Combine(folder, "01.map"), kind == "damaged" ? [0, 1, 2, 3] :
            NrbfWriter.ToBytes(new NrbfObject(new NrbfClass("Other", "Elsewhere", NrbfMember.Int32("n")))));
        m.Manager.arenaIndex = 42;
        m.OpenMatch();
        Assert.True(ArenaTable.IsBuiltIn(m.SetUp.chosenArena));
        // The built arena must match the index finally chosen, so the fall-back has to replace 42
        // as well as build something else.
        Assert.StartsWith($"Arena {m.SetUp.chosenArena} ", m.SetUp.builtArena!.Name);
        Assert.Contains(m.Engine.RecentLog, l => l.level == LogLevel.Warning && l.message.StartsWith("custom map '01'", StringComparison.Ordinal));
        Assert.Empty(SceneObject.FindObjectsOfType<Tile>());
        Assert.Equal(0, m.Engine.Exceptions.Count);
    }
}
