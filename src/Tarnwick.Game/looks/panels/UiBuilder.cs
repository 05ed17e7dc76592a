/*
 * Supplies the shared sprites, anchors and colours, and the factory methods the panels build their
 * UI from. Rect is the base: Image and Label each make a Rect and add one component, and
 * IconButton and TextButton stack those into a shadow, a tappable back and its content. Nothing is
 * kept between calls, so the caller holds on to whatever it is given. Siblings draw in the order
 * they are made, so build what lies behind first.
 */
using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Looks.Panels;

/// <summary>
/// Puts UI elements together in reference units (a 1080 x 1920 portrait layout): rects anchored at a point of their
/// parent, images with icon or rounded-panel sprites, bold outlined labels and buttons.
/// </summary>
public static class UiBuilder
{
    public static readonly Vector2 Reference = new(1080f, 1920f);

    public static readonly Sprite Panel = new("panel") { CornerRadius = 44f };
    public static readonly Sprite Tile = new("tile") { CornerRadius = 30f };
    public static readonly Sprite Pill = new("pill") { CornerRadius = 60f };
    public static readonly Sprite Block = new("block");

    /// <summary>
    /// Anchors are fractions of the parent with y pointing up, so an offset from Top or TopRight
    /// needs a negative y to move into the parent.
    /// </summary>
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    public static readonly Color Ink = Color.FromHex("#26304F");
    public static readonly Color Outline = new(0.1f, 0.12f, 0.25f, 0.92f);

    /// <summary>
    /// Makes a new sprite at each call, unlike the shared shapes above.
    /// </summary>
    public static Sprite Icon(string id) => new(id);

    /// <summary>A root canvas that scales with the screen width, as phones are laid out.</summary>
    public static Canvas RootCanvas(string name, int sortOrder, out CanvasScaler scaler)
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        scaler = go.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = Reference;
        // 0 matches the width alone: a screen 540 pixels wide gets scale 0.5 whatever its height,
        // so the visible height in units varies with the screen's shape.
        scaler.MatchWidthOrHeight = 0f;
        canvas.RectTransform.StretchToParent();
        return canvas;
    }

    /// <summary>
    /// Both anchors are the same point, so size is the real size and position runs from that point
    /// to the pivot. With the default centre pivot, a rect 150 high at Top and y -620 covers 545 to
    /// 695 units below the parent's top edge.
    /// </summary>
    public static GameObject Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        // Keeps the local values set above instead of recalculating them to hold the world
        // position.
        go.Transform.SetParent(parent, worldPositionStays: false);
        return go;
    }

    /// <summary>A rect that covers its parent.</summary>
    public static GameObject Stretch(string name, Transform parent)
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        go.Transform.SetParent(parent, worldPositionStays: false);
        rt.StretchToParent();
        return go;
    }

    /// <summary>
    /// Taps are ignored unless raycast is true, so decoration does not block what lies beneath;
    /// pass true for an image that carries a Button.
    /// </summary>
    public static Image Image(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Sprite? sprite, Color color,
        bool raycast = false)
    {
        var image = Rect(name, parent, anchor, position, size).AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = raycast;
        return image;
    }

    public static TextLabel Label(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize,
        Color? color = null, TextAlignment alignment = TextAlignment.Center, bool outline = true)
    {
        var label = Rect(name, parent, anchor, position, size).AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Bold = true;
        label.Color = color ?? Color.White;
        label.Outline = outline;
        label.OutlineColor = Outline;
        // Lets a tap on the text reach the button under it.
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A round white button with an icon, for the HUD's side rows.</summary>
    public static Button IconButton(string name, Transform parent, Vector2 anchor, Vector2 position, string icon, float size = 136f)
    {
        // The shadow is a sibling of the disc, not a child, so hiding or moving the returned
        // button's object leaves it where it is.
        var shadow = Image(name + " Shadow", parent, anchor, position + new Vector2(0, -8), new Vector2(size, size), Icon("circle"), new Color(0.1f, 0.13f, 0.3f, 0.28f));
        var disc = Image(name, parent, anchor, position, new Vector2(size, size), Icon("circle"), Color.White, raycast: true);
        var button = disc.GameObject.AddComponent<Button>();
        Image(name + " Icon", disc.Transform, Centre, Vector2.Zero, new Vector2(size * 0.66f, size * 0.66f), Icon(icon), Color.White);
        _ = shadow;
        return button;
    }

    /// <summary>A wide rounded button with a label (and an icon before it).</summary>
    public static Button TextButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string text, Color color,
        string? icon = null, float fontSize = 52f)
    {
        Image(name + " Shadow", parent, anchor, position + new Vector2(0, -10), size, Pill, Color.Lerp(color, Color.Black, 0.35f));
        var back = Image(name, parent, anchor, position, size, Pill, color, raycast: true);
        var button = back.GameObject.AddComponent<Button>();
        float iconSize = size.Y * 0.62f;
        if (icon != null)
        {
            // The text gives up one button height of width and shifts right to clear the icon. At
            // 380 by 140 the icon is 86.8 wide, centred 77 from the left edge, and the label is
            // 240 wide, centred 42 right of the middle.
            Image(name + " Icon", back.Transform, Left, new Vector2(size.Y * 0.55f, 0), new Vector2(iconSize, iconSize), Icon(icon), Color.White);
            Label(name + " Text", back.Transform, Centre, new Vector2(size.Y * 0.3f, 4), new Vector2(size.X - size.Y, size.Y), text, fontSize);
        }
        else
        {
            // Keep a single label under the button: window code finds it with
            // GetComponentInChildren.
            Label(name + " Text", back.Transform, Centre, new Vector2(0, 4), size, text, fontSize);
        }
        return button;
    }
}
