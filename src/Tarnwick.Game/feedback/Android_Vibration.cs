using Tarnwick.Engine;
using Tarnwick.Game.Platform;

namespace Tarnwick.Game.Feedback;

/// <summary>
/// A thin layer over the Android vibrator service, reached through <see cref="AndroidBridge.Current"/>. From API
/// level 26 patterns play as vibration effects with their amplitudes; below it the older vibrate calls play them
/// without. The handles are found when the object is enabled and kept for the rest of the run. The calls pass their
/// arguments through <see cref="BridgeArguments"/>, so a vibration repeated all session long makes no garbage.
/// </summary>
public class Android_Vibration : Behaviour
{
    /// <summary>The engine's player activity class, through which the running activity is found.</summary>
    public const string PlayerActivityClassName = "com.tarnwick.engine.PlayerActivity";

    private const string VibrationEffectClassName = "android.os.VibrationEffect";
    private const string BuildVersionClassName = "android.os.Build$VERSION";

    /// <summary>The first API level with vibration effects and amplitudes.</summary>
    private const int EffectsApiLevel = 26;

    public static AndroidJavaHandle? playerClass;
    public static AndroidJavaHandle? currentActivity;
    public static AndroidJavaHandle? vibrator;
    public static AndroidJavaHandle? vibrationEffectClass;
    public static int defaultAmplitude;

    private static IAndroidBridge Bridge => AndroidBridge.Current;

    protected override void OnEnable()
    {
        BridgeArguments.Prepare();
        var bridge = Bridge;
        playerClass = bridge.FindClass(PlayerActivityClassName);
        currentActivity = bridge.GetStatic<AndroidJavaHandle>(playerClass, "currentActivity");
        vibrator = bridge.Call<AndroidJavaHandle>(currentActivity, "getSystemService", "vibrator");
        if (getSDKInt() >= EffectsApiLevel)
        {
            vibrationEffectClass = bridge.FindClass(VibrationEffectClassName);
            defaultAmplitude = bridge.GetStatic<int>(vibrationEffectClass, "DEFAULT_AMPLITUDE");
        }
    }

    public static void CreateOneShot(long milliseconds)
    {
        if (getSDKInt() >= EffectsApiLevel) CreateOneShot(milliseconds, defaultAmplitude);
        else OldVibrate(milliseconds);
    }

    public static void CreateOneShot(long milliseconds, int amplitude)
    {
        if (getSDKInt() >= EffectsApiLevel)
        {
            CreateVibrationEffect("createOneShot", BridgeArguments.Of(BridgeArguments.Boxed(milliseconds), BridgeArguments.Boxed(amplitude)));
        }
        else OldVibrate(milliseconds);
    }

    public static void CreateWaveform(long[] timings, int repeat)
    {
        if (getSDKInt() >= EffectsApiLevel) CreateVibrationEffect("createWaveform", BridgeArguments.Of(timings, BridgeArguments.Boxed(repeat)));
        else OldVibrate(timings, repeat);
    }

    public static void CreateWaveform(long[] timings, int[] amplitudes, int repeat)
    {
        if (getSDKInt() >= EffectsApiLevel)
        {
            CreateVibrationEffect("createWaveform", BridgeArguments.Of(timings, amplitudes, BridgeArguments.Boxed(repeat)));
        }
        else OldVibrate(timings, repeat);
    }

    /// <summary>Builds an effect with the static factory <paramref name="function"/> of VibrationEffect and plays it.</summary>
    public static void CreateVibrationEffect(string function, params object[] args)
    {
        var effect = Bridge.CallStatic<AndroidJavaHandle>(vibrationEffectClass!, function, args);
        Bridge.Call(vibrator!, "vibrate", BridgeArguments.Of(effect));
    }

    public static void OldVibrate(long milliseconds) => Bridge.Call(vibrator!, "vibrate", BridgeArguments.Of(BridgeArguments.Boxed(milliseconds)));

    /// <summary>The OS reads <paramref name="pattern"/> as alternating pause and vibration durations, pause first.</summary>
    public static void OldVibrate(long[] pattern, int repeat) =>
        Bridge.Call(vibrator!, "vibrate", BridgeArguments.Of(pattern, BridgeArguments.Boxed(repeat)));

    public static bool HasVibrator() => Bridge.Call<bool>(vibrator!, "hasVibrator");

    public static bool HasAmplituideControl() =>
        getSDKInt() >= EffectsApiLevel && Bridge.Call<bool>(vibrator!, "hasAmplitudeControl");

    public static void Cancel() => Bridge.Call(vibrator!, "cancel");

    public static int getSDKInt()
    {
        var bridge = Bridge;
        var version = bridge.FindClass(BuildVersionClassName);
        int level = bridge.GetStatic<int>(version, "SDK_INT");
        bridge.Release(version);
        return level;
    }

    public static bool isAndroid() => true;
}
