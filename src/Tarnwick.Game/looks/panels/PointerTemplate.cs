using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.UI;
using static Tarnwick.Game.Looks.Panels.UiBuilder;

namespace Tarnwick.Game.Looks.Panels;

/// <summary>
/// The off-screen pointer: a pivot at the screen's centre, turned towards the current goal, with the arrow on its x
/// axis. The arrow takes no touches, so over free screen it shows its own colour.
/// </summary>
public static class PointerTemplate
{
    public static WindowQuestPointer Build(Transform canvas)
    {
        var root = Stretch("Quest Pointer", canvas);
        var pointer = root.AddComponent<WindowQuestPointer>();
        var pivot = Rect("Pointer Pivot", root.Transform, Centre, Vector2.Zero, new Vector2(20, 20));
        var arrow = Image("Pointer Arrow", pivot.Transform, Centre, new Vector2(300, 0), new Vector2(150, 150), PaintedSprites.Arrow(), Color.White);
        pointer.pointerRectTransform = pivot.GetComponent<RectTransform>()!;
        pointer.pointerRectTransformChild = arrow.RectTransform;
        pointer.pointerImage = arrow;
        pointer.onColor = Color.White;
        pointer.invisibleColor = new Color(1f, 1f, 1f, 0.25f);
        pivot.SetActive(false);
        return pointer;
    }
}
