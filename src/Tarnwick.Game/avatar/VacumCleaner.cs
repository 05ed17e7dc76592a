using Tarnwick.Engine;

namespace Tarnwick.Game.Avatar;

/// <summary>The suction zone of the player's vacuum: takes garbage and coins that touch the nozzle.</summary>
public class VacumCleaner : Behaviour
{
    public Transform vacPos = null!;
    public PlayerMovement player = null!;
    private int count;
}
