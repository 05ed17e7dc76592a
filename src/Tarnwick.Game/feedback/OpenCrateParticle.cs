using Tarnwick.Engine;

namespace Tarnwick.Game.Feedback;

/// <summary>The crate-opening burst: sounds its bang when it appears.</summary>
public class OpenCrateParticle : Behaviour
{
    protected override void Start() => AudioManager._Instance.bomb.StartPlay();
}
