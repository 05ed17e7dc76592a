using Tarnwick.Engine;
using Tarnwick.Game.Ads;

namespace Tarnwick.Game.UI;

/// <summary>
/// Lets a button take part in rewarded-video availability (the ad manager keeps the listed buttons
/// pressable only while a video can play, greyed otherwise) and start a video for a reward mode.
/// </summary>
public class RVButton : Behaviour
{
    protected override void OnEnable()
    {
        var button = GetComponent<Button>();
        if (button == null) return;
        var ads = AdvertisementManager._Instance;
        ads.buttons.Add(button);
        // Shown afresh, it says at once what the last poll found, rather than what it said when last hidden.
        button.Interactable = ads.isReady;
    }

    protected override void OnDisable()
    {
        var button = GetComponent<Button>();
        var buttons = AdvertisementManager._Instance?.buttons;
        if (button != null && buttons != null) ReferenceList.Remove(buttons, button);
    }

    public void RVShow(string _mod) => AdvertisementManager._Instance.ShowReward(_mod);
}
