using RagBrawl.Platform;
using Xunit;

namespace RagBrawl.Game.Tests;

/// <summary>The skin lock display, the start button's refusal of a locked skin and the rewarded unlock.</summary>
public sealed class SkinLockTests
{
    static MenuWorld WithSkin(int skinId, int mask = 1)
    {
        var w = new MenuWorld(before: g =>
        {
            g.Engine.Prefs.SetInt(PrefKeys.SkinP1Key, skinId);
            g.Engine.Prefs.SetInt(PrefKeys.UnlockedSkinsKey, mask);
        });
        w.Setup(MenuNames.TapOnePlayer);
        return w;
    }

    [Fact]
    public void A_locked_displayed_skin_shows_the_lock_and_the_start_button_refuses_it_until_another_is_chosen()
    {
        // Skin 12 (the chef hat) has bit 2, which a fresh mask does not hold.
        using var w = WithSkin(12);
        var m = w.Menu;
        Assert.True(MenuWorld.Shown(m.skinManager!.seatOneLock));
        int loads = w.Engine.Scenes.LoadCount;
        w.Tap(MenuNames.TapStart);
        w.World.Seconds(0.6f);
        Assert.Equal(loads, w.Engine.Scenes.LoadCount);
        Assert.Equal(MenuManager.LockedSkinText, m.noticeText!.Text);

        // Its cell carries a badge; a starter skin's does not.
        w.Tap(MenuNames.TapSkinP1);
        Assert.True(MenuWorld.Shown(BadgeOf(m, 12)));
        Assert.False(MenuWorld.Shown(BadgeOf(m, 3)));
        w.Tap("Cell P1 3");
        Assert.False(MenuWorld.Shown(m.skinManager.seatOneLock));
        w.Tap(MenuNames.TapStart);
        Assert.True(w.World.FramesUntil(() => w.Engine.Scenes.LoadCount > loads, 120));
    }

    [Fact]
    public void The_rewarded_unlock_unlocks_the_displayed_skin_stores_the_mask_and_lifts_the_lock()
    {
        using var w = WithSkin(12);
        var m = w.Menu;
        w.Manager.rewardSkinP1 = true;
        w.Manager.RewardUnlockSkin();
        Assert.Equal(1 | (1 << 2), w.Manager.unlockedSkinMask);
        Assert.Equal(5, w.Engine.Prefs.GetInt(PrefKeys.UnlockedSkinsKey, 0));
        Assert.False(MenuWorld.Shown(m.skinManager!.seatOneLock));
        // Every item of that bit is unlocked, in the cells too.
        Assert.All(SceneObject.FindObjectsOfType<SkinBleu>(true), item => Assert.True(item.skinBit != 2 || item.skinUnlocked));
    }

    [Fact]
    public void A_rewarded_unlock_of_a_bit_outside_the_mask_unlocks_nothing_but_still_refreshes_the_locks()
    {
        using var w = WithSkin(12);
        var m = w.Menu;
        var displayed = m.menuSelect!.seatOneSkinSlot!.GetChild(0).GetComponent<SkinBleu>()!;
        displayed.skinBit = 31;
        displayed.skinUnlocked = true;
        // The overlay is stale until a refresh shows the item's present state.
        Assert.True(MenuWorld.Shown(m.skinManager!.seatOneLock));
        w.Manager.rewardSkinP1 = true;
        w.Manager.RewardUnlockSkin();
        Assert.Equal(1, w.Manager.unlockedSkinMask);
        Assert.False(MenuWorld.Shown(m.skinManager.seatOneLock));
    }

    [Theory]
    // (mask, bits of the items, unlocked after): each item's own bit decides; mask 0 changes nothing.
    [InlineData(0b1011, new[] { 0, 1, 2, 3 }, new[] { true, true, false, true })]
    [InlineData(0, new[] { 0, 1 }, new[] { false, false })]
    [InlineData(int.MaxValue, new[] { 30, 31, -1 }, new[] { true, false, false })]
    public void Loading_the_mask_unlocks_exactly_the_items_whose_bit_it_holds(int mask, int[] bits, bool[] unlocked)
    {
        using var host = GameTestHost.New();
        host.Engine.RunBatch(() =>
        {
            var manager = new SceneObject("Skins").AddComponent<SkinManager>();
            var one = new List<SkinBleu>();
            foreach (int bit in bits)
            {
                var item = new SceneObject("item").AddComponent<SkinBleu>();
                item.skinBit = bit;
                one.Add(item);
            }
            // Seat two's list is shorter: each list is walked on its own.
            var two = new SceneObject("item").AddComponent<SkinRouge>();
            two.skinBit = bits[0];
            manager.gameManager = null;
            manager.skinMask = mask;
            manager.seatOneSkins = one;
            manager.seatTwoSkins = new List<SkinRouge> { two };
            manager.highestUnlockedSkinBit = GameManager.HighestPowerOfTwoIn(mask);
            for (int i = 0; i < bits.Length; i++)
            {
                manager.skinIndex = i;
                manager.MarkUnlockedSkin();
            }
            Assert.Equal(unlocked, one.Select(x => x.skinUnlocked).ToArray());
            Assert.Equal(unlocked[0], two.skinUnlocked);
        });
    }

    static SceneObject? BadgeOf(MenuManager m, int id)
    {
        var preview = m.menuSelect!.CellOf(true, id)!.GetChild(1);
        for (int i = 0; i < preview.ChildCount; i++)
            if (preview.GetChild(i).Name == PickerPreviews.LockBadgeName) return preview.GetChild(i);
        return null;
    }
}
