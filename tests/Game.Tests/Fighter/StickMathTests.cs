using System.Numerics;
using RagBrawl.Game;

namespace RagBrawl.Game.Tests.Fighter;

public class StickMathTests
{
    static readonly Vector2 Pad = new(200f, 200f);

    // Points relative to the pad's bottom-right corner; the centre is (−100, 100).
    [Theory]
    [InlineData(-100f, 100f, 0f, 0f)]            // finger held at the centre
    [InlineData(-90f, 100f, 0.1f, 0f)]           // inside the travel: linear
    [InlineData(-100f, 80f, 0f, -0.2f)]
    [InlineData(-75f, 100f, 0.25f, 0f)]          // exactly a quarter of the half-size
    [InlineData(0f, 100f, 0.25f, 0f)]            // pad edge: cut to full length
    [InlineData(-200f, 200f, -0.1767767f, 0.1767767f)] // corner, diagonal
    [InlineData(400f, -400f, 0.1767767f, -0.1767767f)] // far outside the pad
    public void Finger_position_maps_to_a_vector_no_longer_than_a_quarter(float x, float y, float ex, float ey)
    {
        var v = StickMath.InputFromLocal(new Vector2(x, y), Pad, out var raw);
        Assert.Equal(ex, v.X, 4);
        Assert.Equal(ey, v.Y, 4);
        Assert.Equal(0f, v.Z);
        Assert.True(new Vector2(v.X, v.Y).Length() <= StickMath.MaxLength + 1e-6f);
        Assert.True(raw.Length() >= v.Length() - 1e-6f);
    }

    [Theory]
    // left pad (200 wide) on a 1281-wide screen: the middle is 640 by integer division
    [InlineData(true, 1000f, 50f, 640f, 50f)]
    [InlineData(true, 100f, -20f, 200f, 0f)]
    [InlineData(true, 640f, 700f, 640f, 520f)]
    [InlineData(false, 700f, 50f, 840f, 50f)]     // right pad never reaches over the middle line
    [InlineData(false, 1400f, 50f, 1281f, 50f)]   // nor off the screen
    [InlineData(false, 900f, 300f, 900f, 300f)]
    public void Pads_stay_on_their_own_half(bool left, float x, float y, float ex, float ey)
    {
        var p = StickMath.ClampPad(new Vector2(x, y), Pad, 1281, 720, left);
        Assert.Equal(new Vector2(ex, ey), p);
    }

    [Theory]
    [InlineData(639.9f, 1280, -1)]
    [InlineData(640f, 1280, 0)]
    [InlineData(640f, 1281, 0)]   // 1281 / 2 = 640
    [InlineData(640.5f, 1281, 1)]
    [InlineData(0f, 1280, -1)]
    public void The_middle_line_belongs_to_neither_half(float x, int width, int expected)
        => Assert.Equal(expected, StickMath.Half(x, width));

    [Theory]
    [InlineData(100f, 50f, true)]
    [InlineData(0f, 0f, true)]       // edges count
    [InlineData(200f, 200f, true)]
    [InlineData(201f, 50f, false)]
    [InlineData(100f, -1f, false)]
    public void A_fixed_pad_is_shown_only_for_touches_on_its_rectangle(float x, float y, bool inside)
        => Assert.Equal(inside, StickMath.OnPad(new Vector2(x, y), new Vector2(200f, 0f), Pad));
}
