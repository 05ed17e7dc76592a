namespace Tarnwick.Game.Platform;

/// <summary>
/// The game's narrow way to Android OS classes: class handles, static fields, static and instance calls with
/// typed arguments (a <c>long</c> argument is a Java long, an <c>int</c> a Java int, arrays are Java arrays). The
/// argument array is read during the call only: callers reuse it (<see cref="BridgeArguments"/>).
/// </summary>
public interface IAndroidBridge
{
    /// <summary>A handle to the OS class <paramref name="className"/> (binary name, e.g. "android.os.Build$VERSION").</summary>
    AndroidJavaHandle FindClass(string className);

    /// <summary>Reads a static field of a class; <typeparamref name="T"/> is int, long, bool, string or <see cref="AndroidJavaHandle"/>.</summary>
    T GetStatic<T>(AndroidJavaHandle javaClass, string fieldName);

    /// <summary>Calls a static method of a class and returns its result.</summary>
    T CallStatic<T>(AndroidJavaHandle javaClass, string methodName, params object[] args);

    /// <summary>Calls a method of an object and ignores its result.</summary>
    void Call(AndroidJavaHandle target, string methodName, params object[] args);

    /// <summary>Calls a method of an object and returns its result.</summary>
    T Call<T>(AndroidJavaHandle target, string methodName, params object[] args);

    /// <summary>Hands a handle back; it is not used afterwards.</summary>
    void Release(AndroidJavaHandle handle);
}
