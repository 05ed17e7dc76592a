namespace Tarnwick.Game.Platform;

/// <summary>
/// The desktop bridge that also records each call it answers (class, member, copies of the arguments), so tests
/// can read what the game asked of the OS. A call made again with the same values is the same record again and the
/// same effect the same effect handle (until it is released), so a long session's vibrations cost nothing new.
/// </summary>
public sealed class RecordingAndroidBridge : DesktopAndroidBridge
{
    /// <summary>The record keeps the latest calls only, so a long session's vibrations do not pile up.</summary>
    public const int MaxRecordedCalls = 4096;

    // Full size from the start, so the record never grows during play.
    private readonly List<AndroidBridgeCall> calls = new(MaxRecordedCalls);
    private readonly RecordedCallTable records = new();
    private readonly Dictionary<AndroidBridgeCall, AndroidJavaHandle> effects = new(RecordedCallTable.Capacity, ReferenceEqualityComparer.Instance);

    public RecordingAndroidBridge(int apiLevel = DefaultApiLevel)
        : base(apiLevel)
    {
    }

    /// <summary>The calls in the order they were made (the latest <see cref="MaxRecordedCalls"/> at most).</summary>
    public IReadOnlyList<AndroidBridgeCall> Calls => calls;

    public void ClearCalls() => calls.Clear();

    protected override AndroidBridgeCall? Record(AndroidBridgeCallKind kind, string className, string member, object[] args)
    {
        // Callers may reuse their arrays for the next call; the record keeps copies of what was passed.
        var call = records.Get(kind, className, member, args);
        if (calls.Count == MaxRecordedCalls) calls.RemoveRange(0, MaxRecordedCalls / 2);
        calls.Add(call);
        return call;
    }

    /// <summary>The effect a factory call makes: the one it made before for the same values while that is not released.</summary>
    protected override AndroidJavaHandle Effect(AndroidBridgeCall? call)
    {
        ArgumentNullException.ThrowIfNull(call);
        if (effects.TryGetValue(call, out var known) && !known.IsReleased) return known;
        if (effects.Count >= RecordedCallTable.Capacity) effects.Clear();
        var effect = new AndroidJavaHandle(VibrationEffectClass, isClass: false);
        effects[call] = effect;
        return effect;
    }
}
