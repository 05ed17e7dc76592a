using Tarnwick.Engine;

namespace Tarnwick.Game.UI;

/// <summary>
/// The look of one tab of a window: in its own colour while its page is shown, a muted grey-blue while another is,
/// so the player always sees which page is open and which tab leads to the other one.
/// </summary>
public class TabButton : Behaviour
{
    public Image? back;
    public Image? shadow;
    public Color selectedColor = Color.White;
    public Color idleColor = Color.FromHex("#A7B2CC");

    /// <summary>Whether the tab shows its page as the open one.</summary>
    public bool Selected { get; private set; }

    public void Select(bool selected)
    {
        Selected = selected;
        var color = selected ? selectedColor : idleColor;
        if (back != null) back.Color = color;
        if (shadow != null) shadow.Color = Color.Lerp(color, Color.Black, 0.35f);
    }
}
