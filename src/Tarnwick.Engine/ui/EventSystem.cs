using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// Turns the primary pointer into UI clicks, once per frame in its update, and answers which UI lies under a
/// screen point. One per scene is enough; <see cref="Current"/> finds the live one.
/// <para>
/// Ray casts hit every live raycast-target graphic of every live root canvas whose rect holds the point, and list
/// them topmost first: canvases of higher sort order first, inside a canvas in reverse drawing order. The pointer
/// goes to the topmost hit only: the nearest enabled <see cref="Button"/> on that graphic's object or above it takes
/// the press, and is clicked when the pointer comes up over it again.
/// </para>
/// </summary>
public sealed class EventSystem : Behaviour, ILiveSetMember
{
    [NotCopied] private int liveSlot = -1;
    [NotCopied] private readonly List<Canvas> canvases = new();
    [NotCopied] private readonly List<Graphic> hits = new();
    [NotCopied] private Button? pressedButton;

    int ILiveSetMember.LiveSlot { get => liveSlot; set => liveSlot = value; }

    /// <summary>The live event system of the current world, or null.</summary>
    public static EventSystem? Current
    {
        get
        {
            if (!World.HasCurrent) return null;
            var live = World.Current.Rendering.Of<EventSystem>();
            return live.Count > 0 ? live[0] : null;
        }
    }

    /// <summary>The button the pointer went down on and still holds, or null.</summary>
    public Button? PressedButton => pressedButton;

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with every raycast-target graphic under a screen point
    /// (pixels, origin bottom left), topmost first, and returns how many there are. Allocates nothing once the
    /// lists have grown to size.
    /// </summary>
    public int RaycastAll(Vector2 screenPoint, List<Graphic> results)
    {
        results.Clear();
        var world = World ?? World.Current;
        Canvas.GetRootCanvasesInDrawOrder(world, canvases);
        for (int i = canvases.Count - 1; i >= 0; i--) UiHierarchy.RaycastFrontToBack(canvases[i].GameObject, screenPoint, results);
        canvases.Clear();
        return results.Count;
    }

    /// <summary>The topmost raycast-target graphic under a screen point, or null.</summary>
    public Graphic? RaycastTopmost(Vector2 screenPoint)
    {
        var top = RaycastAll(screenPoint, hits) > 0 ? hits[0] : null;
        hits.Clear();
        return top;
    }

    public bool IsPointerOverUI(Vector2 screenPoint) => RaycastTopmost(screenPoint) != null;

    /// <summary>Whether the primary pointer's position lies over any UI raycast target.</summary>
    public bool IsPointerOverUI() => IsPointerOverUI((World ?? World.Current).Input.PointerPosition);

    /// <summary>The button that would take a press at a screen point: the one above the topmost graphic there.</summary>
    public Button? ButtonAt(Vector2 screenPoint)
    {
        var top = RaycastTopmost(screenPoint);
        if (top == null) return null;
        for (var t = top.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Button { IsLive: true } button) return button;
            }
        }
        return null;
    }

    /// <summary>
    /// Lets go of the pressed button without clicking it, so the pointer's coming up clicks nothing: for a control
    /// that takes the gesture over, such as a list the pointer has started to scroll.
    /// </summary>
    public void CancelPress() => Press(null);

    protected internal override void Update()
    {
        var input = World!.Input;
        if (input.PointerPressed)
        {
            Press(ButtonAt(input.PointerPosition));
        }
        else if (input.PointerReleased)
        {
            var pressed = pressedButton;
            Press(null);
            if (pressed != null && ButtonAt(input.PointerPosition) == pressed) pressed.Click();
        }
    }

    private void Press(Button? button)
    {
        pressedButton?.SetPressed(false);
        pressedButton = button;
        button?.SetPressed(true);
    }

    protected internal override void OnEnable() => World!.Rendering.Of<EventSystem>().Add(this);

    protected internal override void OnDisable()
    {
        Press(null);
        World!.Rendering.Of<EventSystem>().Remove(this);
    }
}
