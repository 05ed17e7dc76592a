using Tarnwick.Engine;

namespace Tarnwick.Game.UI;

/// <summary>Lets a button take part in rewarded-video availability and start a video for a reward mode.</summary>
public class RVButton : Behaviour
{
    public void RVShow(string _mod) { }
}
