namespace Tarnwick.Game.Platform;

/// <summary>
/// The desktop's Android bridge. There is no Android OS here, so it makes no OS call: it records each call it
/// would make (class, member, copies of the arguments) and answers like a device with a vibrator at
/// <see cref="ApiLevel"/>. It refuses the vibration-effect arguments the OS itself would refuse, so a wrong
/// pattern fails here as it would on a phone. It runs in every desktop game, so a call the game repeats all
/// session long costs nothing new: the same call is the same record again, the same effect the same effect handle
/// (until it is released), and a class handle once released is handed out again for that class, as the OS reuses
/// its local references (a use after the release is refused until then).
/// </summary>
public sealed class RecordingAndroidBridge : IAndroidBridge
{
    public const int DefaultApiLevel = 26;

    /// <summary>The record keeps the latest calls only, so a long session's vibrations do not pile up.</summary>
    public const int MaxRecordedCalls = 4096;

    /// <summary>"DEFAULT_AMPLITUDE" of android.os.VibrationEffect.</summary>
    public const int DefaultAmplitude = -1;

    private const string BuildVersionClass = "android.os.Build$VERSION";
    private const string VibrationEffectClass = "android.os.VibrationEffect";
    private const string ActivityClass = "android.app.Activity";
    private const string VibratorClass = "android.os.Vibrator";

    private static readonly object BoxedDefaultAmplitude = DefaultAmplitude;

    // Full size from the start, so the record never grows during play.
    private readonly List<AndroidBridgeCall> calls = new(MaxRecordedCalls);
    private readonly RecordedCallTable records = new();
    private readonly Dictionary<AndroidBridgeCall, AndroidJavaHandle> effects = new(RecordedCallTable.Capacity, ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, AndroidJavaHandle> releasedClasses = new(StringComparer.Ordinal);
    private int apiLevel;
    private object boxedApiLevel = 0;

    public RecordingAndroidBridge(int apiLevel = DefaultApiLevel) => ApiLevel = apiLevel;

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

    /// <summary>The calls in the order they were made (the latest <see cref="MaxRecordedCalls"/> at most).</summary>
    public IReadOnlyList<AndroidBridgeCall> Calls => calls;

    public void ClearCalls() => calls.Clear();

    public AndroidJavaHandle FindClass(string className)
    {
        ArgumentNullException.ThrowIfNull(className);
        Record(AndroidBridgeCallKind.FindClass, className, "", Array.Empty<object>());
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
        Record(AndroidBridgeCallKind.GetStatic, javaClass.ClassName, fieldName, Array.Empty<object>());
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
        var call = Record(AndroidBridgeCallKind.CallStatic, javaClass.ClassName, methodName, args);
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
        Record(AndroidBridgeCallKind.Call, target.ClassName, methodName, args);
    }

    public T Call<T>(AndroidJavaHandle target, string methodName, params object[] args)
    {
        RequireLive(target, mustBeClass: false);
        Record(AndroidBridgeCallKind.Call, target.ClassName, methodName, args);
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
        Record(AndroidBridgeCallKind.Release, handle.ClassName, "", Array.Empty<object>());
        handle.IsReleased = true;
        if (handle.IsClass) releasedClasses.TryAdd(handle.ClassName, handle);
    }

    private AndroidBridgeCall Record(AndroidBridgeCallKind kind, string className, string member, object[] args)
    {
        ArgumentNullException.ThrowIfNull(member);
        ArgumentNullException.ThrowIfNull(args);
        // Callers may reuse their arrays for the next call; the record keeps copies of what was passed.
        var call = records.Get(kind, className, member, args);
        if (calls.Count == MaxRecordedCalls) calls.RemoveRange(0, MaxRecordedCalls / 2);
        calls.Add(call);
        return call;
    }

    /// <summary>The effect a factory call makes: the one it made before for the same values while that is not released.</summary>
    private AndroidJavaHandle Effect(AndroidBridgeCall call)
    {
        if (effects.TryGetValue(call, out var known) && !known.IsReleased) return known;
        if (effects.Count >= RecordedCallTable.Capacity) effects.Clear();
        var effect = new AndroidJavaHandle(VibrationEffectClass, isClass: false);
        effects[call] = effect;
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
