/*
 * Checks which weapon objects are left in the match scene for each seat after the weapon ids have
 * been chosen or drawn. Open writes the choices to the manager first and only then opens the
 * match, since the loadout acts on them during the opening. Remaining turns the surviving objects
 * back into weapon ids, so the tests compare plain lists of ids. Whoever calls Open also has to
 * dispose the world it returns.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Match;

public class LoadoutTests
{
    /// <summary>The weapon ids whose objects are still in the scene for one seat, one entry per object.</summary>
    static List<int> Remaining(weaponChoose loadout, bool seatOne)
    {
        var links = seatOne ? loadout.seatOneWeaponObjects : loadout.seatTwoWeaponObjects;
        var ids = new List<int>();
        // The position in the link array is the weapon table's slot number. A weapon with two
        // pieces therefore gives its id twice, as id 3 gives { 3, 3 }.
        for (int slot = 0; slot < links.Length; slot++)
            if (links[slot] is SceneObject o && !o.IsDestroyed && o.ActiveInHierarchy) ids.Add(WeaponTable.IdAtSlot(slot));
        return ids;
    }

    static (weaponChoose loadout, MatchWorld world) Open(int weaponP1, int weaponP2, bool same = false, int seed = 1)
    {
        var m = new MatchWorld(seed);
        m.Manager.weaponP1 = weaponP1;
        m.Manager.weaponP2 = weaponP2;
        m.Manager.sameRandomWeapon = same;
        m.OpenMatch();
        return (m.Find<weaponChoose>(), m);
    }

    [Theory]
    [InlineData(7, 7, new[] { 7 }, new[] { 7 })]
    [InlineData(3, 12, new[] { 3, 3 }, new[] { 12 })]
    [InlineData(40, 1, new[] { 40, 40 }, new[] { 1 })]
    [InlineData(45, -2, new int[0], new int[0])]
    public void A_chosen_weapon_switches_on_all_its_objects_and_the_others_vanish(int p1, int p2, int[] seatOne, int[] seatTwo)
    {
        var (loadout, m) = Open(p1, p2);
        using (m)
        {
            Assert.Equal(seatOne, Remaining(loadout, true));
            Assert.Equal(seatTwo, Remaining(loadout, false));
            // Drawn picks run from 0 to 39, so 40 in both fields means that no draw took place,
            // even for the ids 45 and -2.
            Assert.Equal((40, 40), (loadout.randomWeaponP1, loadout.randomWeaponP2));
            m.Frames(1);
            var left = SceneObject.FindObjectsOfType<Effacable>(true);
            // The search includes inactive objects, so this count shows that the unchosen weapons
            // are gone and not merely switched off.
            Assert.Equal(seatOne.Length + seatTwo.Length, left.Count);
            Assert.All(left, e => Assert.True(e.SceneObject.ActiveInHierarchy));
        }
    }

    [Fact]
    public void A_random_seat_gets_one_drawn_weapon_and_its_pick_is_readable()
    {
        var (loadout, m) = Open(7, 0, seed: 9);
        using (m)
        {
            Assert.Equal([7], Remaining(loadout, true));
            Assert.Equal(40, loadout.randomWeaponP1);
            Assert.InRange(loadout.randomWeaponP2, 0, 39);
            // The pick counts from 0 and the ids from 1: a pick of 2 is weapon 3, which leaves two
            // objects.
            int drawn = loadout.randomWeaponP2 + 1;
            Assert.Equal(Enumerable.Repeat(drawn, WeaponTable.PiecesOf(drawn)), Remaining(loadout, false));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Two_random_seats_share_a_weapon_only_with_the_same_weapon_option(bool same)
    {
        int differing = 0;
        for (int seed = 1; seed <= 8; seed++)
        {
            var (loadout, m) = Open(0, 0, same, seed);
            using (m)
            {
                if (same) Assert.Equal(loadout.randomWeaponP1, loadout.randomWeaponP2);
                if (loadout.randomWeaponP1 != loadout.randomWeaponP2) differing++;
                Assert.Equal(Remaining(loadout, true).Count, WeaponTable.PiecesOf(loadout.randomWeaponP1 + 1));
            }
        }
        // Two independent draws may agree by chance, so one differing seed out of eight is enough.
        if (!same) Assert.True(differing > 0);
    }

    [Fact]
    public void The_switch_on_removes_itself_a_tenth_of_a_second_into_the_round()
    {
        var (loadout, m) = Open(1, 2);
        using (m)
        {
            Assert.False(loadout.IsDestroyed);
            // Opening the match ran one step of 0.02 s. Three more frames reach 0.08 s, before the
            // removal, and the next three reach 0.14 s, after it.
            m.Frames(3);
            Assert.False(loadout.IsDestroyed);
            m.Frames(3);
            Assert.True(loadout.IsDestroyed);
            Assert.NotNull(SceneObject.Find(ObjectNames.MatchManagerObjectName));
        }
    }
}
