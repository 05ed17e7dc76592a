using Tarnwick.Engine;
using Tarnwick.Game.Platform;
using Tarnwick.Game.Scenes;

namespace Tarnwick.Game.Catalog.Showcases;

/// <summary>
/// `--scene buildings`: island 1 played by a script from a fresh save (vacuum, open the recycler, recycle), in a
/// throw-away data folder of its own so the player's save stays as it was.
/// </summary>
public sealed class BuildingsCatalogScene : ICatalogScene
{
    public const string SceneName = BuildingsShowcaseScene.SceneName;

    private string? folder;

    public string Name => SceneName;

    public string Description => "island 1 played by a script from a fresh save: vacuum, open the recycler, recycle";

    public void Build(World world, SceneHost host)
    {
        folder = Directory.CreateTempSubdirectory("tarnwick-buildings-").FullName;
        PersistentDataFolder.Path = folder;
        var content = BuildingsShowcaseScene.Build(world);
        foreach (var (id, model) in GamePictures.Models(content)) host.AddThumbnail(id, model);
    }

    public void OnQuit(World world)
    {
        if (folder == null) return;
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
