/*
 * Checks the weapon table: how ids map to object slots, what the entries contain, how ids without
 * an entry behave, and that a menu picture is only a picture. The slot rules matter beyond the
 * table, since a seat's weapon objects are identified by their slot alone.
 */
using RagBrawl.Platform;
using RagBrawl.Game;

namespace RagBrawl.Game.Tests.Match;

public class WeaponTableTests
{
    /// <summary>
    /// The table has 40 weapons. These twelve take two slots and the other 28 take one, which makes
    /// 24 + 28 = 52.
    /// </summary>
    static readonly int[] TwoPieceIds = [2, 3, 5, 8, 9, 11, 18, 24, 27, 30, 31, 40];

    [Fact]
    public void Two_piece_weapons_take_two_slots_and_the_slots_tile_52_links_without_gaps()
    {
        Assert.Equal(52, WeaponTable.ObjectsPerSeat);
        int expected = 0;
        for (int id = 1; id <= WeaponTable.Count; id++)
        {
            // The running sum is the first free slot: id 1 has slot 0, id 2 has slots 1 and 2, id
            // 3 has slots 3 and 4, and id 4 has slot 5.
            Assert.Equal(expected, WeaponTable.FirstSlot(id));
            int pieces = WeaponTable.PiecesOf(id);
            Assert.Equal(TwoPieceIds.Contains(id) ? 2 : 1, pieces);
            for (int k = 0; k < pieces; k++) Assert.Equal(id, WeaponTable.IdAtSlot(expected + k));
            expected += pieces;
        }
    }

    [Theory]
    [InlineData(1, "katana", "katana", false)]
    [InlineData(3, "crossbow", "arbalet", false)]
    [InlineData(9, "twin blades", "blade", true)]
    [InlineData(11, "gauntlets", "Gauntlet", true)]
    [InlineData(33, "saw", "SCi", false)]
    [InlineData(40, "kicking boots", "Boot", true)]
    public void Entries_keep_their_class_names_and_paired_wear(int id, string name, string className, bool pairs)
    {
        var w = WeaponTable.Get(id);
        Assert.Equal((id, name, className, pairs), (w.Id, w.Name, w.ClassName, w.WornInPairs));
    }

    [Theory]
    [InlineData(0, "random")]
    [InlineData(-1, "none")]
    [InlineData(41, "none")]
    public void Random_and_out_of_range_ids_have_names_but_no_entry(int id, string name)
    {
        Assert.Equal(name, WeaponTable.NameOf(id));
        Assert.False(WeaponTable.IsWeapon(id));
        // NameOf accepts any of these ids but Get throws, so a caller that may hold 0 for random
        // has to ask IsWeapon first.
        Assert.Throws<ArgumentOutOfRangeException>(() => WeaponTable.Get(id));
    }

    [Theory]
    // weapons whose builders draw their own pictures in play
    [InlineData(2)]
    [InlineData(9)]
    [InlineData(14)]
    public void A_built_weapons_menu_picture_draws_its_sprites_and_builds_nothing_else(int id)
    {
        using var test = GameTestHost.New();
        var info = WeaponTable.Get(id);
        Assert.NotNull(info.Equip);
        Assert.NotNull(info.Art);
        test.Engine.RunBatch(() =>
        {
            var o = new SceneObject("picture");
            info.Art!(o);
            Assert.True(o.GetComponentsInChildren<SpriteRenderer>(true).Count >= 3);
            // Without bodies and colliders the picture cannot take part in the physics.
            Assert.Empty(o.GetComponentsInChildren<RigidBody>(true));
            Assert.Empty(o.GetComponentsInChildren<Collider>(true));
        });
    }
}
