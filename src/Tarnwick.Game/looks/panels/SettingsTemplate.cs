using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.UI;
using static Tarnwick.Game.Looks.Panels.UiBuilder;

namespace Tarnwick.Game.Looks.Panels;

/// <summary>
/// The HUD's settings control on the left: the gear at full size and, collapsed where it stands and under it, the
/// sound and vibration toggles it unfolds. Each button sits in a holder with its drop shadow, so the two fold and
/// unfold together.
/// </summary>
public static class SettingsTemplate
{
    public static readonly Vector2 Place = new(104, -20);

    /// <summary>From the gear down to the vibration toggle, in UI units.</summary>
    private const float Step = 170f;

    private static readonly Color IconOff = new(0.42f, 0.45f, 0.52f, 0.55f);

    public static SettingIcon Build(Transform canvas, out Button gear)
    {
        var root = Rect("Settings", canvas, Left, Place, new Vector2(136, 136));
        var settings = root.AddComponent<SettingIcon>();
        settings.onColor = Color.White;
        settings.offColor = IconOff;

        gear = Holder(root.Transform, "Settings Button", Vector2.Zero, "gear", 1f, out var gearHolder);
        gear.Clicked += settings.OnSettingTap;
        settings.settingIcon = gearHolder;

        var sound = Holder(root.Transform, "Sound Button", Vector2.Zero, "sound", 0f, out var soundHolder);
        sound.Clicked += settings.ToggleSFX;
        settings.sfxIcon = soundHolder;
        settings.sfx = IconOf(sound);

        var vibration = Holder(root.Transform, "Vibration Button", new Vector2(0, -Step), "vibration", 0f, out var vibrationHolder);
        vibration.Clicked += settings.ToggleVibrate;
        settings.vibIcon = vibrationHolder;
        settings.vibrate = IconOf(vibration);
        return settings;
    }

    private static Button Holder(Transform parent, string name, Vector2 position, string icon, float scale, out Transform holder)
    {
        var box = Rect(name + " Holder", parent, Centre, position, new Vector2(136, 136));
        box.Transform.LocalScale = new Vector3(scale);
        holder = box.Transform;
        return IconButton(name, holder, Centre, Vector2.Zero, icon);
    }

    private static Image IconOf(Button button) => button.Transform.FirstChild!.GameObject.GetComponent<Image>()!;
}
