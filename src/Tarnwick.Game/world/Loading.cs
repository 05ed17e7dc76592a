using Tarnwick.Engine;

namespace Tarnwick.Game.Levels;

/// <summary>The loading scene's component: waits, then loads the play scene in the background.</summary>
public class Loading : Behaviour
{
    public float delay = 3f;
}
