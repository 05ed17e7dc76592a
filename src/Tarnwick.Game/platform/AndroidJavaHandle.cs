namespace Tarnwick.Game.Platform;

/// <summary>
/// A handle to an OS-side class or object reached through <see cref="IAndroidBridge"/>. It names the OS class it
/// stands for, so a recording of the calls made on it reads like the calls themselves.
/// </summary>
public sealed class AndroidJavaHandle
{
    public AndroidJavaHandle(string className, bool isClass)
    {
        ArgumentNullException.ThrowIfNull(className);
        ClassName = className;
        IsClass = isClass;
    }

    /// <summary>The OS class: the class itself for a class handle, the object's class otherwise.</summary>
    public string ClassName { get; }

    /// <summary>True for a handle to a class (static members), false for one to an object.</summary>
    public bool IsClass { get; }

    /// <summary>Set once the handle has been handed back to the bridge.</summary>
    public bool IsReleased { get; internal set; }

    public override string ToString() => IsClass ? $"class {ClassName}" : $"object {ClassName}";
}
