using Tarnwick.Engine;

namespace Tarnwick.Game.Control;

/// <summary>The toy presentation: flies a toy towards the camera, holds it, then tucks it into the backpack.</summary>
public class ToyScript : Behaviour
{
    /// <summary>Shows the presented toy's mesh.</summary>
    public MeshRenderer? mesh;

    public void ShowToy(int _num, bool _add) { }

    public void ShowRandomToy() { }
}
