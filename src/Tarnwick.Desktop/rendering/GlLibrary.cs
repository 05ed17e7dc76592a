using System.Runtime.InteropServices;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// GL entry points raylib does not expose, found in the system's GL library: GL 1.x functions are plain exports, later
/// ones come from the platform's proc-address function (which on Windows answers only with a context current, so
/// callers look them up once the window is open). Where no GL library can be found every look-up gives null.
/// </summary>
internal static unsafe class GlLibrary
{
    private static readonly nint Library = Load();
    private static readonly delegate* unmanaged<byte*, void*> ProcAddress = FindProcAddress();

    /// <summary>A function the library exports by name, or null.</summary>
    public static void* Export(string name) =>
        Library != 0 && NativeLibrary.TryGetExport(Library, name, out var address) ? (void*)address : null;

    /// <summary>A function of a later GL version, or null where the driver has none.</summary>
    public static void* Function(string name)
    {
        if (ProcAddress == null) return Export(name);
        int length = name.Length;
        byte* ascii = stackalloc byte[length + 1];
        for (int i = 0; i < length; i++) ascii[i] = (byte)name[i];
        ascii[length] = 0;
        nint address = (nint)ProcAddress(ascii);
        // wglGetProcAddress answers 1, 2, 3 or -1 for "no such function" on some drivers.
        return address is 0 or 1 or 2 or 3 or -1 ? Export(name) : (void*)address;
    }

    private static nint Load()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(name, out var library)) return library;
        }
        return 0;
    }

    private static delegate* unmanaged<byte*, void*> FindProcAddress()
    {
        // macOS exports every GL function it has; Linux's and Windows' libraries hand out the later ones.
        string? name = OperatingSystem.IsWindows() ? "wglGetProcAddress" : OperatingSystem.IsMacOS() ? null : "glXGetProcAddressARB";
        return name == null ? null : (delegate* unmanaged<byte*, void*>)Export(name);
    }
}
