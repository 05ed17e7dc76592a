using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tarnwick.Desktop.Hosting;

/// <summary>
/// Notices when the X server takes the window away (another client destroys it, or the connection drops) so the game
/// ends through its quit path and save instead of Xlib's default handlers printing an X error and exiting on the spot.
/// A protocol error (the window destroyed under the game) only marks the window lost; the loop then ends the game at
/// the end of its frame. A lost connection cannot be returned from, so that handler saves at once and exits. Where
/// there is no Xlib (Windows, macOS) nothing is installed.
/// </summary>
internal static unsafe class X11WindowLoss
{
    /// <summary>Where the error code lies in Xlib's XErrorEvent on 64-bit systems (after type, display, resource, serial).</summary>
    private const int ErrorCodeOffset = 32;

    private static volatile int errorCode;
    private static Action? saveBeforeExit;

    /// <summary>An X error reported the window gone; the game should quit.</summary>
    public static bool Lost => errorCode != 0;

    /// <summary>The X error code that marked the window lost, for the log; 0 when none did.</summary>
    public static int ErrorCode => errorCode;

    /// <param name="saveNow">the quit path, run before the process exits when the connection to the X server drops</param>
    public static void Install(Action saveNow)
    {
        saveBeforeExit = saveNow;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var lib)) return;
        if (NativeLibrary.TryGetExport(lib, "XSetErrorHandler", out var setError))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>, IntPtr>)setError)(&OnError);
        if (NativeLibrary.TryGetExport(lib, "XSetIOErrorHandler", out var setIoError))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, int>, IntPtr>)setIoError)(&OnConnectionLost);
    }

    /// <summary>Forgets the quit path once the game has run it itself, so nothing saves twice.</summary>
    public static void Uninstall() => saveBeforeExit = null;

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int OnError(IntPtr display, IntPtr errorEvent)
    {
        int code = Marshal.ReadByte(errorEvent, ErrorCodeOffset);
        if (errorCode == 0) errorCode = code == 0 ? -1 : code;
        return 0;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int OnConnectionLost(IntPtr display)
    {
        // Xlib exits the process if this returns, so the save happens here.
        var save = saveBeforeExit;
        saveBeforeExit = null;
        try
        {
            Console.Error.WriteLine("The connection to the display was lost: saving and closing.");
            save?.Invoke();
        }
        catch (Exception e)
        {
            Console.Error.WriteLine(e.Message);
        }
        Environment.Exit(0);
        return 0;
    }
}
