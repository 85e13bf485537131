/*
 * Checks that test play leaves the map as it was: bodies turn dynamic, move freely, then go back
 * to the positions noted beforehand. The first test goes through the Test button, which both
 * starts and ends play. The second calls testing() directly to watch the release frame by frame,
 * then puts a follow camera on the edit camera and checks its zoom against the step formula.
 */
using System.Numerics;
using RagBrawl.Game;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Editor;

/// <summary>Test play: the map in play, the fighter let go and parked again, every tile back at its captured pose.</summary>
public class EditorTestPlayTests
{
    [Fact]
    public void Test_play_plays_every_tile_and_puts_each_back_at_its_captured_pose()
    {
        using var rig = new EditorRig();
        // Snapped to the 2.5 grid the floor runs from x -10 to 17.5 with its top at -2.5, exactly
        // where the lower edges of the next two tiles land.
        rig.Draw(0, new(-10.1f, -4.9f), new(17.4f, -2.6f));
        rig.Draw(1, new(5.1f, -2.4f), new(7.4f, 2.4f));   // a loose block standing on the floor
        rig.Draw(2, new(10.1f, -2.4f), new(14.9f, -0.1f));
        var editor = rig.Editor;
        var loose = rig.Tiles().Single(t => t.tileData.id == 1);
        var bouncy = rig.Tiles().Single(t => t.tileData.id == 2);
        var pose = loose.Transform.Position2;
        var starts = editor.testBodies.Select(b => b.Position).ToArray();
        // Parked, nothing turns the parts (a leg's gait once spun the thighs).
        for (int i = 0; i < starts.Length; i++)
            Assert.True(MathF.Abs(Mathf.DeltaAngle(editor.testBodyTurns[i], editor.testBodies[i].Rotation)) < 1f, $"body {i} turned");

        rig.Click("Test Button");
        Assert.True(editor.testMode);
        Assert.Equal(EditorManag.TestTool, editor.currentTool);
        Assert.Equal(RigidBodyType.Dynamic, loose.body!.BodyType);
        Assert.Equal(Tags.bounceTag, bouncy.SceneObject.Tag);
        Assert.All(editor.testBodies, b => Assert.Equal(RigidBodyType.Dynamic, b.BodyType));
        // The block already rests on the floor, so without this kick it might hardly move and
        // putting it back would prove nothing.
        loose.body.Velocity = new Vector2(0f, 12f);
        rig.Host.RunSeconds(1f);
        Assert.NotEqual(pose, loose.Transform.Position2);
        // The fighter fell from where it was parked.
        Assert.True(editor.testBodies[0].Position.Y < starts[0].Y - 0.5f);

        rig.Click("Test Button");
        Assert.False(editor.testMode);
        Assert.Equal(RigidBodyType.Static, loose.body.BodyType);
        Assert.Equal(Tags.groundTag, bouncy.SceneObject.Tag);
        Assert.Equal(pose.X, loose.Transform.Position.X, 3);
        Assert.Equal(pose.Y, loose.Transform.Position.Y, 3);
        Assert.Equal(Tile.RestoreDepth, loose.Transform.Position.Z);
        for (int i = 0; i < starts.Length; i++)
        {
            Assert.Equal(RigidBodyType.Kinematic, editor.testBodies[i].BodyType);
            Assert.True(Vector2.Distance(starts[i], editor.testBodies[i].Position) < 0.05f, $"body {i} parked");
        }
        // Positions are checked right after parking, angles only after another second, so that a
        // part which keeps turning while parked is caught.
        rig.Host.RunSeconds(1f);
        for (int i = 0; i < starts.Length; i++)
            Assert.True(MathF.Abs(Mathf.DeltaAngle(editor.testBodyTurns[i], editor.testBodies[i].Rotation)) < 1f, $"body {i} turned back");
        Assert.Equal(EditorManag.CameraHome, editor.viewCamera!.Position);
        Assert.False(editor.tilePanel!.ActiveSelf);
        Assert.True(editor.tilePanelOpener!.ActiveSelf);
        Assert.Equal(0, rig.Test.Exceptions);
    }

    [Fact]
    public void The_release_lets_the_last_body_go_first_and_the_follow_camera_never_zooms_out()
    {
        using var rig = new EditorRig();
        var editor = rig.Editor;
        editor.testing();
        // One frame frees body 10 but not yet body 0: the release is spread over several frames,
        // and ten more are enough for the rest.
        rig.Host.RunFrames(1);
        Assert.Equal(RigidBodyType.Dynamic, editor.testBodies[10].BodyType);
        Assert.Equal(RigidBodyType.Kinematic, editor.testBodies[0].BodyType);
        rig.Host.RunFrames(10);
        Assert.All(editor.testBodies, b => Assert.Equal(0f, b.Drag));
        Assert.Equal(EditorPrefab.StartZoom, editor.editCamera!.OrthographicSize);

        editor.testing();
        editor.editCamera.OrthographicSize = 40f;
        var follow = new SceneObject("Follow Probe").AddComponent<camMapEdi>();
        follow.viewCamera = editor.editCamera;
        // The probe is its own target, so it has nothing moving to chase while the zoom is
        // measured.
        follow.followTarget = follow.Transform;
        rig.Host.RunFrames(1);
        // One step takes off a fiftieth of the size plus 0.005: from 40 that is 0.805, which
        // leaves 39.195.
        Assert.Equal(40f - (40f / 50f + 0.005f), editor.editCamera.OrthographicSize, 3);
        // At that rate the size passes 20 on about the 35th step, so 300 frames would show a zoom
        // that failed to stop.
        rig.Host.RunFrames(300);
        // It stops on the first step that takes it to 20 or below.
        Assert.InRange(editor.editCamera.OrthographicSize, 20f - (20.4f / 50f + 0.005f), 20f);
    }
}
