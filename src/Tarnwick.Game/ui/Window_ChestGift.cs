namespace Tarnwick.Game.UI;

/// <summary>The chest gift's window; its reward comes with the ground gifts.</summary>
public class Window_ChestGift : WindowScript
{
    /// <summary>It has no level, price or power figure to refresh.</summary>
    public override void SetWindow() { }
}
