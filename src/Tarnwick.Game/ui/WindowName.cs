namespace Tarnwick.Game.UI;

/// <summary>The pop-up windows, by the numbers the scene data and the buildings use.</summary>
public enum WindowName
{
    none = 0,
    vacume = 1,
    mine = 2,
    water = 3,
    labor = 4,
    gift_Recycle = 5,
    gift_Chest = 6,
    levelComplete = 7,
    keyChest = 8,
    inventory = 9,
    toyMaker = 10,
}
