using Tarnwick.Engine;

namespace Tarnwick.Game.Levels;

/// <summary>The loading scene's component: waits, then loads the play scene in the background.</summary>
public class Loading : Behaviour
{
    public float delay = 3f;

    protected override void Start() => StartSequence(LoadPlayScene());

    private IEnumerator<object?> LoadPlayScene()
    {
        yield return new WaitForSeconds(delay);
        var load = World!.Scenes.LoadSceneAsync(SceneIndices.Play);
        while (!load.IsDone) yield return null;
    }
}
