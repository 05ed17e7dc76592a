using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Avatar;

/// <summary>
/// The follow-camera rig: copies its target's position after every frame, adapts to the screen's
/// shape on its first frame, and tilts into a top-down map view and back.
/// </summary>
public class CameraScript : Behaviour
{
    /// <summary>Aspect (width / height, times 1000, rounded down) below which the screen counts as tall.</summary>
    public const int TallBelow = 531;

    /// <summary>Aspect (times 1000, rounded down) above which the screen counts as wide.</summary>
    public const int WideAbove = 593;

    private const float MapSeconds = 1f;

    public static CameraScript _Instance = null!;

    public Vector3 xPos = new(0f, 0f, -35f);
    public Transform? target;
    public RectTransform? menuTop;
    public Transform rot = null!;
    public List<CanvasScaler> canvases = new();

    protected override void Awake() => _Instance = this;

    protected override void Start()
    {
        var camera = Camera.Main!;
        int aspect = (int)MathF.Floor(camera.Aspect * 1000f);
        if (aspect < TallBelow)
        {
            // Tall phones: pull the camera back and lower the top bar out of the notch.
            camera.Transform.LocalPosition = xPos;
            if (menuTop != null) menuTop.AnchoredPosition = new Vector2(0f, -50f);
        }
        else if (aspect > WideAbove)
        {
            // Wide screens: lay the UI out against a short reference so it does not grow huge.
            for (int i = 0; i < canvases.Count; i++) canvases[i].ReferenceResolution = new Vector2(1080f, 600f);
        }
    }

    protected override void LateUpdate()
    {
        if (target != null && !target.IsDestroyed) Transform.Position = target.Position;
    }

    /// <summary>Tilts the pivot to look straight down from high up, or back to the play view.</summary>
    public void ShowMap(bool _show)
    {
        rot.StopTweens();
        var euler = _show ? new Vector3(90f, 0f, 0f) : new Vector3(48f, 0f, 0f);
        var position = _show ? new Vector3(0f, 100f, 0f) : Vector3.Zero;
        rot.TweenLocalEulerAngles(euler, MapSeconds).SetEase(Ease.SineInOut);
        rot.TweenLocalPosition(position, MapSeconds).SetEase(Ease.SineInOut);
    }
}
