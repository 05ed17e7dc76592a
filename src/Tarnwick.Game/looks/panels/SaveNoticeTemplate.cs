using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.UI;
using static Tarnwick.Game.Looks.Panels.UiBuilder;

namespace Tarnwick.Game.Looks.Panels;

/// <summary>
/// The save-problem notice: a thin dark strip with a warning mark at the foot of the screen, well clear of the counters
/// at the top and the buttons at the sides, hidden while saves succeed.
/// </summary>
public static class SaveNoticeTemplate
{
    private static readonly Color Back = new(0.09f, 0.1f, 0.2f, 0.78f);
    private static readonly Color Mark = Color.FromHex("#FFB22E");

    public static SaveProblemNotice Build(Transform root)
    {
        // Just above the banner's strip, which would otherwise cover it.
        var holder = Rect("Save Notice", root, Bottom, new Vector2(0, AdScreenTemplate.BannerHeight + 12f + 36f), new Vector2(1000, 72));
        var notice = holder.AddComponent<SaveProblemNotice>();
        var strip = Image("Save Notice Strip", holder.Transform, Centre, Vector2.Zero, new Vector2(1000, 72), Pill, Back);
        var mark = Image("Save Notice Mark", strip.Transform, Left, new Vector2(44, 0), new Vector2(50, 50), Icon("circle"), Mark);
        Label("Save Notice Mark Text", mark.Transform, Centre, new Vector2(0, 2), new Vector2(50, 50), "!", 38, outline: false);
        notice.text = Label("Save Notice Text", strip.Transform, Centre, new Vector2(30, 2), new Vector2(900, 64), "", 36);
        notice.strip = strip.GameObject;
        strip.GameObject.SetActive(false);
        return notice;
    }
}
