using System.Diagnostics;

namespace Tarnwick.Desktop.UI;

/// <summary>
/// Asks fontconfig for a TTF of the system's sans-serif family. The pattern is fixed and the program is started
/// without a shell, so nothing from outside shapes the command.
/// </summary>
internal static class FontLocator
{
    public const string BoldPattern = "sans:bold";
    public const string RegularPattern = "sans";
    private const int TimeoutMs = 3000;

    /// <summary>The font file fontconfig picks for <paramref name="pattern"/>, or null when there is none to load.</summary>
    public static string? Find(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
                CreateNoWindow = true,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process == null) return null;
            string output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(TimeoutMs)) return null;
            return Usable(output.Trim());
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null; // no fontconfig: raylib's own font will do
        }
    }

    /// <summary>A path raylib can load: an existing TrueType or OpenType file.</summary>
    internal static string? Usable(string path)
    {
        if (path.Length == 0 || !File.Exists(path)) return null;
        string ext = Path.GetExtension(path).ToLowerInvariant();
        return ext is ".ttf" or ".otf" ? path : null;
    }
}
