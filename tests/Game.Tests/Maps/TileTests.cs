/*
 * Builds tiles from TileCatalogue templates and takes them through edit, play and back. OnSave
 * writes a tile's pose into its TileData record, Test starts play, and RemoveTest puts the tile
 * back to the recorded pose, so OnSave has to come before Test wherever the return is checked. The
 * later tests cover records that cannot be built, and LevelInputTest's Load and Save, which
 * exchange whole maps through SaveData.current and MapFileIO. Each test keeps a PropRig alive, and
 * the tiles are found through its scene.
 */
using System.Numerics;
using RagBrawl.Game;
using RagBrawl.Game.Tests.Arenas;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Maps;

/// <summary>The catalogue's tiles in their edit and play states, their pose records and the editor's load and save.</summary>
public class TileTests
{
    /// <summary>
    /// Goes through Place as a loaded map would, so the tile carries its own record. Only X and Y
    /// of the scale reach the record, and the turn starts at 0. The id must exist in the catalogue,
    /// because Place gives null otherwise.
    /// </summary>
    static Tile Make(int id, Vector3 scale, Vector2 at = default)
    {
        var templates = TileCatalogue.Templates();
        var record = new TileData(id, scale.X, scale.Y, at.X, at.Y, 0f);
        return TileCatalogue.Place(templates, record, 0f, null)!;
    }

    /// <summary>
    /// The squares of both sides are added and divided by ten: 10 and 2 give (100 + 4) / 10 = 10.4.
    /// The other two cases hit the bounds: 1 and 1 give 0.2, raised to 0.5, and 50 and 50 give 500,
    /// cut to 200.
    /// </summary>
    [Theory]
    [InlineData(10f, 2f, 10.4f)]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(50f, 50f, 200f)]
    public void A_loose_tile_weighs_its_squared_scale_over_ten_within_bounds(float sx, float sy, float mass)
        => Assert.Equal(mass, Tile.LooseMass(new Vector3(sx, sy, 0f)), 3);

    /// <summary>
    /// Whole turns are added or taken off until the angle lies in range: -45 + 360 = 315 and 725 -
    /// 720 = 5. A full turn becomes 0, so the upper end does not belong to the range.
    /// </summary>
    [Theory]
    [InlineData(-45f, 315f)]
    [InlineData(-90f, 270f)]
    [InlineData(360f, 0f)]
    [InlineData(725f, 5f)]
    public void A_turn_is_captured_in_zero_to_360(float turn, float captured)
    {
        using var rig = new PropRig(() => { });
        var tile = Make(0, Vector3.One);
        tile.Transform.Rotation = turn;
        tile.OnSave();
        Assert.Equal(captured, tile.tileData.rotation, 3);
    }

    // id, body type in play, tag in play, blinker / crumbler / mover / hinge on in play (null: the tile has none).
    public static TheoryData<int, RigidBodyType, string, bool?, bool?, bool?, bool?> States => new()
    {
        { 0, RigidBodyType.Static, Tags.groundTag, null, null, null, null },
        { 1, RigidBodyType.Dynamic, Tags.groundTag, null, null, null, null },
        { 2, RigidBodyType.Static, Tags.bounceTag, null, null, null, null },
        { 3, RigidBodyType.Dynamic, Tags.groundTag, null, null, null, null },
        { 4, RigidBodyType.Static, Tags.groundTag, true, null, null, null },
        { 5, RigidBodyType.Static, Tags.groundTag, null, true, null, null },
        { 6, RigidBodyType.Static, Tags.surfaceTag, null, null, null, null },
        { 8, RigidBodyType.Kinematic, Tags.groundTag, null, null, true, null },
        { 9, RigidBodyType.Kinematic, Tags.groundTag, null, null, true, null },
        { 10, RigidBodyType.Dynamic, Tags.groundTag, null, null, null, true },
        { 11, RigidBodyType.Static, Tags.groundTag, null, null, null, null },
    };

    /// <summary>
    /// Runs each row through the whole cycle: place, record, play for three steps, disturb, return.
    /// The checks after the return matter most to the editor, where a tile that kept anything from
    /// play would be saved or tested again in a wrong state.
    /// </summary>
    [Theory]
    [MemberData(nameof(States))]
    public void Each_tile_goes_into_play_and_back_to_its_edit_state(int id, RigidBodyType playBody, string playTag, bool? blinker, bool? crumbler, bool? mover, bool? hinge)
    {
        using var rig = new PropRig(() => { });
        var tile = Make(id, new Vector3(2f, 1f, 0f), new Vector2(3f, 4f));
        // Read before play, because Test may change the tag and the tile is compared with this
        // value at the end.
        string editTag = tile.SceneObject.Tag;
        Assert.Equal(id, tile.tileData.id);
        // Tiles 8 and 9 are kinematic in both states; the others stand static while edited,
        // whatever body type they take in play.
        Assert.Equal(id is 8 or 9 ? RigidBodyType.Kinematic : RigidBodyType.Static, tile.body!.BodyType);
        // Records position (3, 4) and turn 0, the pose that RemoveTest must bring back below.
        tile.OnSave();
        tile.Test();
        rig.Steps(3);
        Assert.Equal(playBody, tile.body.BodyType);
        Assert.Equal(playTag, tile.SceneObject.Tag);
        // A tile without the part yields null through the conditional access, so the one
        // comparison checks both that the part exists and that it is switched on.
        Assert.Equal(blinker, tile.blinker?.Enabled);
        Assert.Equal(crumbler, tile.crumbler?.Enabled);
        Assert.Equal(mover, tile.mover?.Enabled);
        Assert.Equal(hinge, tile.hinge?.Enabled);
        // In play a mover's sprite hangs free of the tile; the return has to attach it again,
        // which is checked further down.
        if (mover == true) Assert.Null(tile.blockSprite!.SceneObject.Parent);

        // Puts the tile where play might have left it. Without this, a tile that had not moved
        // would pass the pose checks even if nothing were restored.
        tile.Transform.Position = new Vector3(-8f, -8f, 0.3f);
        tile.Transform.Rotation = 33f;
        tile.RemoveTest();
        // Tile 2 comes back with the ground tag, whatever tag it was placed with; the others get
        // back the tag they had.
        Assert.Equal(id == 2 ? Tags.groundTag : editTag, tile.SceneObject.Tag);
        Assert.Equal(id is 8 or 9 ? RigidBodyType.Kinematic : RigidBodyType.Static, tile.body.BodyType);
        // X and Y come from the record, while the depth ends at 1 and not at the 0.3 set above.
        Assert.Equal(new Vector3(3f, 4f, 1f), tile.Transform.Position);
        Assert.Equal(0f, tile.Transform.Rotation, 3);
        Assert.Equal(new Vector3(2f, 1f, 0f), tile.Transform.LocalScale);
        // Compared with true and not with false, so that a tile without the part, which yields
        // null, passes too.
        Assert.NotEqual(true, tile.blinker?.Enabled);
        Assert.NotEqual(true, tile.crumbler?.Enabled);
        Assert.NotEqual(true, tile.hinge?.Enabled);
        if (tile.blinker != null) Assert.Equal(0, tile.blinker.counter);
        if (tile.mover != null)
        {
            Assert.False(tile.mover.Enabled);
            // The mover's phase and both counters must be at their starting values, or the next
            // test run would begin in the middle of its path.
            Assert.Equal((1, 160, 0), (tile.mover.phase, tile.mover.counterA, tile.mover.counterB));
            Assert.Same(tile.SceneObject, tile.blockSprite!.SceneObject.Parent);
        }
        // Two leftovers of play that need undoing: tile 3 must be frozen again on all axes, and
        // tile 4 must be fully opaque even if play ended while it was faded.
        if (id == 3) Assert.Equal(RigidBodyConstraints.FreezeAll, tile.body.Constraints);
        if (id == 4) Assert.Equal(1f, tile.blockSprite!.Color.a);
    }

    [Fact]
    public void A_loose_tile_in_play_takes_its_mass_from_its_scale()
    {
        using var rig = new PropRig(() => { });
        var tile = Make(1, new Vector3(10f, 2f, 0f));
        // The mass is set on entering play: 10 by 2 gives the same 10.4 as the formula tested
        // above.
        tile.Test();
        Assert.Equal(10.4f, tile.body!.Mass, 3);
    }

    [Fact]
    public void A_tile_scaled_to_zero_makes_no_shape_and_no_fault()
    {
        using var rig = new PropRig(() => { });
        // One tile has no width and the other no height, so neither has an area to build a
        // collision shape from. The mass still follows the formula: (0 + 9) / 10 = 0.9.
        var flat = Make(1, new Vector3(0f, 3f, 0f), new Vector2(0f, 2f));
        var crumbler = Make(5, new Vector3(4f, 0f, 0f), new Vector2(5f, 2f));
        flat.Test();
        crumbler.Test();
        // Twenty steps give a bad mass or shape time to spread into the positions as NaN or
        // infinity, which the checks below would catch.
        rig.Steps(20);
        Assert.Equal(0.9f, flat.body!.Mass, 3);
        Assert.True(float.IsFinite(flat.Transform.Position.Y));
        Assert.True(float.IsFinite(crumbler.Transform.Position.X));
        Assert.Equal(0, rig.Engine.Exceptions.Count);
    }

    /// <summary>
    /// The text is a fragment the warning must contain. "finite" stands for arrays of the wrong
    /// length as well as for NaN and infinite numbers in scale, position or turn.
    /// </summary>
    public static TheoryData<string, TileData?> Unbuildable => new()
    {
        { "empty entry", null },
        { "no tile of id 99", new TileData(99, 1f, 1f, 0f, 0f, 0f) },
        { "no tile of id -1", new TileData(-1, 1f, 1f, 0f, 0f, 0f) },
        { "finite", new TileData { id = 0, scale = [1f, 1f, 1f], position = [0f, 0f] } },
        { "finite", new TileData { id = 0, scale = [1f], position = [0f, 0f] } },
        { "finite", new TileData { id = 0, scale = [1f, 1f], position = [float.NaN, 0f] } },
        { "finite", new TileData { id = 0, scale = [float.PositiveInfinity, 1f], position = [0f, 0f] } },
        { "finite", new TileData { id = 0, scale = [1f, 1f], position = [0f, 0f], rotation = float.NaN } },
    };

    [Theory]
    [MemberData(nameof(Unbuildable))]
    public void A_record_that_cannot_be_built_is_skipped_with_one_line(string complaint, TileData? record)
    {
        using var rig = new PropRig(() => { });
        // A bad record gives null and no exception, so that one broken entry does not stop the
        // rest of a map from loading. Exactly one warning is wanted, and no half-built tile may
        // stay in the scene.
        Assert.Null(TileCatalogue.Place(TileCatalogue.Templates(), record, 0f, null));
        Assert.Single(rig.Engine.RecentLog, l => l.level == LogLevel.Warning && l.message.StartsWith("map tile skipped", StringComparison.Ordinal) && l.message.Contains(complaint));
        Assert.Empty(SceneObject.FindObjectsOfType<Tile>());
    }

    [Fact]
    public void Load_replaces_the_tiles_in_file_order_and_save_captures_them()
    {
        using var rig = new PropRig(() => new SceneObject("Editor").AddComponent<LevelInputTest>().tileTemplates = TileCatalogue.Templates());
        var input = SceneObject.FindObjectOfType<LevelInputTest>()!;
        // The unknown id 77 stands between two good records, so the test shows that loading goes
        // on after a skipped entry.
        SaveData.current = new SaveData { tiles = [new TileData(2, 3f, 1f, 1f, 2f, 0f), new TileData(77, 1f, 1f, 0f, 0f, 0f), new TileData(5, 2f, 2f, -4f, 1f, 90f)] };
        MapFileIO.WriteMapFile("01");
        // A tile that is in the scene before the load and belongs to no map; Load has to remove
        // it.
        var old = Make(0, Vector3.One);
        input.Load("01");
        // One step passes before the scene is inspected, so that the removal has taken effect.
        rig.Steps(1);
        Assert.True(old.SceneObject.IsDestroyed);
        var tiles = SceneObject.FindObjectsOfType<Tile>();
        // The unknown id is left out; the others keep their order and share their records with the map.
        Assert.Equal(new[] { 2, 5 }, SaveData.current!.tiles.Select(t => t.id));
        Assert.All(tiles, t => Assert.Contains(t.tileData, SaveData.current.tiles));
        Assert.All(tiles, t => Assert.InRange(t.Transform.Position.Z, -1f, 1f));
        // A failed load changes nothing.
        var before = SaveData.current;
        // No file "02" was written, so this load finds nothing. The same map object and both tiles
        // must still be there afterwards.
        input.Load("02");
        Assert.Same(before, SaveData.current);
        Assert.Equal(2, SceneObject.FindObjectsOfType<Tile>().Count);

        // Only the transform is moved, not the record. The new position can reach the file only if
        // Save captures each tile's pose before it writes.
        tiles[0].Transform.Position = new Vector3(7f, 8f, 0f);
        input.Save("03");
        var saved = MapFileIO.ReadMapFile("03")!;
        Assert.Equal(2, saved.tiles.Count);
        Assert.Contains(saved.tiles, t => t.position[0] == 7f && t.position[1] == 8f);
    }
}
