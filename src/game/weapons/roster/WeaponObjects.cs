using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the weapon objects a fighter carries into every round, all switched off: one per piece of every weapon,
/// in the slot layout of <see cref="WeaponTable"/>. Only the weapon the seat carries (chosen, or drawn while the match
/// is built) is filled by the builder of its row (every weapon when no pick is given): the others stay empty objects
/// that the loadout switch-on removes, so a round builds two weapons, not the roster twice.
/// </summary>
public static class WeaponObjects
{
    /// <summary>The weapon objects of one seat under its fighter's root, indexed by slot.</summary>
    public static SceneObject[] BuildFor(FighterBuild fighter, bool seatOne, TouchSticks sticks, int chosen = WeaponTable.RandomId)
    {
        var links = new SceneObject[WeaponTable.ObjectsPerSeat];
        foreach (var weapon in WeaponTable.All)
        {
            var pieces = new SceneObject[weapon.Pieces];
            for (int piece = 0; piece < weapon.Pieces; piece++) pieces[piece] = BuildPiece(weapon, piece, fighter.Root, seatOne);
            if (chosen == WeaponTable.RandomId || chosen == weapon.Id) weapon.Equip?.Invoke(pieces, fighter, seatOne, sticks);
            for (int piece = 0; piece < weapon.Pieces; piece++)
            {
                var o = pieces[piece];
                o.AddComponent<Effacable>();
                o.SetActive(false);
                links[weapon.FirstSlot + piece] = o;
            }
        }
        return links;
    }

    static SceneObject BuildPiece(WeaponInfo weapon, int piece, SceneObject fighterRoot, bool seatOne)
    {
        // Every weapon starts as an empty object of its own, so the switch-on works for every id, built or not.
        var o = new SceneObject(piece == 0 ? weapon.ClassName : $"{weapon.ClassName} {piece + 1}", fighterRoot);
        o.Layer = Layers.WeaponsOf(seatOne);
        return o;
    }
}
