using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Avatar;

/// <summary>The follow-camera rig: tracks its target, adapts to the screen's shape and tilts into the map view.</summary>
public class CameraScript : Behaviour
{
    public static CameraScript _Instance = null!;

    public Vector3 xPos = new(0f, 0f, -35f);
    public Transform? target;
    public RectTransform? menuTop;
    public Transform rot = null!;
    public List<CanvasScaler> canvases = new();

    public void ShowMap(bool _show) { }
}
