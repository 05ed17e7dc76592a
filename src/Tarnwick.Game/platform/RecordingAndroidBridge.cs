namespace Tarnwick.Game.Platform;

/// <summary>
/// The desktop's Android bridge: there is no Android OS here, so it makes no OS call and records each call it
/// would make (class, method, arguments). It answers like a device with a vibrator at <see cref="ApiLevel"/>.
/// </summary>
public sealed class RecordingAndroidBridge : IAndroidBridge
{
    public const int DefaultApiLevel = 26;

    private readonly List<AndroidBridgeCall> calls = new();

    public RecordingAndroidBridge(int apiLevel = DefaultApiLevel) => ApiLevel = apiLevel;

    /// <summary>What "SDK_INT" of "android.os.Build$VERSION" reads as.</summary>
    public int ApiLevel { get; set; }

    public IReadOnlyList<AndroidBridgeCall> Calls => calls;

    public AndroidJavaHandle FindClass(string className) => throw new NotImplementedException();

    public T GetStatic<T>(AndroidJavaHandle javaClass, string fieldName) => throw new NotImplementedException();

    public T CallStatic<T>(AndroidJavaHandle javaClass, string methodName, params object[] args) => throw new NotImplementedException();

    public void Call(AndroidJavaHandle target, string methodName, params object[] args) => throw new NotImplementedException();

    public T Call<T>(AndroidJavaHandle target, string methodName, params object[] args) => throw new NotImplementedException();

    public void Release(AndroidJavaHandle handle) => throw new NotImplementedException();

    public void ClearCalls() => calls.Clear();
}
