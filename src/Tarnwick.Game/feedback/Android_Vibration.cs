using Tarnwick.Engine;
using Tarnwick.Game.Platform;

namespace Tarnwick.Game.Feedback;

/// <summary>
/// A thin layer over the Android vibrator service, reached through <see cref="AndroidBridge.Current"/>. From API
/// level 26 patterns play with their amplitudes; below it the older calls play them without.
/// </summary>
public class Android_Vibration : Behaviour
{
    public static AndroidJavaHandle? playerClass;
    public static AndroidJavaHandle? currentActivity;
    public static AndroidJavaHandle? vibrator;
    public static AndroidJavaHandle? vibrationEffectClass;
    public static int defaultAmplitude;

    public static void CreateOneShot(long milliseconds) { }

    public static void CreateOneShot(long milliseconds, int amplitude) { }

    public static void CreateWaveform(long[] timings, int repeat) { }

    public static void CreateWaveform(long[] timings, int[] amplitudes, int repeat) { }

    public static void CreateVibrationEffect(string function, params object[] args) { }

    public static void OldVibrate(long milliseconds) { }

    public static void OldVibrate(long[] pattern, int repeat) { }

    public static bool HasVibrator() => false;

    public static bool HasAmplituideControl() => false;

    public static void Cancel() { }

    public static int getSDKInt() => 0;

    public static bool isAndroid() => true;
}
