namespace RagBrawl.Game;

/// <summary>
/// The roster of the whole game, one row per weapon: read by the weapon objects' builder, the loadout switch-on,
/// the computer opponent, the pickers and the in-match weapon buttons. Id 0 is the random weapon. Adding a weapon
/// is its folder under weapons/roster/ and its row here (its builder, then its menu picture, in the row's last places).
/// </summary>
public static class WeaponTable
{
    /// <summary>The id that stands for a weapon drawn at random each round.</summary>
    public const int RandomId = 0;
    /// <summary>Weapons in the roster; ids run 1..Count.</summary>
    public const int Count = 40;

    static readonly WeaponInfo[] roster =
    {
        new(1, "katana", "katana", 1, false, AiWeaponClass.NearAvoiding, KatanaPrefab.Equip, KatanaPrefab.Art),
        new(2, "light sabre", "lightsab", 2, false, AiWeaponClass.Near, lightsabPrefab.Equip, lightsabPrefab.Art),
        new(3, "crossbow", "arbalet", 2, false, AiWeaponClass.AnyTimeAvoiding, arbaletPrefab.Equip, arbaletPrefab.Art),
        new(4, "gun", "Gun", 1, false, AiWeaponClass.AnyTime, GunPrefab.Equip, GunPrefab.Art),
        new(5, "bow", "Arc", 2, false, AiWeaponClass.AnyTimeAvoiding, ArcPrefab.Equip, ArcPrefab.Art),
        new(6, "axe", "Hache", 1, false, AiWeaponClass.NearAvoiding, HachePrefab.Equip, HachePrefab.Art),
        new(7, "sniper rifle", "Sniper", 1, false, AiWeaponClass.AnyTimeAvoiding, SniperPrefab.Equip, SniperPrefab.Art),
        new(8, "arm cannon", "ArmCannon", 2, false, AiWeaponClass.AnyTime, ArmCannonPrefab.Equip, ArmCannonPrefab.Art),
        new(9, "twin blades", "blade", 2, true, AiWeaponClass.AnyTimeAvoiding, bladePrefab.Equip, bladePrefab.Art),
        new(10, "spear", "Lancier", 1, false, AiWeaponClass.Near, LancierPrefab.Equip, LancierPrefab.Art),
        new(11, "gauntlets", "Gauntlet", 2, true, AiWeaponClass.NearAvoiding, GauntletPrefab.Equip, GauntletPrefab.Art),
        new(12, "bazooka", "Bazouka", 1, false, AiWeaponClass.AnyTimeAvoiding, BazoukaPrefab.Equip, BazoukaPrefab.Art),
        new(13, "knife", "Knife", 1, false, AiWeaponClass.NearAvoiding, KnifePrefab.Equip, KnifePrefab.Art),
        new(14, "double axe", "DoubleAxe", 1, false, AiWeaponClass.NearAvoiding, DoubleAxePrefab.Equip, DoubleAxePrefab.Art),
        new(15, "bomb thrower", "bomb", 1, false, AiWeaponClass.AnyTime, BombPrefab.Equip, BombPrefab.Art),
        new(16, "magic wand", "Baguette", 1, false, AiWeaponClass.AnyTime, BaguettePrefab.Equip, BaguettePrefab.Art),
        new(17, "staff", "baton", 1, false, AiWeaponClass.Near, BatonPrefab.Equip, BatonPrefab.Art),
        new(18, "chain hammer", "Hammer", 2, false, AiWeaponClass.Near, HammerPrefab.Equip, HammerPrefab.Art),
        new(19, "scythe", "Faux", 1, false, AiWeaponClass.NearAvoiding, FauxPrefab.Equip, FauxPrefab.Art),
        new(20, "card deck", "Cards", 1, false, AiWeaponClass.AnyTime, CardsPrefab.Equip, CardsPrefab.Art),
        new(21, "portal gun", "PortalGun", 1, false, AiWeaponClass.AnyTime, PortalGunPrefab.Equip, PortalGunPrefab.Art),
        new(22, "telescopic lance", "Lance", 1, false, AiWeaponClass.Near, LancePrefab.Equip, LancePrefab.Art),
        new(23, "paintbrush", "Pinceau", 1, false, AiWeaponClass.AnyTime, PinceauPrefab.Equip, PinceauPrefab.Art),
        new(24, "chain sword", "Sword", 2, false, AiWeaponClass.Near, SwordPrefab.Equip, SwordPrefab.Art),
        new(25, "potion", "Potion", 1, false, AiWeaponClass.AnyTime, PotionPrefab.Equip, PotionPrefab.Art),
        new(26, "shuriken", "Shuriken", 1, false, AiWeaponClass.AnyTime, ShurikenPrefab.Equip, ShurikenPrefab.Art),
        new(27, "pickaxe", "Pioche", 2, false, AiWeaponClass.Near, PiochePrefab.Equip, PiochePrefab.Art),
        new(28, "boomerang", "Boomerang", 1, false, AiWeaponClass.AnyTime, BoomerangPrefab.Equip, BoomerangPrefab.Art),
        new(29, "shield", "Bouclier", 1, false, AiWeaponClass.AnyTimeAvoiding, BouclierPrefab.Equip, BouclierPrefab.Art),
        new(30, "grappling hook", "grappin", 2, false, AiWeaponClass.AnyTime, GrappinPrefab.Equip, GrappinPrefab.Art),
        new(31, "whip", "fouet", 2, false, AiWeaponClass.AnyTimeAvoiding, FouetPrefab.Equip, FouetPrefab.Art),
        new(32, "yoyo", "Yoyo", 1, false, AiWeaponClass.AnyTime, YoyoPrefab.Equip, YoyoPrefab.Art),
        new(33, "saw", "SCi", 1, false, AiWeaponClass.Near, SCiPrefab.Equip, SCiPrefab.Art),
        new(34, "guitar", "Guitarre", 1, false, AiWeaponClass.AnyTime, GuitarrePrefab.Equip, GuitarrePrefab.Art),
        new(35, "ice cream", "IceCream", 1, false, AiWeaponClass.AnyTime, IceCreamPrefab.Equip, IceCreamPrefab.Art),
        new(36, "infinity gauntlet", "InfinityGauntlet", 1, false, AiWeaponClass.AnyTime, InfinityGauntletPrefab.Equip, InfinityGauntletPrefab.Art),
        new(37, "lollipop", "Lollipop", 1, false, AiWeaponClass.NearAvoiding, LollipopPrefab.Equip, LollipopPrefab.Art),
        new(38, "iron hand", "IronHand", 1, false, AiWeaponClass.AnyTime, IronHandPrefab.Equip, IronHandPrefab.Art),
        new(39, "lamp", "Lamp", 1, false, AiWeaponClass.AnyTime, LampPrefab.Equip, LampPrefab.Art),
        new(40, "kicking boots", "Boot", 2, true, AiWeaponClass.AnyTime, BootPrefab.Equip, BootPrefab.Art),
    };

    // firstSlot[id] for ids 1..Count, firstSlot[Count + 1] = total objects per seat.
    static readonly int[] firstSlot = BuildSlots();

    /// <summary>Objects one seat carries: one per weapon, two for the two-piece ones.</summary>
    public static int ObjectsPerSeat => firstSlot[Count + 1];

    /// <summary>A roster id (1..Count), as opposed to random or out of range.</summary>
    public static bool IsWeapon(int id) => id >= 1 && id <= Count;

    /// <summary>The weapon with this id; throws for the random id and for ids out of range.</summary>
    public static WeaponInfo Get(int id) =>
        IsWeapon(id) ? roster[id - 1] : throw new ArgumentOutOfRangeException(nameof(id), id, "weapon ids are 1..40");

    /// <summary>The display name, "random" for id 0, and a plain fallback for an unknown id.</summary>
    public static string NameOf(int id) => id == RandomId ? "random" : IsWeapon(id) ? roster[id - 1].Name : "none";

    /// <summary>The first of the weapon's objects in a seat's object links.</summary>
    public static int FirstSlot(int id) =>
        IsWeapon(id) ? firstSlot[id] : throw new ArgumentOutOfRangeException(nameof(id), id, "weapon ids are 1..40");

    /// <summary>The computer opponent's class of a weapon id; an id outside the roster (random, none, out of range) has none.</summary>
    public static AiWeaponClass AiClassOf(int id) => IsWeapon(id) ? roster[id - 1].Ai : AiWeaponClass.None;

    /// <summary>How many objects the weapon has (1 or 2).</summary>
    public static int PiecesOf(int id) => Get(id).Pieces;

    /// <summary>The weapon id whose objects hold this slot of a seat's object links.</summary>
    public static int IdAtSlot(int slot)
    {
        if (slot < 0 || slot >= ObjectsPerSeat) throw new ArgumentOutOfRangeException(nameof(slot));
        for (int id = Count; id >= 1; id--)
            if (firstSlot[id] <= slot) return id;
        return 1;
    }

    /// <summary>The roster in id order.</summary>
    public static IReadOnlyList<WeaponInfo> All => roster;

    static int[] BuildSlots()
    {
        var slots = new int[Count + 2];
        int next = 0;
        for (int id = 1; id <= Count; id++)
        {
            slots[id] = next;
            next += roster[id - 1].Pieces;
        }
        slots[Count + 1] = next;
        return slots;
    }
}
