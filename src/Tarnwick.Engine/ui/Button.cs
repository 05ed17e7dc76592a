namespace Tarnwick.Engine;

/// <summary>
/// A pressable UI element. The <see cref="EventSystem"/> clicks it when the primary pointer goes down and comes up
/// again over it (over a raycast-target graphic on its object or below it) while it is interactable. A button that
/// is not interactable still takes the touch, so nothing under it is clicked instead.
/// <para>
/// Listeners are <see cref="Clicked"/> handlers and argument listeners (<see cref="AddListener"/>), run in that order.
/// Bind methods of components (method groups such as <c>window.Close</c>), not lambdas: when a template is copied,
/// listeners bound to components inside the template are moved to the copy's components, which a lambda's captured
/// variables are not.
/// </para>
/// </summary>
public sealed class Button : Behaviour
{
    private readonly List<Action<string>> argumentListeners = new();
    private readonly List<string> listenerArguments = new();

    [NotCopied] private bool pressed;

    /// <summary>Whether a click does anything. A button switched off this way still takes the touch.</summary>
    public bool Interactable = true;

    /// <summary>Tints multiplied into the colour of the graphics on the button's object, by state.</summary>
    public Color NormalTint = Color.White;

    public Color PressedTint = new(0.78f, 0.78f, 0.78f);
    public Color DisabledTint = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Runs on every click.</summary>
    public event Action? Clicked;

    /// <summary>Runs on a tap that lands while the button is not interactable, so it can say why nothing happened.</summary>
    public event Action? Refused;

    /// <summary>Held down by the pointer since it went down over this button.</summary>
    public bool IsPressed => pressed && IsLive;

    public Color CurrentTint => !Interactable ? DisabledTint : IsPressed ? PressedTint : NormalTint;

    /// <summary>Calls <paramref name="method"/> with <paramref name="argument"/> on every click (a mode string, for instance).</summary>
    public void AddListener(Action<string> method, string argument)
    {
        argumentListeners.Add(method);
        listenerArguments.Add(argument);
    }

    public void RemoveListener(Action<string> method, string argument)
    {
        for (int i = 0; i < argumentListeners.Count; i++)
        {
            if (argumentListeners[i] == method && listenerArguments[i] == argument)
            {
                argumentListeners.RemoveAt(i);
                listenerArguments.RemoveAt(i);
                return;
            }
        }
    }

    public void RemoveAllListeners()
    {
        Clicked = null;
        Refused = null;
        argumentListeners.Clear();
        listenerArguments.Clear();
    }

    /// <summary>
    /// Clicks as the pointer would: only while live and interactable (a live button that is not tells its
    /// <see cref="Refused"/> listeners instead). Returns whether it clicked.
    /// </summary>
    public bool Click()
    {
        if (!IsLive) return false;
        if (!Interactable)
        {
            Refused?.Invoke();
            return false;
        }
        Clicked?.Invoke();
        for (int i = 0; i < argumentListeners.Count; i++) argumentListeners[i](listenerArguments[i]);
        return true;
    }

    internal void SetPressed(bool value) => pressed = value;

    protected internal override void OnDisable() => pressed = false;
}
