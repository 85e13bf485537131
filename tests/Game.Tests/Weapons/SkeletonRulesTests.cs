using System.Numerics;

namespace RagBrawl.Game.Tests;

public class SkeletonRulesTests
{
    /// <summary>
    /// Runs the skeleton's counters, input and ready test in the katana's order over a stick script and returns
    /// the steps on which the special fired. The script is a list of segments: P n (pushed), C n (centred with a
    /// finger on the stick), R n (centred, no finger), each n steps long; steps count from 1.
    /// </summary>
    static List<int> FireSteps(string script, int cooldown, SkeletonOptions options = default)
    {
        int stepCount = 0, specialCooldown = 0;
        bool armed = false, fire = false;
        var lastAim = Vector2.Zero;
        var fired = new List<int>();
        foreach (var segment in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int n = int.Parse(segment[1..]);
            var raw = segment[0] == 'P' ? new Vector2(0.25f, 0f) : Vector2.Zero;
            bool held = segment[0] != 'R';
            for (int i = 0; i < n; i++)
            {
                WeaponSkeleton.CountStep(ref stepCount, ref specialCooldown, options);
                var aim = WeaponSkeleton.Normalise(raw);
                WeaponSkeleton.KeepLastAim(aim, ref lastAim);
                if (WeaponSkeleton.IsReady(specialCooldown, options))
                    WeaponSkeleton.ArmAndRelease(aim, stepCount, held, ref armed, ref fire);
                if (fire)
                {
                    fire = false;
                    specialCooldown = cooldown;
                    fired.Add(stepCount);
                }
            }
        }
        return fired;
    }

    [Theory]
    [InlineData("R100 P1 R5", "102")]                 // pushed on step 101: arms, fires on the release
    [InlineData("R99 P1 R5", "")]                     // pushed on step 100: too early
    [InlineData("P150 R1", "151")]                    // held from the start: arms on 101, fires at once on release
    [InlineData("R100 P1 C10 R1", "112")]             // a finger resting on the centre holds the shot
    [InlineData("R100 P1 C10", "")]
    [InlineData("R100 P1 R1 P10 R10", "102")]         // pushes during the cooldown do nothing
    [InlineData("R100 P1 R374 P1 R1", "102")]         // pushed on step 476, cooldown 1: still cooling
    [InlineData("R100 P1 R375 P1 R1", "102 478")]     // pushed on step 477, the first ready step (cooldown 0)
    [InlineData("R100 P1 R368 P10 R1", "102 480")]    // still pushed when the cooldown runs out: arms then
    [InlineData("R100 P1 R1 R500", "102")]            // every special needs its own push
    public void Katana_order_arms_and_fires(string script, string expected)
        => Assert.Equal(expected, string.Join(' ', FireSteps(script, 375)));

    [Theory]
    [InlineData(ReadyTest.AtZero, "R100 P1 R100 P1 R1", "102 203")]
    [InlineData(ReadyTest.BelowZero, "R100 P1 R100 P1 R1", "102")]    // cooldown 0 is not ready yet
    [InlineData(ReadyTest.BelowZero, "R100 P1 R101 P1 R1", "102 204")]
    public void Ready_test_at_or_below_zero(ReadyTest ready, string script, string expected)
        => Assert.Equal(expected, string.Join(' ', FireSteps(script, 100, new SkeletonOptions { Ready = ready })));

    [Theory]
    [InlineData(false, -2)]
    [InlineData(true, 0)]
    public void A_stopping_cooldown_rests_at_zero(bool stops, int expected)
    {
        int steps = 0, cooldown = 2;
        var options = new SkeletonOptions { CooldownStopsAtZero = stops };
        for (int i = 0; i < 4; i++) WeaponSkeleton.CountStep(ref steps, ref cooldown, options);
        Assert.Equal((4, expected), (steps, cooldown));
    }

    [Theory]
    // isPlayerTwo, seat two computer-driven, one-player game, left-hand option
    [InlineData(false, false, true, false, SeatSource.RightStick)]
    [InlineData(false, false, true, true, SeatSource.LeftStick)]
    [InlineData(true, true, true, false, SeatSource.Computer)]
    [InlineData(true, true, true, true, SeatSource.Computer)]
    [InlineData(false, false, false, false, SeatSource.LeftStick)]
    [InlineData(false, false, false, true, SeatSource.LeftStick)]
    [InlineData(true, false, false, false, SeatSource.RightStick)]
    [InlineData(true, false, false, true, SeatSource.RightStick)]
    public void Seat_routing(bool isPlayerTwo, bool computer, bool onePlayer, bool leftOption, SeatSource expected)
        => Assert.Equal(expected, WeaponSkeleton.SourceOf(isPlayerTwo, computer, onePlayer, leftOption));

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.00001f, 0f, 0f, 0f)]      // exactly the no-input length
    [InlineData(0f, -0.00001f, 0f, 0f)]
    [InlineData(0.000011f, 0f, 1f, 0f)]     // just above it: a full unit
    [InlineData(0.25f, 0f, 1f, 0f)]
    [InlineData(-0.15f, 0.2f, -0.6f, 0.8f)]
    public void Normalising_gives_unit_or_zero(float x, float y, float ex, float ey)
    {
        var aim = WeaponSkeleton.Normalise(new(x, y));
        Assert.Equal(ex, aim.X, 5);
        Assert.Equal(ey, aim.Y, 5);
        var last = new Vector2(0f, -1f);
        WeaponSkeleton.KeepLastAim(aim, ref last);
        Assert.Equal(aim == Vector2.Zero ? new Vector2(0f, -1f) : aim, last);
    }

    [Fact]
    public void A_computer_seat_fires_whenever_its_direction_is_zero()
    {
        // A computer seat never sets the held flag, so a centred direction always releases an armed special.
        bool armed = false, fire = false;
        WeaponSkeleton.ArmAndRelease(new(0f, 1f), 200, false, ref armed, ref fire);
        Assert.True(armed);
        WeaponSkeleton.ArmAndRelease(Vector2.Zero, 201, false, ref armed, ref fire);
        Assert.Equal((false, true), (armed, fire));
    }

    [Theory]
    [InlineData(true, 0f, 1f, 1f, 0f, 1f, 1f)]
    [InlineData(false, 1f, 0f, 0f, 1f, 1f, 0f)]
    public void Start_and_ready_colours_by_side(bool side, float sr, float sg, float sb, float rr, float rg, float rb)
    {
        var start = WeaponSkeleton.StartColour(side);
        var ready = WeaponSkeleton.ReadyColour(side);
        Assert.Equal((sr, sg, sb, 1f), (start.r, start.g, start.b, start.a));
        Assert.Equal((rr, rg, rb, 1f), (ready.r, ready.g, ready.b, ready.a));
    }
}
