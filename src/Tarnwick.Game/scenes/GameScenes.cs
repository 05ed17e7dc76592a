using Tarnwick.Engine;
using Tarnwick.Game.Levels;

namespace Tarnwick.Game.Scenes;

/// <summary>
/// The game's scenes by build index: 0 the loading screen, 1 the island being played, 2 the crossing that leads
/// back to 1. The templates they copy are made once here, from the shipped island layouts.
/// </summary>
public static class GameScenes
{
    public static GameContent Register(World world) => Register(world, GameContent.FromShippedLayouts());

    public static GameContent Register(World world, GameContent content)
    {
        world.Scenes.Register(SceneIndices.Loading, "Loading", scene => LoadingScene.Build(scene, content));
        world.Scenes.Register(SceneIndices.Play, "Island", scene => PlayScene.Build(scene, content));
        world.Scenes.Register(SceneIndices.NextIsland, "Next Island", scene => NextIslandScene.Build(scene, content));
        return content;
    }
}
