using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Control;
using Tarnwick.Game.Feedback;

namespace Tarnwick.Game.Looks.Models;

/// <summary>
/// The toy presentation's stand, a child of the main camera: the presentation flies it to 13 units in front of the
/// lens and tucks it away up and to the left, towards the backpack. The toy inside turns slowly, face first.
/// </summary>
public static class ToyShowTemplate
{
    /// <summary>Toys are modelled about 1.2 units tall; this makes one fill about a third of the screen up close.</summary>
    public const float ToyScale = 3.2f;

    /// <summary>Where the stand waits before its first showing: below the view, small.</summary>
    public static readonly Vector3 RestPosition = new(0f, -6f, 13f);

    public static ToyScript Create(Transform camera, Material material)
    {
        var stand = SceneParts.Child(camera, "Toy Show", RestPosition, scale: new Vector3(0.1f));
        var show = stand.AddComponent<ToyScript>();
        // The toy's middle sits on the stand's point, so it turns about itself; its face (+z) looks at the camera.
        var turn = SceneParts.Child(stand, "Turn", Vector3.Zero, euler: new Vector3(-12f, 180f, 0f));
        var spin = turn.AddComponent<Rotator>();
        spin.axis = Vector3.UnitY;
        spin.speed = 40f;
        var model = SceneParts.Model(turn, "Toy", new Mesh("No Toy", Array.Empty<Vector3>(), Array.Empty<Vector3>(), Array.Empty<int>()), material,
            new Vector3(0f, -0.6f * ToyScale, 0f), scale: new Vector3(ToyScale), shadow: false);
        show.mesh = model.GetComponent<MeshRenderer>();
        stand.SetActive(false);
        return show;
    }
}
