using Tarnwick.Game.Progress;

namespace Tarnwick.Benchmarks.Progress;

/// <summary>
/// The real disk, written slowly (a pause every few bytes), so that a save lasts long enough for a kill to land inside
/// it. Each save says on standard output when it begins ("begin NAME") and when it is complete, folder flushed
/// included ("saved NAME GARBAGE LEVELPOINTS", read back from the file: the game plays on while its saves are
/// written in the background), for the parent that kills it.
/// </summary>
internal sealed class SlowDisk(TextWriter report) : ISaveFileSystem
{
    private const int Chunk = 48;
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(1);

    private string writing = "";
    private string writingPath = "";

    public Stream Create(string path)
    {
        writingPath = path[..^AtomicFile.TemporarySuffix.Length];
        writing = Path.GetFileName(writingPath);
        report.WriteLine("begin " + writing);
        return new SlowStream(LocalSaveFileSystem.Instance.Create(path));
    }

    public void Replace(string source, string destination) => LocalSaveFileSystem.Instance.Replace(source, destination);

    public void FlushFolder(string folder)
    {
        LocalSaveFileSystem.Instance.FlushFolder(folder);
        var saved = SaveFile.Read(writingPath);
        report.WriteLine($"saved {writing} {saved.garbage} {LevelPoints(saved.characterLevel, saved.characterLevelAmount)}");
    }

    public static long LevelPoints() => LevelPoints(GameMaster.characterLevel, GameMaster.characterLevelAmount);

    private static long LevelPoints(int level, int amount) => (long)level * 750 + amount;

    private sealed class SlowStream(Stream inner) : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => throw new NotSupportedException(); }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        private long written;

        /// <summary>A pause each time another <see cref="Chunk"/> bytes have gone out, however the writer splits them.</summary>
        public override void Write(ReadOnlySpan<byte> buffer)
        {
            while (buffer.Length > 0)
            {
                int part = (int)Math.Min(buffer.Length, Chunk - written % Chunk);
                inner.Write(buffer[..part]);
                buffer = buffer[part..];
                written += part;
                if (written % Chunk == 0)
                {
                    inner.Flush();
                    Thread.Sleep(Pause);
                }
            }
        }

        public override void Flush()
        {
            if (inner is FileStream file) file.Flush(flushToDisk: true);
            else inner.Flush();
        }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing) inner.Dispose();
            base.Dispose(disposing);
        }
    }
}
