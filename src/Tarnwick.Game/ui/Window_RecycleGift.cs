namespace Tarnwick.Game.UI;

/// <summary>The garbage bundle's window; its reward comes with the ground gifts.</summary>
public class Window_RecycleGift : WindowScript
{
    /// <summary>It has no level, price or power figure to refresh.</summary>
    public override void SetWindow() { }
}
