using Tarnwick.Desktop.Hosting;
using Tarnwick.Engine;
using Tarnwick.Game.Control;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Platform;
using Tarnwick.Game.Scenes;

namespace Tarnwick.Desktop.Scenes;

/// <summary>The game itself: its scenes registered by build index, its pictures rendered, the loading scene first.</summary>
internal sealed class GameHostedScene : IHostedScene
{
    public const string SceneName = "game";

    public string Name => SceneName;

    public void Build(World world, HostContext context)
    {
        PersistentDataFolder.Path = context.DataDirectory;
        var content = GameScenes.Register(world);
        foreach (var (id, model) in GamePictures.Models(content)) context.AddThumbnail(id, model);
        world.Scenes.LoadScene(SceneIndices.Loading);
    }

    /// <summary>Closing the window saves the progress first.</summary>
    public void OnQuit(World world) => GameController.SaveBeforeClose();
}
