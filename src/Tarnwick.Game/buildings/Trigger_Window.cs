using Tarnwick.Engine;
using Tarnwick.Game.Control;

namespace Tarnwick.Game.Buildings;

/// <summary>
/// The window zone of an open building: walking in opens the building's window while the avatar may move and the
/// building allows it; walking out closes it, whatever else holds.
/// </summary>
public class Trigger_Window : Behaviour
{
    public BuildingClass mainBuilding = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Trigger_Open.CharacterTag)) return;
        if (GameController._instance.allowToMove && mainBuilding.CanOpenWindow()) mainBuilding.ShowTheWindow();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(Trigger_Open.CharacterTag)) return;
        mainBuilding.CloseTheWindow();
    }
}
