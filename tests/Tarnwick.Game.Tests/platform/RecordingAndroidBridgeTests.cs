/*
 * Tests RecordingAndroidBridge, which answers Java calls without a device and keeps a record of
 * each in Calls. The tests make calls through the handles it gives out, then read the records back
 * as text or as argument values. They fix two sets of rules: a record is a snapshot of its own
 * call, and a handle is shared while live but refused or replaced once released. Device prepares
 * the handles that the vibration tests share.
 */
using Tarnwick.Game.Platform;

namespace Tarnwick.Game.Tests.Platform;

public sealed class RecordingAndroidBridgeTests
{
    private const string EffectClass = "android.os.VibrationEffect";

    /// <summary>
    /// Looks up the handles first and clears the calls last, so that Calls[0] is the first call
    /// made by the test itself.
    /// </summary>
    private static (RecordingAndroidBridge Bridge, AndroidJavaHandle Effects, AndroidJavaHandle Vibrator) Device()
    {
        var bridge = new RecordingAndroidBridge();
        var activity = bridge.GetStatic<AndroidJavaHandle>(bridge.FindClass("com.example.Player"), "currentActivity");
        var vibrator = bridge.Call<AndroidJavaHandle>(activity, "getSystemService", "vibrator");
        var effects = bridge.FindClass(EffectClass);
        bridge.ClearCalls();
        return (bridge, effects, vibrator);
    }

    [Fact]
    public void Each_record_keeps_the_values_of_its_own_call_when_the_caller_refills_its_arrays()
    {
        var (bridge, effects, vibrator) = Device();
        long[] timings = [10, 20];

        bridge.CallStatic<AndroidJavaHandle>(effects, "createWaveform", BridgeArguments.Of(timings, BridgeArguments.Boxed(-1)));
        // The same array goes into three calls and is altered in between. A bridge that kept only
        // the reference would show the final {30, 99} in all three records.
        timings[0] = 30;
        bridge.CallStatic<AndroidJavaHandle>(effects, "createWaveform", BridgeArguments.Of(timings, BridgeArguments.Boxed(-1)));
        // Nothing has changed since the previous call, yet it still needs a record of its own.
        bridge.CallStatic<AndroidJavaHandle>(effects, "createWaveform", BridgeArguments.Of(timings, BridgeArguments.Boxed(-1)));
        timings[1] = 99;
        bridge.Call(vibrator, "vibrate", BridgeArguments.Of(BridgeArguments.Boxed(40L)));
        // The same number as a long and then as an int. The text tells them apart by the L suffix,
        // which matters because Java picks overloads by argument type.
        bridge.Call(vibrator, "vibrate", BridgeArguments.Of(BridgeArguments.Boxed(40)));

        Assert.Equal(
        [
            "CallStatic android.os.VibrationEffect.createWaveform(long[] {10, 20}, -1)",
            "CallStatic android.os.VibrationEffect.createWaveform(long[] {30, 20}, -1)",
            "CallStatic android.os.VibrationEffect.createWaveform(long[] {30, 20}, -1)",
            "Call android.os.Vibrator.vibrate(40L)",
            "Call android.os.Vibrator.vibrate(40)",
        ], bridge.Calls.Select(c => c.ToString()));
        Assert.Equal(new long[] { 10, 20 }, bridge.Calls[0].Arguments[0]);
        Assert.Equal(new long[] { 30, 20 }, bridge.Calls[2].Arguments[0]);
    }

    [Fact]
    public void A_call_with_no_value_for_an_argument_is_recorded_each_time_it_is_made()
    {
        var (bridge, _, vibrator) = Device();

        // A null must arrive as one argument whose value is null, not as an empty list, because
        // Arguments[0] is read below. The third call shows that a real value after nulls is not
        // taken for a repeat.
        bridge.Call(vibrator, "vibrate", BridgeArguments.Of(null!));
        bridge.Call(vibrator, "vibrate", BridgeArguments.Of(null!));
        bridge.Call(vibrator, "vibrate", BridgeArguments.Of(BridgeArguments.Boxed(5L)));

        Assert.Equal(3, bridge.Calls.Count);
        Assert.Null(bridge.Calls[1].Arguments[0]);
        Assert.Equal(5L, bridge.Calls[2].Arguments[0]);
    }

    [Fact]
    public void The_same_effect_is_the_same_handle_while_it_is_live_and_a_new_one_once_released()
    {
        var (bridge, effects, vibrator) = Device();
        var args = BridgeArguments.Of(BridgeArguments.Boxed(20L), BridgeArguments.Boxed(140));

        var first = bridge.CallStatic<AndroidJavaHandle>(effects, "createOneShot", args);
        var again = bridge.CallStatic<AndroidJavaHandle>(effects, "createOneShot", args);
        // Differs from the first effect only in its second argument, 141 against 140, which is
        // enough to need another handle.
        var other = bridge.CallStatic<AndroidJavaHandle>(effects, "createOneShot", BridgeArguments.Of(BridgeArguments.Boxed(20L), BridgeArguments.Boxed(141)));
        // first and again are one object, so this single release ends both; the next call with
        // equal arguments has to make a fresh handle.
        bridge.Release(first);
        var afterRelease = bridge.CallStatic<AndroidJavaHandle>(effects, "createOneShot", args);

        Assert.Same(first, again);
        Assert.NotSame(first, other);
        Assert.NotSame(first, afterRelease);
        Assert.False(afterRelease.IsReleased);
        bridge.Call(vibrator, "vibrate", BridgeArguments.Of(afterRelease));
        Assert.Same(afterRelease, bridge.Calls[^1].Arguments[0]);
    }

    [Fact]
    public void A_released_class_handle_is_refused_until_the_class_is_found_again()
    {
        var bridge = new RecordingAndroidBridge(apiLevel: 30);
        var version = bridge.FindClass("android.os.Build$VERSION");
        bridge.Release(version);

        // The released handle is refused even though its class is known, so callers must fetch it
        // again with FindClass.
        Assert.Throws<InvalidOperationException>(() => bridge.GetStatic<int>(version, "SDK_INT"));
        var found = bridge.FindClass("android.os.Build$VERSION");
        Assert.False(found.IsReleased);
        Assert.Equal(30, bridge.GetStatic<int>(found, "SDK_INT"));
        // Once found again, the class stays live on later lookups and is still marked as a class
        // handle.
        Assert.True(bridge.FindClass("android.os.Build$VERSION") is { IsReleased: false, IsClass: true });
    }

    [Fact]
    public void The_level_read_follows_each_change_of_the_api_level()
    {
        var bridge = new RecordingAndroidBridge(apiLevel: 26);
        var version = bridge.FindClass("android.os.Build$VERSION");
        // Read before the change on purpose: the second read uses the same class handle, so a
        // level remembered from this one would give 26 twice.
        int before = bridge.GetStatic<int>(version, "SDK_INT");

        bridge.ApiLevel = 25;

        Assert.Equal((26, 25), (before, bridge.GetStatic<int>(version, "SDK_INT")));
    }
}
