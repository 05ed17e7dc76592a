using Tarnwick.Engine;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.UI;

/// <summary>
/// A small strip at the foot of the HUD that tells the player, while saving fails, that progress is not being kept
/// ("Progress can't be saved: the disk is full"), and goes away once a save succeeds. It sits on an object that is
/// always active and shows or hides <see cref="strip"/>.
/// </summary>
public class SaveProblemNotice : Behaviour
{
    public GameObject strip = null!;
    public TextLabel text = null!;

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        string? problem = GameMaster.SaveProblem;
        bool show = problem != null;
        if (strip.ActiveSelf != show) strip.SetActive(show);
        // The same text object each autosave while the reason holds: set only when it changes.
        if (show && !ReferenceEquals(text.Text, problem)) text.Text = problem!;
    }
}
