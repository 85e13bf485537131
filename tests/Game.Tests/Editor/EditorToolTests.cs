using System.Numerics;
using RagBrawl.Game;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Editor;

/// <summary>The editor's tools on scripted mouse paths, checked on the tiles they leave.</summary>
public class EditorToolTests
{
    [Theory]
    // A drag corner to corner snaps both corners to the 2.5-unit grid.
    [InlineData(0.2f, 0.3f, 6.6f, 4.9f, 7.5f, 5f, 3.75f, 2.5f)]
    // Right to left: a mirrored tile.
    [InlineData(6.6f, 0.3f, 0.2f, 4.9f, -7.5f, 5f, 3.75f, 2.5f)]
    // Along one grid row: widened by one cell in both directions of the drag.
    [InlineData(0f, 0f, 5.1f, 0.3f, 7.5f, 2.5f, 3.75f, 1.25f)]
    public void Drawing_a_block_gives_a_grid_sized_tile(float fx, float fy, float tx, float ty, float sx, float sy, float cx, float cy)
    {
        using var rig = new EditorRig();
        rig.Draw(0, new(fx, fy), new(tx, ty));
        var tile = Assert.Single(rig.Tiles());
        var s = tile.Transform.LocalScale;
        var p = tile.Transform.Position;
        Assert.Equal(sx, s.X, 3);
        Assert.Equal(sy, s.Y, 3);
        Assert.Equal(cx, p.X, 3);
        Assert.Equal(cy, p.Y, 3);
        Assert.InRange(p.Z, -1f, 1f);
        Assert.Equal(0, rig.Test.Exceptions);
    }

    [Fact]
    public void A_tap_with_a_block_leaves_nothing_and_a_fixed_size_object_snaps_once_moved()
    {
        using var rig = new EditorRig();
        rig.Click("Tile Panel Opener");
        rig.Click("Tile " + TileCatalogue.Rows[0].Name);
        rig.Tap(new(1f, 1f));
        Assert.Empty(rig.Tiles());

        rig.Draw(10, new(8.1f, 6.1f), new(10.4f, 4.9f));
        var seesaw = Assert.Single(rig.Tiles());
        Assert.Equal(new Vector2(10f, 5f), seesaw.Transform.Position2);
        Assert.Equal(Vector3.One, seesaw.Transform.LocalScale);
    }

    [Fact]
    public void Tap_box_drag_rotate_and_delete_work_on_the_selection()
    {
        using var rig = new EditorRig();
        rig.Draw(0, new(0.1f, 0.1f), new(4.9f, 2.4f));   // (0,0)-(5,2.5), centre (2.5, 1.25)
        rig.Draw(3, new(10.1f, 0.1f), new(14.9f, 2.4f)); // (10,0)-(15,2.5), centre (12.5, 1.25)
        var tiles = rig.Tiles();
        var a = tiles.Single(t => t.tileData.id == 0);
        var b = tiles.Single(t => t.tileData.id == 3);
        var editor = rig.Editor;

        // Tap select and tap again to let go.
        rig.Click("MOVE");
        rig.Tap(new(2.5f, 1.25f));
        Assert.Equal([a], editor.selection);
        Assert.True(a.highlight!.Enabled);
        rig.Tap(new(2.5f, 1.25f));
        Assert.Empty(editor.selection);
        Assert.False(a.highlight.Enabled);

        // A box over both selects both; an empty box clears.
        rig.Click("BOX");
        rig.Drag(new(-1f, -1f), new(16f, 3f));
        Assert.Equal(2, editor.selection.Count);
        rig.Drag(new(-5f, 10f), new(-3f, 12f));
        Assert.Empty(editor.selection);

        // Dragging the selection moves it by the finger's travel.
        rig.Click("MOVE");
        rig.Tap(new(12.5f, 1.25f));
        rig.Drag(new(12.5f, 1.25f), new(12.5f, 6.25f));
        Assert.Equal(12.5f, b.Transform.Position.X, 2);
        Assert.Equal(6.25f, b.Transform.Position.Y, 2);
        Assert.Equal(1.25f, a.Transform.Position.Y, 3);
        // The press began and ended on the tile it carried, so that counts as a tap: it lets go of it.
        Assert.Empty(editor.selection);

        rig.Tap(b.Transform.Position2);
        Assert.Equal([b], editor.selection);

        // A quarter turn about the selection's centre.
        rig.Click("TURN");
        var c = b.Transform.Position2;
        rig.Drag(c + new Vector2(4f, 0f), c + new Vector2(0f, 4f), 20);
        Assert.Equal(90f, Tile.NormalisedDegrees(b.Transform.Rotation), 0);
        Assert.Equal(c.X, b.Transform.Position.X, 3);

        // The delete tool removes the selection.
        rig.Click("DELETE");
        rig.Host.RunFrames(2);
        Assert.Equal([a], rig.Tiles());
        Assert.Empty(editor.selection);
        Assert.Equal(0, rig.Test.Exceptions);
    }

    [Fact]
    public void Panning_moves_the_view_and_a_tap_after_a_pan_does_not_select()
    {
        using var rig = new EditorRig();
        rig.Draw(0, new(0.1f, 0.1f), new(4.9f, 2.4f));
        rig.Click("MOVE");
        var editor = rig.Editor;
        var camera = editor.viewCamera!;
        var before = camera.Position2;
        // Press on empty ground and pull left: the world follows the finger, so the camera goes right.
        rig.Drag(new(10f, 10f), new(5f, 10f), 10);
        Assert.Equal(before.X + 5f, camera.Position.X, 1);
        Assert.Empty(editor.selection);

        // A press on the tile that pans the view by more than sqrt(10) is no tap.
        rig.Drag(new(2.5f, 1.25f), new(-2.5f, 1.25f), 10);
        Assert.Empty(editor.selection);
    }

    [Fact]
    public void Zoom_keeps_within_its_limits_by_button_and_wheel()
    {
        using var rig = new EditorRig();
        var editor = rig.Editor;
        for (int i = 0; i < 8; i++) editor.zoom(-5f);
        Assert.Equal(EditorManag.MinZoom, editor.editCamera!.OrthographicSize);
        Assert.Equal(10f, EditorManag.MinZoom);
        rig.Host.Engine.Input.TurnWheel(rig.Screen(new(3f, 3f)), -50f);
        rig.Host.RunFrames(2);
        Assert.Equal(40f, editor.editCamera.OrthographicSize);
    }

    [Fact]
    public void A_button_press_keeps_the_tools_off_for_half_a_second_and_the_camera_floor_holds()
    {
        using var rig = new EditorRig();
        var editor = rig.Editor;
        rig.Click("Tile Panel Opener");
        rig.Click("Tile " + TileCatalogue.Rows[0].Name);
        editor.uiBusy = true;
        rig.Drag(new(0.1f, 0.1f), new(4.9f, 2.4f));
        Assert.Empty(rig.Tiles());

        editor.viewCamera!.Position = new Vector3(0f, -30f, -10f);
        rig.Host.RunSeconds(2f);
        Assert.True(editor.viewCamera.Position.Y > -30f);
    }

    [Theory]
    [InlineData(3.7f, 5f)]
    [InlineData(3.2f, 2.5f)]
    [InlineData(2.5f, 2.5f)]
    [InlineData(6.5f, 5f)]
    [InlineData(-3.7f, -5f)]
    public void Grid_snap_rounds_halves_to_even(float v, float snapped) => Assert.Equal(snapped, EditorManag.Snap(v));
}
