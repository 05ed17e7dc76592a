using Tarnwick.Engine;

namespace Tarnwick.Game.Control;

/// <summary>One entry of the toy catalogue; the toy number is its index in <see cref="GameController.toys"/>.</summary>
[Serializable]
public class ToysClass
{
    public Mesh? toyMesh;
    public Sprite? toy2DImage;
}
