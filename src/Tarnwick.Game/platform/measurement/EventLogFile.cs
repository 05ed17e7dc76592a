using System.Buffers;
using System.Globalization;
using System.Text.Json;
using Tarnwick.Engine;

namespace Tarnwick.Game.Platform.Measurement;

/// <summary>
/// One local sink's file: a JSON line per event (time, sink, name, parameters). Each line goes to the disk in a
/// single write, and a line cut short by a crash is cut off before the first line of the next run, so every line in
/// the file is whole. At <see cref="MaxBytes"/> the file moves to ".1" (and ".1" to ".2"), so it stays bounded.
/// A disk that refuses a line loses that line, with a warning; the game goes on. Lines are written on a pool thread
/// (<see cref="EventLineWriter"/>), in order, so a frame never waits for the disk. A line is made in buffers kept
/// from line to line, so an event in play (an interstitial shown) makes no garbage.
/// </summary>
#pragma warning disable CA1001 // a JSON writer over a memory buffer holds no OS resource; the file keeps it for the run
public sealed class EventLogFile
#pragma warning restore CA1001
{
    public const long MaxBytes = 256 * 1024;
    public const int KeptOldFiles = 2;

    private static readonly EventLineWriter Writer = new();
    private static readonly JsonEncodedText TimeKey = JsonEncodedText.Encode("time");
    private static readonly JsonEncodedText SinkKey = JsonEncodedText.Encode("sink");
    private static readonly JsonEncodedText NameKey = JsonEncodedText.Encode("name");
    private static readonly JsonEncodedText ParametersKey = JsonEncodedText.Encode("parameters");

    private readonly Func<string> path;
    private readonly Func<DateTimeOffset> clock;
    private string? checkedPath;
    private bool warned;
    private string? failure;

    // The line being made, on the game's thread.
    private readonly ArrayBufferWriter<byte> line = new(EventLineWriter.LineRoom);
    private readonly Utf8JsonWriter json;

    public EventLogFile(Func<string> path, Func<DateTimeOffset>? clock = null)
    {
        this.path = path;
        this.clock = clock ?? (() => DateTimeOffset.UtcNow);
        json = new Utf8JsonWriter(line);
    }

    /// <summary>A file of that name in the game's data folder, wherever it is when the line is written.</summary>
    public static EventLogFile InDataFolder(string fileName)
    {
        // The path is made again only when the folder changes, not at every event.
        string? folder = null, file = null;
        return new(() =>
        {
            string now = PersistentDataFolder.Path;
            if (!ReferenceEquals(now, folder))
            {
                file = System.IO.Path.Combine(now, fileName);
                folder = now;
            }
            return file!;
        });
    }

    public string Path => path();

    public void Append(string sink, string name, IReadOnlyDictionary<string, object>? parameters)
    {
        ReportFailure();
        var (bytes, length) = Line(sink, name, parameters);
        Writer.Submit(this, path(), bytes, length);
    }

    /// <summary>
    /// Returns once every line handed over so far, to any event file, is on the disk: the game waits for it as it
    /// quits, and whoever reads the files back.
    /// </summary>
    public static void WaitForWrites() => Writer.WaitUntilIdle();

    /// <summary>The disk work for one line, on the writer's thread; a refusal is kept for the main thread to report.</summary>
    internal void Write(string file, byte[] bytes, int length)
    {
        try
        {
            if (!string.Equals(checkedPath, file, StringComparison.Ordinal))
            {
                CutBrokenTail(file);
                checkedPath = file;
            }
            if (File.Exists(file) && new FileInfo(file).Length + length > MaxBytes) Rotate(file);
            using var stream = new FileStream(file, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            stream.Write(bytes, 0, length);
            stream.Flush(flushToDisk: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (warned) return;
            warned = true;
            Interlocked.Exchange(ref failure, "Events could not be written to " + file + ": " + e.Message);
        }
    }

    /// <summary>The first line the disk refused, said once, from the thread the game logs on.</summary>
    private void ReportFailure()
    {
        if (!World.HasCurrent) return;
        string? refused = Interlocked.Exchange(ref failure, null);
        if (refused != null) DebugLog.LogWarning(refused);
    }

    /// <summary>The line, ending in a line break, in a buffer of the writer's that it takes back once the line is written.</summary>
    private (byte[] Bytes, int Length) Line(string sink, string name, IReadOnlyDictionary<string, object>? parameters)
    {
        line.ResetWrittenCount();
        json.Reset();
        json.WriteStartObject();
        Span<char> time = stackalloc char[32];
        clock().UtcDateTime.TryFormat(time, out int timeLength, "yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
        json.WriteString(TimeKey, time[..timeLength]);
        json.WriteString(SinkKey, sink);
        json.WriteString(NameKey, name);
        json.WriteStartObject(ParametersKey);
        if (parameters != null)
        {
            foreach (var pair in parameters) WriteValue(json, pair.Key, pair.Value);
        }
        json.WriteEndObject();
        json.WriteEndObject();
        json.Flush();

        int length = line.WrittenCount + 1;
        var bytes = Writer.TakeBuffer(length);
        line.WrittenSpan.CopyTo(bytes);
        bytes[length - 1] = (byte)'\n';
        return (bytes, length);
    }

    private static void WriteValue(Utf8JsonWriter json, string key, object? value)
    {
        switch (value)
        {
            case null: json.WriteNull(key); break;
            case string s: json.WriteString(key, s); break;
            case bool b: json.WriteBoolean(key, b); break;
            case int i: json.WriteNumber(key, i); break;
            case long l: json.WriteNumber(key, l); break;
            case float f when float.IsFinite(f): json.WriteNumber(key, f); break;
            case double d when double.IsFinite(d): json.WriteNumber(key, d); break;
            case IFormattable f: json.WriteString(key, f.ToString(null, CultureInfo.InvariantCulture)); break;
            default: json.WriteString(key, value.ToString()); break;
        }
    }

    /// <summary>Drops whatever follows the last line break: the part of a line a crash left.</summary>
    private static void CutBrokenTail(string file)
    {
        if (!File.Exists(file)) return;
        using var stream = new FileStream(file, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
        long length = stream.Length;
        if (length == 0) return;
        var buffer = new byte[4096];
        long end = length;
        while (end > 0)
        {
            int chunk = (int)Math.Min(buffer.Length, end);
            stream.Position = end - chunk;
            stream.ReadExactly(buffer, 0, chunk);
            int newline = Array.LastIndexOf(buffer, (byte)'\n', chunk - 1, chunk);
            if (newline >= 0)
            {
                long keep = end - chunk + newline + 1;
                if (keep != length) stream.SetLength(keep);
                return;
            }
            end -= chunk;
        }
        stream.SetLength(0);
    }

    private static void Rotate(string file)
    {
        for (int i = KeptOldFiles; i >= 1; i--)
        {
            string from = i == 1 ? file : file + "." + (i - 1).ToString(CultureInfo.InvariantCulture);
            string to = file + "." + i.ToString(CultureInfo.InvariantCulture);
            if (File.Exists(from)) File.Move(from, to, overwrite: true);
        }
    }
}
