using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.UI;

/// <summary>
/// Lays its children out in rows of <see cref="columns"/> cells from its top edge down and scrolls them: a drag that
/// starts inside moves the list with the pointer, and the mouse wheel over it moves it a row a notch, held within its
/// ends. A drag that scrolls is not a tap, so the button it started on is let go unclicked. The canvas cannot clip,
/// so a cell that does not fit wholly inside is hidden until it is scrolled in.
/// </summary>
public class ScrollList : Behaviour
{
    public int columns = 1;
    public Vector2 cellSize = new(200f, 200f);
    public Vector2 spacing = new(20f, 20f);

    /// <summary>How far the list is scrolled down, in the list's own units (0 shows the first row at the top).</summary>
    public float offset;

    /// <summary>How far, in the list's units, the pointer may wander before a press on a row becomes a scroll.</summary>
    public float dragThreshold = 24f;

    private bool dragging;
    private bool scrolled;
    private float dragStartPointer;
    private float dragStartOffset;

    /// <summary>How far the list can scroll: 0 while everything fits.</summary>
    public float MaxOffset
    {
        get
        {
            var rect = GetComponent<RectTransform>();
            if (rect == null) return 0f;
            int rows = (Transform.ChildCount + columns - 1) / columns;
            float height = rows * cellSize.Y + Math.Max(rows - 1, 0) * spacing.Y;
            return Math.Max(height - rect.Rect.Height, 0f);
        }
    }

    /// <summary>Scrolls by <paramref name="amount"/> of the list's units (positive moves further down the list).</summary>
    public void ScrollBy(float amount) => offset = Math.Clamp(offset + amount, 0f, MaxOffset);

    protected override void OnEnable()
    {
        dragging = false;
        scrolled = false;
        offset = 0f;
    }

    protected override void LateUpdate()
    {
        var rect = GetComponent<RectTransform>();
        if (rect == null) return;
        FollowDrag(rect);
        FollowWheel(rect);
        offset = Math.Clamp(offset, 0f, MaxOffset);
        Arrange(rect.Rect.Height);
    }

    private void FollowDrag(RectTransform rect)
    {
        var pointer = Input.PointerPosition;
        if (Input.PointerPressed && rect.ScreenRect.Contains(pointer))
        {
            dragging = true;
            scrolled = false;
            dragStartPointer = pointer.Y;
            dragStartOffset = offset;
        }
        if (!Input.PointerHeld)
        {
            dragging = false;
            return;
        }
        if (!dragging) return;
        float perUnit = rect.ScreenScale.Y;
        if (perUnit <= 0f) return;
        // Screen y grows upwards: pulling the pointer up brings the later rows into view.
        float moved = (pointer.Y - dragStartPointer) / perUnit;
        offset = dragStartOffset + moved;
        if (!scrolled && MaxOffset > 0f && Math.Abs(moved) > dragThreshold)
        {
            scrolled = true;
            LetGoOfPressedRow();
        }
    }

    private void LetGoOfPressedRow()
    {
        var events = EventSystem.Current;
        var pressed = events?.PressedButton;
        if (pressed != null && IsInside(pressed.Transform)) events!.CancelPress();
    }

    private void FollowWheel(RectTransform rect)
    {
        float notches = Input.WheelDelta;
        if (notches == 0f || !IsUnderPointer(rect)) return;
        // Rolling the wheel away from the player goes back up the list, as in any scrolling view.
        ScrollBy(-notches * (cellSize.Y + spacing.Y));
    }

    /// <summary>The pointer is over the list and nothing else is drawn over it there (a video card, another window).</summary>
    private bool IsUnderPointer(RectTransform rect)
    {
        var pointer = Input.PointerPosition;
        if (!rect.ScreenRect.Contains(pointer)) return false;
        var events = EventSystem.Current;
        if (events == null) return true;
        var top = events.RaycastTopmost(pointer);
        return top != null && IsInside(top.Transform);
    }

    private bool IsInside(Transform? t)
    {
        for (; t != null; t = t.Parent)
        {
            if (t == Transform) return true;
        }
        return false;
    }

    private void Arrange(float viewHeight)
    {
        var t = Transform;
        int count = t.ChildCount;
        for (int i = 0; i < count; i++)
        {
            var child = t.GetChild(i).GameObject;
            var cell = child.GetComponent<RectTransform>();
            if (cell == null) continue;
            int row = i / columns;
            int column = i % columns;
            int inRow = Math.Min(columns, count - row * columns);
            float x = (column - (inRow - 1) * 0.5f) * (cellSize.X + spacing.X);
            float top = row * (cellSize.Y + spacing.Y) - offset;
            cell.AnchorMin = cell.AnchorMax = new Vector2(0.5f, 1f);
            cell.SizeDelta = cellSize;
            cell.AnchoredPosition = new Vector2(x, -(top + cellSize.Y * 0.5f));
            bool inside = top >= -0.5f && top + cellSize.Y <= viewHeight + 0.5f;
            if (child.ActiveSelf != inside) child.SetActive(inside);
        }
    }
}
