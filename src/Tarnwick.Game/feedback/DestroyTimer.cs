using Tarnwick.Engine;

namespace Tarnwick.Game.Feedback;

/// <summary>Removes its own object <see cref="time"/> seconds after its first frame.</summary>
public class DestroyTimer : Behaviour
{
    public float time;

    protected override void Start() => GameObject.Destroy(GameObject, time);
}
