namespace Tarnwick.Engine;

/// <summary>
/// The root of a UI layout drawn over the 3D view. A root canvas (one with no canvas above it) covers the whole
/// screen; its elements are laid out in reference units of <see cref="ScaleFactor"/> screen pixels each. Root canvases
/// are drawn in <see cref="SortOrder"/> (lowest first; equal orders in the order they were enabled), and inside a
/// canvas the elements are drawn in hierarchy order: a parent before its children, children first to last, so
/// the last drawn is on top. A canvas below another canvas is simply part of the outer one's hierarchy.
/// Live canvases are listed in <c>World.Rendering.Of&lt;Canvas&gt;()</c> for the host.
/// </summary>
public sealed class Canvas : Behaviour, ILiveSetMember
{
    private static long enableCounter;

    [NotCopied] private int liveSlot = -1;
    [NotCopied] private long enableOrder;
    [NotCopied] private RectTransform? rectTransform;
    private float scaleFactor = 1f;

    /// <summary>Root canvases with a higher order are drawn over, and hit before, those with a lower one.</summary>
    public int SortOrder;

    int ILiveSetMember.LiveSlot { get => liveSlot; set => liveSlot = value; }

    /// <summary>
    /// Screen pixels per reference unit. An enabled <see cref="CanvasScaler"/> on the same object works it out from the
    /// screen size each time it is read; without one, the value set here is used. A nested canvas uses its root's.
    /// </summary>
    public float ScaleFactor
    {
        get
        {
            var root = RootCanvas;
            if (root != this) return root.ScaleFactor;
            var scaler = GetComponent<CanvasScaler>();
            return scaler != null && scaler.Enabled ? scaler.ScaleFactor : scaleFactor;
        }
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), "A canvas scale factor must be positive.");
            scaleFactor = value;
        }
    }

    /// <summary>True when no canvas lies above this one.</summary>
    public bool IsRoot => Transform.Parent?.GameObject.GetComponentInParent<Canvas>() == null;

    /// <summary>The outermost canvas above this one, or this one.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var t = Transform.Parent; t != null; t = t.Parent)
            {
                var c = t.GameObject.GetComponent<Canvas>();
                if (c != null) root = c;
            }
            return root;
        }
    }

    /// <summary>The canvas's own rect; added when missing.</summary>
    public RectTransform RectTransform
    {
        get
        {
            if (rectTransform == null || rectTransform.IsDestroyed)
            {
                rectTransform = GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
            }
            return rectTransform;
        }
    }

    internal long EnableOrder => enableOrder;

    /// <summary>Fills <paramref name="results"/> (cleared first) with the shown graphics of this canvas, back to front.</summary>
    public void GetGraphicsInDrawOrder(List<Graphic> results)
    {
        results.Clear();
        UiHierarchy.CollectBackToFront(GameObject, results);
    }

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with the live root canvases of <paramref name="world"/> in
    /// drawing order, lowest <see cref="SortOrder"/> first.
    /// </summary>
    public static void GetRootCanvasesInDrawOrder(World world, List<Canvas> results)
    {
        results.Clear();
        var live = world.Rendering.Of<Canvas>();
        for (int i = 0; i < live.Count; i++)
        {
            var canvas = live[i];
            if (canvas.IsRoot) results.Add(canvas);
        }
        // Insertion sort: a handful of canvases, nearly always already in order, and no allocation.
        for (int i = 1; i < results.Count; i++)
        {
            var c = results[i];
            int j = i - 1;
            while (j >= 0 && DrawsAfter(results[j], c))
            {
                results[j + 1] = results[j];
                j--;
            }
            results[j + 1] = c;
        }
    }

    private static bool DrawsAfter(Canvas a, Canvas b) =>
        a.SortOrder > b.SortOrder || (a.SortOrder == b.SortOrder && a.enableOrder > b.enableOrder);

    protected internal override void OnEnable()
    {
        enableOrder = Interlocked.Increment(ref enableCounter);
        World!.Rendering.Of<Canvas>().Add(this);
    }

    protected internal override void OnDisable() => World!.Rendering.Of<Canvas>().Remove(this);
}
