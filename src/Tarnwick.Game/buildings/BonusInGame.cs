using Tarnwick.Engine;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Buildings;

/// <summary>
/// A zone on its own that opens a window when the avatar walks in. A window that opens over it before it is taken
/// (the level-complete window, when a piece vacuumed in the same step fills the level bar) closes it untaken; once
/// that one is closed and the avatar still stands here, the zone's window opens again, so a gift is not left lying
/// under the avatar until it walks off and back on.
/// </summary>
public class BonusInGame : Behaviour
{
    public WindowName mode;

    [NotCopied] private bool coveredWhileInside;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Trigger_Open.CharacterTag)) return;
        coveredWhileInside = false;
        WindowManager._instance.ShowByEnum(mode, null);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag(Trigger_Open.CharacterTag)) return;
        var windows = WindowManager._instance;
        var open = windows.CurrentWindow;
        if (open != WindowName.none && open != mode) coveredWhileInside = true;
        else if (open == WindowName.none && coveredWhileInside)
        {
            coveredWhileInside = false;
            windows.ShowByEnum(mode, null);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Trigger_Open.CharacterTag)) coveredWhileInside = false;
    }
}
