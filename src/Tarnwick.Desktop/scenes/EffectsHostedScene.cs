using Tarnwick.Desktop.Hosting;
using Tarnwick.Engine;
using Tarnwick.Game.Scenes.Showcase;

namespace Tarnwick.Desktop.Scenes;

/// <summary>`--scene effects`: every sound slot in turn and the token, coin and burst effects, for looking and listening.</summary>
internal sealed class EffectsHostedScene : IHostedScene
{
    public string Name => EffectsShowcaseScene.SceneName;

    public void Build(World world, HostContext context) => EffectsShowcaseScene.Build(world);

    public void OnQuit(World world) { }
}
