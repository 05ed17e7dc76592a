using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Control;

namespace Tarnwick.Game.Buildings;

/// <summary>
/// The collect zone of a producing building: on entering and on every physics step inside, the building is asked to
/// hand its output to a point one unit above the avatar; the building decides what a call pays out.
/// </summary>
public class Trigger_Material : Behaviour
{
    public BuildingClass mainBuilding = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Trigger_Open.CharacterTag)) return;
        mainBuilding.GetMaterial(AvatarPoint(), false);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag(Trigger_Open.CharacterTag)) return;
        mainBuilding.GetMaterial(AvatarPoint(), true);
    }

    private static Vector3 AvatarPoint() => GameController._instance.mainChar.characterBody.Position + Vector3.UnitY;
}
