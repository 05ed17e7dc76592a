using Tarnwick.Engine;

namespace Tarnwick.Game.Catalog.Showcases;

/// <summary>`--scene effects`: every sound slot in turn and the token, coin and burst effects, for looking and listening.</summary>
public sealed class EffectsCatalogScene : ICatalogScene
{
    public const string SceneName = EffectsShowcaseScene.SceneName;

    public string Name => SceneName;

    public string Description => "every sound slot in turn with the token, coin and burst effects";

    public void Build(World world, SceneHost host) => EffectsShowcaseScene.Build(world);

    public void OnQuit(World world) { }
}
