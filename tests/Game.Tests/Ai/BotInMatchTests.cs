/*
 * Covers the computer player inside a real match: the danger zones built from an arena's layout,
 * the weapon class a random seat two ends up with, and the switch between computer and human
 * control. The zone test calls DangerZones.For on a hand-made layout. The others open a full
 * MatchWorld through Duel, run some frames and then inspect seat two.
 */
using System.Numerics;
using RagBrawl.Game.Tests.Match;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Ai;

public class BotInMatchTests
{
    /// <summary>
    /// Only the slots matter to the zone test; the name and the all-black palette are filler.
    /// </summary>
    static ArenaTemplate Layout(params ArenaSlot[] slots) => new()
    {
        Index = 0, Name = "test", Palette = ArenaPalette.Of("000000", "000000", "000000", "000000"), Slots = slots,
    };

    [Fact]
    public void Zones_cover_the_lethal_hazards_steering_up_and_back_to_the_middle()
    {
        var zones = DangerZones.For(Layout(
            ArenaSlot.At(SlotRole.Lethal, -11.5f, 0.5f, 3f, 1f),
            ArenaSlot.At(SlotRole.Lethal, 33.5f, 0.5f, 3f, 1f),
            ArenaSlot.At(SlotRole.Lethal, 11f, -11.5f, 10f, 1f),
            ArenaSlot.At(SlotRole.Lethal, 11f, 1.8f, 48f, 3.2f),   // the whole floor: nowhere to steer
            ArenaSlot.At(SlotRole.Bumper, 5f, 2f)));
        // The floor-wide hazard and the bumper give no zone, and the other three keep the order of
        // their slots.
        Assert.Equal(3, zones.Count);

        var (left, right, pit) = (zones[0], zones[1], zones[2]);
        Assert.True(left.AvoidDir.X > 0f && left.AvoidDir.Y > 0f);
        Assert.True(right.AvoidDir.X < 0f && right.AvoidDir.Y > 0f);
        // The side hazards at -11.5 and 33.5 have their middle at 11, where the pit lies, so it
        // has no sideways direction to steer.
        Assert.Equal(Vector2.UnitY, pit.AvoidDir);
        foreach (var z in zones) Assert.Equal(1f, z.AvoidDir.Length(), 4);
        // The zone holds the hazard and reaches above it.
        Assert.True(left.Centre.Y - left.Size.Y / 2 <= 0f && left.Centre.Y + left.Size.Y / 2 >= 3f);
        // The hazard itself is 3 wide, so the zone must reach past its sides to warn before
        // contact.
        Assert.True(left.Size.X > 3f);
    }

    static MatchWorld Duel(bool onePlayer, int weaponP2, int arena, int seed = 1)
    {
        var m = new MatchWorld(seed);
        // The settings go in before OpenMatch, so the match opens with them already in place.
        m.Manager.onePlayerGame = onePlayer;
        m.Manager.cpuLevel = 5;
        m.Manager.weaponP2 = weaponP2;
        m.Manager.arenaIndex = arena;
        return m.OpenMatch();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_random_seat_two_fights_with_the_class_of_the_weapon_drawn_this_round(int seed)
    {
        using var m = Duel(onePlayer: true, weaponP2: 0, arena: 0, seed);
        // Read from the match, not assumed, so the test holds for whatever the seed draws.
        int drawn = m.Find<weaponChoose>().randomWeaponP2;
        m.Frames(10);
        var brain = m.InMatch.playerTwoDirection!.GetComponent<AiDirection>()!;
        Assert.True(brain.Enabled && brain.isBot);
        // The draw counts from zero and weapon ids from 1, hence the + 1.
        var expected = WeaponTable.AiClassOf(drawn + 1);
        Assert.Equal(expected, new AiWeaponClass(brain.fireWhenNear, brain.fireAnyTime, brain.fireWhileAvoiding));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Seat_two_is_the_computer_and_the_zones_are_live_only_in_a_one_player_game(bool onePlayer)
    {
        // Arena 0 has a lethal pit under its bridge.
        using var m = Duel(onePlayer, weaponP2: 1, arena: 0);
        m.Frames(100);
        var two = m.InMatch.playerTwoDirection!;
        Assert.Equal(onePlayer, two.aiControlled);
        Assert.Equal(onePlayer, two.GetComponent<AiDirection>()!.Enabled);
        // The argument takes in inactive objects; without it the two-player case would find no
        // zones, as they are switched off there.
        var zones = SceneObject.FindObjectsOfType<EloigneAI>(true);
        // An empty list would let the loop below pass without checking anything.
        Assert.NotEmpty(zones);
        foreach (var z in zones) Assert.Equal(onePlayer, z.SceneObject.ActiveInHierarchy);
        if (onePlayer) Assert.NotEqual(Vector2.Zero, two.aimDir);
        Assert.Equal(0, m.Engine.Exceptions.Count);
    }
}
