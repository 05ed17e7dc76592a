/*
 * Checks the settings gear and its sound and vibration toggles in a started RealPlayScene, from
 * the icon's look down to the sound volume, the vibrator and the save. The state lives in
 * GameMaster.sfx and GameMaster.vibration, which a test sets before Start or changes by tapping.
 * The toggles can be tapped only while unfolded, so tests tap the gear first, let the unfolding
 * run, and stay inside the five seconds after which the toggles fold away.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Feedback;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Tests.UI;

[Collection(GameStateCollection.Name)]
public class SettingIconTests
{
    /// <summary>
    /// Looked up on each call, so it also finds the right icon after a Restart.
    /// </summary>
    private static SettingIcon Settings(RealPlayScene scene) => scene.Find("Settings")!.GetComponent<SettingIcon>()!;

    private static void Tap(RealPlayScene scene, string button)
    {
        scene.Press(scene.CentreOf(button));
        scene.Release();
    }

    /// <summary>The gear and both toggles at full size or folded away.</summary>
    private static void AssertFolded(SettingIcon settings, bool open)
    {
        // Gear and toggles have opposite scales, and the exact values fail in the middle of the
        // animation. IsOpen changes before the scales have arrived, so call this only after the
        // folding time has run.
        Assert.Equal(open ? Vector3.Zero : Vector3.One, settings.settingIcon.LocalScale);
        Assert.Equal(open ? Vector3.One : Vector3.Zero, settings.sfxIcon.LocalScale);
        Assert.Equal(open ? Vector3.One : Vector3.Zero, settings.vibIcon.LocalScale);
        Assert.Equal(open, settings.IsOpen);
    }

    /// <summary>
    /// All four combinations, so that swapping the two settings or tying them together is noticed.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void The_saved_settings_colour_the_icons_and_set_the_volume_from_the_first_frame(bool sound, bool vibration)
    {
        using var scene = new RealPlayScene();
        GameMaster.sfx = sound;
        GameMaster.vibration = vibration;
        scene.Start();
        var settings = Settings(scene);

        Assert.Equal(sound ? settings.onColor : settings.offColor, settings.sfx.Color);
        Assert.Equal(vibration ? settings.onColor : settings.offColor, settings.vibrate.Color);
        // The volume follows the sound setting alone; vibration must not affect it.
        Assert.Equal(sound ? 1f : 0f, AudioListener.Volume);
        Assert.Equal(sound ? 1f : 0f, scene.Sound.MasterVolume);
        AssertFolded(settings, open: false);
    }

    [Fact]
    public void The_gear_unfolds_the_toggles_which_switch_at_once_and_reach_the_save()
    {
        using var scene = new RealPlayScene().Start();
        var settings = Settings(scene);

        Tap(scene, "Settings Button");
        // Open at once, although the icons need the following 0.7 seconds to reach full size.
        Assert.True(settings.IsOpen);
        scene.RunGameSeconds(0.7f);
        AssertFolded(settings, open: true);

        Tap(scene, "Sound Button");
        Assert.False(GameMaster.sfx);
        Assert.Equal(settings.offColor, settings.sfx.Color);
        scene.Tick();
        Assert.Equal(0f, scene.Sound.MasterVolume);

        Tap(scene, "Vibration Button");
        Assert.False(GameMaster.vibration);
        Assert.Equal(settings.offColor, settings.vibrate.Color);
        // The manager is called directly; an unchanged number of calls shows that it stops the
        // request before the vibrator.
        int calls = scene.Vibrator.Calls.Count;
        VibrationManager._instance.Vibrate(TapticModel.heavy);
        Assert.Equal(calls, scene.Vibrator.Calls.Count);

        scene.RunGameSeconds(3.5f);   // the autosave
        var saved = scene.ReadSave();
        Assert.False(saved.sfx);
        Assert.False(saved.vibration);

        // Twice is back on: full volume and the on colour.
        Tap(scene, "Sound Button");
        // Both taps still hit, because only about 3.5 seconds have passed since the last one and
        // the toggles fold after five.
        Tap(scene, "Vibration Button");
        Assert.True(GameMaster.sfx && GameMaster.vibration);
        Assert.Equal(settings.onColor, settings.sfx.Color);
        Assert.Equal(settings.onColor, settings.vibrate.Color);
        scene.Tick();
        Assert.Equal(1f, scene.Sound.MasterVolume);
    }

    [Fact]
    public void A_restart_keeps_the_sound_off_and_the_toggle_says_so()
    {
        using var scene = new RealPlayScene().Start();
        Tap(scene, "Settings Button");
        scene.RunGameSeconds(0.7f);
        Tap(scene, "Sound Button");
        // The setting must be saved by the autosave before the restart, since Restart has only the
        // save to bring it back from.
        scene.RunGameSeconds(3.5f);

        scene.Restart();
        Assert.False(GameMaster.sfx);
        Assert.Equal(Settings(scene).offColor, Settings(scene).sfx.Color);
        Assert.Equal(0f, AudioListener.Volume);
    }

    [Fact]
    public void The_toggles_fold_back_five_seconds_after_the_last_tap()
    {
        using var scene = new RealPlayScene().Start();
        var settings = Settings(scene);
        // The folded toggles take no tap: the gear is what is there.
        Assert.Equal(0f, scene.Find("Sound Button")!.GetComponent<RectTransform>()!.ScreenRect.Width);

        Tap(scene, "Settings Button");
        scene.RunGameSeconds(4f);
        Assert.True(settings.IsOpen);
        Tap(scene, "Vibration Button");   // at 4 s: the 5 s start again
        // This is 8.5 seconds after the gear was tapped but only 4.5 after the toggle, so the
        // toggles are still out only if the second tap started the count again.
        scene.RunGameSeconds(4.5f);
        AssertFolded(settings, open: true);

        scene.RunGameSeconds(0.6f);   // just over 5 s since the tap
        Assert.False(settings.IsOpen);
        // IsOpen is already false; this lets the icons finish shrinking before their scales are
        // compared.
        scene.RunGameSeconds(0.7f);
        AssertFolded(settings, open: false);

        // And it opens again from the gear.
        Tap(scene, "Settings Button");
        Assert.True(settings.IsOpen);
    }
}
