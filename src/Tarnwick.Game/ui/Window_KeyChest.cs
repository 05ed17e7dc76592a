using Tarnwick.Game.Control;

namespace Tarnwick.Game.UI;

/// <summary>The key chest; its chests come with the key chest work.</summary>
public class Window_KeyChest : WindowScript
{
    /// <summary>It has no level, price or power figure to refresh.</summary>
    public override void SetWindow() { }

    /// <summary>The video's reward: three more keys, and the chest game goes on.</summary>
    public void Resume() => GameController._instance.AddKey(3);
}
