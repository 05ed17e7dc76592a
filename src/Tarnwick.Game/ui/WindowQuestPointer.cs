using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.UI;

/// <summary>The arrow at the screen's edge that points from the avatar towards the current goal while it is off screen.</summary>
public class WindowQuestPointer : Behaviour
{
    public Transform? target;
    private Vector3 targetPosition;
    public RectTransform pointerRectTransform = null!;
    public RectTransform pointerRectTransformChild = null!;
    public Image pointerImage = null!;
    public Color onColor = Color.White;
    public Color invisibleColor = new(1f, 1f, 1f, 0f);

    public void SetTartget(Transform? _target) { }

    public static float GetAngleFromVectorFloat(Vector3 dir) => 0f;

    public bool IsOverOtherUIElement() => false;
}
