using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// Something a canvas draws in its element's rect: an <see cref="Image"/> or a <see cref="TextLabel"/>. It is shown
/// while it is live (enabled, object active in a running scene) and lies under a live canvas. Graphics that are
/// <see cref="RaycastTarget"/>s are what <see cref="EventSystem"/> ray casts hit, and so what blocks touches
/// from reaching the world or the UI below.
/// </summary>
public abstract class Graphic : Behaviour
{
    [NotCopied] private RectTransform? rectTransform;

    /// <summary>Tint of the whole graphic; alpha 0 hides it but still takes hits when it is a raycast target.</summary>
    public Color Color = Color.White;

    public bool RaycastTarget = true;

    /// <summary>The element's rect; added when missing.</summary>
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

    /// <summary>The nearest canvas at or above this graphic's object.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>The colour to draw with: <see cref="Color"/> times the state tint of a button on the same object.</summary>
    public Color DrawColor
    {
        get
        {
            var button = GetComponent<Button>();
            return button != null && button.Enabled ? Color * button.CurrentTint : Color;
        }
    }

    /// <summary>The element's rect in its own units, with its edges on whole screen pixels.</summary>
    public UiRect GetPixelAdjustedRect() => RectTransform.GetPixelAdjustedRect();

    /// <summary>Whether a screen point (pixels, origin bottom left) falls on this graphic.</summary>
    public virtual bool Raycast(Vector2 screenPoint) => RectTransform.ContainsScreenPoint(screenPoint);
}
