using Tarnwick.Game.UI;

namespace Tarnwick.Game.Ads;

/// <summary>Every reward mode a video can be asked for, and what each grants.</summary>
public static class RewardModes
{
    public static readonly RewardMode[] All =
    [
        new("vacuum", "RV_VacuumUpgrade", WindowName.vacume, w => Upgrade(w.vacumePanel)),
        new("mine", "RV_MineUpgrade", WindowName.mine, w => Upgrade(w.minePanel)),
        new("water", "RV_WaterUpgrade", WindowName.water, w => Upgrade(w.waterPanel)),
        new("labor", "RV_LaborUpgrade", WindowName.labor, w => Upgrade(w.laborPanel)),
        new("gift_chest", "RV_GiftChest", WindowName.gift_Chest, w => w.chestGiftPanel.GetAmount(true)),
        new("gift_recycle", "RV_GiftRecycle", WindowName.gift_Recycle, w => w.recycleGiftPanel.GetAmount(true)),
        new("levelComplete", "RV_LvlComplete", WindowName.levelComplete, w => w.levelCompletePanel.Collect(true)),
        new("key", "RV_Key", WindowName.keyChest, w => w.keyChestPanel.Resume()),
        new("inventory", "RV_SellItem", WindowName.inventory, w => w.inventoryPanel.Collect(true)),
    ];

    /// <summary>The row of a mode string (exact match), or null.</summary>
    public static RewardMode? Find(string mode)
    {
        foreach (var row in All)
        {
            if (string.Equals(row.Mode, mode, StringComparison.Ordinal)) return row;
        }
        return null;
    }

    /// <summary>A free level, never past the top one.</summary>
    private static void Upgrade(WindowScript panel)
    {
        if (panel.GetLevel() < panel.maxLevel) panel.GetTheUpgrade();
    }
}
