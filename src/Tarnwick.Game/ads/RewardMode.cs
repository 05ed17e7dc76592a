using Tarnwick.Game.UI;

namespace Tarnwick.Game.Ads;

/// <summary>One reward a rewarded video can earn: its mode string, its analytics event, the window it belongs to and what it grants.</summary>
/// <param name="Mode">matched exactly, letter case included</param>
/// <param name="Window">the window that must still be open when the reward arrives</param>
public sealed record RewardMode(string Mode, string EventName, WindowName Window, Action<WindowManager> Grant);
