/*
 * Tests the decision tables behind the computer player as plain functions, with no scene or host.
 * AiWeights.For turns level, shield option and distance into four weights, and Pick maps a drawn
 * number to a move. WeaponTable.AiClassOf tells when a weapon's ability may fire, and
 * AiDirection.SeatTwoWeaponId settles which weapon id that lookup should use.
 */
using RagBrawl.Game;

namespace RagBrawl.Game.Tests.Ai;

public class AiDecisionTests
{
    [Theory]
    // level, shield on, near -> chase, wander, down, up
    [InlineData(1, false, true, 26, 27, 19, 18)]
    [InlineData(1, false, false, 26, 27, 18, 19)]
    [InlineData(9, false, true, 74, 3, 11, 2)]
    [InlineData(9, false, false, 74, 3, 2, 11)]
    [InlineData(1, true, true, 35, 45, 2, 18)]
    [InlineData(1, true, false, 35, 45, 1, 19)]
    [InlineData(9, true, true, 75, 5, 18, 2)]
    [InlineData(9, true, false, 75, 5, 9, 11)]
    public void Weights_follow_level_shield_option_and_distance(int level, bool shieldOn, bool near, int chase, int wander, int down, int up)
    {
        // The four weights add up to 90 with the shield off and 100 with it on, for example 74 + 3
        // + 11 + 2 and 75 + 5 + 18 + 2. With the shield off, distance only swaps the down and up
        // weights.
        Assert.Equal(new AiWeights(chase, wander, down, up), AiWeights.For(level, shieldOn, near, survivalMode: false));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_survival_bot_never_holds_the_stick_down_or_up(bool shieldOn)
    {
        var w = AiWeights.For(5, shieldOn, near: true, survivalMode: true);
        Assert.Equal((0, 0), (w.Down, w.Up));
        // Chase and wander must keep some weight, or the draw would have no move left to give.
        Assert.True(w.Chase > 0 && w.Wander > 0);
    }

    [Theory]
    // Level 1 with the shield off and not near: 26, 27, 18, 19 (total 90); every bound is inclusive.
    [InlineData(0, AiMove.Chase)]
    [InlineData(26, AiMove.Chase)]
    [InlineData(27, AiMove.Wander)]
    [InlineData(53, AiMove.Wander)]
    [InlineData(54, AiMove.HoldDown)]
    [InlineData(71, AiMove.HoldDown)]
    [InlineData(72, AiMove.HoldUp)]
    [InlineData(89, AiMove.HoldUp)]
    public void The_draw_picks_moves_by_inclusive_cumulative_bounds(int r, AiMove expected)
    {
        // The running sums are 26, 53, 71 and 90, and the first one not below r wins. As 0 counts
        // too, chase covers the 27 values from 0 to 26.
        Assert.Equal(expected, AiWeights.For(1, false, false, false).Pick(r));
    }

    [Theory]
    // weapon id -> fire when near, any time, while avoiding
    [InlineData(1, true, false, true)]    // katana
    [InlineData(10, true, false, false)]  // spear
    [InlineData(3, false, true, true)]    // crossbow
    [InlineData(4, false, true, false)]   // gun
    [InlineData(37, true, false, true)]   // lollipop
    [InlineData(40, false, true, false)]  // kicking boots
    [InlineData(0, false, false, false)]  // random, unresolved
    [InlineData(41, false, false, false)] // no random pick
    [InlineData(-3, false, false, false)]
    public void Weapon_classes_by_id(int id, bool whenNear, bool anyTime, bool whileAvoiding)
    {
        Assert.Equal(new AiWeaponClass(whenNear, anyTime, whileAvoiding), WeaponTable.AiClassOf(id));
    }

    [Fact]
    public void Every_roster_weapon_fires_either_near_or_at_any_time_never_both()
    {
        // These are the weapons a random pick can resolve to; 0 and 41 lie just outside and have
        // no class.
        for (int id = 1; id <= 40; id++)
        {
            var c = WeaponTable.AiClassOf(id);
            // The exclusive or fails when both flags are set and also when neither is, so a weapon
            // added without a class is caught.
            Assert.True(c.FireWhenNear ^ c.FireAnyTime, $"weapon {id}");
        }
    }

    [Theory]
    // chosen weapon, random pick of seat two -> weapon the bot holds
    [InlineData(7, 40, 7)]
    [InlineData(7, 2, 7)]
    [InlineData(0, 2, 3)]
    [InlineData(0, 0, 1)]
    [InlineData(0, 39, 40)]
    [InlineData(0, 40, 41)]
    public void A_random_seat_two_takes_the_weapon_drawn_this_round(int weaponP2, int randomPick, int expected)
    {
        // A chosen weapon wins over the draw. Only 0 falls back to it, and the pick counts from
        // zero while ids start at 1, so pick 2 means weapon 3.
        Assert.Equal(expected, AiDirection.SeatTwoWeaponId(weaponP2, randomPick));
    }
}
