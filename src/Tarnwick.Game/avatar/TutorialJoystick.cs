using Tarnwick.Engine;

namespace Tarnwick.Game.Avatar;

/// <summary>Marks the joystick hint object; it has no behaviour of its own.</summary>
public class TutorialJoystick : Behaviour
{
}
