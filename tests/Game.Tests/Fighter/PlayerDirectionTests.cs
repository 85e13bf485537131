/*
 * Drives a whole fighter through its sticks and checks how PlayerDirection turns input into aim,
 * drag, stance and dives. Each test builds a FighterRig, usually lets it settle, sets a stick and
 * steps the physics, often sampling after each step through a callback. Stick vectors are at most
 * 0.25 long, while the aim has length 1 or is zero. Time is counted in steps of 0.02 s.
 */
using System.Numerics;
using RagBrawl.Game;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Fighter;

public class PlayerDirectionTests
{
    [Theory]
    [InlineData(false, false, false, 1f)]   // two humans: seat one on the left stick
    [InlineData(false, false, true, -1f)]   // two humans: seat two on the right stick
    [InlineData(true, false, false, -1f)]   // one player: the right stick
    [InlineData(true, true, false, 1f)]     // one player, left-hand option: the left stick
    [InlineData(true, true, true, 0f)]      // one player: seat two is the computer whatever the sticks do
    public void Each_seat_steers_with_its_own_stick(bool onePlayer, bool leftOption, bool seatTwo, float expectedX)
    {
        using var rig = new FighterRig(onePlayer: onePlayer, leftOption: leftOption, seatTwo: seatTwo);
        // The sticks point opposite ways, so the sign of the aim tells which one was read, and 0
        // means neither.
        rig.Sticks.Left.inputVector = new Vector3(0.25f, 0f, 0f);
        rig.Sticks.Right.inputVector = new Vector3(-0.25f, 0f, 0f);
        rig.Steps(2);
        Assert.Equal(expectedX, rig.Controller.aimDir.X, 4);
        Assert.Equal(onePlayer && seatTwo, rig.Controller.aiControlled);
    }

    [Fact]
    public void Aim_is_the_normalised_sum_of_stick_and_offsets_and_zero_for_a_released_stick()
    {
        using var rig = new FighterRig();
        rig.Steps(1);
        Assert.Equal(Vector2.Zero, rig.Controller.aimDir);
        rig.Stick(0.1f, 0f);
        rig.Controller.inputOffsetY = 0.1f;
        rig.Steps(1);
        // The offset is added to the raw stick: (0.1, 0.1) normalises to 0.7071 on both axes.
        // Adding it to the scaled 0.4 would give about (0.97, 0.24).
        Assert.Equal(new Vector2(0.7071f, 0.7071f), Round(rig.Controller.aimDir));
        // stickInput is four times the stick, 0.1 * 4 = 0.4, and leaves the offset out.
        Assert.Equal(new Vector2(0.4f, 0f), Round(rig.Controller.stickInput));
        rig.Stick(0f, 0f);
        // The offset has to be cleared as well, since on its own it would still give an aim.
        rig.Controller.inputOffsetY = 0f;
        rig.Steps(1);
        Assert.Equal(Vector2.Zero, rig.Controller.aimDir);
    }

    [Fact]
    public void A_move_lock_of_100_stops_the_drag_for_13_steps()
    {
        using var rig = new FighterRig();
        rig.Steps(50);
        var chest = rig.Part(FighterPrefab.Chest);
        rig.Stick(0.25f, 0f);
        rig.Controller.moveLock = 100f;
        var moves = new List<float>();
        float x = chest.Position.X;
        // x is moved on after each sample, so every entry holds one step's movement rather than
        // the distance from the start.
        rig.Steps(14, () => { moves.Add(chest.Position.X - x); x = chest.Position.X; });
        float dragStep = rig.Controller.speed * 0.02f;
        // Body sway still shifts the chest a little, hence under a quarter of a drag step while
        // locked and over half of one on step 14, at index 13.
        for (int i = 0; i < 13; i++) Assert.True(moves[i] < dragStep * 0.25f, $"step {i + 1} moved {moves[i]:0.000}");
        Assert.True(moves[13] > dragStep * 0.5f, $"step 14 moved {moves[13]:0.000}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_the_air_the_fall_force_grows_only_with_gravity_on(bool gravityOn)
    {
        using var rig = new FighterRig(gravityOn: gravityOn);
        rig.Steps(50);
        rig.Stick(0f, 0.25f);   // carried up by the drag until the ground timer runs out
        float most = 0f;
        rig.Steps(200, () => most = MathF.Max(most, rig.Controller.fallForce));
        // Shows the fighter really ended up in the air; otherwise a zero fall force with gravity
        // off would prove nothing.
        Assert.Equal(0f, rig.Controller.groundedFlag);
        if (gravityOn) Assert.True(most > 9.81f + 10 * 0.3f, $"fall force reached {most}");
        else Assert.Equal(0f, most);
    }

    [Fact]
    public void Held_down_in_the_air_it_goes_down_on_the_step_after_the_feet_land()
    {
        using var rig = new FighterRig();
        rig.Steps(50);
        rig.Stick(0f, 0.25f);
        rig.Steps(60);          // lifted by the drag: more than 20 steps since a foot left the ground
        Assert.True(rig.Controller.groundTimer <= 80);
        rig.Stick(0f, -0.25f);
        // Steps count from pressing down, and -1 means not seen yet. Both marks keep only their
        // first step, so bouncing or staying down does not move them.
        int landed = -1, down = -1, step = 0;
        rig.Steps(250, () =>
        {
            step++;
            if (rig.Controller.isDown && down < 0) down = step;
            // The timer had dropped to 80 or less, so a reading of 99 or more means a foot has
            // touched the ground again.
            if (landed < 0 && rig.Controller.groundTimer >= 99) landed = step;
        });
        Assert.True(landed > 0, "the fighter never landed");
        Assert.Equal(landed + 1, down);
    }

    [Fact]
    public void Held_down_on_the_ground_it_goes_limp_and_stands_again_on_release()
    {
        using var rig = new FighterRig();
        rig.Steps(100);
        float standingHead = rig.Part(FighterPrefab.Head).Position.Y;
        rig.Stick(0f, -0.25f);
        rig.Steps(60);
        var c = rig.Controller;
        Assert.True(c.isDown && !c.isStanding);
        Assert.False(c.balancers[0].Enabled);
        Assert.All(c.feet, f => Assert.False(f.Enabled));
        Assert.All(c.legs, l => Assert.False(l.Enabled));
        // Going down opens the joints to 90 degrees each way; standing narrows them to 25 for the
        // tight one and 50 for the loose ones.
        Assert.Equal(new JointLimits(-90f, 90f), c.tightJoint!.Limits);
        Assert.Equal(new JointLimits(-90f, 90f), c.looseJointA!.Limits);
        Assert.True(rig.Part(FighterPrefab.Head).Position.Y < standingHead - 0.5f, "a downed fighter should sag");

        rig.Stick(0f, 0f);
        // One step is enough to restore stance and limits, but the body needs the later 150 steps
        // to get upright.
        rig.Steps(1);
        Assert.True(c.isStanding && !c.isDown);
        Assert.Equal(new JointLimits(-25f, 25f), c.tightJoint.Limits);
        Assert.Equal(new JointLimits(-50f, 50f), c.looseJointB!.Limits);
        rig.Steps(150);
        Assert.True(rig.Upright);
    }

    /// <summary>
    /// At 50 steps a second, 40 steps are 0.8 s and 125 are 2.5 s, one on each side of the
    /// two-second limit.
    /// </summary>
    [Theory]
    [InlineData(40, 1)]     // down again within 2 s: no second dive
    [InlineData(125, 2)]    // down again after 2 s: a second dive
    public void It_dives_at_most_once_every_two_seconds(int upSteps, int expectedDives)
    {
        using var rig = new FighterRig();
        rig.Steps(100);
        var chest = rig.Part(FighterPrefab.Chest);
        int dives = 0;
        float vx = chest.Velocity.X;
        // A dive shows as a gain of more than 4 in sideways speed within one step. Watch must run
        // on every step, the upright ones included, or vx would go stale and a slow change could
        // count as a dive.
        void Watch() { if (chest.Velocity.X - vx > 4f) dives++; vx = chest.Velocity.X; }
        rig.Stick(0.15f, -0.2f);
        rig.Steps(5, Watch);
        rig.Stick(0f, 0f);
        rig.Steps(upSteps, Watch);
        rig.Stick(0.15f, -0.2f);
        rig.Steps(5, Watch);
        Assert.Equal(expectedDives, dives);
    }

    [Fact]
    public void Held_up_from_the_ground_the_aim_stays_up_inside_the_dash_charging_window()
    {
        using var rig = new FighterRig();
        rig.Steps(50);
        rig.Stick(0f, 0.25f);
        rig.Steps(1);
        // A precondition: the aim is only of interest here while the ground timer is above 30.
        Assert.True(rig.Controller.groundTimer > 30, $"ground timer {rig.Controller.groundTimer}");
        rig.Steps(30, () => Assert.True(rig.Controller.aimDir.Y > 0.7f));
    }

    [Fact]
    public void With_the_shield_option_on_a_held_down_stick_never_changes_the_stance()
    {
        using var rig = new FighterRig(shieldOn: true);
        rig.Steps(50);
        rig.Stick(0f, -0.25f);
        // Longer than the 60 steps that bring the fighter down when the option is off.
        rig.Steps(100);
        Assert.True(rig.Controller.isStanding);
    }

    /// <summary>
    /// Vector equality is exact, so float noise is rounded away before comparing.
    /// </summary>
    static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4));
}
