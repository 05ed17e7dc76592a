namespace Tarnwick.Game.UI;

/// <summary>The toy maker's window; its controls come with the toy maker.</summary>
public class Window_ToyMaker : WindowScript
{
    /// <summary>It has no level, price or power figure to refresh.</summary>
    public override void SetWindow() { }
}
