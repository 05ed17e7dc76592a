using Raylib_cs;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// Writes what has been drawn so far this frame to a PNG file anywhere (raylib's own screenshot call drops the
/// folder and, mid-frame, catches only the clear colour).
/// </summary>
internal static class Screenshot
{
    public static void Write(string path)
    {
        string full = Path.GetFullPath(path);
        string? folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full)) throw new IOException($"Could not write the screenshot {full}.");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
