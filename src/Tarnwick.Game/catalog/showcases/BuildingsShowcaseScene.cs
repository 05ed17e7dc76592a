using Tarnwick.Engine;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Scenes;

namespace Tarnwick.Game.Catalog.Showcases;

/// <summary>
/// The "buildings" showcase: the real play scene of island 1 from a fresh save, with <see cref="BuildingsShowcase"/>
/// walking the avatar through vacuuming, opening the recycler and recycling. The caller points the data folder at a
/// place of its own, so the player's save is never touched.
/// </summary>
public static class BuildingsShowcaseScene
{
    public const string SceneName = "buildings";

    /// <summary>Registers the game's scenes in <paramref name="world"/>, loads the play scene and adds the director.</summary>
    public static GameContent Build(World world) => Build(world, GameContent.FromShippedLayouts());

    public static GameContent Build(World world, GameContent content)
    {
        GameScenes.Register(world, content);
        world.Scenes.LoadScene(SceneIndices.Play);
        world.Scenes.Active.Add(new GameObject("Buildings showcase")).AddComponent<BuildingsShowcase>();
        return content;
    }
}
