/*
 * Drives the follow camera and the knock-out camera of a HealthRig and checks their size and
 * position after a set number of frames. The rig's constructor takes the match choices and body
 * positions, and endGamer then passes control from the follow camera to the knock-out camera. A
 * duel's size is right on the first frame, while gliding positions get 300 or 400 frames to
 * settle. The knock-out tests also read the static Time, which slow motion changes.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Health;

public class CameraTests
{
    [Theory]
    // one player?, distance, the view size, the point the camera settles on (bodies at (0, 0) and (d, 6), offset 1)
    [InlineData(true, 16.9f, 11.69f)]
    [InlineData(false, 16.9f, 11.69f)]
    [InlineData(true, 26.9f, 13.69f)]
    [InlineData(false, 26.9f, 14.19f)]
    public void A_duel_frames_both_fighters_and_widens_with_their_distance(bool onePlayer, float distance, float size)
    {
        // The bodies differ by 6 in height, so this width makes the straight distance equal the
        // row's: 16.9 gives sqrt(285.61 - 36), about 15.8. A distance under 6 would give NaN.
        float dx = MathF.Sqrt(distance * distance - 36f);
        using var rig = new HealthRig(gm => gm.onePlayerGame = onePlayer, two: new Vector2(dx, 6f), followOffset: 1f);
        rig.Frames(1);
        Assert.Equal(size, rig.Camera.OrthographicSize, 4);
        Assert.Equal(size, rig.Follow.size, 4);

        rig.Frames(300);
        // Seat one's share of the aim. At width 15.8, one player gives x = 15.8 / 6 + 1, about
        // 3.63, and two players give 7.9 + 1 = 8.9; the offset moves x only.
        float w = onePlayer ? 5f / 6f : 0.5f;
        Assert.Equal((1 - w) * dx + 1f, rig.CameraAt.X, 3);
        Assert.Equal((1 - w) * 6f, rig.CameraAt.Y, 3);
    }

    [Theory]
    // distance between the two survivors → view size with a smallest size of 12
    [InlineData(1f, 12f)]
    [InlineData(16.9f, 12f)]
    [InlineData(40f, 14f)]
    public void A_two_human_survival_run_never_frames_tighter_than_the_smallest_size(float distance, float size)
    {
        using var rig = new HealthRig(gm => { gm.survivalRun = true; gm.coopSurvival = true; },
            one: new Vector2(0f, 2f), two: new Vector2(distance, 2f), minSize: 12f);
        rig.Frames(1);
        Assert.Equal(size, rig.Camera.OrthographicSize, 4);
        // Across at gain 10, up at gain 3, toward the midpoint.
        float dt = rig.Engine.Time.Delta;
        // The camera starts at (0, 0), so the first gap is the midpoint itself: distance 40 gives
        // (20, 2) and a velocity of (200, 6).
        Assert.Equal((distance / 2f * 10f, 2f * 3f), (rig.Follow.velX, rig.Follow.velY));
        Assert.Equal(new Vector2(distance / 2f * 10f * dt, 2f * 3f * dt), rig.CameraAt);
    }

    [Fact]
    public void A_lone_survivor_is_followed_at_an_unchanged_size()
    {
        // Body two stands far off to show that it is ignored: the camera rests at body one plus
        // the offset, x = 4 + 2.
        using var rig = new HealthRig(gm => gm.survivalRun = true, one: new Vector2(4f, 3f), two: new Vector2(40f, 0f),
            startSize: 9f, followOffset: 2f);
        rig.Frames(300);
        Assert.Equal(9f, rig.Camera.OrthographicSize);
        Assert.Equal(new Vector2(6f, 3f), rig.CameraAt, new Vector2Comparer(1e-3f));
    }

    [Fact]
    public void A_knock_out_of_seat_one_shows_seat_one_in_slow_motion_then_glides_to_seat_two()
    {
        using var rig = new HealthRig(gm => gm.onePlayerGame = true, one: new Vector2(2f, 1f), two: new Vector2(30f, 1f));
        rig.Frames(5);
        rig.Follow.endGamer(false);
        Assert.Equal((false, true, true), (rig.Follow.Enabled, rig.Ko.Enabled, rig.KoEffect.ActiveSelf));
        Assert.Equal(new Vector2(2f, 1f), rig.KoEffect.Transform.Position2);
        Assert.Same(rig.BodyTwo, rig.Ko.winner);

        rig.Frames(1);
        Assert.Equal((0.5f, 0.01f), (Time.timeScale, Time.fixedDeltaTime));
        Assert.Equal(new Vector2(2f, 1f), rig.CameraAt);
        // Frame 89 is the last one held on the loser; frame 90 restores normal time and puts the
        // camera halfway, at (2 + 30) / 2 = 16.
        rig.Frames(88);
        Assert.Equal((89, 0.5f, 11f), (rig.Ko.timer, Time.timeScale, rig.Camera.OrthographicSize));
        Assert.Equal(new Vector2(2f, 1f), rig.CameraAt);

        rig.Frames(1);
        Assert.Equal((1f, 0.02f), (Time.timeScale, Time.fixedDeltaTime));
        Assert.Equal(new Vector2(16f, 1f), rig.CameraAt);
        Assert.True(rig.Camera.OrthographicSize > 11.69f);

        rig.Frames(400);
        Assert.Equal(new Vector2(30f, 1f), rig.CameraAt, new Vector2Comparer(1e-2f));
        Assert.Equal((7f, 11f), (rig.Ko.speed, rig.Camera.OrthographicSize));
    }

    [Fact]
    public void A_second_hand_over_changes_nothing()
    {
        using var rig = new HealthRig();
        rig.Frames(1);
        rig.Follow.endGamer(true);
        rig.Frames(10);
        var effectAt = rig.KoEffect.Transform.Position2;
        // Names the other seat as the loser, so a second hand-over that took effect would swap the
        // two roles.
        rig.Follow.endGamer(false);
        Assert.Equal((rig.BodyOne, rig.BodyTwo), (rig.Ko.winner, rig.Ko.loser));
        Assert.Equal(effectAt, rig.KoEffect.Transform.Position2);
        Assert.Equal(10, rig.Ko.timer);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    public void Normal_speed_comes_back_only_if_nothing_else_changed_the_time_scale_meanwhile(float setMeanwhile)
    {
        using var rig = new HealthRig();
        rig.Frames(1);
        rig.Follow.endGamer(true);
        rig.Frames(50);
        Time.timeScale = setMeanwhile;
        // The count must pass 90 even at time scale 0. The step length returns to 0.02 in both
        // rows; only the time scale is left as set.
        rig.Frames(60);
        Assert.True(rig.Ko.timer >= 90);
        Assert.Equal((setMeanwhile, 0.02f), (Time.timeScale, Time.fixedDeltaTime));
    }
}

/// <summary>Compares vectors within a tolerance on each axis.</summary>
sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) <= tolerance && MathF.Abs(a.Y - b.Y) <= tolerance;
    /// <summary>
    /// Equality within a tolerance is not transitive, so a constant is what keeps equal vectors on
    /// equal hashes.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}
