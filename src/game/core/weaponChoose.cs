using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Equips both fighters at the start of a round: the chosen (or drawn) weapon and skin of each seat.</summary>
public sealed class weaponChoose : Behaviour
{
    /// <summary>The value of a random pick when the seat's weapon was chosen, not drawn.</summary>
    public const int NoRandomPick = WeaponTable.Count;
    const float FinishDelay = 0.1f;

    public GameManager? gameManager;
    /// <summary>The seat's random pick as weapon id − 1 (0..39), or <see cref="NoRandomPick"/>; read by the computer opponent.</summary>
    public int randomWeaponP1, randomWeaponP2;
    /// <summary>Per seat, the objects of weapons 1..40 in the slot layout of <see cref="WeaponTable"/>.</summary>
    public SceneObject?[] seatOneWeaponObjects = [], seatTwoWeaponObjects = [];
    /// <summary>True when the random picks were drawn while the match was built (so that only the drawn weapons are built).</summary>
    public bool drawnAhead;

    protected override void Start()
    {
        gameManager = GameManager.Instance;
        if (!drawnAhead) randomWeaponP1 = randomWeaponP2 = NoRandomPick;
        if (gameManager == null)
        {
            ErrorLog.LogError("loadout: no game manager, the fighters keep no weapon");
            return;
        }
        if (!drawnAhead) (randomWeaponP1, randomWeaponP2) = Draw(gameManager);
        // A skin id that no item carries (1, no skin) switches nothing on.
        foreach (var item in SceneObject.FindObjectsOfType<SkinBleu>(true))
            if (item.itemId == gameManager.skinP1) item.SceneObject.SetActive(true);
        foreach (var item in SceneObject.FindObjectsOfType<SkinRouge>(true))
            if (item.itemId == gameManager.skinP2) item.SceneObject.SetActive(true);
        for (int id = 1; id <= WeaponTable.Count; id++)
        {
            if (gameManager.weaponP1 == id || randomWeaponP1 == id - 1) SwitchOn(seatOneWeaponObjects, id);
            if (gameManager.weaponP2 == id || randomWeaponP2 == id - 1) SwitchOn(seatTwoWeaponObjects, id);
        }
        foreach (var marked in SceneObject.FindObjectsOfType<Effacable>(true))
            if (!marked.SceneObject.ActiveInHierarchy) SceneObject.Destroy(marked.SceneObject);
        Invoke(FinishLoadout, FinishDelay);
    }

    void FinishLoadout() => SceneObject.Destroy(GetComponent<weaponChoose>());

    /// <summary>
    /// Each seat's random pick (weapon id − 1) for a seat set to draw, else <see cref="NoRandomPick"/>; with the
    /// same-weapon option two drawing seats share the first pick.
    /// </summary>
    public static (int one, int two) Draw(GameManager gm)
    {
        int one = NoRandomPick, two = NoRandomPick;
        if (gm.weaponP1 == WeaponTable.RandomId) one = Rand.Range(0, WeaponTable.Count);
        if (gm.weaponP2 == WeaponTable.RandomId)
        {
            two = Rand.Range(0, WeaponTable.Count);
            if (gm.weaponP1 == WeaponTable.RandomId && gm.sameRandomWeapon) two = one;
        }
        return (one, two);
    }

    /// <summary>The weapon a seat carries this round: its choice, or its drawn pick.</summary>
    public static int Carried(int chosen, int pick) => chosen == WeaponTable.RandomId && pick != NoRandomPick ? pick + 1 : chosen;

    static void SwitchOn(SceneObject?[] links, int id)
    {
        int first = WeaponTable.FirstSlot(id);
        for (int k = 0; k < WeaponTable.PiecesOf(id); k++)
            if (first + k < links.Length) links[first + k]?.SetActive(true);
    }
}
