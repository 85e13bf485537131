using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the weapon objects a fighter carries into every round, all switched off: one per piece of every weapon,
/// in the slot layout of <see cref="WeaponTable"/>. The loadout switch-on turns on the equipped ones.
/// </summary>
public static class WeaponObjects
{
    const int KatanaId = 1;

    /// <summary>The weapon objects of one seat under its fighter's root, indexed by slot.</summary>
    public static SceneObject[] BuildFor(FighterBuild fighter, bool seatOne, TouchSticks sticks)
    {
        var links = new SceneObject[WeaponTable.ObjectsPerSeat];
        foreach (var weapon in WeaponTable.All)
            for (int piece = 0; piece < weapon.Pieces; piece++)
            {
                var o = BuildPiece(weapon, piece, fighter.Root, seatOne);
                if (weapon.Id == KatanaId) KatanaPrefab.Equip(o, fighter, seatOne, sticks);
                o.AddComponent<Effacable>();
                o.SetActive(false);
                links[weapon.FirstSlot + piece] = o;
            }
        return links;
    }

    static SceneObject BuildPiece(WeaponInfo weapon, int piece, SceneObject fighterRoot, bool seatOne)
    {
        // Every weapon starts as an empty object of its own, so the switch-on works for every id;
        // each weapon's builder takes its place here as the roster is built.
        var o = new SceneObject(piece == 0 ? weapon.ClassName : $"{weapon.ClassName} {piece + 1}", fighterRoot);
        o.Layer = Layers.WeaponsOf(seatOne);
        return o;
    }
}
