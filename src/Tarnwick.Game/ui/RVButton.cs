using Tarnwick.Engine;
using Tarnwick.Game.Ads;

namespace Tarnwick.Game.UI;

/// <summary>
/// Lets a button take part in rewarded-video availability (the ad manager keeps the listed buttons
/// pressable only while a video can play) and start a video for a reward mode.
/// </summary>
public class RVButton : Behaviour
{
    protected override void OnEnable()
    {
        var button = GetComponent<Button>();
        if (button != null) AdvertisementManager._Instance.buttons.Add(button);
    }

    protected override void OnDisable()
    {
        var button = GetComponent<Button>();
        if (button != null) AdvertisementManager._Instance?.buttons.Remove(button);
    }

    public void RVShow(string _mod) => AdvertisementManager._Instance.ShowReward(_mod);
}
