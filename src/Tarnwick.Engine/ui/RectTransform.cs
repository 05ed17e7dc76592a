using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// The place and size of a UI element, laid out inside the rect of the nearest parent that has one, up to a
/// <see cref="Canvas"/>. It sits beside the object's <see cref="Transform"/> and honours it, so the transform animators
/// and tweens (pop, punch, bob, spin) work on UI too: the transform's local position (x, y) is added to the
/// anchored position as an offset in parent units, and its local scale (x, y) and turn about z act about the
/// <see cref="Pivot"/>. The transform's z values are not read.
/// <para>
/// Units: an element's own units are its canvas's reference pixels (one unit is <see cref="Canvas.ScaleFactor"/>
/// screen pixels). A root canvas covers the whole screen. An element with no rect above it and no canvas is laid out
/// against the screen in pixels. Screen pixels have their origin at the bottom left, y up.
/// </para>
/// Results are cached and worked out again only when this element, a parent rect, the screen size or the scale
/// factor changed, so reading them every frame is cheap and allocates nothing.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);

    // Layout cache; a copy starts with none and works it out against its own parents.
    [NotCopied] private int version;
    [NotCopied] private LayoutInputs seen = LayoutInputs.Never;
    [NotCopied] private int stamp;
    [NotCopied] private Vector2 size;
    [NotCopied] private Matrix3x2 toScreen = Matrix3x2.Identity;

    /// <summary>Lower-left corner of the anchor box, as a fraction of the parent's rect.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Set(ref anchorMin, value);
    }

    /// <summary>Upper-right corner of the anchor box; equal to <see cref="AnchorMin"/> for a point anchor.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Set(ref anchorMax, value);
    }

    /// <summary>The point of the element (fractions of its own rect) that is placed, scaled and turned about.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    /// <summary>The pivot's offset from the anchor reference point, in parent units.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Set(ref anchoredPosition, value);
    }

    /// <summary>The size beyond the anchor box: the full size for point anchors, the inset (negative) for stretched ones.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Set(ref sizeDelta, value);
    }

    /// <summary>Lower-left corner of the rect relative to the lower-left anchor, in parent units.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var delta = value - OffsetMin;
            sizeDelta -= delta;
            anchoredPosition += delta * (Vector2.One - pivot);
            version++;
        }
    }

    /// <summary>Upper-right corner of the rect relative to the upper-right anchor, in parent units.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var delta = value - OffsetMax;
            sizeDelta += delta;
            anchoredPosition += delta * pivot;
            version++;
        }
    }

    /// <summary>Fills the parent's rect, inset by <paramref name="inset"/> units on every side.</summary>
    public void StretchToParent(float inset = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = new Vector2(-2f * inset);
        anchoredPosition = (Vector2.One - 2f * pivot) * inset;
        version++;
    }

    /// <summary>The element's rect in its own units, relative to its pivot (x, y is the lower-left corner).</summary>
    public UiRect Rect
    {
        get
        {
            Refresh();
            return new UiRect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>From the element's own units (relative to its pivot) to screen pixels.</summary>
    public Matrix3x2 LocalToScreen
    {
        get
        {
            Refresh();
            return toScreen;
        }
    }

    /// <summary>Screen pixels per own unit along the element's x and y axes (canvas scale times every local scale).</summary>
    public Vector2 ScreenScale
    {
        get
        {
            var m = LocalToScreen;
            return new Vector2(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));
        }
    }

    /// <summary>
    /// The pivot in screen pixels. Setting it moves the element there by changing its anchored position (a root
    /// canvas always covers the screen and ignores it).
    /// </summary>
    public Vector2 Position
    {
        get => LocalToScreen.Translation;
        set
        {
            if (!TryGetParentFrame(out var parentSize, out var parentPivot, out var parentToScreen)) return;
            if (!Matrix3x2.Invert(parentToScreen, out var screenToParent)) return; // a parent scaled to nothing
            AnchoredPosition = Vector2.Transform(value, screenToParent) - AnchorReference(parentSize, parentPivot) - TransformOffset;
        }
    }

    /// <summary>
    /// The pivot relative to the parent's pivot, in parent units (the anchored place plus the transform's offset).
    /// Setting it changes the anchored position.
    /// </summary>
    public Vector2 LocalPosition
    {
        get
        {
            if (!TryGetParentFrame(out var parentSize, out var parentPivot, out _)) return Vector2.Zero;
            return AnchorReference(parentSize, parentPivot) + anchoredPosition + TransformOffset;
        }
        set
        {
            if (!TryGetParentFrame(out var parentSize, out var parentPivot, out _)) return;
            AnchoredPosition = value - AnchorReference(parentSize, parentPivot) - TransformOffset;
        }
    }

    /// <summary>True when the element is turned on screen, so its screen rect is only a bounding box.</summary>
    public bool IsTurned
    {
        get
        {
            var m = LocalToScreen;
            return MathF.Abs(m.M12) > 1e-6f || MathF.Abs(m.M21) > 1e-6f;
        }
    }

    /// <summary>
    /// The four corners in screen pixels: lower left, upper left, upper right, lower right (of the element's own rect,
    /// so a turned element gives a turned quad).
    /// </summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        var r = Rect;
        var m = toScreen;
        corners[0] = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
        corners[1] = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
    }

    /// <summary>The element's bounding box in screen pixels.</summary>
    public UiRect ScreenRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetScreenCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return UiRect.FromMinMax(min, max);
        }
    }

    /// <summary>
    /// <see cref="ScreenRect"/> with every edge on the nearest whole pixel. Edges round half up, so an element moved by
    /// whole pixels keeps its pixel size.
    /// </summary>
    public UiRect PixelAdjustedScreenRect
    {
        get
        {
            var r = ScreenRect;
            return UiRect.FromMinMax(RoundToPixel(r.Min), RoundToPixel(r.Max));
        }
    }

    /// <summary>
    /// The rect in own units, adjusted so that its edges land on whole screen pixels: its width times
    /// <see cref="ScreenScale"/> is a whole number of pixels. A turned element, or one scaled to nothing, gives its plain rect.
    /// </summary>
    public UiRect GetPixelAdjustedRect()
    {
        var r = Rect;
        if (IsTurned || !Matrix3x2.Invert(toScreen, out var screenToLocal)) return r;
        var screen = PixelAdjustedScreenRect;
        var a = Vector2.Transform(screen.Min, screenToLocal);
        var b = Vector2.Transform(screen.Max, screenToLocal);
        return UiRect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>A screen point in the element's own units, relative to its pivot; false when it is scaled to nothing.</summary>
    public bool TryScreenToLocal(Vector2 screenPoint, out Vector2 local)
    {
        if (!Matrix3x2.Invert(LocalToScreen, out var screenToLocal))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(screenPoint, screenToLocal);
        return true;
    }

    /// <summary>Whether a screen point lies on the element's own (possibly turned) rect, edges included.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        if (!TryScreenToLocal(screenPoint, out var local)) return false;
        // Rect of the layout just refreshed by TryScreenToLocal.
        return new UiRect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y).Contains(local);
    }

    private Vector2 TransformOffset
    {
        get
        {
            var p = Transform.LocalPosition;
            return new Vector2(p.X, p.Y);
        }
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        version++;
    }

    private Vector2 AnchorReference(Vector2 parentSize, Vector2 parentPivot)
    {
        var parentMin = -parentPivot * parentSize;
        var refMin = parentMin + parentSize * anchorMin;
        var refMax = parentMin + parentSize * anchorMax;
        return refMin + (refMax - refMin) * pivot;
    }

    private static Vector2 RoundToPixel(Vector2 v) => new(MathF.Floor(v.X + 0.5f), MathF.Floor(v.Y + 0.5f));

    /// <summary>The rect this element is laid out in; false for a root canvas, which is laid out by the screen.</summary>
    private bool TryGetParentFrame(out Vector2 parentSize, out Vector2 parentPivot, out Matrix3x2 parentToScreen)
    {
        if (IsRootCanvasRect())
        {
            parentSize = parentPivot = default;
            parentToScreen = default;
            return false;
        }
        var parent = FindParentRect();
        if (parent != null)
        {
            parent.Refresh();
            parentSize = parent.size;
            parentPivot = parent.pivot;
            parentToScreen = parent.toScreen;
        }
        else
        {
            var screen = ScreenSize();
            parentSize = screen;
            parentPivot = Vector2.Zero;
            parentToScreen = Matrix3x2.Identity;
        }
        return true;
    }

    private RectTransform? FindParentRect()
    {
        for (var t = Transform.Parent; t != null; t = t.Parent)
        {
            var go = t.GameObject;
            var rect = go.GetComponent<RectTransform>();
            if (rect != null) return rect;
            // A canvas always has a rect, even when its object was made without one.
            var canvas = go.GetComponent<Canvas>();
            if (canvas != null) return canvas.RectTransform;
        }
        return null;
    }

    private bool IsRootCanvasRect()
    {
        var canvas = GameObject.GetComponent<Canvas>();
        return canvas != null && canvas.IsRoot;
    }

    private Vector2 ScreenSize() => UiScreen.SizeOf(this);

    private void Refresh()
    {
        var canvas = GameObject.GetComponent<Canvas>();
        if (canvas != null && canvas.IsRoot)
        {
            var screen = ScreenSize();
            float factor = canvas.ScaleFactor;
            var inputs = new LayoutInputs(LayoutKind.RootCanvas, null, 0, version, 0, screen, factor);
            if (inputs == seen) return;
            seen = inputs;
            // The canvas spans the screen; its children are laid out in reference units.
            size = screen / factor;
            toScreen = Matrix3x2.CreateScale(factor) * Matrix3x2.CreateTranslation(pivot * screen);
            stamp++;
            return;
        }

        var parent = FindParentRect();
        Vector2 parentSize, parentPivot;
        Matrix3x2 parentToScreen;
        LayoutInputs now;
        int transformVersion = Transform.Version;
        if (parent != null)
        {
            parent.Refresh();
            now = new LayoutInputs(LayoutKind.InParent, parent, parent.stamp, version, transformVersion, default, 0f);
            if (now == seen) return;
            parentSize = parent.size;
            parentPivot = parent.pivot;
            parentToScreen = parent.toScreen;
        }
        else
        {
            var screen = ScreenSize();
            now = new LayoutInputs(LayoutKind.OnScreen, null, 0, version, transformVersion, screen, 0f);
            if (now == seen) return;
            parentSize = screen;
            parentPivot = Vector2.Zero;
            parentToScreen = Matrix3x2.Identity;
        }
        seen = now;

        size = parentSize * (anchorMax - anchorMin) + sizeDelta;
        var t = Transform;
        var place = AnchorReference(parentSize, parentPivot) + anchoredPosition + new Vector2(t.LocalPosition.X, t.LocalPosition.Y);
        var scale = t.LocalScale;
        var local = Matrix3x2.CreateScale(scale.X, scale.Y) * Matrix3x2.CreateRotation(TurnAboutZ(t.LocalRotation)) *
                    Matrix3x2.CreateTranslation(place);
        toScreen = local * parentToScreen;
        stamp++;
    }

    /// <summary>The turn in the screen plane, in radians, counter-clockwise (+90 about z turns +x into +y).</summary>
    private static float TurnAboutZ(Quaternion q)
    {
        if (q == Quaternion.Identity) return 0f;
        var x = Vector3.Transform(Vector3.UnitX, q);
        return MathF.Atan2(x.Y, x.X);
    }

    private enum LayoutKind
    {
        None,
        RootCanvas,
        InParent,
        OnScreen,
    }

    private readonly record struct LayoutInputs(
        LayoutKind Kind, RectTransform? Parent, int ParentStamp, int Version, int TransformVersion, Vector2 Screen, float Scale)
    {
        public static readonly LayoutInputs Never = new(LayoutKind.None, null, 0, -1, -1, default, 0f);
    }
}
