using Tarnwick.Game.UI;

namespace Tarnwick.Game.Tests.Ads;

/// <summary>A backpack window that only notes the sales it is asked for.</summary>
public class RecordingInventory : Window_Inventory
{
    public List<bool> Collected { get; } = new();

    public override void Collect(bool _multi) => Collected.Add(_multi);
}
