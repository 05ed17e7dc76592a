using Tarnwick.Desktop.Hosting;
using Tarnwick.Engine;
using Tarnwick.Game.Platform;
using Tarnwick.Game.Scenes;
using Tarnwick.Game.Scenes.Showcase;

namespace Tarnwick.Desktop.Scenes;

/// <summary>
/// `--scene buildings`: island 1 played by a script from a fresh save (vacuum, open the recycler, recycle), in a
/// throw-away data folder of its own so the player's save stays as it was.
/// </summary>
internal sealed class BuildingsHostedScene : IHostedScene
{
    private string? folder;

    public string Name => BuildingsShowcaseScene.SceneName;

    public void Build(World world, HostContext context)
    {
        folder = Directory.CreateTempSubdirectory("tarnwick-buildings-").FullName;
        PersistentDataFolder.Path = folder;
        var content = BuildingsShowcaseScene.Build(world);
        foreach (var (id, model) in GamePictures.Models(content)) context.AddThumbnail(id, model);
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
