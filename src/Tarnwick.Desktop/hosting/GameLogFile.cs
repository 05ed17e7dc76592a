using System.Globalization;
using System.Text;
using Tarnwick.Engine;

namespace Tarnwick.Desktop.Hosting;

/// <summary>
/// The game's warnings and errors, echoed to standard error and appended to "Tarnwick.log" in the data folder, so a
/// player's report can include them. The file is bounded: past <see cref="MaxBytes"/> it becomes "Tarnwick.log.1"
/// (the older one "Tarnwick.log.2", and the one before goes). Plain lines stay in the engine's in-memory log only.
/// </summary>
internal sealed class GameLogFile
{
    public const string FileName = "Tarnwick.log";
    public const long MaxBytes = 256 * 1024;
    public const int OldFilesKept = 2;

    private readonly string path;
    private readonly TextWriter error;
    private readonly object gate = new();
    private bool fileFailed;

    public GameLogFile(string dataFolder, TextWriter error)
    {
        path = Path.Combine(dataFolder, FileName);
        this.error = error;
    }

    public string FilePath => path;

    /// <summary>
    /// The engine log's echo: warnings and errors go on, plain lines do not. The scene build thread and the main thread
    /// may both write during start-up; one line at a time, or the second open of the file fails and loses its line.
    /// </summary>
    public void Write(LogLevel level, string line)
    {
        if (level == LogLevel.Info) return;
        string stamped = string.Create(CultureInfo.InvariantCulture,
            $"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {(level == LogLevel.Error ? "error" : "warning")}: {line}");
        lock (gate)
        {
            error.WriteLine(stamped);
            Append(stamped);
        }
    }

    private void Append(string stamped)
    {
        try
        {
            var file = new FileInfo(path);
            if (file.Exists && file.Length + stamped.Length > MaxBytes) Rotate();
            File.AppendAllText(path, stamped + "\n", Encoding.UTF8);
            fileFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk must not make logging fail too: standard error has the line; say once why the file lacks it.
            if (fileFailed) return;
            fileFailed = true;
            error.WriteLine($"(the log file {path} cannot be written: {e.Message})");
        }
    }

    private void Rotate()
    {
        string Old(int n) => path + "." + n.ToString(CultureInfo.InvariantCulture);
        File.Delete(Old(OldFilesKept));
        for (int n = OldFilesKept - 1; n >= 1; n--)
            if (File.Exists(Old(n))) File.Move(Old(n), Old(n + 1));
        File.Move(path, Old(1));
    }
}
