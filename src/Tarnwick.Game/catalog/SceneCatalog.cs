using Tarnwick.Game.Catalog.Showcases;
using Tarnwick.Game.Catalog.TestScenes;

namespace Tarnwick.Game.Catalog;

/// <summary>
/// Every scene the host can run by name (<c>--scene NAME</c>): the game itself, the showcases that play parts of it
/// for looking and listening, and the primitive islands the window tests and the rendering benchmark draw.
/// </summary>
public static class SceneCatalog
{
    public const string DefaultScene = GameCatalogScene.SceneName;

    private static readonly (string Name, Func<ICatalogScene> Make)[] Entries =
    {
        (GameCatalogScene.SceneName, () => new GameCatalogScene()),
        (BuildingsCatalogScene.SceneName, () => new BuildingsCatalogScene()),
        (EffectsCatalogScene.SceneName, () => new EffectsCatalogScene()),
        (TestIslandScene.SceneName, () => new TestIslandScene()),
        (BenchIslandScene.SceneName, () => new BenchIslandScene()),
    };

    /// <summary>The names in catalogue order, the game first.</summary>
    public static IEnumerable<string> Names => Entries.Select(e => e.Name);

    /// <summary>The scene called <paramref name="name"/> (any letter case), or null when there is none.</summary>
    public static ICatalogScene? Find(string name)
    {
        foreach (var (entryName, make) in Entries)
            if (string.Equals(entryName, name, StringComparison.OrdinalIgnoreCase)) return make();
        return null;
    }

    /// <summary>Every scene, made afresh, for listing.</summary>
    public static IEnumerable<ICatalogScene> All() => Entries.Select(e => e.Make());
}
