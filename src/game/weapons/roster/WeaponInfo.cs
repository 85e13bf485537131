namespace RagBrawl.Game;

/// <summary>
/// One weapon of the roster, everything the game knows about it: its id, display name, behaviour class, how its
/// objects are laid out, the computer opponent's weapon class, its builder (null while the weapon is not built:
/// its objects stay empty) and its picture for the menu (null: the menu shows its name).
/// </summary>
public readonly record struct WeaponInfo(int Id, string Name, string ClassName, int Pieces, bool WornInPairs, AiWeaponClass Ai,
    WeaponEquip? Equip = null, WeaponArt? Art = null)
{
    /// <summary>Index of the weapon's first object in a seat's weapon object links.</summary>
    public int FirstSlot => WeaponTable.FirstSlot(Id);
}
