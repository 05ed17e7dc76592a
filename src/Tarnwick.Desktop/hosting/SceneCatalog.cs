/*
 * Looks a scene up by name in a table of factories, so listing the names constructs no scene and
 * each successful lookup makes a new one.
 */
using Tarnwick.Desktop.Scenes;

namespace Tarnwick.Desktop.Hosting;

/// <summary>The built-in scenes --scene can name.</summary>
internal static class SceneCatalog
{
    public const string DefaultScene = GameHostedScene.SceneName;

    /// <summary>
    /// Names match in any case; with these indexer entries, a second name differing only in case
    /// would silently replace the first.
    /// </summary>
    private static readonly Dictionary<string, Func<IHostedScene>> Scenes = new(StringComparer.OrdinalIgnoreCase)
    {
        [GameHostedScene.SceneName] = () => new GameHostedScene(),
        [TestIslandScene.SceneName] = () => new TestIslandScene(),
        [BenchIslandScene.SceneName] = () => new BenchIslandScene(),
        [Game.Scenes.Showcase.EffectsShowcaseScene.SceneName] = () => new EffectsHostedScene(),
        [Game.Scenes.Showcase.BuildingsShowcaseScene.SceneName] = () => new BuildingsHostedScene(),
    };

    public static IEnumerable<string> Names => Scenes.Keys;

    /// <summary>
    /// An unknown name throws with the valid names listed; a null name fails in the lookup itself.
    /// </summary>
    public static IHostedScene Create(string name) =>
        Scenes.TryGetValue(name, out var make)
            ? make()
            : throw new CommandLineException($"There is no scene \"{name}\"; try {string.Join(", ", Scenes.Keys)}.");
}
