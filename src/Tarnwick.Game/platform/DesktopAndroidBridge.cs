namespace Tarnwick.Game.Platform;

/// <summary>
/// The desktop's Android bridge. There is no Android OS here, so it makes no OS call: it answers like a device with
/// a vibrator at <see cref="ApiLevel"/> and refuses the vibration-effect arguments the OS itself would refuse, so a
/// wrong pattern fails here as it would on a phone. It keeps no record of the calls (the player's game never reads
/// one; <see cref="RecordingAndroidBridge"/> does, for tests), so a vibration makes nothing, the first of its kind
/// included. Every effect is one handle while it is live, and a class handle once released is handed out again for
/// that class, as the OS reuses its local references (a use after the release is refused until then).
/// </summary>
public class DesktopAndroidBridge : IAndroidBridge
{
    public const int DefaultApiLevel = 26;

    /// <summary>"DEFAULT_AMPLITUDE" of android.os.VibrationEffect.</summary>
    public const int DefaultAmplitude = -1;

    private const string BuildVersionClass = "android.os.Build$VERSION";
    protected const string VibrationEffectClass = "android.os.VibrationEffect";
    private const string ActivityClass = "android.app.Activity";
    private const string VibratorClass = "android.os.Vibrator";

    private static readonly object BoxedDefaultAmplitude = DefaultAmplitude;

    private readonly Dictionary<string, AndroidJavaHandle> releasedClasses = new(StringComparer.Ordinal);
    // Made with the bridge, so the first vibration in play makes nothing.
    private AndroidJavaHandle effect = new(VibrationEffectClass, isClass: false);
    private int apiLevel;
    private object boxedApiLevel = 0;

    public DesktopAndroidBridge(int apiLevel = DefaultApiLevel) => ApiLevel = apiLevel;

    /// <summary>What "SDK_INT" of "android.os.Build$VERSION" reads as.</summary>
    public int ApiLevel
    {
        get => apiLevel;
        set
        {
            apiLevel = value;
            // Boxed once here: the game reads the level at every vibration.
            boxedApiLevel = value;
        }
    }

    /// <summary>What "hasVibrator" answers.</summary>
    public bool HasVibrator { get; set; } = true;

    public AndroidJavaHandle FindClass(string className)
    {
        ArgumentNullException.ThrowIfNull(className);
        Note(AndroidBridgeCallKind.FindClass, className, "", Array.Empty<object>());
        if (releasedClasses.Remove(className, out var reused))
        {
            reused.IsReleased = false;
            return reused;
        }
        return new AndroidJavaHandle(className, isClass: true);
    }

    public T GetStatic<T>(AndroidJavaHandle javaClass, string fieldName)
    {
        RequireLive(javaClass, mustBeClass: true);
        Note(AndroidBridgeCallKind.GetStatic, javaClass.ClassName, fieldName, Array.Empty<object>());
        object? value = (javaClass.ClassName, fieldName) switch
        {
            (BuildVersionClass, "SDK_INT") => boxedApiLevel,
            (VibrationEffectClass, "DEFAULT_AMPLITUDE") => BoxedDefaultAmplitude,
            (_, "currentActivity") => new AndroidJavaHandle(ActivityClass, isClass: false),
            _ => null,
        };
        return Answer<T>(value, javaClass, fieldName);
    }

    public T CallStatic<T>(AndroidJavaHandle javaClass, string methodName, params object[] args)
    {
        RequireLive(javaClass, mustBeClass: true);
        var call = Note(AndroidBridgeCallKind.CallStatic, javaClass.ClassName, methodName, args);
        object? value = null;
        if (javaClass.ClassName == VibrationEffectClass)
        {
            CheckEffectArguments(methodName, args);
            value = Effect(call);
        }
        return Answer<T>(value, javaClass, methodName);
    }

    public void Call(AndroidJavaHandle target, string methodName, params object[] args)
    {
        RequireLive(target, mustBeClass: false);
        Note(AndroidBridgeCallKind.Call, target.ClassName, methodName, args);
    }

    public T Call<T>(AndroidJavaHandle target, string methodName, params object[] args)
    {
        RequireLive(target, mustBeClass: false);
        Note(AndroidBridgeCallKind.Call, target.ClassName, methodName, args);
        object? value = (target.ClassName, methodName) switch
        {
            (ActivityClass, "getSystemService") when args is ["vibrator"] => new AndroidJavaHandle(VibratorClass, isClass: false),
            (VibratorClass, "hasVibrator") => HasVibrator,
            (VibratorClass, "hasAmplitudeControl") => HasVibrator && ApiLevel >= 26,
            _ => null,
        };
        return Answer<T>(value, target, methodName);
    }

    public void Release(AndroidJavaHandle handle)
    {
        RequireLive(handle, mustBeClass: null);
        Note(AndroidBridgeCallKind.Release, handle.ClassName, "", Array.Empty<object>());
        handle.IsReleased = true;
        if (handle.IsClass) releasedClasses.TryAdd(handle.ClassName, handle);
    }

    private AndroidBridgeCall? Note(AndroidBridgeCallKind kind, string className, string member, object[] args)
    {
        ArgumentNullException.ThrowIfNull(member);
        ArgumentNullException.ThrowIfNull(args);
        return Record(kind, className, member, args);
    }

    /// <summary>Takes note of a call before it is answered; the record it returns, if any, names the call to <see cref="Effect"/>. Here: none.</summary>
    protected virtual AndroidBridgeCall? Record(AndroidBridgeCallKind kind, string className, string member, object[] args) => null;

    /// <summary>The effect a factory call makes: here one handle for every effect, made again once it is released.</summary>
    protected virtual AndroidJavaHandle Effect(AndroidBridgeCall? call)
    {
        if (effect.IsReleased) effect = new AndroidJavaHandle(VibrationEffectClass, isClass: false);
        return effect;
    }

    private static void RequireLive(AndroidJavaHandle handle, bool? mustBeClass)
    {
        ArgumentNullException.ThrowIfNull(handle);
        if (handle.IsReleased) throw new InvalidOperationException($"{handle} was used after it was released.");
        if (mustBeClass is bool isClass && handle.IsClass != isClass)
        {
            throw new InvalidOperationException($"{handle} is not {(isClass ? "a class" : "an object")}.");
        }
    }

    private static T Answer<T>(object? value, AndroidJavaHandle target, string member)
    {
        if (value is T typed) return typed;
        if (value == null && default(T) == null) return default!;
        throw new InvalidOperationException($"{target}.{member} does not give a {typeof(T).Name} here.");
    }

    // What VibrationEffect's factories throw IllegalArgumentException for.
    private static void CheckEffectArguments(string methodName, object[] args)
    {
        switch (methodName, args)
        {
            case ("createOneShot", [long ms, int amplitude]):
                if (ms <= 0) throw new ArgumentException($"createOneShot: timing must be positive, was {ms}.");
                if (amplitude != DefaultAmplitude && amplitude is < 1 or > 255)
                {
                    throw new ArgumentException($"createOneShot: amplitude must be DEFAULT_AMPLITUDE or 1 to 255, was {amplitude}.");
                }
                break;
            case ("createWaveform", [long[] timings, int repeat]):
                CheckRepeat(timings, repeat);
                break;
            case ("createWaveform", [long[] timings, int[] amplitudes, int repeat]):
                if (timings.Length != amplitudes.Length)
                {
                    throw new ArgumentException("createWaveform: timings and amplitudes must have the same length.");
                }
                foreach (int a in amplitudes)
                {
                    if (a != DefaultAmplitude && a is < 0 or > 255)
                    {
                        throw new ArgumentException($"createWaveform: amplitude must be DEFAULT_AMPLITUDE or 0 to 255, was {a}.");
                    }
                }
                CheckRepeat(timings, repeat);
                break;
            default:
                throw new ArgumentException($"VibrationEffect has no {methodName} taking ({string.Join(", ", args.Select(a => a.GetType().Name))}).");
        }
    }

    private static void CheckRepeat(long[] timings, int repeat)
    {
        if (repeat < -1 || repeat >= timings.Length)
        {
            throw new ArgumentException($"createWaveform: repeat index {repeat} is outside the pattern.");
        }
    }
}
