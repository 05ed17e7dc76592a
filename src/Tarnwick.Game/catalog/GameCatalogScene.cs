using Tarnwick.Engine;
using Tarnwick.Game.Control;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Platform;
using Tarnwick.Game.Scenes;

namespace Tarnwick.Game.Catalog;

/// <summary>
/// The game itself: its scenes registered by build index, its pictures handed to the host, the loading scene first.
/// The loading screen shows none of the pictures, so the host may make them while it is up.
/// </summary>
public sealed class GameCatalogScene : ICatalogScene
{
    public const string SceneName = "game";

    public string Name => SceneName;

    public string Description => "the game (the default)";

    public void Build(World world, SceneHost host)
    {
        PersistentDataFolder.Path = host.DataDirectory;
        var content = GameScenes.Register(world);
        foreach (var (id, model) in GamePictures.Models(content)) host.PictureTemplate(id, model);
        world.Scenes.LoadScene(SceneIndices.Loading);
    }

    /// <summary>Closing the window saves the progress first.</summary>
    public void OnQuit(World world) => GameController.SaveBeforeClose();
}
