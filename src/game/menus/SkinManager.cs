using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The menu's skin lock display: marks the skin items unlocked from the game manager's mask as the menu opens, and
/// shows a seat's lock overlay while the skin it displays is locked (and a badge on each locked skin's cell).
/// </summary>
public sealed class SkinManager : Behaviour
{
    public List<SkinBleu> seatOneSkins = new();
    public List<SkinRouge> seatTwoSkins = new();
    public GameManager? gameManager;
    public int skinMask;
    /// <summary>The largest power of two not above <see cref="skinMask"/>.</summary>
    public int highestUnlockedSkinBit;
    public int skinIndex;
    public SceneObject? seatOneLock, seatTwoLock;

    // Every item exists once the scene is built: the lock flags follow the mask whenever the menu opens.
    protected override void Start()
    {
        gameManager ??= GameManager.Instance;
        LoadUnlockedSkins();
        activeSkin();
    }

    /// <summary>
    /// Shows each seat's lock overlay iff the skin it displays (a skin item whose sprite is on) is locked, and each
    /// skin cell's badge iff its skin is locked. Each seat's items are walked on their own, whatever the other
    /// seat's list holds; the items are gathered afresh, since the displayed ones are made as skins are chosen.
    /// </summary>
    public void activeSkin()
    {
        Gather();
        bool lockOne = false, lockTwo = false;
        foreach (var item in seatOneSkins)
        {
            if (Displayed(item)) lockOne = !item.skinUnlocked;
            Badge(item, item.skinUnlocked);
        }
        foreach (var item in seatTwoSkins)
        {
            if (Displayed(item)) lockTwo = !item.skinUnlocked;
            Badge(item, item.skinUnlocked);
        }
        seatOneLock?.SetActive(lockOne);
        seatTwoLock?.SetActive(lockTwo);
    }

    /// <summary>Takes the game manager's mask and marks every item whose bit it holds unlocked.</summary>
    public void LoadUnlockedSkins()
    {
        skinMask = gameManager?.unlockedSkinMask ?? GameManager.DefaultUnlockedSkins;
        Gather();
        if (skinMask >= 1) highestUnlockedSkinBit = GameManager.HighestPowerOfTwoIn(skinMask);
        int count = Math.Max(seatOneSkins.Count, seatTwoSkins.Count);
        for (int i = 0; i < count; i++)
        {
            skinIndex = i;
            MarkUnlockedSkin();
        }
    }

    /// <summary>
    /// Marks entry <see cref="skinIndex"/> of each seat's list unlocked when the mask holds its bit. The bit is tested
    /// directly; a bit outside 0..30 is never held. Nothing is locked by this step.
    /// </summary>
    public void MarkUnlockedSkin()
    {
        if (highestUnlockedSkinBit < 1) return;
        if (skinIndex < seatOneSkins.Count && Holds(skinMask, seatOneSkins[skinIndex].skinBit)) seatOneSkins[skinIndex].skinUnlocked = true;
        if (skinIndex < seatTwoSkins.Count && Holds(skinMask, seatTwoSkins[skinIndex].skinBit)) seatTwoSkins[skinIndex].skinUnlocked = true;
    }

    /// <summary>True when the mask has the bit set; a bit outside 0..30 is never set.</summary>
    public static bool Holds(int mask, int bit) => bit is >= 0 and <= GameManager.MaxSkinBit && (mask & (1 << bit)) != 0;

    void Gather()
    {
        seatOneSkins = SceneObject.FindObjectsOfType<SkinBleu>(true);
        seatTwoSkins = SceneObject.FindObjectsOfType<SkinRouge>(true);
    }

    static bool Displayed(Component item) =>
        item.SceneObject.ActiveInHierarchy && item.GetComponent<SpriteRenderer>() is { Enabled: true };

    static void Badge(Component item, bool unlocked)
    {
        var o = item.SceneObject;
        for (int i = 0; i < o.ChildCount; i++)
            if (o.GetChild(i).Name == PickerPreviews.LockBadgeName) o.GetChild(i).SetActive(!unlocked);
    }
}
