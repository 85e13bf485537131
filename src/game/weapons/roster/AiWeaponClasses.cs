namespace RagBrawl.Game;

/// <summary>
/// The computer opponent's weapon classes by weapon id (ids of <see cref="WeaponTable"/>). Close-range weapons
/// fire only near the target, ranged and trick weapons at any time; some of both also fire while dodging a danger.
/// </summary>
public static class AiWeaponClasses
{
    static readonly int[] fireWhenNear = { 1, 2, 6, 10, 11, 13, 14, 17, 18, 19, 22, 24, 27, 33, 37 };
    static readonly int[] fireAnyTime =
    {
        3, 4, 5, 7, 8, 9, 12, 15, 16, 20, 21, 23, 25, 26, 28, 29, 30, 31, 32, 34, 35, 36, 38, 39, 40,
    };
    static readonly int[] fireWhileAvoiding = { 1, 3, 5, 6, 7, 9, 11, 12, 13, 14, 19, 29, 31, 37 };

    /// <summary>The class of a weapon id; an id outside the roster (random, none, out of range) has none.</summary>
    public static AiWeaponClass For(int weaponId) => new(
        Array.IndexOf(fireWhenNear, weaponId) >= 0,
        Array.IndexOf(fireAnyTime, weaponId) >= 0,
        Array.IndexOf(fireWhileAvoiding, weaponId) >= 0);

    /// <summary>
    /// The weapon seat two actually holds: its chosen id, or for the random choice (0) the round's random pick + 1
    /// (a pick meaning none gives 41, outside every class).
    /// </summary>
    public static int SeatTwoWeaponId(int weaponP2, int randomWeaponP2) =>
        weaponP2 == WeaponTable.RandomId ? randomWeaponP2 + 1 : weaponP2;
}
