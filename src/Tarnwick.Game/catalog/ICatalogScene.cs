using Tarnwick.Engine;

namespace Tarnwick.Game.Catalog;

/// <summary>A scene the host runs by name: it builds its objects into a fresh world and hears when the player closes the window.</summary>
public interface ICatalogScene
{
    string Name { get; }

    /// <summary>One line for <c>--scene list</c>: what a watcher sees.</summary>
    string Description { get; }

    /// <summary>Registers or creates the scene's objects before the first frame.</summary>
    void Build(World world, SceneHost host);

    /// <summary>The quit path: runs once when the window closes or a scripted run ends (the game saves here).</summary>
    void OnQuit(World world);
}
