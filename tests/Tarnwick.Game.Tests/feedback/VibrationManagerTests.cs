/*
 * Checks which Android calls a vibration leads to, from VibrationManager through the static
 * Android_Vibration layer to the bridge. From API level 26 on, a VibrationEffect is built and
 * played with amplitudes; below that, the plain vibrate call gets only durations. Most tests call
 * Build, which sets up the scene at a chosen level and clears the record, then vibrate and compare
 * the recorded calls as text. The level differs from test to test, so each builds and disposes its
 * own FeedbackWorld instead of keeping one in a field.
 */
using Tarnwick.Engine;
using Tarnwick.Game.Feedback;
using Tarnwick.Game.Platform;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Tests.Progress;

namespace Tarnwick.Game.Tests.Feedback;

[Collection(GameStateCollection.Name)]
public sealed class VibrationManagerTests
{
    /// <summary>
    /// The strings follow the text form of a recorded call: its kind, the class and member, then
    /// the arguments, with L after a long.
    /// </summary>
    private const string Effect = "CallStatic android.os.VibrationEffect.";
    private const string Vibrate = "Call android.os.Vibrator.vibrate(";
    private const string PlayEffect = Vibrate + "object android.os.VibrationEffect)";

    /// <summary>A scene with the manager and the vibrator layer, set up at <paramref name="apiLevel"/>.</summary>
    private static (FeedbackWorld World, VibrationManager Manager) Build(int apiLevel)
    {
        // The world comes first, because its constructor installs the recording bridge that
        // Android_Vibration uses when its object enters the scene.
        var w = new FeedbackWorld(apiLevel);
        // The effect class is static and outlives a test; clearing it keeps a test at level 25
        // from inheriting one found at level 26.
        Android_Vibration.vibrationEffectClass = null;
        var go = new GameObject("Vibration");
        var manager = go.AddComponent<VibrationManager>();
        go.AddComponent<Android_Vibration>();
        w.Add(go);
        // Drops the calls made by the set-up, so a test sees only its own.
        w.Bridge.ClearCalls();
        return (w, manager);
    }

    /// <summary>The calls that reach the vibrator: building effects and vibrating, not the API-level reads.</summary>
    private static string[] VibratorCalls(RecordingAndroidBridge bridge) =>
        bridge.Calls.Where(c => c.Kind is AndroidBridgeCallKind.Call or AndroidBridgeCallKind.CallStatic)
            .Select(c => c.ToString()).ToArray();

    /// <summary>
    /// Durations are in milliseconds and amplitudes on Android's scale of 1 to 255. The last -1 of
    /// a waveform means that it does not repeat. Level 26 is the first with VibrationEffect, so 25
    /// and 26 are the two sides of the switch.
    /// </summary>
    public static TheoryData<TapticModel, int, string[]> Patterns => new()
    {
        { TapticModel.heavy, 26, [Effect + "createOneShot(60L, 200)", PlayEffect] },
        { TapticModel.medium, 26, [Effect + "createOneShot(40L, 170)", PlayEffect] },
        { TapticModel.light, 26, [Effect + "createOneShot(20L, 140)", PlayEffect] },
        { TapticModel.success, 26, [Effect + "createWaveform(long[] {20, 40}, int[] {170, 140}, -1)", PlayEffect] },
        { TapticModel.warning, 26, [Effect + "createWaveform(long[] {60, 40}, int[] {200, 170}, -1)", PlayEffect] },
        { TapticModel.error, 26, [Effect + "createWaveform(long[] {60, 20}, int[] {200, 140}, -1)", PlayEffect] },
        { TapticModel.heavy, 25, [Vibrate + "60L)"] },
        { TapticModel.medium, 25, [Vibrate + "40L)"] },
        { TapticModel.light, 25, [Vibrate + "20L)"] },
        { TapticModel.success, 25, [Vibrate + "long[] {20, 40}, -1)"] },
        { TapticModel.warning, 25, [Vibrate + "long[] {60, 40}, -1)"] },
        { TapticModel.error, 25, [Vibrate + "long[] {60, 20}, -1)"] },
    };

    [Theory]
    [MemberData(nameof(Patterns))]
    public void Each_kind_plays_its_pattern_with_amplitudes_from_level_26_and_without_below(TapticModel model, int apiLevel, string[] expected)
    {
        var (w, manager) = Build(apiLevel);
        // Disposes the world at the end of the test, also when an assertion fails, which puts back
        // the bridge and the progress state.
        using var _ = w;

        manager.Vibrate(model);

        Assert.Equal(expected, VibratorCalls(w.Bridge));
        Assert.Equal(["vibrate"], w.World.Log.Lines);
    }

    [Theory]
    [InlineData(TapticModel.heavy, 25)]
    [InlineData(TapticModel.medium, 26)]
    [InlineData(TapticModel.light, 25)]
    [InlineData(TapticModel.success, 26)]
    [InlineData(TapticModel.warning, 25)]
    [InlineData(TapticModel.error, 26)]
    public void With_vibration_off_nothing_is_logged_and_no_OS_call_is_made(TapticModel model, int apiLevel)
    {
        var (w, manager) = Build(apiLevel);
        using var _ = w;
        // Has to follow Build, whose world restores the start values of GameMaster.
        GameMaster.vibration = false;

        manager.Vibrate(model);

        // Checks the whole record, not just the vibrator calls: with vibration off, not even the
        // API level is read.
        Assert.Empty(w.Bridge.Calls);
        Assert.Empty(w.World.Log.Lines);
    }

    [Fact]
    public void Two_vibrations_in_one_frame_make_two_OS_calls_in_call_order()
    {
        var (w, manager) = Build(26);
        using var _ = w;

        // The second vibration neither replaces the first nor waits for the next frame.
        manager.Vibrate(TapticModel.success);
        manager.Vibrate(TapticModel.light);

        Assert.Equal(
            [Effect + "createWaveform(long[] {20, 40}, int[] {170, 140}, -1)", PlayEffect, Effect + "createOneShot(20L, 140)", PlayEffect],
            VibratorCalls(w.Bridge));
        Assert.Equal(["vibrate", "vibrate"], w.World.Log.Lines);
    }

    [Fact]
    public void An_unknown_kind_only_logs()
    {
        var (w, manager) = Build(26);
        using var _ = w;

        // 9 is no defined kind, so no pattern matches; the log line is written all the same.
        manager.Vibrate((TapticModel)9);

        Assert.Empty(VibratorCalls(w.Bridge));
        Assert.Equal(["vibrate"], w.World.Log.Lines);
    }

    [Theory]
    [InlineData(26, true)]
    [InlineData(25, false)]
    public void Set_up_finds_the_vibrator_and_the_effect_class_only_from_level_26(int apiLevel, bool findsEffects)
    {
        // Builds the world directly, because Build would clear the set-up calls that are compared
        // here.
        using var w = new FeedbackWorld(apiLevel);
        Android_Vibration.vibrationEffectClass = null;
        // Starts from a known 0, so that below level 26 the last assertion can tell that the
        // set-up left the amplitude alone.
        Android_Vibration.defaultAmplitude = 0;

        w.AddWith<Android_Vibration>();

        // The order matters: the vibrator is fetched through the current activity, then the level
        // is read and its class released, and only then can the effect class be looked up.
        var expected = new List<string>
        {
            "FindClass " + Android_Vibration.PlayerActivityClassName + ".()",
            "GetStatic " + Android_Vibration.PlayerActivityClassName + ".currentActivity()",
            "Call android.app.Activity.getSystemService(\"vibrator\")",
            "FindClass android.os.Build$VERSION.()",
            "GetStatic android.os.Build$VERSION.SDK_INT()",
            "Release android.os.Build$VERSION.()",
        };
        if (findsEffects)
        {
            // Below level 26 the class does not exist on the device, so looking it up there must
            // not be tried.
            expected.Add("FindClass android.os.VibrationEffect.()");
            expected.Add("GetStatic android.os.VibrationEffect.DEFAULT_AMPLITUDE()");
        }
        Assert.Equal(expected, w.Bridge.Calls.Select(c => c.ToString()));
        Assert.Equal("android.os.Vibrator", Android_Vibration.vibrator!.ClassName);
        Assert.Equal(findsEffects, Android_Vibration.vibrationEffectClass != null);
        Assert.Equal(findsEffects ? RecordingAndroidBridge.DefaultAmplitude : 0, Android_Vibration.defaultAmplitude);
    }

    /// <summary>
    /// The actions are only stored here and run inside the test, after Build has set up the level
    /// they need. The -1 in createOneShot is Android's default amplitude, while the 1 that ends a
    /// waveform is the index it repeats from. Asking for amplitude control below level 26 makes no
    /// vibrator call.
    /// </summary>
    public static TheoryData<int, Action, string[]> DirectCalls => new()
    {
        { 26, () => Android_Vibration.CreateOneShot(30), [Effect + "createOneShot(30L, -1)", PlayEffect] },
        { 25, () => Android_Vibration.CreateOneShot(30), [Vibrate + "30L)"] },
        { 26, () => Android_Vibration.CreateWaveform([10, 30, 10], 1), [Effect + "createWaveform(long[] {10, 30, 10}, 1)", PlayEffect] },
        { 25, () => Android_Vibration.CreateWaveform([10, 30, 10], 1), [Vibrate + "long[] {10, 30, 10}, 1)"] },
        { 26, () => Android_Vibration.HasAmplituideControl(), ["Call android.os.Vibrator.hasAmplitudeControl()"] },
        { 25, () => Android_Vibration.HasAmplituideControl(), [] },
        { 25, () => Android_Vibration.HasVibrator(), ["Call android.os.Vibrator.hasVibrator()"] },
        { 26, Android_Vibration.Cancel, ["Call android.os.Vibrator.cancel()"] },
    };

    [Theory]
    [MemberData(nameof(DirectCalls))]
    public void The_other_vibrator_operations_follow_the_level_switch(int apiLevel, Action call, string[] expected)
    {
        var (w, _) = Build(apiLevel);
        using var __ = w;

        call();

        Assert.Equal(expected, VibratorCalls(w.Bridge));
    }

    [Fact]
    public void The_level_is_read_anew_for_every_vibration()
    {
        var (w, manager) = Build(26);
        using var _ = w;
        manager.Vibrate(TapticModel.medium);
        // Only the level changes; the effect class found at level 26 is still stored, so the
        // choice cannot rest on that class being present.
        w.Bridge.ApiLevel = 25;
        w.Bridge.ClearCalls();

        manager.Vibrate(TapticModel.medium);

        Assert.Equal([Vibrate + "40L)"], VibratorCalls(w.Bridge));
        // Only the version class may be looked up again; the activity and effect classes are found
        // once, during set-up.
        Assert.All(w.Bridge.Calls.Where(c => c.Kind == AndroidBridgeCallKind.FindClass), c => Assert.Equal("android.os.Build$VERSION", c.ClassName));
    }

    public static TheoryData<TapticModel, int> EveryKind()
    {
        var kinds = new TheoryData<TapticModel, int>();
        foreach (var model in Enum.GetValues<TapticModel>())
        {
            // Pairs each kind with both sides of the level switch, so a kind added to the enum is
            // covered without a change here.
            foreach (int level in (int[])[25, 26]) kinds.Add(model, level);
        }
        return kinds;
    }

    [Theory]
    [MemberData(nameof(EveryKind))]
    public void On_the_desktop_s_own_bridge_the_first_vibration_of_a_kind_makes_nothing(TapticModel model, int apiLevel)
    {
        // A thread of its own: the bridge's argument boxes are kept per thread, and other tests here have filled this one's.
        (long Allocated, IReadOnlyList<string> Log) first = default;
        // An exception that escapes a thread of one's own ends the whole test process, so it is
        // carried back and checked on the test's thread.
        Exception? failure = null;
        var game = new Thread(() =>
        {
            try
            {
                First();
            }
            catch (Exception e)
            {
                failure = e;
            }
        });
        game.Start();
        // Waits for the thread to end, so that both results are written before they are read.
        game.Join();

        // Comes first, because after a failure the result still holds its default with a null log,
        // and the next assertion would hide the cause.
        Assert.Null(failure);
        Assert.Equal(["vibrate"], first.Log);
        Assert.Equal(0, first.Allocated);

        void First()
        {
            using var w = new FeedbackWorld(apiLevel);
            // Replaces the recording bridge, whose record-keeping would itself allocate, before
            // the scene is set up. The world's Dispose still puts back the bridge from before the
            // test.
            AndroidBridge.Current = new DesktopAndroidBridge(apiLevel);
            var go = new GameObject("Vibration");
            var manager = go.AddComponent<VibrationManager>();
            go.AddComponent<Android_Vibration>();
            w.Add(go);

            // The counter covers this thread alone, so work on other threads does not disturb it.
            // There is no warm-up call, as the very first vibration must already allocate nothing.
            long before = GC.GetAllocatedBytesForCurrentThread();
            manager.Vibrate(model);
            // The tuple is evaluated from left to right, so the counter is read before ToArray
            // allocates its copy of the log.
            first = (GC.GetAllocatedBytesForCurrentThread() - before, w.World.Log.Lines.ToArray());
        }
    }

    [Fact]
    public void A_recorded_waveform_keeps_the_values_of_its_own_call()
    {
        var (w, manager) = Build(26);
        using var _ = w;

        manager.Vibrate(TapticModel.success);
        manager.Vibrate(TapticModel.warning);

        var waveforms = w.Bridge.Calls.Where(c => c.Member == "createWaveform").ToArray();
        // Checked after the second call on purpose: if both records shared one array, the first
        // would now read 60, 40.
        Assert.Equal(new long[] { 20, 40 }, waveforms[0].Arguments[0]);
        Assert.Equal(new long[] { 60, 40 }, waveforms[1].Arguments[0]);
    }

    [Fact]
    public void A_long_session_keeps_only_the_latest_calls_on_record()
    {
        var (w, manager) = Build(26);
        using var _ = w;

        // Each light vibration makes at least two calls, one to build the effect and one to play
        // it, so at least 6000 are made in all.
        for (int i = 0; i < 3000; i++) manager.Vibrate(TapticModel.light);
        manager.Vibrate(TapticModel.heavy);

        // The lower bound shows that trimming the record keeps at least half of the limit instead
        // of emptying it.
        Assert.InRange(w.Bridge.Calls.Count, RecordingAndroidBridge.MaxRecordedCalls / 2, RecordingAndroidBridge.MaxRecordedCalls);
        // The closing heavy vibration differs from the light ones before it, so finding it last
        // shows that the oldest calls are dropped and not the newest.
        Assert.Equal([Effect + "createOneShot(60L, 200)", PlayEffect], VibratorCalls(w.Bridge).TakeLast(2));
    }
}
