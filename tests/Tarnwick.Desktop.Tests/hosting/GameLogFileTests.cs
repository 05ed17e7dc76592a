/*
 * Checks that the game's log keeps warnings and errors, copies them to standard error, and rotates
 * its file so that the folder stays bounded.
 */
using Tarnwick.Desktop.Hosting;
using Tarnwick.Engine;

namespace Tarnwick.Desktop.Tests.Hosting;

public sealed class GameLogFileTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so every test starts
    /// with an empty folder and Dispose removes it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("tarnwick-log-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Warnings_and_errors_reach_standard_error_and_the_file_and_plain_lines_neither()
    {
        var error = new StringWriter();
        var log = new GameLogFile(folder, error);

        log.Write(LogLevel.Info, "vibrate");
        log.Write(LogLevel.Warning, "kept aside");
        log.Write(LogLevel.Error, "save failed");

        string[] lines = File.ReadAllLines(log.FilePath);
        Assert.Equal(2, lines.Length);
        // Only the end of the line is fixed, which leaves room for whatever the log puts before
        // the level.
        Assert.EndsWith("warning: kept aside", lines[0]);
        Assert.EndsWith("error: save failed", lines[1]);
        Assert.Equal(lines, error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void The_file_rotates_and_stays_bounded_however_much_is_logged()
    {
        var log = new GameLogFile(folder, TextWriter.Null);
        string line = new('x', 1000);

        // This writes about 2 MB in all, enough that both numbered files must exist afterwards.
        // The exact list below also shows that no fourth file is left behind.
        for (int i = 0; i < 2000; i++) log.Write(LogLevel.Error, line);

        Assert.Equal([GameLogFile.FileName, GameLogFile.FileName + ".1", GameLogFile.FileName + ".2"],
            Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.All(Directory.GetFiles(folder), file => Assert.True(new FileInfo(file).Length <= GameLogFile.MaxBytes, file));
    }
}
