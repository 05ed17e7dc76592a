using Tarnwick.Engine;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Buildings;

/// <summary>A zone on its own that opens a window when the avatar walks in.</summary>
public class BonusInGame : Behaviour
{
    public WindowName mode;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Trigger_Open.CharacterTag)) return;
        WindowManager._instance.ShowByEnum(mode, null);
    }
}
