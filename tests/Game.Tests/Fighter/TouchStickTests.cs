/*
 * Runs the touch sticks from simulated fingers, held keys and test mode through to the vector that
 * GetInputDirection returns. StickRig builds both pads, either fixed or loose, and each test moves
 * fingers, runs frames and reads the pads back. Input needs a physics step to take effect, and
 * here Steps counts frames of 1/60 s, so tests run several frames after a change before checking.
 */
using System.Numerics;
using RagBrawl.Game;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Fighter;

public class TouchStickTests
{
    /// <summary>The two sticks on a 1280×720 screen, run at 60 frames per second (so some frames have no physics step).</summary>
    sealed class StickRig : StepRig
    {
        public TouchSticks Sticks { get; private set; } = null!;
        public InputSystem Input => Host.Engine.Input;

        public StickRig(bool fixedPads, bool showIdle)
        {
            // Replaces the one-step-per-frame timing of StepRig: with steps of 0.02 s, 60 frames
            // hold only about 50 steps. It is set before the scene opens, so the whole run uses
            // it.
            Host.FrameDelta = 1f / 60f;
            Open(() => Sticks = TouchSticksPrefab.Build(fixedPads, showIdle));
            Steps(2);
        }

        /// <summary>
        /// Read afresh on each call, because a loose pad moves; keep a copy to compare positions
        /// over time.
        /// </summary>
        public Rect LeftPad => Sticks.Left.bgImage!.RectTransform.GetScreenRect();
        public Vector2 LeftCentre => LeftPad.Center;
    }

    [Fact]
    public void A_finger_on_the_pad_gives_a_quarter_length_vector_in_its_direction_and_lifting_clears_it()
    {
        using var rig = new StickRig(fixedPads: true, showIdle: true);
        var stick = rig.Sticks.Left;
        var c = rig.LeftCentre;
        rig.Input.SetFinger(1, c);
        rig.Steps(2);
        Assert.True(stick.touchHeld);
        Assert.Equal(Vector3.Zero, Round(stick.GetInputDirection()));

        // The offset (60, 20) points along (3, 1) and is long enough to be cut to full length,
        // giving about (0.237, 0.079).
        rig.Input.SetFinger(1, c + new Vector2(60f, 20f));
        rig.Steps(2);
        var expected = new Vector3(Vector2.Normalize(new Vector2(3f, 1f)) * 0.25f, 0f);
        Assert.Equal(Round(expected), Round(stick.GetInputDirection()));
        // The knob travels the input times the pad's size over 4.
        var knob = stick.joystickKnobImage!.RectTransform.AnchoredPosition;
        var padSize = stick.bgImage!.RectTransform.RectSize;
        Assert.Equal(Round(new Vector3(expected.X * padSize.X / 4f, expected.Y * padSize.Y / 4f, 0f)), Round(new Vector3(knob, 0f)));

        rig.Input.LiftFinger(1);
        rig.Steps(2);
        Assert.False(stick.touchHeld);
        Assert.Equal(Vector3.Zero, stick.GetInputDirection());
        Assert.Equal(Vector3.Zero, rig.Sticks.Right.GetInputDirection());
    }

    [Fact]
    public void A_second_finger_on_the_same_half_takes_the_pad_over()
    {
        using var rig = new StickRig(fixedPads: false, showIdle: false);
        var pad = rig.Sticks.Left.bgImage!;
        Assert.False(pad.Enabled);
        rig.Input.SetFinger(1, new Vector2(300f, 300f));
        rig.Steps(3);
        Assert.True(pad.Enabled);
        // A loose pad centres itself on the finger that lands.
        Assert.Equal(new Vector2(300f, 300f), Round(rig.LeftCentre));
        rig.Input.SetFinger(2, new Vector2(420f, 250f));
        rig.Steps(3);
        Assert.Equal(2, rig.Sticks.Controller.leftFingerId);
        Assert.Equal(new Vector2(420f, 250f), Round(rig.LeftCentre));
        // Finger 2 owns the pad by now, so lifting finger 1 must not hide it; only lifting the
        // owner does.
        rig.Input.LiftFinger(1);
        rig.Steps(3);
        Assert.True(pad.Enabled);
        rig.Input.LiftFinger(2);
        rig.Steps(3);
        Assert.False(pad.Enabled);
    }

    [Theory]
    [InlineData(640f, 300f, false, false)]   // on the middle line: neither half
    [InlineData(600f, 600f, false, false)]   // left half, off the fixed pad
    [InlineData(160f, 160f, true, false)]    // on the left pad
    [InlineData(1100f, 150f, false, true)]   // on the right pad
    public void A_fixed_pad_shows_only_for_a_finger_landing_on_it(float x, float y, bool leftShown, bool rightShown)
    {
        using var rig = new StickRig(fixedPads: true, showIdle: false);
        // A fixed pad must stay where it is, even when a finger lands on its half but outside it.
        var before = rig.LeftPad;
        rig.Input.SetFinger(1, new Vector2(x, y));
        rig.Steps(3);
        Assert.Equal(leftShown, rig.Sticks.Left.bgImage!.Enabled);
        Assert.Equal(rightShown, rig.Sticks.Right.bgImage!.Enabled);
        Assert.Equal(before, rig.LeftPad);
    }

    [Fact]
    public void A_loose_pad_follows_a_far_drag_but_never_over_the_middle_line()
    {
        using var rig = new StickRig(fixedPads: false, showIdle: true);
        var c = rig.LeftCentre;
        rig.Input.SetFinger(1, c);
        rig.Steps(2);
        // The finger ends 1200 pixels right of its start, far past the middle, yet still steers
        // the left stick that it first touched.
        for (int i = 1; i <= 20; i++) { rig.Input.SetFinger(1, c + new Vector2(60f * i, 0f)); rig.Steps(1); }
        var pad = rig.LeftPad;
        // The pad stops with its right edge on the middle line, 1280 / 2 = 640; the finger lies
        // beyond it, so the input stays at its full 0.25.
        Assert.Equal(640f, pad.X + pad.Width, 1);
        Assert.Equal(0.25f, rig.Sticks.Left.GetInputDirection().X, 3);
    }

    [Fact]
    public void A_held_key_stick_presses_its_pad_like_a_thumb()
    {
        using var rig = new StickRig(fixedPads: true, showIdle: true);
        rig.Input.SetStickDirection(0, new Vector2(0f, 1f));
        rig.Steps(10);
        Assert.True(rig.Sticks.Left.touchHeld);
        // A key direction of length 1 comes out as 0.25, the same limit as for a finger.
        Assert.Equal(new Vector3(0f, 0.25f, 0f), Round(rig.Sticks.Left.GetInputDirection()));
        Assert.False(rig.Sticks.Right.touchHeld);
        rig.Input.SetStickDirection(0, Vector2.Zero);
        rig.Steps(10);
        Assert.False(rig.Sticks.Left.touchHeld);
        Assert.Equal(Vector3.Zero, rig.Sticks.Left.GetInputDirection());
    }

    [Fact]
    public void In_test_mode_both_sticks_alternate_left_and_right_every_three_seconds()
    {
        using var rig = new StickRig(fixedPads: true, showIdle: true);
        // The flag is static and outlives the rig, so it is reset in the finally block even when
        // an assertion fails; otherwise later tests would start in test mode.
        TestInput.testModeActive = true;
        try
        {
            var seen = new List<float>();
            for (int s = 0; s < 12; s++)
            {
                rig.Steps(30);   // half a second
                var l = rig.Sticks.Left.GetInputDirection();
                Assert.Equal(l, rig.Sticks.Right.GetInputDirection());
                // Test mode skips the quarter-length limit: x is 1 or -1 and y stays at 0.3.
                Assert.Equal(0.3f, l.Y);
                seen.Add(l.X);
            }
            // Samples come every 0.5 s, so the sixth, at 3 s, is the first to the right and the
            // twelfth, at 6 s, is back to the left.
            Assert.Equal(new float[] { -1, -1, -1, -1, -1, 1, 1, 1, 1, 1, 1, -1 }, seen);
        }
        finally { TestInput.testModeActive = false; }
    }

    /// <summary>
    /// Three decimals suit input vectors of up to 0.25; the overload below keeps one decimal, for
    /// pixels.
    /// </summary>
    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
    static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 1), MathF.Round(v.Y, 1));
}
