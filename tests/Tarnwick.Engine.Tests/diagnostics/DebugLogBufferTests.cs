/*
 * Checks that a log buffer stays bounded while still counting everything written, and that its
 * Echo callback receives lines in order with their levels.
 */
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Diagnostics;

public class DebugLogBufferTests
{
    [Fact]
    public void Only_the_latest_lines_are_kept_however_long_the_game_logs()
    {
        var log = new DebugLogBuffer(capacity: 100);

        for (int i = 0; i < 10_000; i++) log.Write("vibrate " + i.ToString(System.Globalization.CultureInfo.InvariantCulture));

        // The range lets the buffer drop old lines in blocks, so it may hold fewer than 100 after
        // a trim. Written still counts the dropped ones.
        Assert.InRange(log.Lines.Count, 75, 100);
        Assert.Equal("vibrate 9999", log.Lines[^1]);
        Assert.Equal(10_000, log.Written);
    }

    [Fact]
    public void Each_line_reaches_the_echo_with_its_level()
    {
        var log = new DebugLogBuffer();
        var echoed = new List<(LogLevel, string)>();
        log.Echo = (level, line) => echoed.Add((level, line));

        log.Write("plain");
        log.Write(LogLevel.Warning, "careful");
        log.Write(LogLevel.Error, "broken");

        Assert.Equal([(LogLevel.Info, "plain"), (LogLevel.Warning, "careful"), (LogLevel.Error, "broken")], echoed);
        Assert.Equal(["plain", "careful", "broken"], log.Lines);
    }
}
