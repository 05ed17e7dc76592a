using Tarnwick.Engine;

namespace Tarnwick.Desktop.Hosting;

/// <summary>What the host runs: it builds its objects into a fresh world and hears when the player closes the window.</summary>
internal interface IHostedScene
{
    string Name { get; }

    /// <summary>Registers or creates the scene's objects before the first frame.</summary>
    void Build(World world, HostContext context);

    /// <summary>The quit path: runs once when the window closes or a scripted run ends (the game saves here).</summary>
    void OnQuit(World world);
}
