using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Control;

namespace Tarnwick.Game.UI;

/// <summary>
/// The arrow at the screen's edge that points from the avatar towards the current goal while the
/// goal is off screen; it keeps below the HUD's top panel and fades out where it would cover other UI.
/// </summary>
public class WindowQuestPointer : Behaviour
{
    /// <summary>The screen margin is this share of the screen width, times the aspect.</summary>
    private const float MarginShare = 0.2f;

    private const float ColourRate = 2f;

    public Transform? target;
    private Vector3 targetPosition;
    public RectTransform pointerRectTransform = null!;
    public RectTransform pointerRectTransformChild = null!;
    public Image pointerImage = null!;
    public Color onColor = Color.White;
    public Color invisibleColor = new(1f, 1f, 1f, 0f);

    // Room for what lies under the pointer, so its first look over a window grows nothing.
    [NotCopied] private readonly List<Graphic> uiHits = new(16);

    public void SetTartget(Transform? _target) => target = _target;

    protected override void Update()
    {
        if (target == null || target.IsDestroyed)
        {
            pointerRectTransform.GameObject.SetActive(false);
            return;
        }
        var camera = Camera.Main!;
        targetPosition = target.Position;
        var projected = camera.WorldToScreenPoint(targetPosition);
        var direction = Vector3.Normalize(targetPosition - GameController._instance.mainChar.characterBody.Position);
        pointerRectTransform.Transform.EulerAngles = new Vector3(0f, 0f, GetAngleFromVectorFloat(direction));

        float width = Screen.Width;
        float height = Screen.Height;
        float margin = camera.Aspect * width * MarginShare;
        bool offScreen = projected.X <= margin || projected.Y <= margin || projected.X >= width - margin || projected.Y >= height - margin;
        if (offScreen)
        {
            pointerRectTransform.GameObject.SetActive(true);
            pointerRectTransformChild.LocalPosition = new Vector2(width * 0.1f + 450f, 0f);
            var arrow = pointerRectTransformChild.Position;
            arrow.X = MathF.Min(MathF.Max(arrow.X, margin), width - margin);
            // Never up under the counters, level bar, island name and key row.
            float top = MathF.Min(height - 2f * margin, WindowManager._instance.hudArea.FreeBelow(height) - margin);
            arrow.Y = MathF.Min(MathF.Max(arrow.Y, 2f * margin), top);
            pointerRectTransformChild.Position = arrow;
        }
        else
        {
            pointerRectTransform.GameObject.SetActive(false);
        }

        var wanted = IsOverOtherUIElement() ? invisibleColor : onColor;
        pointerImage.Color = Color.Lerp(pointerImage.Color, wanted, ColourRate * Time.DeltaTime);
    }

    /// <summary>The heading of a world direction in the horizontal plane, degrees from +x towards +z, in [0, 360).</summary>
    public static float GetAngleFromVectorFloat(Vector3 dir)
    {
        dir = Vector3.Normalize(dir);
        float angle = MathF.Atan2(dir.Z, dir.X) * (180f / MathF.PI);
        if (angle < 0f) angle += 360f;
        return angle;
    }

    /// <summary>Whether any UI element lies under the arrow.</summary>
    public bool IsOverOtherUIElement()
    {
        var events = EventSystem.Current;
        if (events == null) return false;
        int hits = events.RaycastAll(pointerRectTransformChild.Position, uiHits);
        uiHits.Clear();
        return hits > 0;
    }
}
